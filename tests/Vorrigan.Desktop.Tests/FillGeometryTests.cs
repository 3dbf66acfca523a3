/*
 * Checks the shapes that FillGeometry produces for partly filled images, in unit coordinates with
 * Y pointing up. Radial fills come back as a triangle fan, which the helpers test by point
 * membership and by total area; linear fills come back as a rectangle's two corners. Fan calls the
 * code under test and passes on only the points it wrote.
 */
using System.Numerics;
using Vorrigan.Desktop.UI;
using Vorrigan.Engine.UI;

namespace Vorrigan.Desktop.Tests;

public class FillGeometryTests
{
    /// <summary>
    /// Triangles share fan[0] and use neighbouring points after it, so fewer than three points
    /// cover nothing.
    /// </summary>
    static bool InFan(ReadOnlySpan<Vector2> fan, Vector2 p)
    {
        for (int i = 1; i + 1 < fan.Length; i++)
            if (InTriangle(fan[0], fan[i], fan[i + 1], p)) return true;
        return false;
    }

    static bool InTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 p)
    {
        // Twice the signed area of the triangle o, d, q; its sign tells on which side of the line
        // from o to d the point q lies.
        static float Side(Vector2 o, Vector2 d, Vector2 q) => (d.X - o.X) * (q.Y - o.Y) - (q.X - o.X) * (d.Y - o.Y);
        float s1 = Side(a, b, p), s2 = Side(b, c, p), s3 = Side(c, a, p);
        // Accepting all signs alike, positive or negative, makes winding irrelevant, and zero
        // counts points on an edge as inside.
        return (s1 >= 0 && s2 >= 0 && s3 >= 0) || (s1 <= 0 && s2 <= 0 && s3 <= 0);
    }

    static float Area(ReadOnlySpan<Vector2> fan)
    {
        float area = 0;
        for (int i = 1; i + 1 < fan.Length; i++)
        {
            var (a, b, c) = (fan[0], fan[i], fan[i + 1]);
            // The absolute value keeps triangles of either winding from cancelling out;
            // overlapping ones would be counted twice.
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return area;
    }

    static Vector2[] Fan(FillMethod method, int origin, bool clockwise, float amount)
    {
        var points = new Vector2[FillGeometry.MaxFanPoints];
        // The buffer has room for the largest fan, and n says how much of it is filled.
        int n = FillGeometry.Radial(method, origin, clockwise, amount, points);
        return points[..n];
    }

    // A clock seen on screen: from the bottom, clockwise goes up the left side first.
    [Theory]
    [InlineData(FillMethod.Radial360, 0, true, 0.25f, 0.1f, 0.1f, true)]
    [InlineData(FillMethod.Radial360, 0, true, 0.25f, 0.9f, 0.1f, false)]
    [InlineData(FillMethod.Radial360, 0, false, 0.25f, 0.9f, 0.1f, true)]
    [InlineData(FillMethod.Radial360, 0, true, 0.5f, 0.1f, 0.9f, true)]
    [InlineData(FillMethod.Radial360, 0, true, 0.5f, 0.9f, 0.9f, false)]
    [InlineData(FillMethod.Radial360, 2, true, 0.25f, 0.9f, 0.9f, true)]   // from the top, clockwise goes right
    [InlineData(FillMethod.Radial360, 1, true, 0.25f, 0.9f, 0.1f, true)]   // from the right, clockwise goes down
    [InlineData(FillMethod.Radial180, 0, true, 0.5f, 0.1f, 0.5f, true)]    // a half dial over the bottom edge starts on the left
    [InlineData(FillMethod.Radial180, 0, true, 0.5f, 0.9f, 0.5f, false)]
    [InlineData(FillMethod.Radial90, 0, true, 0.5f, 0.2f, 0.9f, true)]     // from the bottom-left corner, clockwise starts at the top
    [InlineData(FillMethod.Radial90, 0, true, 0.5f, 0.9f, 0.2f, false)]
    public void Radial_fills_cover_the_right_part_of_the_image(FillMethod method, int origin, bool clockwise, float amount, float x, float y, bool covered)
    {
        // Sample points lie well inside a region, away from its edges. A quarter turn clockwise
        // from the bottom covers the lower left, so (0.1, 0.1) is inside and (0.9, 0.1) is
        // outside.
        Assert.Equal(covered, InFan(Fan(method, origin, clockwise, amount), new Vector2(x, y)));
    }

    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.75f)]
    [InlineData(1f)]
    public void A_full_dial_at_eighths_covers_that_share_of_the_square(float amount)
    {
        // Share of angle equals share of area only at multiples of 45 degrees: each eighth is a
        // right triangle with legs of 0.5, so its area is 0.125. At other amounts a square's
        // corners would break the equality.
        foreach (int origin in new[] { 0, 1, 2, 3 })
            foreach (bool clockwise in new[] { true, false })
                Assert.Equal(amount, Area(Fan(FillMethod.Radial360, origin, clockwise, amount)), 4);
    }

    [Fact]
    public void Nothing_is_drawn_when_empty()
    {
        // An amount of zero must give no points at all, not a degenerate fan.
        Assert.Empty(Fan(FillMethod.Radial360, 0, true, 0f));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f, 0f, 0f, 0.3f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, 0.3f, 0.7f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 0.6f, 0f, 0f, 1f, 0.6f)]
    [InlineData(FillMethod.Vertical, 1, 0.6f, 0f, 0.4f, 1f, 1f)]
    [InlineData(FillMethod.Horizontal, 0, 1.5f, 0f, 0f, 1f, 1f)]
    public void Linear_fills_grow_from_their_origin(FillMethod method, int origin, float amount, float x0, float y0, float x1, float y1)
    {
        // Origin 1 fills from the far edge, so 0.3 spans 0.7 to 1, and an amount of 1.5 is clamped
        // to the full width. Five decimals absorb float rounding in sums such as 1 - 0.3.
        var (min, max) = FillGeometry.Linear(method, origin, amount);
        Assert.Equal(x0, min.X, 5);
        Assert.Equal(y0, min.Y, 5);
        Assert.Equal(x1, max.X, 5);
        Assert.Equal(y1, max.Y, 5);
    }
}
