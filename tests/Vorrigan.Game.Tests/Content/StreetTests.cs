using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Rendering;
using Vorrigan.Game.Content.Art;
using Vorrigan.Game.Content.World;

namespace Vorrigan.Game.Tests.Content;

public class StreetTests
{
    readonly record struct Flat(Vector2 A, Vector2 B, Vector2 C, float Height, Color Colour)
    {
        public Vector2 Centre => (A + B + C) / 3;
        public Vector2 Min => Vector2.Min(A, Vector2.Min(B, C));
        public Vector2 Max => Vector2.Max(A, Vector2.Max(B, C));
    }

    /// <summary>The mesh's triangles that face straight up, on the ground plane.</summary>
    static List<Flat> FlatTriangles(Mesh m)
    {
        var flats = new List<Flat>();
        var v = m.vertices;
        for (int i = 0; i + 2 < m.triangles.Length; i += 3)
        {
            int a = m.triangles[i], b = m.triangles[i + 1], c = m.triangles[i + 2];
            if (MathF.Abs(v[a].Y - v[b].Y) > 1e-4f || MathF.Abs(v[a].Y - v[c].Y) > 1e-4f) continue;
            flats.Add(new Flat(new(v[a].X, v[a].Z), new(v[b].X, v[b].Z), new(v[c].X, v[c].Z), v[a].Y, m.colors[a]));
        }
        return flats;
    }

    static float Cross(Vector2 o, Vector2 p, Vector2 q) => (p.X - o.X) * (q.Y - o.Y) - (p.Y - o.Y) * (q.X - o.X);

    /// <summary>Whether <paramref name="p"/> lies inside the triangle by more than <paramref name="margin"/> metres from each edge.</summary>
    static bool Inside(in Flat t, Vector2 p, float margin = 0.01f)
    {
        float area = Cross(t.A, t.B, t.C);
        if (MathF.Abs(area) < 1e-6f) return false;
        float sign = MathF.Sign(area);
        return sign * Cross(t.A, t.B, p) > margin * Vector2.Distance(t.A, t.B)
            && sign * Cross(t.B, t.C, p) > margin * Vector2.Distance(t.B, t.C)
            && sign * Cross(t.C, t.A, p) > margin * Vector2.Distance(t.C, t.A);
    }

    /// <summary>Points spread over the triangle, for long thin ones whose middle alone says little.</summary>
    static IEnumerable<Vector2> Samples(Flat t)
    {
        for (float u = 0.02f; u < 1; u += 0.04f)
            for (float v = 0.02f; u + v < 1; v += 0.2f)
                yield return t.A + u * (t.B - t.A) + v * (t.C - t.A);
    }

    [Fact]
    public void No_two_surfaces_of_different_colours_share_a_height_where_they_overlap()
    {
        // Two coplanar faces flicker where they overlap, each winning the depth test in turn; a zebra
        // crossing laid at a kerb's height did. Sampled at points a few centimetres apart.
        var flats = FlatTriangles(CityBuilder.Paving).Concat(FlatTriangles(CityBuilder.Markings)).ToList();
        var byHeight = flats.GroupBy(f => MathF.Round(f.Height, 3));
        foreach (var level in byHeight)
        {
            var tris = level.ToList();
            for (int i = 0; i < tris.Count; i++)
                for (int j = i + 1; j < tris.Count; j++)
                {
                    var (p, q) = (tris[i], tris[j]);
                    if (p.Colour == q.Colour || p.Min.X >= q.Max.X || q.Min.X >= p.Max.X || p.Min.Y >= q.Max.Y || q.Min.Y >= p.Max.Y) continue;
                    var lo = Vector2.Max(p.Min, q.Min);
                    var hi = Vector2.Min(p.Max, q.Max);
                    for (float x = lo.X; x <= hi.X; x += 0.05f)
                        for (float z = lo.Y; z <= hi.Y; z += 0.05f)
                            Assert.False(Inside(p, new(x, z)) && Inside(q, new(x, z)),
                                $"{p.Colour} and {q.Colour} overlap at height {level.Key} near ({x:F2}, {z:F2})");
                }
        }
    }

    [Fact]
    public void Kerbs_and_centre_lines_stop_where_a_road_crosses()
    {
        var paving = FlatTriangles(CityBuilder.Paving);
        var asphalt = paving.Where(f => f.Colour == Palette.Asphalt).ToList();
        var kerbs = paving.Where(f => f.Colour == Palette.Kerb).ToList();
        var dashes = FlatTriangles(CityBuilder.Markings).Where(f => f.Colour == Palette.RoadLine && MathF.Abs(f.Height - 0.045f) < 1e-3f).ToList();
        Assert.NotEmpty(kerbs);
        Assert.NotEmpty(dashes);
        // A kerb lies beside its own road, never on any road's asphalt, anywhere along it.
        foreach (var kerb in kerbs)
            foreach (var p in Samples(kerb))
                Assert.DoesNotContain(asphalt, road => Inside(road, p));
        // A centre line lies on its own road alone: inside a junction a second road's asphalt is under it.
        foreach (var dash in dashes)
            Assert.True(asphalt.Count(road => Inside(road, dash.Centre)) <= 1, $"a dash at {dash.Centre} is inside a junction");
    }

    [Fact]
    public void Every_point_of_the_map_is_drawn_by_its_ground_a_road_a_pavement_or_the_square()
    {
        // The ground is left out under what covers it; a gap between them would show the sky.
        var ground = FlatTriangles(CityBuilder.GroundMesh);
        var cover = ground.Concat(FlatTriangles(CityBuilder.Paving).Where(f => f.Colour == Palette.Asphalt || f.Colour == Palette.Slab || f.Colour == Palette.SquarePaving)).ToList();
        // Triangles by the 10 m cells their bounds touch, so each sample looks at a few.
        var cells = new Dictionary<(int, int), List<Flat>>();
        foreach (var f in cover)
            for (int i = (int)MathF.Floor(f.Min.X / 10); i <= (int)MathF.Floor(f.Max.X / 10); i++)
                for (int j = (int)MathF.Floor(f.Min.Y / 10); j <= (int)MathF.Floor(f.Max.Y / 10); j++)
                    (cells.TryGetValue((i, j), out var l) ? l : cells[(i, j)] = []).Add(f);
        const float extent = CityPlan.HalfSize + 20;
        for (float x = -extent + 0.13f; x < extent; x += 0.9f)
            for (float z = -extent + 0.17f; z < extent; z += 0.9f)
            {
                var p = new Vector2(x, z);
                var near = cells.GetValueOrDefault(((int)MathF.Floor(x / 10), (int)MathF.Floor(z / 10)), []);
                Assert.True(near.Exists(f => Inside(f, p, -1e-3f)), $"nothing is drawn at ({x:F2}, {z:F2})");
            }
        // And the streets have no ground under them as well: inside the city there are the blocks and,
        // under the edges of what covers the ground, strips half a metre wide.
        float Area(Flat f) => MathF.Abs(Cross(f.A, f.B, f.C)) / 2;
        bool InCity(Flat f) => f.Centre.X > CityPlan.CityMinX && f.Centre.X < CityPlan.CityMaxX && f.Centre.Y > CityPlan.CityMinZ && f.Centre.Y < CityPlan.CityMaxZ;
        float blocks = (CityPlan.StreetsX.Length - 1) * (CityPlan.StreetsZ.Length - 1) * MathF.Pow(CityPlan.Block + CityPlan.RoadWidth - 2 * 8.7f, 2);
        float city = (CityPlan.CityMaxX - CityPlan.CityMinX) * (CityPlan.CityMaxZ - CityPlan.CityMinZ);
        Assert.InRange(ground.Where(InCity).Sum(Area), blocks, blocks + 0.01f * city);
    }

    [Theory]
    // A cut through the middle, over one edge, over a corner, missing, and covering all.
    [InlineData(4, 4, 6, 6, 4)]
    [InlineData(-5, 2, 3, 8, 3)]
    [InlineData(8, 8, 15, 15, 2)]
    [InlineData(20, 0, 30, 10, 1)]
    [InlineData(-1, -1, 11, 11, 0)]
    public void A_rectangle_less_a_cut_is_what_lies_outside_it_in_pieces(float x0, float z0, float x1, float z1, int count)
    {
        var square = new CityBuilder.Rect(0, 0, 10, 10);
        var cut = new CityBuilder.Rect(x0, z0, x1, z1);
        var pieces = square.Outside(cut).ToList();
        Assert.Equal(count, pieces.Count);
        static float Area(CityBuilder.Rect r) => MathF.Max(0, r.X1 - r.X0) * MathF.Max(0, r.Z1 - r.Z0);
        static CityBuilder.Rect Overlap(CityBuilder.Rect a, CityBuilder.Rect b) =>
            new(MathF.Max(a.X0, b.X0), MathF.Max(a.Z0, b.Z0), MathF.Min(a.X1, b.X1), MathF.Min(a.Z1, b.Z1));
        Assert.Equal(100 - Area(Overlap(square, cut)), pieces.Sum(Area), 3);
        // No piece reaches into the cut, and no two pieces overlap.
        foreach (var piece in pieces) Assert.Equal(0, Area(Overlap(piece, cut)), 3);
        for (int i = 0; i < pieces.Count; i++)
            for (int j = i + 1; j < pieces.Count; j++)
                Assert.Equal(0, Area(Overlap(pieces[i], pieces[j])), 3);
    }
}
