/*
 * Places a level's knock-down props and its fixed decoration from the street lines and blocks of
 * CityPlan. Build walks the north-south streets, then the east-west ones, setting lights through
 * Light, then visits the junctions for barriers and cones, and hands over to Decor last. Lights,
 * barriers and cones all go through Prop, which gives them a tag, a frozen body and a Wreckable;
 * benches, bins and hydrants go through Static and get only a collider. Only the hydrants depend
 * on chance.
 */
using Vorrigan.Game.Content.Art;
using Vorrigan.Game.Content.Behaviours;
using Vorrigan.Game.Content.Models;
using Vorrigan.Game.Content.World;
using Vorrigan.Game.Creatures.Props;

namespace Vorrigan.Game.Content.Levels;

/// <summary>
/// Street lights along every street, barriers and cones at the junctions: the props the animal knocks
/// down ("LightEnemy"). Each stands on a footing so it does not touch the terrain until it falls.
/// </summary>
public static class StreetFurniture
{
    /// <summary>
    /// Lights stand Kerb metres either side of a street's line; each side repeats every Spacing
    /// metres, with the far side shifted by half of that, so the two rows alternate every 15 m.
    /// </summary>
    const float Spacing = 30f, Kerb = 7.2f;
    // Low enough for every animal to step over once the light has gone.
    const float Footing = 0.12f;

    public static void Build(LevelCast cast)
    {
        var root = new GameObject("StreetFurniture");
        root.transform.SetParent(cast.Root, false);
        foreach (float x in CityPlan.StreetsX)
            for (float z = CityPlan.CityMinZ + 12; z < CityPlan.CityMaxZ - 6; z += Spacing)
            {
                // Skipping here drops the pair, the light at z and its partner 15 m further on, so
                // a crossing leaves a gap on both sides of the street.
                if (NearCrossing(z, CityPlan.StreetsZ)) continue;
                Light(root.transform, new Vector3(x - Kerb, 0, z), 90);
                Light(root.transform, new Vector3(x + Kerb, 0, z + Spacing / 2), -90);
            }
        foreach (float z in CityPlan.StreetsZ)
            for (float x = CityPlan.CityMinX + 14; x < CityPlan.CityMaxX - 6; x += Spacing)
            {
                if (NearCrossing(x, CityPlan.StreetsX)) continue;
                Light(root.transform, new Vector3(x, 0, z - Kerb), 0);
                Light(root.transform, new Vector3(x + Spacing / 2, 0, z + Kerb), 180);
            }
        // Road works at some junctions: a barrier across a corner and cones beside it.
        int n = 0;
        foreach (float x in CityPlan.StreetsX)
            foreach (float z in CityPlan.StreetsZ)
            {
                // The counter goes up even when a junction is skipped and runs on across both
                // loops, so junctions 0, 3, 6 and so on get road works whatever the number of
                // streets.
                if (n++ % 3 != 0) continue;
                Prop(root.transform, "Barrier", PropModels.Barrier, new Vector3(x + 4.5f, 0, z + 4.5f), 45, new Vector3(2.0f, 0.9f, 0.4f), 40);
                Prop(root.transform, "Cone", PropModels.Cone, new Vector3(x + 2.5f, 0, z + 5.5f), 0, new Vector3(0.5f, 0.75f, 0.5f), 4);
                Prop(root.transform, "Cone", PropModels.Cone, new Vector3(x + 5.5f, 0, z + 2.5f), 0, new Vector3(0.5f, 0.75f, 0.5f), 4);
            }
        Decor(root.transform, cast.Random);
    }

    /// <summary>
    /// The limit is strict: with a street at 0, a value of 8.9 is near and 9 is not.
    /// </summary>
    static bool NearCrossing(float v, float[] streets)
    {
        foreach (float s in streets) if (MathF.Abs(v - s) < 9) return true;
        return false;
    }

    static void Light(Transform parent, Vector3 at, float yaw) =>
        Prop(parent, "StreetLight", PropModels.StreetLight, at, yaw, new Vector3(0.3f, 5.7f, 0.3f), 60, footing: true, shadow: PropModels.StreetLightPost);

    /// <summary>
    /// With a footing, the collider starts 0.12 m up, on top of a separate box, while the model is
    /// shifted down by the same 0.12 m so its base is still drawn at ground level. Change the lift
    /// and the model offset together, or the light will appear to float or sink. Without one, the
    /// prop is raised just 0.02 m.
    /// </summary>
    static void Prop(Transform parent, string name, Mesh mesh, Vector3 at, float yaw, Vector3 size, float mass, bool footing = false, Bounds? shadow = null)
    {
        float lift = footing ? Footing : 0.02f;
        if (footing)
        {
            // The footing is a sibling of the prop, not its child, so it stays put when the prop
            // moves. Its centre is at half its height, which puts its underside at ground level.
            var foot = new GameObject("Footing");
            foot.transform.SetParent(parent, false);
            foot.transform.position = at;
            var box = foot.AddComponent<BoxCollider>();
            box.center = new Vector3(0, Footing / 2, 0);
            box.size = new Vector3(0.6f, Footing, 0.6f);
        }
        var go = new GameObject(name) { tag = "LightEnemy" };
        go.transform.SetParent(parent, false);
        go.transform.position = at + new Vector3(0, lift, 0);
        go.transform.rotation = Rotations.Euler(0, yaw, 0);
        var model = Parts.Piece(go.transform, "Model", new Vector3(0, footing ? -Footing : 0, 0), mesh);
        var look = model.GetComponent<MeshRenderer>()!;
        look.castBlobShadow = true;
        look.shadowBox = shadow;
        var collider = go.AddComponent<BoxCollider>();
        collider.center = new Vector3(0, size.Y / 2, 0);
        collider.size = size;
        var body = go.AddComponent<Rigidbody>();
        body.mass = mass;
        // Physics cannot move or turn the prop while every axis is frozen, so its mass matters
        // only once the constraints are released.
        body.constraints = RigidbodyConstraints.FreezeAll;
        var w = go.AddComponent<Wreckable>();
        w.topples = true;
        w.model = model.transform;
        go.AddComponent<LightEnemy>();
    }

    /// <summary>Benches, bins and hydrants: solid, but not what a mission counts.</summary>
    static void Decor(Transform parent, Random rnd)
    {
        foreach (var block in CityPlan.Blocks())
        {
            var b = new Vector3(block.X, 0, block.Y);
            Static(parent, "Bench", PropModels.Bench, b + new Vector3(-8, 0, -CityPlan.Block / 2 + 1.2f), 0, new Vector3(1.8f, 0.9f, 0.5f));
            Static(parent, "Bin", PropModels.Bin, b + new Vector3(10, 0, -CityPlan.Block / 2 + 1.0f), 0, new Vector3(0.7f, 1f, 0.7f));
            // One number is drawn per block whether or not a hydrant results, so moving or
            // resizing the hydrant does not alter later draws from the same Random.
            if (rnd.Next(2) == 0)
                Static(parent, "Hydrant", PropModels.Hydrant, b + new Vector3(CityPlan.Block / 2 - 1.0f, 0, 6), 0, new Vector3(0.5f, 0.8f, 0.5f));
        }
    }

    static void Static(Transform parent, string name, Mesh mesh, Vector3 at, float yaw, Vector3 size)
    {
        var go = Parts.Piece(parent, name, Vector3.Zero, mesh);
        go.transform.position = at;
        go.transform.rotation = Rotations.Euler(0, yaw, 0);
        var box = go.AddComponent<BoxCollider>();
        box.center = new Vector3(0, size.Y / 2, 0);
        box.size = size;
    }
}
