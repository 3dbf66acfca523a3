using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.World;

/// <summary>The ground of the map, left out under what lies on it.</summary>
public static partial class CityBuilder
{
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
        // Each tile and block a shade of the ground's colour at its middle.
        Color Shade(Rect r)
        {
            var c = GroundColour(new Vector3((r.X0 + r.X1) / 2, 0, (r.Z0 + r.Z1) / 2)) * (0.95f + (float)rnd.NextDouble() * 0.08f);
            c.a = 1;
            return c;
        }
        Rect[] covers = [.. RoadRects.Append(ChurchSquare).Select(r => r.Inset(under))];
        for (float x = -CityPlan.HalfSize - 20; x < CityPlan.HalfSize + 20; x += tile)
            for (float z = -CityPlan.HalfSize - 20; z < CityPlan.HalfSize + 20; z += tile)
            {
                var tileRect = new Rect(x, z, x + tile, z + tile);
                var c = Shade(tileRect);
                bool inCity = x >= CityPlan.CityMinX && x + tile <= CityPlan.CityMaxX && z >= CityPlan.CityMinZ && z + tile <= CityPlan.CityMaxZ;
                if (inCity) continue;
                List<Rect> pieces = [tileRect];
                foreach (var cover in covers) pieces = [.. pieces.SelectMany(piece => piece.Outside(cover))];
                foreach (var piece in pieces) Flat(b, piece, 0, c);
            }
        float edge = RoadWidthHalf + PavementWidth - under;
        for (int i = 0; i + 1 < CityPlan.StreetsX.Length; i++)
            for (int j = 0; j + 1 < CityPlan.StreetsZ.Length; j++)
            {
                var block = new Rect(CityPlan.StreetsX[i] + edge, CityPlan.StreetsZ[j] + edge, CityPlan.StreetsX[i + 1] - edge, CityPlan.StreetsZ[j + 1] - edge);
                Flat(b, block, 0, Shade(block));
            }
    });

    /// <summary>A rectangle of the ground plane.</summary>
    internal readonly record struct Rect(float X0, float Z0, float X1, float Z1)
    {
        public Rect Inset(float by) => new(X0 + by, Z0 + by, X1 - by, Z1 - by);

        public bool Contains(Vector3 p) => p.X >= X0 && p.X <= X1 && p.Z >= Z0 && p.Z <= Z1;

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

    static readonly Rect ChurchSquare = new(-30, 132, 30, 178);

    /// <summary>A flat rectangle facing up at height <paramref name="y"/>.</summary>
    static void Flat(MeshBuilder b, Rect r, float y, Color c) =>
        b.Quad(new Vector3(r.X0, y, r.Z0), new Vector3(r.X0, y, r.Z1), new Vector3(r.X1, y, r.Z1), new Vector3(r.X1, y, r.Z0), c);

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
}
