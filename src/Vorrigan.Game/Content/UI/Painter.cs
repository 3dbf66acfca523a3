/*
 * Shapes are described by how far a point lies inside their outline, and Edge turns that distance
 * into a pixel's coverage. The public methods supply such a function with a bounding box, and
 * Shade, the one place that writes pixels, runs it over the box and blends the colour in. Every
 * call paints over the result of earlier ones, so the order of calls decides what is on top.
 */
namespace Vorrigan.Game.Content.UI;

/// <summary>Paints antialiased shapes into a square texture, coordinates 0..1 from the bottom-left.</summary>
public sealed class Painter
{
    readonly int n;

    public Painter(int size)
    {
        n = size;
        Texture = new Texture2D(size, size) { wrapMode = TextureWrapMode.Clamp };
    }

    public Texture2D Texture { get; }

    /// <summary>Blends <paramref name="c"/> over the pixels a shape covers, looking only within its bounds (0..1, a pixel of margin added).</summary>
    void Shade(Func<float, float, float> coverage, Color c, float x0, float y0, float x1, float y1)
    {
        // Clamped to the texture, so a shape is cropped at the border. With n = 128, a span of
        // 0.14 to 0.86 gives pixels 16 to 112.
        int px0 = Math.Max(0, (int)MathF.Floor(x0 * n) - 1), px1 = Math.Min(n - 1, (int)MathF.Ceiling(x1 * n) + 1);
        int py0 = Math.Max(0, (int)MathF.Floor(y0 * n) - 1), py1 = Math.Min(n - 1, (int)MathF.Ceiling(y1 * n) + 1);
        for (int y = py0; y <= py1; y++)
            for (int x = px0; x <= px1; x++)
            {
                // Samples the pixel's centre, hence the half.
                float u = (x + 0.5f) / n, v = (y + 0.5f) / n;
                float a = Math.Clamp(coverage(u, v), 0, 1) * c.a;
                if (a <= 0) continue;
                var under = Texture.GetPixel(x, y);
                // Colours are stored unmultiplied, so the weighted sum is divided by the new
                // alpha. Half-covering red over black of alpha 0.6 gives alpha 0.8 and red 0.5 /
                // 0.8 = 0.625.
                float outA = a + under.a * (1 - a);
                var mixed = outA <= 0 ? Color.clear : new Color(
                    (c.r * a + under.r * under.a * (1 - a)) / outA,
                    (c.g * a + under.g * under.a * (1 - a)) / outA,
                    (c.b * a + under.b * under.a * (1 - a)) / outA, outA);
                Texture.SetPixel(x, y, mixed);
            }
        Texture.Apply();
    }

    /// <summary>
    /// Turns a distance in 0..1 units, positive inside, into coverage: 0.5 on the outline, 1 half a
    /// pixel inside, 0 half a pixel outside. Shade clamps the rest.
    /// </summary>
    float Edge(float distanceInside) => distanceInside * n + 0.5f;

    public void Disc(float cx, float cy, float r, Color c) =>
        Shade((u, v) => Edge(r - MathF.Sqrt((u - cx) * (u - cx) + (v - cy) * (v - cy))), c, cx - r, cy - r, cx + r, cy + r);

    /// <summary>
    /// The band is centred on r, reaching width / 2 to each side of it.
    /// </summary>
    public void Ring(float cx, float cy, float r, float width, Color c, bool rightHalfOnly = false) => Shade((u, v) =>
    {
        // A plain cut at the centre line, without the soft edge the outline gets.
        if (rightHalfOnly && u < cx) return 0;
        float d = MathF.Sqrt((u - cx) * (u - cx) + (v - cy) * (v - cy));
        return Edge(width / 2 - MathF.Abs(d - r));
    }, c, cx - r - width / 2, cy - r - width / 2, cx + r + width / 2, cy + r + width / 2);

    /// <summary>
    /// The nearest side decides the coverage. x0 must be below x1 and y0 below y1, or the distances
    /// come out negative.
    /// </summary>
    public void Box(float x0, float y0, float x1, float y1, Color c) =>
        Shade((u, v) => Edge(MathF.Min(MathF.Min(u - x0, x1 - u), MathF.Min(v - y0, y1 - v))), c, x0, y0, x1, y1);

    /// <summary>
    /// The corners may come in either winding but must differ, as SideDistance divides by the
    /// side's length.
    /// </summary>
    public void Triangle((float x, float y) a, (float x, float y) b, (float x, float y) c, Color col) => Shade((u, v) =>
    {
        float e0 = SideDistance(a, b, u, v), e1 = SideDistance(b, c, u, v), e2 = SideDistance(c, a, u, v);
        // Clockwise corners make the inside distances negative; the sign turns them back.
        float sign = Cross(a, b, c) > 0 ? 1 : -1;
        return Edge(MathF.Min(e0 * sign, MathF.Min(e1 * sign, e2 * sign)));
    }, col, Min3(a.x, b.x, c.x), Min3(a.y, b.y, c.y), Max3(a.x, b.x, c.x), Max3(a.y, b.y, c.y));

    public void Line((float x, float y) a, (float x, float y) b, float width, Color c) => Shade((u, v) =>
    {
        float dx = b.x - a.x, dy = b.y - a.y;
        // Nearest point of the segment, as a fraction from a to b. The clamp gives round ends
        // reaching width / 2 past each point; a and b must differ.
        float t = Math.Clamp(((u - a.x) * dx + (v - a.y) * dy) / (dx * dx + dy * dy), 0, 1);
        float px = a.x + t * dx - u, py = a.y + t * dy - v;
        return Edge(width / 2 - MathF.Sqrt(px * px + py * py));
    }, c, MathF.Min(a.x, b.x) - width / 2, MathF.Min(a.y, b.y) - width / 2, MathF.Max(a.x, b.x) + width / 2, MathF.Max(a.y, b.y) + width / 2);

    static float Min3(float a, float b, float c) => MathF.Min(a, MathF.Min(b, c));
    static float Max3(float a, float b, float c) => MathF.Max(a, MathF.Max(b, c));

    static float Cross((float x, float y) a, (float x, float y) b, (float x, float y) c) => (b.x - a.x) * (c.y - a.y) - (b.y - a.y) * (c.x - a.x);

    /// <summary>
    /// Signed distance from the line through a and b, positive to the left when going from a to b.
    /// </summary>
    static float SideDistance((float x, float y) a, (float x, float y) b, float u, float v)
    {
        float dx = b.x - a.x, dy = b.y - a.y;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        return ((u - a.x) * dy - (v - a.y) * dx) / len * -1;
    }
}
