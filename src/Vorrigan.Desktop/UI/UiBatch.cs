using System.Numerics;
using Raylib_cs;

namespace Vorrigan.Desktop.UI;

/// <summary>What a piece of the interface is drawn with: a texture, and whether it is masked to a disc.</summary>
public readonly record struct UiDrawKey(uint Texture, bool RoundMask = false);

/// <summary>
/// Collects a pass's pieces in drawing order and draws them with as few changes of texture and shader
/// as their overlaps allow. A piece is lifted into the earliest layer above every earlier piece it
/// overlaps that needs a change to reach (one with the same key may share its layer), so pieces that
/// do not touch are drawn in any order and the picture is the same as drawing them one by one.
/// </summary>
public sealed class UiBatch(Shader roundMask)
{
    struct Piece
    {
        public UiDrawKey Key;
        public Color Tint;
        public int First, Count, Layer;
        public Vector2 Min, Max;
    }

    Piece[] pieces = new Piece[64];
    int[] order = new int[64];
    Vector2[] positions = new Vector2[512], uvs = new Vector2[512];
    int pieceCount, vertexCount;

    public int Count => pieceCount;

    /// <summary>A quad with texture coordinates <paramref name="uv0"/> at its bottom-left and <paramref name="uv1"/> at its top-right.</summary>
    public void Quad(in ScreenQuad q, Vector2 uv0, Vector2 uv1, UiDrawKey key, Color tint)
    {
        int first = Reserve(4);
        Put(first, q.TopLeft, new Vector2(uv0.X, uv1.Y));
        Put(first + 1, q.BottomLeft, uv0);
        Put(first + 2, q.BottomRight, new Vector2(uv1.X, uv0.Y));
        Put(first + 3, q.TopRight, uv1);
        Add(key, tint, first, 4);
    }

    /// <summary>
    /// A fan of triangles from <c>points[0]</c> to each next pair of points, as a star-shaped polygon (a
    /// radial fill) is drawn; <paramref name="uv"/> holds a texture coordinate for each point, or one for all.
    /// </summary>
    public void Fan(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uv, UiDrawKey key, Color tint)
    {
        Begin(key, tint);
        // Two triangles to a quad (first point, i, i+1, i+2); an odd one out repeats its last corner.
        for (int i = 1; i + 1 < points.Length; i += 2) Quad(points, uv, 0, i, i + 1, Math.Min(i + 2, points.Length - 1));
        End();
    }

    UiDrawKey openKey;
    Color openTint;
    int openFirst = -1;

    /// <summary>Starts a piece made of several polygons (see <see cref="Polygon"/>), ended by <see cref="End"/>.</summary>
    public void Begin(UiDrawKey key, Color tint)
    {
        openKey = key;
        openTint = tint;
        openFirst = vertexCount;
    }

    public void End()
    {
        if (vertexCount > openFirst) Add(openKey, openTint, openFirst, vertexCount - openFirst);
        openFirst = -1;
    }

    /// <summary>Adds a convex polygon to the open piece; <paramref name="uv"/> as for <see cref="Fan"/>.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uv)
    {
        if (points.Length == 4) Quad(points, uv, 0, 1, 2, 3);
        else if (points.Length > 4) Halves(points, uv, 0, points.Length - 1);
        else if (points.Length == 3) Quad(points, uv, 0, 1, 2, 2);
    }

    /// <summary>
    /// The chain of points from <paramref name="from"/> to <paramref name="to"/> closed by the edge
    /// between them, as the triangle through its middle point and the chains either side of that: llvmpipe
    /// shades a block once for each triangle touching it, and this makes fewer thin slivers than a fan.
    /// Each triangle shares a quad with the first triangle of the chain on its left, when there is one.
    /// </summary>
    void Halves(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uv, int from, int to)
    {
        if (to - from < 2) return;
        int mid = (from + to) / 2, left = (from + mid) / 2;
        if (mid - from < 2) Quad(points, uv, from, mid, to, to);
        else
        {
            Quad(points, uv, from, left, mid, to);
            Halves(points, uv, from, left);
            Halves(points, uv, left, mid);
        }
        Halves(points, uv, mid, to);
    }

    /// <summary>A quad of four of the points, drawn as the triangles (a, b, c) and (a, c, d).</summary>
    void Quad(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uv, int a, int b, int c, int d)
    {
        int v = Reserve(4);
        Put(v, points[a], uv[uv.Length == 1 ? 0 : a]);
        Put(v + 1, points[b], uv[uv.Length == 1 ? 0 : b]);
        Put(v + 2, points[c], uv[uv.Length == 1 ? 0 : c]);
        Put(v + 3, points[d], uv[uv.Length == 1 ? 0 : d]);
    }

    int Reserve(int count)
    {
        if (vertexCount + count > positions.Length)
        {
            Array.Resize(ref positions, Math.Max(positions.Length * 2, vertexCount + count));
            Array.Resize(ref uvs, positions.Length);
        }
        int first = vertexCount;
        vertexCount += count;
        return first;
    }

    void Put(int i, Vector2 position, Vector2 uv)
    {
        positions[i] = position;
        uvs[i] = uv;
    }

    void Add(UiDrawKey key, Color tint, int first, int count)
    {
        if (pieceCount == pieces.Length) Array.Resize(ref pieces, pieces.Length * 2);
        Vector2 min = positions[first], max = min;
        for (int i = first + 1; i < first + count; i++)
        {
            min = Vector2.Min(min, positions[i]);
            max = Vector2.Max(max, positions[i]);
        }
        int layer = 0;
        for (int i = 0; i < pieceCount; i++)
        {
            ref var p = ref pieces[i];
            // Touching counts: a pixel on a shared edge may belong to either.
            if (p.Min.X > max.X || min.X > p.Max.X || p.Min.Y > max.Y || min.Y > p.Max.Y) continue;
            layer = Math.Max(layer, p.Layer + (p.Key == key ? 0 : 1));
        }
        pieces[pieceCount++] = new Piece { Key = key, Tint = tint, First = first, Count = count, Layer = layer, Min = min, Max = max };
    }

    /// <summary>
    /// The order the collected pieces are drawn in, by their index: layer by layer, each layer's pieces
    /// grouped by key, starting with the key the layer below ended on so that the two share a draw.
    /// </summary>
    public ReadOnlySpan<int> Order()
    {
        if (order.Length < pieceCount) order = new int[pieces.Length];
        int layers = 0, n = 0;
        for (int i = 0; i < pieceCount; i++) layers = Math.Max(layers, pieces[i].Layer + 1);
        for (int layer = 0; layer < layers; layer++)
        {
            int layerStart = n;
            if (n > 0) n = Take(layer, pieces[order[n - 1]].Key, n);
            for (int i = 0; i < pieceCount; i++)
                if (pieces[i].Layer == layer && !Taken(i, layerStart, n)) n = Take(layer, pieces[i].Key, n);
        }
        return order.AsSpan(0, n);
    }

    int Take(int layer, UiDrawKey key, int n)
    {
        for (int i = 0; i < pieceCount; i++)
            if (pieces[i].Layer == layer && pieces[i].Key == key) order[n++] = i;
        return n;
    }

    bool Taken(int piece, int from, int to)
    {
        for (int i = from; i < to; i++) if (order[i] == piece) return true;
        return false;
    }

    /// <summary>Draws everything collected in <see cref="Order"/> and starts afresh.</summary>
    public void Submit()
    {
        bool masked = false;
        foreach (int i in Order())
        {
            ref var p = ref pieces[i];
            if (p.Key.RoundMask != masked)
            {
                if (masked) Raylib.EndShaderMode();
                else Raylib.BeginShaderMode(roundMask);
                masked = p.Key.RoundMask;
            }
            Rlgl.CheckRenderBatchLimit(p.Count);
            Rlgl.SetTexture(p.Key.Texture);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(p.Tint.R, p.Tint.G, p.Tint.B, p.Tint.A);
            for (int v = p.First; v < p.First + p.Count; v++)
            {
                Rlgl.TexCoord2f(uvs[v].X, uvs[v].Y);
                Rlgl.Vertex2f(positions[v].X, positions[v].Y);
            }
            Rlgl.End();
        }
        if (masked) Raylib.EndShaderMode();
        Rlgl.SetTexture(0);
        pieceCount = vertexCount = 0;
    }

    public UiDrawKey KeyOf(int piece) => pieces[piece].Key;
}
