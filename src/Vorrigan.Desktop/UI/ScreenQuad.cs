using System.Numerics;
using Raylib_cs;

namespace Vorrigan.Desktop.UI;

/// <summary>A UI rectangle's four corners in screen pixels, possibly turned or scaled.</summary>
public readonly record struct ScreenQuad(Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight)
{
    /// <summary>The point at (u, v) of the rectangle's unit square, 0,0 being its bottom-left.</summary>
    public Vector2 At(Vector2 unit) => BottomLeft + (BottomRight - BottomLeft) * unit.X + (TopLeft - BottomLeft) * unit.Y;

    public ScreenQuad Sub(Vector2 min, Vector2 max) =>
        new(At(min), At(new Vector2(min.X, max.Y)), At(max), At(new Vector2(max.X, min.Y)));

    public bool IsAxisAligned =>
        MathF.Abs(BottomLeft.X - TopLeft.X) < 0.01f && MathF.Abs(BottomLeft.Y - BottomRight.Y) < 0.01f;

    public Rectangle Bounds()
    {
        var min = Vector2.Min(Vector2.Min(BottomLeft, TopLeft), Vector2.Min(TopRight, BottomRight));
        var max = Vector2.Max(Vector2.Max(BottomLeft, TopLeft), Vector2.Max(TopRight, BottomRight));
        return new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The quad grown <paramref name="factor"/> times about <paramref name="centre"/>.</summary>
    public ScreenQuad Scaled(Vector2 centre, float factor) => new(
        centre + (BottomLeft - centre) * factor, centre + (TopLeft - centre) * factor,
        centre + (TopRight - centre) * factor, centre + (BottomRight - centre) * factor);

    /// <summary>The largest part of the rectangle, centred, with this width-to-height ratio.</summary>
    public ScreenQuad Fit(float aspect)
    {
        float w = (BottomRight - BottomLeft).Length(), h = (TopLeft - BottomLeft).Length();
        if (w <= 0 || h <= 0 || aspect <= 0) return this;
        float box = w / h;
        if (MathF.Abs(box - aspect) < 1e-4f) return this;
        if (box > aspect)
        {
            float f = aspect / box;
            return Sub(new Vector2(0.5f - f / 2, 0), new Vector2(0.5f + f / 2, 1));
        }
        float g = box / aspect;
        return Sub(new Vector2(0, 0.5f - g / 2), new Vector2(1, 0.5f + g / 2));
    }
}
