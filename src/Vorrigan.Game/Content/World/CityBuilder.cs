/*
 * Assembles the whole static map as a tree of objects under one "World" root. Build runs a method
 * per region, taking most positions from CityPlan, and each region hangs its visible pieces and
 * colliders under a child of its own. One seeded Random passes from region to region, so the
 * layout repeats on each build, and an added, dropped or reordered draw shifts everything random
 * that comes after it. Water and Tree are shared helpers, and Tree draws from that same Random.
 * Terrain and street meshes come from the Ground and Streets methods, which take no random numbers
 * from it.
 */
using Vorrigan.Game.Content.Art;
using Vorrigan.Game.Content.Models;
using Vorrigan.Game.Creatures.Props;

namespace Vorrigan.Game.Content.World;

/// <summary>
/// Builds the map every level shares: ground named "Terrain", streets, buildings, church, farm,
/// river with its bridge, savannah and the border. Knockable street furniture is added by
/// <see cref="StreetFurniture"/>; each level's cast by the level's own builder.
/// </summary>
public static partial class CityBuilder
{
    static Color C(uint rgb) => Color.FromHex(rgb);

    public static GameObject Build(Transform? parent)
    {
        var world = Parts.Child(parent, "World", Vector3.Zero);
        // The fixed seed gives the same city each time. Buildings, Farm, River, Savannah, Border
        // and Park consume its numbers in that order, so swapping two of them changes the map,
        // while Ground, Streets and Church can move freely.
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

    /// <summary>
    /// Each building takes four draws in a fixed order: width, depth, storeys, tint. Even a change
    /// to the tint draw would reshape the buildings after it.
    /// </summary>
    static void Buildings(Transform parent, Random rnd)
    {
        var root = Parts.Child(parent, "Buildings", Vector3.Zero);
        float[] footprints = [12, 14, 16];
        foreach (var block in CityPlan.Blocks())
        {
            // An exact comparison: it matches because Park (-26, 48) is precisely the midpoint
            // Blocks computes from streets -52 and 0, 22 and 74. A Park value off a block's centre
            // would be built over. The skipped block uses no random numbers.
            if (block == CityPlan.Park) continue;
            // Four buildings per block, one in each corner, leaving a courtyard and alleys.
            var blockObject = Parts.Child(root.transform, "Block", new Vector3(block.X, 0, block.Y));
            blockObject.layer = Layers.Walls;
            var drawn = new MeshRenderer[4];
            for (int i = 0; i < 4; i++)
            {
                float w = footprints[rnd.Next(footprints.Length)], d = footprints[rnd.Next(footprints.Length)];
                // Next(7) gives 0 to 6, so buildings have 2 to 8 storeys.
                int storeys = 2 + rnd.Next(7);
                // Signs for the corners: i = 0 is south-west, 1 south-east, 2 north-west, 3
                // north-east.
                var corner = new Vector2(i % 2 == 0 ? -1 : 1, i < 2 ? -1 : 1);
                // Outer walls always stand 4 m inside the block's edge, whatever the footprint.
                // With a 12 m width the centre is 20 - 4 - 6 = 10 m out and the building spans 4
                // to 16 m from the block's middle; with 16 m it spans 0 to 16, so two such
                // neighbours touch.
                var centre = block + corner * new Vector2(CityPlan.Block / 2 - 4 - w / 2, CityPlan.Block / 2 - 4 - d / 2);
                var go = Parts.Child(root.transform, "Building", new Vector3(centre.X, 0, centre.Y));
                go.layer = Layers.Walls;
                // The sign of the corner's z, -1 for the southern pair and 1 for the northern,
                // names the side turned away from the courtyard.
                var mesh = BuildingModels.Block(w, d, storeys, rnd.Next(BuildingModels.TintCount), street: (int)corner.Y);
                var walls = new Bounds(new Vector3(0, storeys * BuildingModels.Storey / 2, 0), new Vector3(w, storeys * BuildingModels.Storey, d));
                // The walls and roof close the box a hair inside them: what it hides need not be drawn.
                drawn[i] = Parts.Draw(go, mesh, Materials.Facade);
                // Taking 0.1 m off each dimension pulls every face in by 5 cm. The collider below
                // keeps the full size.
                drawn[i].occluder = walls with { size = walls.size - new Vector3(0.1f) };
                StaticBody.Obstacle(go, walls.center, walls.size);
                // Levels played at dusk swap in the lit-windows facade.
                go.AddComponent<Buildings>().SampleTexture = Textures.FacadeNight;
            }
            // Needs all four renderers, so it comes after the loop has filled the array.
            BlockStandIn.Of(blockObject, drawn, Materials.Facade);
            blockObject.AddComponent<Buildings>().SampleTexture = Textures.FacadeNight;
        }
    }

    static void Church(Transform parent)
    {
        var church = Parts.Child(parent, "Church", CityPlan.ChurchCentre);
        church.layer = Layers.Walls;
        // The half turn points local +Z south, so the obstacle offsets below run backwards on the
        // map: the tower's local z of 9 lands at 160 - 9 = 151, near the door.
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
            // Leaves out sections centred within 10 m of the road at z = 22 and within 6 m of z =
            // -20. With 4.2 m sections that opens about 21 m and 12.6 m.
            if (MathF.Abs(z - 22) < 10 || MathF.Abs(z + 20) < 6) continue;
            var f = Parts.Piece(farm.transform, "Fence", new Vector3(-124, 0, z), PropModels.FenceSection);
            f.transform.localRotation = Rotations.Euler(0, 90, 0);
            // The box is given before the turn: its 4.2 m along local x runs along z on the map,
            // equal to the loop's step, so neighbouring sections close up.
            StaticBody.Obstacle(f, new Vector3(0, 0.6f, 0), new Vector3(4.2f, 1.2f, 0.3f));
        }
        Water(farm.transform, "Pond", CityPlan.Pond, new Vector3(CityPlan.PondRadius * 2, 0, CityPlan.PondRadius * 1.6f));
        for (int i = 0; i < 8; i++)
        {
            // Eight steps of 45 degrees around an oval, flatter along z because the pond is too.
            // At i = 2 the reed stands 11.5 m east, half a metre past the water's edge.
            float a = i * MathF.Tau / 8;
            Parts.Piece(farm.transform, "Reed", CityPlan.Pond + new Vector3(MathF.Sin(a) * (CityPlan.PondRadius + 0.5f), 0, MathF.Cos(a) * CityPlan.PondRadius * 0.85f), PropModels.Reed);
        }
        for (int i = 0; i < 10; i++)
            Tree(farm.transform, new Vector3(-200 + rnd.Next(70), 0, 60 + rnd.Next(20)), rnd);
    }

    static void River(Transform parent, Random rnd)
    {
        var river = Parts.Child(parent, "River", Vector3.Zero);
        // Each half runs from the map's edge to the bridge's side, here x = -210 to -7, so the
        // bridge deck lies outside the water volumes.
        Water(river.transform, "RiverWest", new Vector3(-(CityPlan.HalfSize + CityPlan.BridgeHalfWidth) / 2, 0, CityPlan.RiverZ),
            new Vector3(CityPlan.HalfSize - CityPlan.BridgeHalfWidth, 0, CityPlan.RiverHalfWidth * 2));
        Water(river.transform, "RiverEast", new Vector3((CityPlan.HalfSize + CityPlan.BridgeHalfWidth) / 2, 0, CityPlan.RiverZ),
            new Vector3(CityPlan.HalfSize - CityPlan.BridgeHalfWidth, 0, CityPlan.RiverHalfWidth * 2));
        // The bridge: a deck of the road's width with railings, over water drawn beneath it.
        var bridge = Parts.Child(river.transform, "Bridge", new Vector3(0, 0, CityPlan.RiverZ));
        Parts.Draw(bridge, MeshCache.Get("world.bridge", b =>
        {
            // The river's 25 m plus 3 m over each shore.
            float len = CityPlan.RiverHalfWidth * 2 + 6;
            // The deck's top at 0.06 covers the road running through here, whose asphalt lies at
            // 0.03 and kerbs at 0.05. The bridge's own asphalt tops out at 0.08 and its dashes at
            // 0.095, so no two surfaces share a height.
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
                // On the south shore z1 is the smaller value (-126 against -122). Sorting them
                // keeps the corners' order, and so the face, pointing up on both shores.
                float lo = MathF.Min(z0, z1), hi = MathF.Max(z0, z1);
                foreach (var (x0, x1) in new[] { (-CityPlan.HalfSize, -CityPlan.BridgeHalfWidth - 1), (CityPlan.BridgeHalfWidth + 1, CityPlan.HalfSize) })
                    b.Quad(new Vector3(x0, 0.025f, lo), new Vector3(x0, 0.025f, hi), new Vector3(x1, 0.025f, hi), new Vector3(x1, 0.025f, lo), sand);
            }
        }));
        // The inner face sits exactly at the deck's edge, x = -7, leaving the full 14 m between
        // the railings to walk or drive on.
        StaticBody.Obstacle(bridge, new Vector3(-CityPlan.BridgeHalfWidth - 0.2f, 0.6f, 0), new Vector3(0.4f, 1.2f, CityPlan.RiverHalfWidth * 2));
        StaticBody.Obstacle(bridge, new Vector3(CityPlan.BridgeHalfWidth + 0.2f, 0.6f, 0), new Vector3(0.4f, 1.2f, CityPlan.RiverHalfWidth * 2));
        for (int i = 0; i < 30; i++)
        {
            float x = -200 + rnd.Next(400);
            // Keeps reeds and rocks off the bridge and its approaches. A skipped x spends one draw
            // instead of two, so changing this limit also changes later placements.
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
        // The key holds both measures the mesh depends on, so equal waters, such as the two river
        // halves, share one mesh. The height in size goes unused; callers pass 0.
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
            // Keeps trees 6 m clear of the waterhole's radius and 3 m off the edge of the road at
            // z = 22. Skipped spots are not retried, so fewer than 14 may stand.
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
        // The last step is s = 204, giving 47 trees a side. They stand at 214 m, behind the unseen
        // walls centred on 212 m.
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
        // The grass reaches 17 m from the centre and the pavement begins at 20 - 3.2 = 16.8 m, so
        // its edge tucks under the pavement's higher top.
        Parts.Draw(park, MeshCache.Get("world.park", b =>
            b.Quad(new Vector3(-17, 0.04f, -17), new Vector3(-17, 0.04f, 17), new Vector3(17, 0.04f, 17), new Vector3(17, 0.04f, -17), Palette.ParkGrass)));
        // These positions are map coordinates, hence world: true; the bushes below are placed
        // relative to the park.
        for (int i = 0; i < 7; i++)
            Tree(park.transform, new Vector3(CityPlan.Park.X - 14 + rnd.Next(28), 0, CityPlan.Park.Y - 14 + rnd.Next(28)), rnd, world: true);
        for (int i = 0; i < 4; i++)
            Parts.Piece(park.transform, "Bush", new Vector3(-12 + i * 8, 0, 12), PropModels.Bush);
    }

    static void Tree(Transform parent, Vector3 p, Random rnd, bool world = false)
    {
        var t = Parts.Child(parent, "Tree", p);
        // Child has placed the tree relative to its parent. Under the park, which is itself
        // offset, that would add the park's position twice, so the map position is set here.
        if (world) t.transform.position = p;
        t.transform.localRotation = Rotations.Euler(0, rnd.Next(360), 0);
        // A scale from 0.85 up to 1.25. The draws for turn, scale and model must keep this order
        // for the layout to stay the same.
        t.transform.localScale = new Vector3(0.85f + (float)rnd.NextDouble() * 0.4f);
        Parts.Draw(t, PropModels.Tree(rnd.Next(3)));
        StaticBody.Obstacle(t, new Vector3(0, 1.5f, 0), new Vector3(0.6f, 3f, 0.6f));
    }
}
