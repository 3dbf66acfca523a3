using System.Numerics;
using Raylib_cs;
using Vorrigan.Desktop.UI;

namespace Vorrigan.Desktop.Tests;

public class MaskedShapeTests
{
    /// <summary>The area the round mask lets through, sampled on a fine grid over each piece, and the pieces' own area.</summary>
    static (float Shown, float Covered) Areas(ReadOnlySpan<MaskedShape.Piece> pieces)
    {
        const int Steps = 200;
        float shown = 0, covered = 0;
        foreach (var p in pieces)
        {
            var size = p.Max - p.Min;
            covered += size.X * size.Y;
            int inside = 0;
            for (int i = 0; i < Steps; i++)
                for (int j = 0; j < Steps; j++)
                {
                    var at = p.Min + size * new Vector2((i + 0.5f) / Steps, (j + 0.5f) / Steps);
                    if (Vector2.Distance(p.UvAt(at), new Vector2(0.5f)) <= 0.5f) inside++;
                }
            shown += size.X * size.Y * inside / (Steps * Steps);
        }
        return (shown, covered);
    }

    static bool Shows(ReadOnlySpan<MaskedShape.Piece> pieces, Vector2 at)
    {
        foreach (var p in pieces)
            if (at.X >= p.Min.X && at.X <= p.Max.X && at.Y >= p.Min.Y && at.Y <= p.Max.Y)
                return Vector2.Distance(p.UvAt(at), new Vector2(0.5f)) <= 0.5f;
        return false;
    }

    [Theory]
    // A pill, a disc and a slightly rounded panel: the box less the corners' cut, wherever it lies.
    [InlineData(0, 0, 200, 40, 20, 200 * 40 - 40 * 40 * (1 - MathF.PI / 4))]
    [InlineData(10, 10, 80, 80, 40, 80 * 80 * MathF.PI / 4)]
    [InlineData(30, -20, 100, 50, 10, 100 * 50 - 10 * 10 * (4 - MathF.PI))]
    [InlineData(0, 0, 100, 50, 0, 100 * 50)]
    [InlineData(0, 0, 100, 50, 80, 100 * 50 - 50 * 50 * (1 - MathF.PI / 4))]  // a radius past half the side is a pill's
    public void Rounded_rectangles_show_their_box_less_the_corners(float x, float y, float w, float h, float radius, float area)
    {
        Span<MaskedShape.Piece> pieces = stackalloc MaskedShape.Piece[MaskedShape.MaxPieces];
        int n = MaskedShape.RoundedRectangle(new Rectangle(x, y, w, h), radius, null, pieces);
        var (shown, covered) = Areas(pieces[..n]);
        Assert.InRange(shown, area * 0.995f, area * 1.005f);
        // The pieces tile the box: no gap, nothing drawn twice.
        Assert.Equal(w * h, covered, 0.01f);
        // Every corner is cut away, and what lies a little in from the middle of each side shows.
        bool cut = radius > 0;
        foreach (var corner in new Vector2[] { new(x + 0.5f, y + 0.5f), new(x + w - 0.5f, y + 0.5f), new(x + 0.5f, y + h - 0.5f), new(x + w - 0.5f, y + h - 0.5f) })
            Assert.Equal(!cut, Shows(pieces[..n], corner));
        foreach (var side in new Vector2[] { new(x + w / 2, y + 0.5f), new(x + w / 2, y + h - 0.5f), new(x + 0.5f, y + h / 2), new(x + w - 0.5f, y + h / 2) })
            Assert.True(Shows(pieces[..n], side), $"side at {side}");
        foreach (var p in pieces[..n])
        {
            Assert.InRange(p.Min.X, x - 1e-3f, x + w + 1e-3f);
            Assert.InRange(p.Max.Y, y - 1e-3f, y + h + 1e-3f);
        }
    }

    [Theory]
    // A 100x20 pill cut at whole pixels: all of it, its left part (through the left round end), a
    // middle strip, a sliver through both ends' height, nothing.
    [InlineData(0, 0, 100, 20, 100 * 20 - 20 * 20 * (1 - MathF.PI / 4))]
    [InlineData(0, 0, 10, 20, 10 * 20 * MathF.PI / 4)]
    [InlineData(40, 0, 20, 20, 20 * 20)]
    [InlineData(-5, 5, 200, 10, 991.3223f)]  // 1,000 less the two ends outside their arcs
    [InlineData(200, 0, 20, 20, 0)]
    public void Clipping_keeps_the_part_inside_the_rectangle(float cx, float cy, float cw, float ch, float area)
    {
        Span<MaskedShape.Piece> pieces = stackalloc MaskedShape.Piece[MaskedShape.MaxPieces];
        int n = MaskedShape.RoundedRectangle(new Rectangle(0, 0, 100, 20), 10, new Rectangle(cx, cy, cw, ch), pieces);
        var (shown, _) = Areas(pieces[..n]);
        Assert.InRange(shown, area * 0.995f - 0.01f, area * 1.005f + 0.01f);
        foreach (var p in pieces[..n])
        {
            Assert.InRange(p.Min.X, cx - 1e-3f, cx + cw + 1e-3f);
            Assert.InRange(p.Max.X, cx - 1e-3f, cx + cw + 1e-3f);
            Assert.InRange(p.Min.Y, cy - 1e-3f, cy + ch + 1e-3f);
            Assert.InRange(p.Max.Y, cy - 1e-3f, cy + ch + 1e-3f);
        }
    }
}
