using System.Numerics;
using Vorrigan.Engine.UI;

namespace Vorrigan.Desktop.UI;

/// <summary>
/// The visible part of a filled image in the image's own unit square (0,0 bottom-left, 1,1 top-right):
/// a sub-rectangle for linear fills, a fan of exact triangles for radial ones.
/// </summary>
public static class FillGeometry
{
    /// <summary>The most points <see cref="Radial"/> writes: the centre, start, four corners, end.</summary>
    public const int MaxFanPoints = 7;

    static readonly Vector2[] Corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
    static readonly float[] CornerInward = [45, -45, -135, 135];
    static readonly Vector2[] Edges = [new(0.5f, 0), new(0, 0.5f), new(0.5f, 1), new(1, 0.5f)];
    static readonly float[] EdgeInward = [90, 0, -90, 180];
    static readonly float[] FullStarts = [-90, 0, 90, 180];

    public static (Vector2 Min, Vector2 Max) Linear(FillMethod method, int origin, float amount)
    {
        float a = Math.Clamp(amount, 0f, 1f);
        bool fromFar = origin == 1;
        float lo = fromFar ? 1 - a : 0, hi = fromFar ? 1 : a;
        return method == FillMethod.Vertical ? (new Vector2(0, lo), new Vector2(1, hi)) : (new Vector2(lo, 0), new Vector2(hi, 1));
    }

    /// <summary>
    /// Writes the fan's centre then its rim points in order into <paramref name="points"/> and returns
    /// how many; triangles are (centre, rim i, rim i+1). Clockwise is as seen on screen.
    /// </summary>
    public static int Radial(FillMethod method, int origin, bool clockwise, float amount, Span<Vector2> points)
    {
        float a = Math.Clamp(amount, 0f, 1f);
        if (a <= 0f) return 0;
        origin &= 3;
        Vector2 centre;
        float start, range;
        switch (method)
        {
            case FillMethod.Radial90:
                centre = Corners[origin];
                start = CornerInward[origin] + (clockwise ? 45 : -45);
                range = 90;
                break;
            case FillMethod.Radial180:
                centre = Edges[origin];
                start = EdgeInward[origin] + (clockwise ? 90 : -90);
                range = 180;
                break;
            default:
                centre = new Vector2(0.5f);
                start = FullStarts[origin];
                range = 360;
                break;
        }
        float sweep = range * a, dir = clockwise ? -1 : 1;
        int n = 0;
        points[n++] = centre;
        points[n++] = Rim(centre, start);
        // Rim corners inside the sweep, in sweep order, keep the fan exact along the square's edges.
        Span<float> rel = stackalloc float[4];
        Span<Vector2> at = stackalloc Vector2[4];
        int k = 0;
        for (int i = 0; i < 4; i++)
        {
            var corner = new Vector2(i is 1 or 2 ? 1 : 0, i >= 2 ? 1 : 0);
            var d = corner - centre;
            if (d.LengthSquared() < 1e-10f) continue;
            float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            float r = ((angle - start) * dir % 360 + 360) % 360;
            if (r <= 1e-4f || r >= sweep - 1e-4f) continue;
            int j = k++;
            while (j > 0 && rel[j - 1] > r) { rel[j] = rel[j - 1]; at[j] = at[j - 1]; j--; }
            rel[j] = r;
            at[j] = corner;
        }
        for (int i = 0; i < k; i++) points[n++] = at[i];
        points[n++] = Rim(centre, start + dir * sweep);
        return n;
    }

    /// <summary>Where a ray from <paramref name="c"/> at this angle leaves the unit square.</summary>
    static Vector2 Rim(Vector2 c, float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float t = float.MaxValue;
        if (MathF.Abs(d.X) > 1e-6f) { float tx = ((d.X > 0 ? 1 : 0) - c.X) / d.X; if (tx > 1e-6f) t = MathF.Min(t, tx); }
        if (MathF.Abs(d.Y) > 1e-6f) { float ty = ((d.Y > 0 ? 1 : 0) - c.Y) / d.Y; if (ty > 1e-6f) t = MathF.Min(t, ty); }
        return t == float.MaxValue ? c : Vector2.Clamp(c + d * t, Vector2.Zero, Vector2.One);
    }
}
