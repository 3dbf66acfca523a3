using System.Numerics;
using Raylib_cs;

namespace Vorrigan.Desktop.UI;

/// <summary>
/// Outlines of the interface's plain shapes as convex polygons: rounded rectangles with the very points
/// the graphics library's own rounded rectangle uses (so they cover the same pixels), and polygons cut
/// to a rectangle.
/// </summary>
public static class ShapeOutline
{
    /// <summary>The most points <see cref="RoundedRectangle"/> writes for this many segments a corner.</summary>
    public static int MaxPoints(int segments) => 4 * (segments + 1);

    const float Deg2Rad = MathF.PI / 180f;
    static readonly float[] CornerStart = [180f, 270f, 0f, 90f];

    /// <summary>
    /// Writes the outline of <paramref name="rec"/> with corners rounded by <paramref name="roundness"/>
    /// (1 makes the short sides half circles) and returns the number of points; none if it has no area.
    /// </summary>
    public static int RoundedRectangle(Rectangle rec, float roundness, int segments, Span<Vector2> points)
    {
        if (roundness <= 0f)
        {
            points[0] = new Vector2(rec.X, rec.Y);
            points[1] = new Vector2(rec.X + rec.Width, rec.Y);
            points[2] = new Vector2(rec.X + rec.Width, rec.Y + rec.Height);
            points[3] = new Vector2(rec.X, rec.Y + rec.Height);
            return 4;
        }
        if (roundness >= 1f) roundness = 1f;
        float radius = rec.Width > rec.Height ? rec.Height * roundness / 2 : rec.Width * roundness / 2;
        if (radius <= 0f) return 0;
        float step = 90f / segments;
        float x0 = rec.X + radius, x1 = (rec.X + rec.Width) - radius;
        float y1 = rec.Y + radius, y2 = (rec.Y + rec.Height) - radius;
        Span<Vector2> centres = stackalloc Vector2[] { new(x0, y1), new(x1, y1), new(x1, y2), new(x0, y2) };
        int n = 0;
        for (int k = 0; k < 4; k++)
        {
            // The angles are stepped as the library steps them, two segments at a time.
            var c = centres[k];
            float angle = CornerStart[k];
            points[n++] = Rim(c, radius, angle);
            for (int i = 0; i < segments / 2; i++)
            {
                points[n++] = Rim(c, radius, angle + step);
                points[n++] = Rim(c, radius, angle + step * 2);
                angle += step * 2;
            }
            if (segments % 2 == 1) points[n++] = Rim(c, radius, angle + step);
        }
        return n;
    }

    static Vector2 Rim(Vector2 c, float radius, float degrees) =>
        new(c.X + MathF.Cos(Deg2Rad * degrees) * radius, c.Y + MathF.Sin(Deg2Rad * degrees) * radius);

    /// <summary>
    /// The part of a convex polygon inside <paramref name="clip"/>, written to <paramref name="output"/>
    /// (room for four more points than the polygon has); returns its number of points.
    /// </summary>
    public static int Clip(ReadOnlySpan<Vector2> polygon, Rectangle clip, Span<Vector2> output)
    {
        Span<Vector2> a = stackalloc Vector2[polygon.Length + 4], b = stackalloc Vector2[polygon.Length + 4];
        polygon.CopyTo(a);
        int n = polygon.Length;
        n = Cut(a[..n], b, 0, clip.X, keepAbove: true);
        n = Cut(b[..n], a, 0, clip.X + clip.Width, keepAbove: false);
        n = Cut(a[..n], b, 1, clip.Y, keepAbove: true);
        n = Cut(b[..n], a, 1, clip.Y + clip.Height, keepAbove: false);
        a[..n].CopyTo(output);
        return n;
    }

    /// <summary>One edge of the clip: keeps the side of the line <c>axis = at</c> above or below it.</summary>
    static int Cut(ReadOnlySpan<Vector2> input, Span<Vector2> output, int axis, float at, bool keepAbove)
    {
        int n = 0;
        for (int i = 0; i < input.Length; i++)
        {
            Vector2 p = input[i], q = input[(i + 1) % input.Length];
            float dp = (axis == 0 ? p.X : p.Y) - at, dq = (axis == 0 ? q.X : q.Y) - at;
            if (!keepAbove) { dp = -dp; dq = -dq; }
            if (dp >= 0) output[n++] = p;
            if ((dp >= 0) != (dq >= 0)) output[n++] = Vector2.Lerp(p, q, dp / (dp - dq));
        }
        return n;
    }
}
