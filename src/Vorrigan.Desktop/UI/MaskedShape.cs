using System.Numerics;
using Raylib_cs;

namespace Vorrigan.Desktop.UI;

/// <summary>
/// Rounded rectangles as a few upright pieces drawn through the round mask: a square at each corner whose
/// mask coordinates run from the outer corner (0, 0) to the arc's centre (0.5, 0.5), so the mask cuts the
/// quarter circle with a soft rim, and the bands between the corners at the mask's centre, where it lets
/// everything through. Seven quads, where a polygon smooth enough to pass for round takes thirty-odd
/// triangles, each of which llvmpipe sets up on the thread that draws.
/// </summary>
public static class MaskedShape
{
    /// <summary>An upright rectangle and the mask coordinates at its two corners, linear in between.</summary>
    public readonly record struct Piece(Vector2 Min, Vector2 Max, Vector2 UvAtMin, Vector2 UvAtMax)
    {
        /// <summary>The mask coordinates at a point of the rectangle.</summary>
        public Vector2 UvAt(Vector2 p) => UvAtMin + (UvAtMax - UvAtMin) * (p - Min) / (Max - Min);
    }

    public const int MaxPieces = 7;
    static readonly Vector2 Inside = new(0.5f);

    /// <summary>
    /// Writes the pieces of <paramref name="r"/> with corners of <paramref name="radius"/> (at most half its
    /// shorter side), cut to <paramref name="clip"/> if given, and returns how many; none has no area.
    /// </summary>
    public static int RoundedRectangle(Rectangle r, float radius, Rectangle? clip, Span<Piece> pieces)
    {
        float rad = Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) / 2);
        float x0 = r.X, x1 = r.X + rad, x2 = r.X + r.Width - rad, x3 = r.X + r.Width;
        float y0 = r.Y, y1 = r.Y + rad, y2 = r.Y + r.Height - rad, y3 = r.Y + r.Height;
        int n = 0;
        // The corners, each mapped from its outer point to the arc's centre.
        Add(pieces, ref n, clip, new(x0, y0), new(x1, y1), Vector2.Zero, Inside);
        Add(pieces, ref n, clip, new(x2, y0), new(x3, y1), new(0.5f, 0), new(0, 0.5f));
        Add(pieces, ref n, clip, new(x0, y2), new(x1, y3), new(0, 0.5f), new(0.5f, 0));
        Add(pieces, ref n, clip, new(x2, y2), new(x3, y3), Inside, Vector2.Zero);
        // A column the full height between the corners and the two bands beside it.
        Add(pieces, ref n, clip, new(x1, y0), new(x2, y3), Inside, Inside);
        Add(pieces, ref n, clip, new(x0, y1), new(x1, y2), Inside, Inside);
        Add(pieces, ref n, clip, new(x2, y1), new(x3, y2), Inside, Inside);
        return n;
    }

    static void Add(Span<Piece> pieces, ref int n, Rectangle? clip, Vector2 min, Vector2 max, Vector2 uvAtMin, Vector2 uvAtMax)
    {
        if (max.X - min.X <= 1e-4f || max.Y - min.Y <= 1e-4f) return;
        var piece = new Piece(min, max, uvAtMin, uvAtMax);
        if (clip is { } c)
        {
            var lo = Vector2.Max(min, new Vector2(c.X, c.Y));
            var hi = Vector2.Min(max, new Vector2(c.X + c.Width, c.Y + c.Height));
            if (hi.X - lo.X <= 1e-4f || hi.Y - lo.Y <= 1e-4f) return;
            piece = new Piece(lo, hi, piece.UvAt(lo), piece.UvAt(hi));
        }
        pieces[n++] = piece;
    }
}
