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
    public void Every_point_of_the_city_is_drawn_by_its_ground_a_road_or_a_pavement()
    {
        // Inside the city the ground is laid only in the blocks; a gap between them would show the sky.
        var cover = FlatTriangles(CityBuilder.GroundMesh)
            .Concat(FlatTriangles(CityBuilder.Paving).Where(f => f.Colour == Palette.Asphalt || f.Colour == Palette.Slab))
            .ToList();
        var groundIn = FlatTriangles(CityBuilder.GroundMesh).Count(f => f.Centre.X > CityPlan.CityMinX && f.Centre.X < CityPlan.CityMaxX && f.Centre.Y > CityPlan.CityMinZ && f.Centre.Y < CityPlan.CityMaxZ);
        for (float x = CityPlan.CityMinX + 0.13f; x < CityPlan.CityMaxX; x += 1.1f)
            for (float z = CityPlan.CityMinZ + 0.17f; z < CityPlan.CityMaxZ; z += 1.1f)
            {
                var p = new Vector2(x, z);
                Assert.True(cover.Exists(f => p.X >= f.Min.X && p.X <= f.Max.X && p.Y >= f.Min.Y && p.Y <= f.Max.Y && Inside(f, p, -1e-3f)), $"nothing is drawn at ({x:F2}, {z:F2})");
            }
        // And the streets have no ground under them as well: inside the city there are only the blocks' quads.
        Assert.Equal(2 * (CityPlan.StreetsX.Length - 1) * (CityPlan.StreetsZ.Length - 1), groundIn);
    }
}
