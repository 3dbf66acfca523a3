using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.World;

/// <summary>The streets: asphalt, kerbs, pavements, centre lines and zebras, and the roads out of town.</summary>
public static partial class CityBuilder
{
    static void Streets(Transform parent)
    {
        var streets = Parts.Child(parent, "Streets", Vector3.Zero);
        // The paving is one mesh of a few hundred vertices, drawn whole. The markings and the pavements'
        // sides, more than nine vertices in ten, are cut into cells with a junction in each and drawn only
        // within DetailsWithin metres: farther off they are specks of a pixel in the fog.
        Parts.Draw(streets, Paving);
        var details = MeshCache.Tiles(MarkingsKey, DetailCell, DetailOrigin, b => StreetMesh(b, details: true), DetailsWithin);
        Parts.DrawTiles(Parts.Child(streets.transform, "Details", Vector3.Zero), details);
    }

    /// <summary>The streets' asphalt, kerbs, pavement tops and the church square.</summary>
    internal static Mesh Paving => MeshCache.Get("world.streets", b => StreetMesh(b, details: false));

    /// <summary>The zebras, centre lines and pavement sides, whole, before they are cut into cells.</summary>
    internal static Mesh Markings => MeshCache.Get(MarkingsKey, b => StreetMesh(b, details: true));

    const string MarkingsKey = "world.streets.details";

    // A city block and its street each way, the cell lines through the blocks' middles. Smaller cells
    // spend more in draw calls (each about as much as 150 vertices) than they save in vertices.
    const float DetailCell = CityPlan.Block + CityPlan.RoadWidth, DetailsWithin = 130f;
    static readonly Vector2 DetailOrigin = new(CityPlan.StreetsX[0] + DetailCell / 2, CityPlan.StreetsZ[0] + DetailCell / 2);

    /// <summary>Every road from end to end: the city's streets, then the roads out of town.</summary>
    static readonly (Vector3 From, Vector3 To)[] Roads =
    [
        .. CityPlan.StreetsX.Select(x => (new Vector3(x, 0, CityPlan.CityMinZ), new Vector3(x, 0, CityPlan.CityMaxZ))),
        .. CityPlan.StreetsZ.Select(z => (new Vector3(CityPlan.CityMinX, 0, z), new Vector3(CityPlan.CityMaxX, 0, z))),
        // West to the farm, east to the savannah, south over the bridge, north to the church.
        (new Vector3(-200, 0, 22), new Vector3(CityPlan.CityMinX, 0, 22)),
        (new Vector3(CityPlan.CityMaxX, 0, 22), new Vector3(200, 0, 22)),
        (new Vector3(0, 0, -200), new Vector3(0, 0, CityPlan.CityMinZ)),
        (new Vector3(0, 0, CityPlan.CityMaxZ), new Vector3(0, 0, 140)),
        // The riverside road for the vehicle level on the river.
        (new Vector3(-150, 0, -86), new Vector3(150, 0, -86)),
    ];

    /// <summary>Each road's asphalt, in the order of <see cref="Roads"/> (every road runs along x or z).</summary>
    static readonly Rect[] RoadRects = [.. Roads.Select(r =>
    {
        var side = Vector3.Normalize(new Vector3(r.To.Z - r.From.Z, 0, r.From.X - r.To.X)) * RoadWidthHalf;
        var lo = Vector3.Min(r.From - side, r.To + side);
        var hi = Vector3.Max(r.From - side, r.To + side);
        return new Rect(lo.X, lo.Z, hi.X, hi.Z);
    })];

    static void StreetMesh(MeshBuilder b, bool details)
    {
        foreach (var (from, to) in Roads) Road(b, from, to, details);
        Pavements(b, details);
        if (details) Zebras(b);
        else Flat(b, ChurchSquare, 0.02f, Palette.SquarePaving);
    }

    const float RoadWidthHalf = CityPlan.RoadWidth / 2;
    const float PavementWidth = 3.2f, PavementHeight = 0.07f;

    /// <summary>Raised pavements with a kerb along both sides of every city street, broken at the junctions: their tops, or their sides.</summary>
    static void Pavements(MeshBuilder b, bool sides)
    {
        float off = RoadWidthHalf + PavementWidth / 2;
        for (int i = 0; i < CityPlan.StreetsX.Length; i++)
            for (int j = 0; j + 1 < CityPlan.StreetsZ.Length; j++)
            {
                float z0 = CityPlan.StreetsZ[j] + RoadWidthHalf, z1 = CityPlan.StreetsZ[j + 1] - RoadWidthHalf;
                foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                    Pavement(b, new Vector3(CityPlan.StreetsX[i] + side * off, 0, (z0 + z1) / 2), new Vector2(PavementWidth, z1 - z0), sides);
            }
        for (int j = 0; j < CityPlan.StreetsZ.Length; j++)
            for (int i = 0; i + 1 < CityPlan.StreetsX.Length; i++)
            {
                float x0 = CityPlan.StreetsX[i] + RoadWidthHalf, x1 = CityPlan.StreetsX[i + 1] - RoadWidthHalf;
                foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                    Pavement(b, new Vector3((x0 + x1) / 2, 0, CityPlan.StreetsZ[j] + side * off), new Vector2(x1 - x0, PavementWidth), sides);
            }
    }

    /// <summary>A pavement slab standing on <paramref name="foot"/>: its top, or its four kerb sides shaded as a box's.</summary>
    static void Pavement(MeshBuilder b, Vector3 foot, Vector2 size, bool sides)
    {
        float x = size.X / 2, z = size.Y / 2;
        Vector3 b0 = foot + new Vector3(-x, 0, -z), b1 = foot + new Vector3(x, 0, -z), b2 = foot + new Vector3(x, 0, z), b3 = foot + new Vector3(-x, 0, z);
        var h = new Vector3(0, PavementHeight, 0);
        Vector3 t0 = b0 + h, t1 = b1 + h, t2 = b2 + h, t3 = b3 + h;
        if (!sides) { b.Quad(t0, t3, t2, t1, Palette.Slab); return; }
        var kerb = Palette.Kerb;
        var shaded = MeshBuilder.Shade(kerb, 0.92f);
        b.Quad(b0, t0, t1, b1, shaded);
        b.Quad(b2, t2, t3, b3, shaded);
        b.Quad(b1, t1, t2, b2, kerb);
        b.Quad(b3, t3, t0, b0, kerb);
    }

    /// <summary>Zebra crossings just outside each junction, over the street running away from it, where there is one.</summary>
    static void Zebras(MeshBuilder b)
    {
        var stripe = Palette.RoadLine;
        const float y = 0.05f;
        foreach (float x in CityPlan.StreetsX)
            foreach (float z in CityPlan.StreetsZ)
                foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                {
                    float along = z + side * (RoadWidthHalf + 1.6f), across = x + side * (RoadWidthHalf + 1.6f);
                    bool alongOnRoad = OnRoad(new Vector3(x, 0, along)), acrossOnRoad = OnRoad(new Vector3(across, 0, z));
                    for (float s = -RoadWidthHalf + 0.8f; s < RoadWidthHalf - 0.5f; s += 1.4f)
                    {
                        if (alongOnRoad) b.Quad(new Vector3(x + s, y, along - 1.2f), new Vector3(x + s, y, along + 1.2f), new Vector3(x + s + 0.7f, y, along + 1.2f), new Vector3(x + s + 0.7f, y, along - 1.2f), stripe);
                        if (acrossOnRoad) b.Quad(new Vector3(across - 1.2f, y, z + s + 0.7f), new Vector3(across + 1.2f, y, z + s + 0.7f), new Vector3(across + 1.2f, y, z + s), new Vector3(across - 1.2f, y, z + s), stripe);
                    }
                }
    }

    static bool OnRoad(Vector3 p) => RoadRects.Any(r => r.Contains(p));

    /// <summary>A road's asphalt and kerbs, or its dashed centre line; both stop where another road crosses or joins.</summary>
    static void Road(MeshBuilder b, Vector3 from, Vector3 to, bool centreLine)
    {
        var dir = Vector3.Normalize(to - from);
        var side = new Vector3(dir.Z, 0, -dir.X);
        float len = Vector3.Distance(from, to);
        if (centreLine)
        {
            var ly = new Vector3(0, 0.045f, 0);
            var junctions = Gaps(from, dir, side, len, 0f);
            for (float s = 2; s + 3 < len; s += 7)
            {
                if (junctions.Exists(g => g.From < s + 3 && s < g.To)) continue;
                var p0 = from + dir * s + ly;
                var p1 = from + dir * (s + 3) + ly;
                Quad(b, p0 - side * 0.15f, p1 - side * 0.15f, p1 + side * 0.15f, p0 + side * 0.15f, Palette.RoadLine);
            }
            return;
        }
        var y = new Vector3(0, 0.03f, 0);
        Vector3 a = from - side * RoadWidthHalf + y, d = from + side * RoadWidthHalf + y;
        Vector3 bb = to - side * RoadWidthHalf + y, c = to + side * RoadWidthHalf + y;
        Quad(b, a, bb, c, d, Palette.Asphalt);
        // Kerbs along both edges, in runs between the roads that meet them.
        var k = new Vector3(0, 0.05f, 0) - y;
        foreach (float edge in (ReadOnlySpan<float>)[-1, 1])
        {
            var inner = (edge < 0 ? a : d) + k;
            var outer = inner + side * (edge * KerbWidth);
            float start = 0;
            foreach (var (gapFrom, gapTo) in Gaps(from, dir, side, len, edge * (RoadWidthHalf + KerbWidth / 2)))
            {
                if (gapFrom > start) Quad(b, inner + dir * start, inner + dir * gapFrom, outer + dir * gapFrom, outer + dir * start, Palette.Kerb);
                start = MathF.Max(start, gapTo);
            }
            if (len > start) Quad(b, inner + dir * start, inner + dir * len, outer + dir * len, outer + dir * start, Palette.Kerb);
        }
    }

    const float KerbWidth = 0.6f;

    /// <summary>
    /// Where along a road from <paramref name="from"/> other roads' asphalt covers the line at
    /// <paramref name="offset"/> metres to its side, as sorted stretches of its length.
    /// </summary>
    static List<(float From, float To)> Gaps(Vector3 from, Vector3 dir, Vector3 side, float len, float offset)
    {
        var gaps = new List<(float, float)>();
        foreach (var (f, t) in Roads)
        {
            float along = Vector3.Dot(f - from, dir);
            if (MathF.Abs(Vector3.Dot(t - f, dir)) > 0.01f || along < -RoadWidthHalf || along > len + RoadWidthHalf) continue;
            float s0 = Vector3.Dot(f - from, side), s1 = Vector3.Dot(t - from, side);
            if (MathF.Min(s0, s1) <= offset && offset <= MathF.Max(s0, s1))
                gaps.Add((along - RoadWidthHalf, along + RoadWidthHalf));
        }
        gaps.Sort();
        return gaps;
    }

    // Quads given in order along the road and back, wound to face up.
    static void Quad(MeshBuilder b, Vector3 a, Vector3 bb, Vector3 c, Vector3 d, Color colour)
    {
        var n = Vector3.Cross(bb - a, c - a);
        if (n.Y >= 0) b.Quad(a, bb, c, d, colour);
        else b.Quad(a, d, c, bb, colour);
    }
}
