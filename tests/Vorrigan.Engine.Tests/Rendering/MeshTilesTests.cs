using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Rendering;

namespace Vorrigan.Engine.Tests.Rendering;

public class MeshTilesTests
{
    const float Cell = 10f;

    // Small meshes whose triangles each have a normal that agrees with their winding and colours and
    // UVs that differ at every corner, so a wrong cut point or a lost corner shows in the samples.
    static readonly Dictionary<string, Func<Mesh>> Fixtures = new()
    {
        // One sloping triangle across a dozen cells, from a negative cell to a positive one.
        ["spanning"] = () => Build(m => m.Triangle(new(-13, 0, -7), new(4, 6, 29), new(21, 2, -3))),
        // A quad with its edge on a cell line, one straddling the line, one inside a cell.
        ["on a line"] = () => Build(m =>
        {
            m.Quad(new(10, 0, 0), new(10, 0, 10), new(20, 0, 10), new(20, 0, 0));
            m.Quad(new(5, 1, 12), new(5, 1, 18), new(15, 1, 18), new(15, 1, 12));
            m.Quad(new(22, 0, 2), new(22, 0, 8), new(28, 0, 8), new(28, 0, 2));
        }),
        // Triangles with no area (collinear across cells, all in one point) beside a real one.
        ["degenerate"] = () => Build(m =>
        {
            m.Triangle(new(-5, 0, -5), new(5, 0, 5), new(25, 0, 25));
            m.Triangle(new(3, 0, 3), new(3, 0, 3), new(3, 0, 3));
            m.Triangle(new(1, 0, 1), new(1, 0, 9), new(9, 0, 1));
        }),
        // Walls: one lying in a cell line's plane, one crossing two lines (a kerb's side).
        ["vertical"] = () => Build(m =>
        {
            m.Quad(new(10, 0, 1), new(10, 1, 1), new(10, 1, 8), new(10, 0, 8));
            m.Quad(new(-4, 0, 15), new(-4, 2, 15), new(24, 2, 15), new(24, 0, 15));
        }),
        // A turned, bumpy grid whose triangles share their corners: the shape of a map's ground.
        ["grid"] = () => Build(m =>
        {
            var turn = Matrix4x4.CreateRotationY(0.37f) * Matrix4x4.CreateTranslation(3.3f, 0, -1.7f);
            Vector3 P(int i, int j) => Vector3.Transform(new Vector3(i * 7.3f, MathF.Sin(i + 2 * j), j * 7.3f), turn);
            for (int i = 0; i < 5; i++)
                for (int j = 0; j < 5; j++)
                    m.Quad(P(i, j), P(i, j + 1), P(i + 1, j + 1), P(i + 1, j), shared: true);
        }),
    };

    public static TheoryData<string> Names() => [.. Fixtures.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Tiles_cover_the_source_exactly_each_piece_in_its_cell_facing_the_same_way(string name)
    {
        var source = Fixtures[name]();
        var tiles = MeshTiles.Split(source, Cell);

        float area = Area(source);
        Assert.InRange(tiles.Sum(t => Area(t.Mesh)), area * 0.99999f, area * 1.00001f);
        foreach (var (x, z, mesh) in tiles)
        {
            Assert.Equal($"{source.name}.{x},{z}", mesh.name);
            Assert.NotEmpty(mesh.triangles);
            foreach (var v in mesh.vertices)
            {
                Assert.InRange(v.X, x * Cell - 1e-4f, (x + 1) * Cell + 1e-4f);
                Assert.InRange(v.Z, z * Cell - 1e-4f, (z + 1) * Cell + 1e-4f);
            }
            for (int i = 0; i < mesh.triangles.Length; i += 3)
            {
                int a = mesh.triangles[i], b = mesh.triangles[i + 1], c = mesh.triangles[i + 2];
                var face = Vector3.Cross(mesh.vertices[b] - mesh.vertices[a], mesh.vertices[c] - mesh.vertices[a]);
                Assert.True(Vector3.Dot(face, mesh.normals[a] + mesh.normals[b] + mesh.normals[c]) > 0, $"{mesh.name} triangle {i / 3} turned over");
            }
        }
    }

    [Theory]
    [InlineData("spanning")]
    [InlineData("on a line")]
    [InlineData("degenerate")]
    [InlineData("grid")]
    public void Height_colour_and_uv_at_any_point_are_those_of_the_source(string name)
    {
        var source = Fixtures[name]();
        var tiles = MeshTiles.Split(source, Cell);
        var rnd = new Random(7);
        for (int i = 0; i < source.triangles.Length; i += 3)
        {
            int a = source.triangles[i], b = source.triangles[i + 1], c = source.triangles[i + 2];
            if (Area(source.vertices[a], source.vertices[b], source.vertices[c]) < 1e-6f) continue;
            for (int s = 0; s < 40; s++)
            {
                float u = (float)rnd.NextDouble(), w = (float)rnd.NextDouble();
                if (u + w > 1) (u, w) = (1 - u, 1 - w);
                var expected = Sample(source, a, b, c, new Vector3(1 - u - w, u, w));
                var at = expected.Position;
                var tile = tiles.Single(t => t.X == (int)MathF.Floor(at.X / Cell) && t.Z == (int)MathF.Floor(at.Z / Cell));
                var found = Find(tile.Mesh, at) ?? throw new Xunit.Sdk.XunitException($"no piece of {tile.Mesh.name} under {at}");
                Assert.True(MathF.Abs(at.Y - found.Position.Y) < 1e-3f, $"height at {at}: {found.Position.Y}");
                Assert.True(Vector2.Distance(expected.Uv, found.Uv) < 1e-4f, $"uv at {at}: {found.Uv}, not {expected.Uv}");
                Assert.True(Vector4.Distance(expected.Color.ToVector4(), found.Color.ToVector4()) < 1e-4f, $"colour at {at}");
            }
        }
    }

    [Fact]
    public void Neighbouring_cells_meet_at_the_same_points_so_no_crack_opens_between_them()
    {
        // Every edge inside the grid must be met by its twin the other way round, in the same tile or the
        // next; an edge left over is on the grid's outline, or a crack.
        var source = Fixtures["grid"]();
        var twins = new Dictionary<(Vector3, Vector3), int>();
        foreach (var tile in MeshTiles.Split(source, Cell))
        {
            var m = tile.Mesh;
            for (int i = 0; i < m.triangles.Length; i += 3)
                for (int e = 0; e < 3; e++)
                {
                    var p = m.vertices[m.triangles[i + e]];
                    var q = m.vertices[m.triangles[i + (e + 1) % 3]];
                    if (twins.TryGetValue((q, p), out int n)) { if (n == 1) twins.Remove((q, p)); else twins[(q, p)] = n - 1; }
                    else twins[(p, q)] = twins.GetValueOrDefault((p, q)) + 1;
                }
        }
        var outline = Outline(source);
        foreach (var (p, q) in twins.Keys)
            Assert.True(outline.Any(o => OnSegment(o.A, o.B, p) && OnSegment(o.A, o.B, q)), $"crack from {p} to {q}");
    }

    [Fact]
    public void A_quad_keeps_four_corners_in_its_cell_and_cut_points_are_shared_by_both_halves()
    {
        var tiles = MeshTiles.Split(Fixtures["on a line"](), Cell);
        var inside = tiles.Single(t => (t.X, t.Z) == (2, 0)).Mesh;
        Assert.Equal(4, inside.vertices.Length);
        Assert.Equal(6, inside.triangles.Length);
        // Cut along x = 10: two outer corners, the two edges' cut points and the diagonal's one.
        foreach (var x in (int[])[0, 1])
        {
            var half = tiles.Single(t => (t.X, t.Z) == (x, 1)).Mesh;
            Assert.Equal(5, half.vertices.Length);
            Assert.Equal(9, half.triangles.Length);
        }
        // The quad with its edge on the line stays whole in the cell it lies in.
        Assert.Equal(4, tiles.Single(t => (t.X, t.Z) == (1, 0)).Mesh.vertices.Length);
        Assert.DoesNotContain(tiles, t => (t.X, t.Z) == (0, 0));
    }

    [Fact]
    public void Empty_cells_are_left_out_and_a_mesh_of_no_area_gives_no_tiles()
    {
        var tiles = MeshTiles.Split(Fixtures["degenerate"](), Cell);
        Assert.Equal([(0, 0)], tiles.Select(t => (t.X, t.Z)));
        Assert.Empty(MeshTiles.Split(new Mesh(), Cell));
    }

    [Fact]
    public void Cells_are_counted_from_the_origin_given()
    {
        var tiles = MeshTiles.Split(Fixtures["on a line"](), Cell, new Vector2(5, 2));
        // The straddling quad (x 5..15, z 12..18) now fills cell (0, 1) exactly.
        var quad = tiles.Single(t => (t.X, t.Z) == (0, 1)).Mesh;
        Assert.Equal(4, quad.vertices.Length);
        Assert.All(quad.vertices, v => Assert.Equal(1f, v.Y));
    }

    sealed class Builder
    {
        public readonly List<Vector3> Positions = [], Normals = [];
        public readonly List<Vector2> Uvs = [];
        public readonly List<Color> Colors = [];
        public readonly List<int> Indices = [];

        public void Triangle(Vector3 a, Vector3 b, Vector3 c) => Face([a, b, c], [0, 1, 2]);

        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, bool shared = false) => Face([a, b, c, d], [0, 1, 2, 0, 2, 3], shared);

        void Face(Vector3[] corners, int[] order, bool shared = false)
        {
            var n = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
            n = n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;
            var at = new int[corners.Length];
            for (int k = 0; k < corners.Length; k++)
            {
                int found = shared ? Positions.IndexOf(corners[k]) : -1;
                if (found < 0)
                {
                    found = Positions.Count;
                    var p = corners[k];
                    Positions.Add(p);
                    Normals.Add(shared ? Vector3.UnitY : n);
                    // Colour and UV vary over the plane, so shared corners agree and every corner differs.
                    Uvs.Add(new Vector2(p.X * 0.05f, p.Z * 0.07f + p.Y * 0.1f));
                    Colors.Add(new Color(0.5f + p.X * 0.01f, 0.5f + p.Z * 0.01f, 0.2f + p.Y * 0.1f, 1));
                }
                at[k] = found;
            }
            foreach (int o in order) Indices.Add(at[o]);
        }
    }

    static Mesh Build(Action<Builder> make)
    {
        var b = new Builder();
        make(b);
        var mesh = new Mesh
        {
            name = "fixture",
            vertices = [.. b.Positions], normals = [.. b.Normals], uv = [.. b.Uvs], colors = [.. b.Colors], triangles = [.. b.Indices],
        };
        mesh.MarkChanged();
        return mesh;
    }

    readonly record struct Point(Vector3 Position, Vector2 Uv, Color Color);

    static Point Sample(Mesh m, int a, int b, int c, Vector3 w) => new(
        m.vertices[a] * w.X + m.vertices[b] * w.Y + m.vertices[c] * w.Z,
        m.uv[a] * w.X + m.uv[b] * w.Y + m.uv[c] * w.Z,
        new Color(
            m.colors[a].r * w.X + m.colors[b].r * w.Y + m.colors[c].r * w.Z,
            m.colors[a].g * w.X + m.colors[b].g * w.Y + m.colors[c].g * w.Z,
            m.colors[a].b * w.X + m.colors[b].b * w.Y + m.colors[c].b * w.Z,
            1));

    /// <summary>The mesh's value straight above or below <paramref name="at"/>, from the triangle over it.</summary>
    static Point? Find(Mesh m, Vector3 at)
    {
        for (int i = 0; i < m.triangles.Length; i += 3)
        {
            int a = m.triangles[i], b = m.triangles[i + 1], c = m.triangles[i + 2];
            Vector2 pa = Flat(m.vertices[a]), pb = Flat(m.vertices[b]), pc = Flat(m.vertices[c]), p = Flat(at);
            float d = Cross(pb - pa, pc - pa);
            if (MathF.Abs(d) < 1e-6f) continue;
            float wb = Cross(p - pa, pc - pa) / d, wc = Cross(pb - pa, p - pa) / d, wa = 1 - wb - wc;
            if (wa < -1e-4f || wb < -1e-4f || wc < -1e-4f) continue;
            return Sample(m, a, b, c, new Vector3(wa, wb, wc));
        }
        return null;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static float Area(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Length() / 2;

    static float Area(Mesh m)
    {
        float sum = 0;
        for (int i = 0; i < m.triangles.Length; i += 3)
            sum += Area(m.vertices[m.triangles[i]], m.vertices[m.triangles[i + 1]], m.vertices[m.triangles[i + 2]]);
        return sum;
    }

    /// <summary>The edges of the source that only one of its triangles has.</summary>
    static List<(Vector3 A, Vector3 B)> Outline(Mesh m)
    {
        var edges = new List<(Vector3 A, Vector3 B)>();
        for (int i = 0; i < m.triangles.Length; i += 3)
            for (int e = 0; e < 3; e++)
                edges.Add((m.vertices[m.triangles[i + e]], m.vertices[m.triangles[i + (e + 1) % 3]]));
        return edges.Where(e => !edges.Contains((e.B, e.A))).ToList();
    }

    static bool OnSegment(Vector3 a, Vector3 b, Vector3 p) =>
        Vector3.Cross(b - a, p - a).Length() <= 1e-4f * (b - a).Length() && Vector3.Dot(p - a, p - b) <= 1e-4f;
}
