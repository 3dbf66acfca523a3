using System.Numerics;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Rendering;

/// <summary>
/// Cuts a mesh into square cells of the ground plane (X and Z), so that a mesh covering a whole map is
/// drawn a cell at a time: the renderer culls and orders each cell by its own bounds instead of shading
/// every triangle of the map for the part in view. Triangles are cut exactly at the cell lines, keeping
/// their winding and their normals, UVs and colours; both sides of a cut get the very same points, so
/// the cells meet without cracks. Stand-ins (<see cref="Mesh.lod"/>) are not carried over.
/// </summary>
public static class MeshTiles
{
    /// <summary>The pieces of the source that lie in cell (<paramref name="X"/>, <paramref name="Z"/>).</summary>
    public readonly record struct Tile(int X, int Z, Mesh Mesh);

    /// <summary>
    /// The non-empty cells of <paramref name="source"/>, ordered by X then Z. Cell (i, j) spans
    /// x from origin.X + i·size to origin.X + (i + 1)·size and z likewise from origin.Y; meshes are
    /// named "source.i,j" and keep the source's space.
    /// </summary>
    public static Tile[] Split(Mesh source, float cellSize, Vector2 origin = default)
    {
        if (!(cellSize > 0) || !float.IsFinite(cellSize)) throw new ArgumentOutOfRangeException(nameof(cellSize));
        var grid = new Grid(cellSize, origin);
        var tiles = new Dictionary<(int X, int Z), TileBuilder>();
        var v = source.vertices;
        var t = source.triangles;
        bool normals = source.normals.Length == v.Length, uvs = source.uv.Length == v.Length, colors = source.colors.Length == v.Length;
        Corner At(int i) => new(v[i], normals ? source.normals[i] : default, uvs ? source.uv[i] : default, colors ? source.colors[i] : default);

        for (int k = 0; k + 2 < t.Length; k += 3)
        {
            List<Corner> triangle = [At(t[k]), At(t[k + 1]), At(t[k + 2])];
            if (IsFlat(triangle[0].Position, triangle[1].Position, triangle[2].Position) || !AllFinite(triangle)) continue;
            // Columns first, then each column's piece into rows: every cut is made once, for both its sides.
            foreach (var (x, column) in Strips(grid, 0, triangle))
                foreach (var (z, piece) in Strips(grid, 2, column))
                {
                    if (!tiles.TryGetValue((x, z), out var tile)) tiles[(x, z)] = tile = new TileBuilder();
                    tile.Add(piece);
                }
        }

        var result = new List<Tile>(tiles.Count);
        foreach (var ((x, z), tile) in tiles)
            if (tile.HasTriangles) result.Add(new Tile(x, z, tile.ToMesh($"{source.name}.{x},{z}", normals, uvs, colors)));
        result.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Z.CompareTo(b.Z));
        return [.. result];
    }

    readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color)
    {
        public float On(int axis) => axis == 0 ? Position.X : Position.Z;
    }

    readonly record struct Grid(float Size, Vector2 Origin)
    {
        public float Start(int axis) => axis == 0 ? Origin.X : Origin.Y;
        public int Cell(int axis, float at) => (int)MathF.Floor((at - Start(axis)) / Size);
        public float Line(int axis, int cell) => Start(axis) + cell * Size;
    }

    /// <summary>The cells along one axis that a convex polygon reaches, each with its piece there.</summary>
    static IEnumerable<(int Cell, List<Corner> Piece)> Strips(Grid grid, int axis, List<Corner> polygon)
    {
        var rest = polygon;
        int cell = grid.Cell(axis, Extent(rest, axis).Low);
        while (true)
        {
            float line = grid.Line(axis, cell + 1);
            // All the rest lies in this cell, a polygon lying on a cell line included.
            if (Extent(rest, axis).High <= line) { yield return (cell, rest); yield break; }
            var (below, above) = Cut(rest, axis, line);
            if (Extent(below, axis).Low < line) yield return (cell, below);
            rest = above;
            cell++;
        }
    }

    static (float Low, float High) Extent(List<Corner> polygon, int axis)
    {
        float low = float.MaxValue, high = float.MinValue;
        foreach (var c in polygon) { low = MathF.Min(low, c.On(axis)); high = MathF.Max(high, c.On(axis)); }
        return (low, high);
    }

    /// <summary>The parts of a convex polygon on either side of a cell line, corners on the line in both.</summary>
    static (List<Corner> Below, List<Corner> Above) Cut(List<Corner> polygon, int axis, float line)
    {
        List<Corner> below = new(polygon.Count + 1), above = new(polygon.Count + 1);
        for (int i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            float sa = a.On(axis) - line, sb = b.On(axis) - line;
            if (sa <= 0) below.Add(a);
            if (sa >= 0) above.Add(a);
            if ((sa < 0 && sb > 0) || (sa > 0 && sb < 0))
            {
                var crossing = Crossing(a, b, axis, line);
                below.Add(crossing);
                above.Add(crossing);
            }
        }
        return (below, above);
    }

    /// <summary>
    /// Where edge a–b crosses the line, measured from its lower end so that the two faces sharing the
    /// edge, which walk it in opposite directions, get bit-for-bit the same corner.
    /// </summary>
    static Corner Crossing(in Corner a, in Corner b, int axis, float line)
    {
        var (lo, hi) = a.On(axis) < b.On(axis) ? (a, b) : (b, a);
        float t = (line - lo.On(axis)) / (hi.On(axis) - lo.On(axis));
        var p = lo.Position + (hi.Position - lo.Position) * t;
        if (axis == 0) p.X = line; else p.Z = line;
        var n = lo.Normal;
        if (lo.Normal != hi.Normal)
        {
            n += (hi.Normal - lo.Normal) * t;
            if (n.LengthSquared() > 0) n = Vector3.Normalize(n);
        }
        var uv = lo.Uv + (hi.Uv - lo.Uv) * t;
        return new Corner(p, n, uv, Color.Lerp(lo.Color, hi.Color, t));
    }

    static bool IsFlat(Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a, ac = c - a;
        return Vector3.Cross(ab, ac).LengthSquared() <= 1e-12f * ab.LengthSquared() * ac.LengthSquared();
    }

    static bool AllFinite(List<Corner> polygon)
    {
        foreach (var c in polygon)
            if (!float.IsFinite(c.Position.X) || !float.IsFinite(c.Position.Z)) return false;
        return true;
    }

    /// <summary>One cell's triangles, sharing corners that are the same in every attribute.</summary>
    sealed class TileBuilder
    {
        readonly List<Corner> corners = new();
        readonly Dictionary<Corner, int> index = new();
        readonly List<int> triangles = new();

        public bool HasTriangles => triangles.Count > 0;

        /// <summary>
        /// Adds a convex piece as a fan. A piece's corners are never three in a line (a cut gives each side
        /// its own half of the edge it crosses), so only a sliver of a triangle makes a flat one, left out.
        /// </summary>
        public void Add(List<Corner> piece)
        {
            for (int i = 1; i + 1 < piece.Count; i++)
            {
                if (IsFlat(piece[0].Position, piece[i].Position, piece[i + 1].Position)) continue;
                triangles.Add(Of(piece[0])); triangles.Add(Of(piece[i])); triangles.Add(Of(piece[i + 1]));
            }
        }

        int Of(in Corner c)
        {
            if (index.TryGetValue(c, out int i)) return i;
            index[c] = corners.Count;
            corners.Add(c);
            return corners.Count - 1;
        }

        public Mesh ToMesh(string name, bool normals, bool uvs, bool colors)
        {
            var mesh = new Mesh
            {
                name = name,
                vertices = corners.ConvertAll(c => c.Position).ToArray(),
                normals = normals ? corners.ConvertAll(c => c.Normal).ToArray() : [],
                uv = uvs ? corners.ConvertAll(c => c.Uv).ToArray() : [],
                colors = colors ? corners.ConvertAll(c => c.Color).ToArray() : [],
                triangles = [.. triangles],
            };
            mesh.MarkChanged();
            return mesh;
        }
    }
}
