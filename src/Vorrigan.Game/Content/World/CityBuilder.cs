using Vorrigan.Game.Content.Art;
using Vorrigan.Game.Content.Models;
using Vorrigan.Game.Creatures.Props;

namespace Vorrigan.Game.Content.World;

/// <summary>
/// Builds the map every level shares: ground named "Terrain", streets, buildings, church, farm,
/// river with its bridge, savannah and the border. Knockable street furniture is added by
/// <see cref="StreetFurniture"/>; each level's cast by the level's own builder.
/// </summary>
public static class CityBuilder
{
    static Color C(uint rgb) => Color.FromHex(rgb);

    public static GameObject Build(Transform? parent)
    {
        var world = Parts.Child(parent, "World", Vector3.Zero);
        var rnd = new Random(20261222);
        Ground(world.transform);
        Streets(world.transform);
        Buildings(world.transform, rnd);
        Church(world.transform);
        Farm(world.transform, rnd);
        River(world.transform, rnd);
        Savannah(world.transform, rnd);
        Border(world.transform, rnd);
        Park(world.transform, rnd);
        return world;
    }

    static void Ground(Transform parent)
    {
        var terrain = Parts.Child(parent, "Terrain", Vector3.Zero);
        var box = terrain.AddComponent<BoxCollider>();
        box.center = new Vector3(0, -1, 0);
        // The ground ends at the border walls, so the navigation grid holds no cells out of reach.
        box.size = new Vector3(CityPlan.HalfSize * 2 + 4, 2, CityPlan.HalfSize * 2 + 4);
        Parts.Draw(terrain, GroundMesh);
    }

    /// <summary>
    /// The ground in tiles of 20 m, each its own shade, but not where a road or the church square lies
    /// over it. Inside the city the streets and their pavements cover it, so there it is laid only in the
    /// blocks between them. It reaches a little under what covers it, and no pixel is shaded twice.
    /// </summary>
    internal static Mesh GroundMesh => MeshCache.Get("world.ground", b =>
    {
        const float tile = 20f, under = 0.5f;
        var rnd = new Random(3);
        for (float x = -CityPlan.HalfSize - 20; x < CityPlan.HalfSize + 20; x += tile)
            for (float z = -CityPlan.HalfSize - 20; z < CityPlan.HalfSize + 20; z += tile)
            {
                var centre = new Vector3(x + tile / 2, 0, z + tile / 2);
                var c = GroundColour(centre) * (0.95f + (float)rnd.NextDouble() * 0.08f);
                c.a = 1;
                bool covered = x >= CityPlan.CityMinX && x + tile <= CityPlan.CityMaxX && z >= CityPlan.CityMinZ && z + tile <= CityPlan.CityMaxZ;
                if (covered) continue;
                List<Rect> pieces = [new(x, z, x + tile, z + tile)];
                foreach (var cover in Paved) pieces = [.. pieces.SelectMany(piece => piece.Outside(cover.Inset(under)))];
                foreach (var piece in pieces) GroundQuad(b, piece.X0, piece.Z0, piece.X1, piece.Z1, c);
            }
        float edge = RoadWidthHalf + PavementWidth - under;
        for (int i = 0; i + 1 < CityPlan.StreetsX.Length; i++)
            for (int j = 0; j + 1 < CityPlan.StreetsZ.Length; j++)
            {
                float x0 = CityPlan.StreetsX[i] + edge, x1 = CityPlan.StreetsX[i + 1] - edge;
                float z0 = CityPlan.StreetsZ[j] + edge, z1 = CityPlan.StreetsZ[j + 1] - edge;
                var c = GroundColour(new Vector3((x0 + x1) / 2, 0, (z0 + z1) / 2)) * (0.95f + (float)rnd.NextDouble() * 0.08f);
                c.a = 1;
                GroundQuad(b, x0, z0, x1, z1, c);
            }
    });

    /// <summary>A rectangle of the ground plane.</summary>
    internal readonly record struct Rect(float X0, float Z0, float X1, float Z1)
    {
        public Rect Inset(float by) => new(X0 + by, Z0 + by, X1 - by, Z1 - by);

        /// <summary>What of this rectangle lies outside <paramref name="cut"/>, as up to four rectangles.</summary>
        public IEnumerable<Rect> Outside(Rect cut)
        {
            if (cut.X0 >= X1 || cut.X1 <= X0 || cut.Z0 >= Z1 || cut.Z1 <= Z0)
            {
                yield return this;
                yield break;
            }
            if (cut.X0 > X0) yield return this with { X1 = cut.X0 };
            if (cut.X1 < X1) yield return this with { X0 = cut.X1 };
            float x0 = MathF.Max(X0, cut.X0), x1 = MathF.Min(X1, cut.X1);
            if (cut.Z0 > Z0) yield return new Rect(x0, Z0, x1, cut.Z0);
            if (cut.Z1 < Z1) yield return new Rect(x0, cut.Z1, x1, Z1);
        }
    }

    /// <summary>The roads' asphalt and the church square: what lies flat on the ground and hides it.</summary>
    static IEnumerable<Rect> Paved => Roads.Select(r =>
    {
        var side = Vector3.Normalize(new Vector3(r.To.Z - r.From.Z, 0, r.From.X - r.To.X)) * RoadWidthHalf;
        var lo = Vector3.Min(Vector3.Min(r.From - side, r.From + side), Vector3.Min(r.To - side, r.To + side));
        var hi = Vector3.Max(Vector3.Max(r.From - side, r.From + side), Vector3.Max(r.To - side, r.To + side));
        return new Rect(lo.X, lo.Z, hi.X, hi.Z);
    }).Append(ChurchSquare);

    static readonly Rect ChurchSquare = new(-30, 132, 30, 178);

    static void GroundQuad(MeshBuilder b, float x0, float z0, float x1, float z1, Color c) =>
        b.Quad(new Vector3(x0, 0, z0), new Vector3(x0, 0, z1), new Vector3(x1, 0, z1), new Vector3(x1, 0, z0), c);

    static Color GroundColour(Vector3 p)
    {
        // The river bed is deep blue, so the river reads from above even through its water.
        if (CityPlan.InRiver(p)) return Palette.RiverBed;
        if (p.X > 122) return Palette.SavannahGrass;                       // savannah grass
        if (p.X < -122 && p.Z > -100 && p.Z < 62)                  // farm fields in stripes
            return ((int)MathF.Floor((p.Z + 200) / 20) % 2 == 0) ? Palette.FieldGreen : Palette.FieldEarth;
        if (p.X > CityPlan.CityMinX && p.X < CityPlan.CityMaxX && p.Z > CityPlan.CityMinZ && p.Z < CityPlan.CityMaxZ + 40)
            return Palette.Paving;                                  // paved city
        return Palette.Grass;
    }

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

    static void StreetMesh(MeshBuilder b, bool details)
    {
        foreach (var (from, to) in Roads) Road(b, from, to, details);
        Pavements(b, details);
        if (details) Zebras(b);
        // Church square paving.
        else b.Quad(new Vector3(ChurchSquare.X0, 0.02f, ChurchSquare.Z0), new Vector3(ChurchSquare.X0, 0.02f, ChurchSquare.Z1), new Vector3(ChurchSquare.X1, 0.02f, ChurchSquare.Z1), new Vector3(ChurchSquare.X1, 0.02f, ChurchSquare.Z0), Palette.SquarePaving);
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
                    bool north = OnRoad(new Vector3(x, 0, along)), east = OnRoad(new Vector3(across, 0, z));
                    for (float s = -RoadWidthHalf + 0.8f; s < RoadWidthHalf - 0.5f; s += 1.4f)
                    {
                        if (north) b.Quad(new Vector3(x + s, y, along - 1.2f), new Vector3(x + s, y, along + 1.2f), new Vector3(x + s + 0.7f, y, along + 1.2f), new Vector3(x + s + 0.7f, y, along - 1.2f), stripe);
                        if (east) b.Quad(new Vector3(across - 1.2f, y, z + s + 0.7f), new Vector3(across + 1.2f, y, z + s + 0.7f), new Vector3(across + 1.2f, y, z + s), new Vector3(across - 1.2f, y, z + s), stripe);
                    }
                }
    }

    /// <summary>Whether a point of the ground lies on some road's asphalt.</summary>
    static bool OnRoad(Vector3 p)
    {
        foreach (var (from, to) in Roads)
        {
            var dir = Vector3.Normalize(to - from);
            float along = Vector3.Dot(p - from, dir), aside = Vector3.Dot(p - from, new Vector3(dir.Z, 0, -dir.X));
            if (along >= 0 && along <= Vector3.Distance(from, to) && MathF.Abs(aside) <= RoadWidthHalf) return true;
        }
        return false;
    }

    /// <summary>A road's asphalt and kerbs, or its dashed centre line; both stop where another road crosses or joins.</summary>
    static void Road(MeshBuilder b, Vector3 from, Vector3 to, bool centreLine)
    {
        var dir = Vector3.Normalize(to - from);
        var side = new Vector3(dir.Z, 0, -dir.X);
        float len = Vector3.Distance(from, to);
        if (centreLine)
        {
            var ly = new Vector3(0, 0.045f, 0);
            for (float s = 2; s + 3 < len; s += 7)
            {
                if (Crossed(from, dir, side, s, s + 3, 0f)) continue;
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

    /// <summary>Whether another road's asphalt covers any of the stretch from <paramref name="s0"/> to <paramref name="s1"/> of the line at <paramref name="offset"/>.</summary>
    static bool Crossed(Vector3 from, Vector3 dir, Vector3 side, float s0, float s1, float offset)
    {
        foreach (var (g0, g1) in Gaps(from, dir, side, float.MaxValue, offset))
            if (g0 < s1 && s0 < g1) return true;
        return false;
    }

    // Quads given in order along the road and back, wound to face up.
    static void Quad(MeshBuilder b, Vector3 a, Vector3 bb, Vector3 c, Vector3 d, Color colour)
    {
        var n = Vector3.Cross(bb - a, c - a);
        if (n.Y >= 0) b.Quad(a, bb, c, d, colour);
        else b.Quad(a, d, c, bb, colour);
    }

    static void Buildings(Transform parent, Random rnd)
    {
        var root = Parts.Child(parent, "Buildings", Vector3.Zero);
        float[] footprints = [12, 14, 16];
        foreach (var block in CityPlan.Blocks())
        {
            if (block == CityPlan.Park) continue;
            // Four buildings per block, one in each corner, leaving a courtyard and alleys.
            for (int i = 0; i < 4; i++)
            {
                float w = footprints[rnd.Next(footprints.Length)], d = footprints[rnd.Next(footprints.Length)];
                int storeys = 2 + rnd.Next(7);
                var corner = new Vector2(i % 2 == 0 ? -1 : 1, i < 2 ? -1 : 1);
                var centre = block + corner * new Vector2(CityPlan.Block / 2 - 4 - w / 2, CityPlan.Block / 2 - 4 - d / 2);
                var go = Parts.Child(root.transform, "Building", new Vector3(centre.X, 0, centre.Y));
                go.layer = Layers.Walls;
                var mesh = BuildingModels.Block(w, d, storeys, rnd.Next(BuildingModels.TintCount), street: (int)corner.Y);
                Parts.Draw(go, mesh, Materials.Facade);
                StaticBody.Obstacle(go, new Vector3(0, storeys * BuildingModels.Storey / 2, 0), new Vector3(w, storeys * BuildingModels.Storey, d));
                // Levels played at dusk swap in the lit-windows facade.
                go.AddComponent<Buildings>().SampleTexture = Textures.FacadeNight;
            }
        }
    }

    static void Church(Transform parent)
    {
        var church = Parts.Child(parent, "Church", CityPlan.ChurchCentre);
        church.layer = Layers.Walls;
        church.transform.localRotation = Rotations.Euler(0, 180, 0);
        Parts.Draw(church, BuildingModels.Church);
        StaticBody.Obstacle(church, new Vector3(0, 5, -4), new Vector3(14, 10, 22));
        StaticBody.Obstacle(church, new Vector3(0, 14, 9), new Vector3(6, 28, 6));
        StaticBody.Obstacle(church, new Vector3(0, 4.5f, -8), new Vector3(24, 9, 7));
        // The door: whoever gets in here has escaped.
        StaticBody.Volume(parent, "ChurchDoor", "Church", CityPlan.ChurchDoor + new Vector3(0, 2.5f, 0), new Vector3(6, 5, 3));
    }

    static void Farm(Transform parent, Random rnd)
    {
        var farm = Parts.Child(parent, "Farm", Vector3.Zero);
        var barn = Parts.Piece(farm.transform, "Barn", CityPlan.FarmCentre + new Vector3(-10, 0, -30), BuildingModels.Barn);
        StaticBody.Obstacle(barn, new Vector3(0, 4, 0), new Vector3(12, 8, 18));
        barn.layer = Layers.Walls;
        var silo = Parts.Piece(farm.transform, "Silo", CityPlan.FarmCentre + new Vector3(8, 0, -38), BuildingModels.Silo);
        StaticBody.Obstacle(silo, new Vector3(0, 7, 0), new Vector3(6, 14, 6));
        silo.layer = Layers.Walls;
        // A fence along the farm's east side with gaps where the roads come through.
        for (float z = -96; z < 60; z += 4.2f)
        {
            if (MathF.Abs(z - 22) < 10 || MathF.Abs(z + 20) < 6) continue;
            var f = Parts.Piece(farm.transform, "Fence", new Vector3(-124, 0, z), PropModels.FenceSection);
            f.transform.localRotation = Rotations.Euler(0, 90, 0);
            StaticBody.Obstacle(f, new Vector3(0, 0.6f, 0), new Vector3(4.2f, 1.2f, 0.3f));
        }
        Water(farm.transform, "Pond", CityPlan.Pond, new Vector3(CityPlan.PondRadius * 2, 0, CityPlan.PondRadius * 1.6f));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            Parts.Piece(farm.transform, "Reed", CityPlan.Pond + new Vector3(MathF.Sin(a) * (CityPlan.PondRadius + 0.5f), 0, MathF.Cos(a) * CityPlan.PondRadius * 0.85f), PropModels.Reed);
        }
        for (int i = 0; i < 10; i++)
            Tree(farm.transform, new Vector3(-200 + rnd.Next(70), 0, 60 + rnd.Next(20)), rnd);
    }

    static void River(Transform parent, Random rnd)
    {
        var river = Parts.Child(parent, "River", Vector3.Zero);
        Water(river.transform, "RiverWest", new Vector3(-(CityPlan.HalfSize + CityPlan.BridgeHalfWidth) / 2, 0, CityPlan.RiverZ),
            new Vector3(CityPlan.HalfSize - CityPlan.BridgeHalfWidth, 0, CityPlan.RiverHalfWidth * 2));
        Water(river.transform, "RiverEast", new Vector3((CityPlan.HalfSize + CityPlan.BridgeHalfWidth) / 2, 0, CityPlan.RiverZ),
            new Vector3(CityPlan.HalfSize - CityPlan.BridgeHalfWidth, 0, CityPlan.RiverHalfWidth * 2));
        // The bridge: a deck of the road's width with railings, over water drawn beneath it.
        var bridge = Parts.Child(river.transform, "Bridge", new Vector3(0, 0, CityPlan.RiverZ));
        Parts.Draw(bridge, MeshCache.Get("world.bridge", b =>
        {
            float len = CityPlan.RiverHalfWidth * 2 + 6;
            b.Box(new Vector3(0, 0.02f, 0), new Vector3(CityPlan.BridgeHalfWidth * 2, 0.08f, len), C(0x6E6A64));
            b.Box(new Vector3(-CityPlan.BridgeHalfWidth, 0.6f, 0), new Vector3(0.4f, 1.2f, len), C(0xB8B2A6));
            b.Box(new Vector3(CityPlan.BridgeHalfWidth, 0.6f, 0), new Vector3(0.4f, 1.2f, len), C(0xB8B2A6));
            // Railing caps, piers standing in the water and a dashed centre line.
            foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            {
                b.Box(new Vector3(side * CityPlan.BridgeHalfWidth, 1.25f, 0), new Vector3(0.6f, 0.12f, len), C(0xD8D2C4));
                for (float z = -len / 2 + 2; z < len / 2; z += 4)
                    b.Box(new Vector3(side * CityPlan.BridgeHalfWidth, 0.7f, z), new Vector3(0.55f, 1.4f, 0.55f), C(0xA8A296), bottom: false);
                b.Box(new Vector3(side * (CityPlan.BridgeHalfWidth - 1.5f), -0.4f, 0), new Vector3(2.2f, 0.9f, 5), C(0x8C877E), bottom: false);
            }
            b.Box(new Vector3(0, 0.07f, 0), new Vector3(CityPlan.BridgeHalfWidth * 2 - 0.6f, 0.02f, len), C(0x55575C), bottom: false);
            for (float z = -len / 2 + 1; z + 2 < len / 2; z += 5)
                b.Box(new Vector3(0, 0.085f, z + 1), new Vector3(0.3f, 0.02f, 2.5f), C(0xF2F0E6), bottom: false);
        }));
        // Sandy banks along both shores.
        Parts.Draw(Parts.Child(river.transform, "Banks", Vector3.Zero), MeshCache.Get("world.riverbanks", b =>
        {
            var sand = Palette.Sand;
            foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            {
                float z0 = CityPlan.RiverZ + side * (CityPlan.RiverHalfWidth - 0.5f), z1 = CityPlan.RiverZ + side * (CityPlan.RiverHalfWidth + 3.5f);
                float lo = MathF.Min(z0, z1), hi = MathF.Max(z0, z1);
                foreach (var (x0, x1) in new[] { (-CityPlan.HalfSize, -CityPlan.BridgeHalfWidth - 1), (CityPlan.BridgeHalfWidth + 1, CityPlan.HalfSize) })
                    b.Quad(new Vector3(x0, 0.025f, lo), new Vector3(x0, 0.025f, hi), new Vector3(x1, 0.025f, hi), new Vector3(x1, 0.025f, lo), sand);
            }
        }));
        StaticBody.Obstacle(bridge, new Vector3(-CityPlan.BridgeHalfWidth - 0.2f, 0.6f, 0), new Vector3(0.4f, 1.2f, CityPlan.RiverHalfWidth * 2));
        StaticBody.Obstacle(bridge, new Vector3(CityPlan.BridgeHalfWidth + 0.2f, 0.6f, 0), new Vector3(0.4f, 1.2f, CityPlan.RiverHalfWidth * 2));
        for (int i = 0; i < 30; i++)
        {
            float x = -200 + rnd.Next(400);
            if (MathF.Abs(x) < 14) continue;
            float side = rnd.Next(2) == 0 ? -1 : 1;
            Parts.Piece(river.transform, "Reed", new Vector3(x, 0, CityPlan.RiverZ + side * (CityPlan.RiverHalfWidth + 0.8f)), PropModels.Reed);
            if (i % 3 == 0) Parts.Piece(river.transform, "Rock", new Vector3(x + 3, 0, CityPlan.RiverZ + side * (CityPlan.RiverHalfWidth + 2.5f)), PropModels.Rock(i % 3));
        }
    }

    /// <summary>Visible water with the two volumes over it: one the player reacts to, one the creatures do.</summary>
    static void Water(Transform parent, string name, Vector3 centre, Vector3 size)
    {
        var water = Parts.Child(parent, name, centre);
        Parts.Draw(water, MeshCache.Get($"water.{size.X}x{size.Z}", b =>
            b.Quad(new Vector3(-size.X / 2, 0.06f, -size.Z / 2), new Vector3(-size.X / 2, 0.06f, size.Z / 2), new Vector3(size.X / 2, 0.06f, size.Z / 2), new Vector3(size.X / 2, 0.06f, -size.Z / 2), Color.white)),
            Materials.Water);
        StaticBody.Volume(water.transform, "PlayerWater", "isWaterTrigger", new Vector3(0, 1, 0), new Vector3(size.X, 2.4f, size.Z));
        StaticBody.Volume(water.transform, "CreatureWater", "WaterTrigger", new Vector3(0, 1, 0), new Vector3(size.X, 2.4f, size.Z));
    }

    static void Savannah(Transform parent, Random rnd)
    {
        var sav = Parts.Child(parent, "Savannah", Vector3.Zero);
        for (int i = 0; i < 14; i++)
        {
            var p = new Vector3(130 + rnd.Next(70), 0, -95 + rnd.Next(210));
            if (Vector3.Distance(p, CityPlan.Waterhole) < CityPlan.WaterholeRadius + 6 || MathF.Abs(p.Z - 22) < 9) continue;
            var t = Parts.Piece(sav.transform, "Acacia", p, PropModels.Acacia);
            t.transform.localRotation = Rotations.Euler(0, rnd.Next(360), 0);
            StaticBody.Obstacle(t, new Vector3(0, 1.8f, 0), new Vector3(0.6f, 3.6f, 0.6f));
        }
        for (int i = 0; i < 60; i++)
            Parts.Piece(sav.transform, "Grass", new Vector3(126 + rnd.Next(78), 0, -98 + rnd.Next(215)), PropModels.GrassTuft);
        for (int i = 0; i < 10; i++)
            Parts.Piece(sav.transform, "Rock", new Vector3(130 + rnd.Next(70), 0, -90 + rnd.Next(200)), PropModels.Rock(i % 3));
        Water(sav.transform, "Waterhole", CityPlan.Waterhole, new Vector3(CityPlan.WaterholeRadius * 2, 0, CityPlan.WaterholeRadius * 1.4f));
    }

    static void Border(Transform parent, Random rnd)
    {
        var border = Parts.Child(parent, "Border", Vector3.Zero);
        float e = CityPlan.HalfSize;
        for (float s = -e; s <= e; s += 9)
        {
            Tree(border.transform, new Vector3(s, 0, e + 4), rnd);
            Tree(border.transform, new Vector3(s, 0, -e - 4), rnd);
            Tree(border.transform, new Vector3(e + 4, 0, s), rnd);
            Tree(border.transform, new Vector3(-e - 4, 0, s), rnd);
        }
        // Walls nobody sees keep everyone on the map.
        foreach (var (c, s) in new[] { (new Vector3(0, 5, e + 2), new Vector3(2 * e + 8, 10, 2)), (new Vector3(0, 5, -e - 2), new Vector3(2 * e + 8, 10, 2)),
                                        (new Vector3(e + 2, 5, 0), new Vector3(2, 10, 2 * e + 8)), (new Vector3(-e - 2, 5, 0), new Vector3(2, 10, 2 * e + 8)) })
            StaticBody.Obstacle(border, c, s);
    }

    static void Park(Transform parent, Random rnd)
    {
        var park = Parts.Child(parent, "Park", new Vector3(CityPlan.Park.X, 0, CityPlan.Park.Y));
        Parts.Draw(park, MeshCache.Get("world.park", b =>
            b.Quad(new Vector3(-17, 0.04f, -17), new Vector3(-17, 0.04f, 17), new Vector3(17, 0.04f, 17), new Vector3(17, 0.04f, -17), Palette.ParkGrass)));
        for (int i = 0; i < 7; i++)
            Tree(park.transform, new Vector3(CityPlan.Park.X - 14 + rnd.Next(28), 0, CityPlan.Park.Y - 14 + rnd.Next(28)), rnd, world: true);
        for (int i = 0; i < 4; i++)
            Parts.Piece(park.transform, "Bush", new Vector3(-12 + i * 8, 0, 12), PropModels.Bush);
    }

    static void Tree(Transform parent, Vector3 p, Random rnd, bool world = false)
    {
        var t = Parts.Child(parent, "Tree", p);
        if (world) t.transform.position = p;
        t.transform.localRotation = Rotations.Euler(0, rnd.Next(360), 0);
        t.transform.localScale = new Vector3(0.85f + (float)rnd.NextDouble() * 0.4f);
        Parts.Draw(t, PropModels.Tree(rnd.Next(3)));
        StaticBody.Obstacle(t, new Vector3(0, 1.5f, 0), new Vector3(0.6f, 3f, 0.6f));
    }
}
