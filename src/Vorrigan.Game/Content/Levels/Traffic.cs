/*
 * Fills a level's roads with parked and moving vehicles. Build looks up the level's Row, gathers
 * the possible parking places from CityLanes or Riverside, shuffles them and parks on the first
 * few, then gives each moving vehicle a path from BlockLoop or RiverLoop. Both kinds are made by
 * Vehicle, where a null loop means parked. Every choice draws on the one Random in turn, so an
 * added or removed draw changes all the vehicles that follow.
 */
using Vorrigan.Game.Content.Art;
using Vorrigan.Game.Content.Behaviours;
using Vorrigan.Game.Content.Models;
using Vorrigan.Game.Content.UI;
using Vorrigan.Game.Content.World;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Content.Levels;

/// <summary>
/// The level's vehicles ("CarEnemy"): parked along the kerbs and a few driving round the blocks.
/// Vehicle levels have more of them and show each on the minimap.
/// </summary>
public static class Traffic
{
    static readonly Color MarkerBlue = Color.FromHex(0x3A8EE6);

    enum Roads { City, CityAndRing, Riverside }

    /// <summary>One level's traffic: the roads it parks and drives on, how many vehicles park and how many drive.</summary>
    readonly record struct Row(Roads Roads, int Parked, int Driving);

    /// <summary>
    /// Must stay above ByLevel: static fields are initialised in textual order, and a Row read too
    /// early would be all zeros, leaving those levels without vehicles.
    /// </summary>
    static readonly Row Usual = new(Roads.City, 8, 2);

    /// <summary>
    /// Indexed by the zero-based level, so it needs one row per level; a level beyond the last row
    /// throws.
    /// </summary>
    static readonly Row[] ByLevel =
    [
        Usual, Usual, new(Roads.City, 12, 3), Usual, Usual,
        new(Roads.Riverside, 16, 3), Usual, Usual, Usual, new(Roads.CityAndRing, 32, 6),
    ];

    public static void Build(LevelCast cast)
    {
        var root = new GameObject("Traffic");
        root.transform.SetParent(cast.Root, false);
        var rnd = cast.Random;
        var row = ByLevel[cast.Level];
        bool counted = LevelTable.IconOf(cast.Level) == LevelRow.Vehicles;
        bool river = row.Roads == Roads.Riverside;
        var slots = river ? Riverside() : CityLanes(ring: row.Roads == Roads.CityAndRing);
        // Taking the first places of a shuffled list gives a random choice with no place used
        // twice. If there are fewer places than Parked, the loop below stops at the end of the
        // list.
        Shuffle(slots, rnd);
        for (int i = 0; i < row.Parked && i < slots.Count; i++)
            Vehicle(root.transform, slots[i].position, slots[i].yaw, rnd, counted, null);
        for (int i = 0; i < row.Driving; i++)
        {
            var loop = river ? RiverLoop(i) : BlockLoop(i, rnd);
            Vehicle(root.transform, loop[0], 0, rnd, counted, loop);
        }
    }

    static void Vehicle(Transform parent, Vector3 at, float yaw, Random rnd, bool counted, Vector3[]? loop)
    {
        // Ten equally likely draws: bus, truck, van and taxi take one each, and the remaining six
        // give a car, so about 60% are cars.
        var kind = (rnd.Next(10)) switch { 0 => VehicleKind.Bus, 1 => VehicleKind.Truck, 2 => VehicleKind.Van, 3 => VehicleKind.Taxi, _ => VehicleKind.Car };
        var size = VehicleModels.Size(kind);
        var go = new GameObject(kind.ToString()) { tag = "CarEnemy" };
        go.transform.SetParent(parent, false);
        go.transform.position = at;
        go.transform.rotation = Rotations.Euler(0, yaw, 0);
        int paint = rnd.Next(VehicleModels.PaintCount);
        var (model, wheels, wrecked) = VehicleModels.Build(go.transform, kind, paint, drives: loop is not null);
        var box = go.AddComponent<BoxCollider>();
        box.center = new Vector3(0, size.Y / 2, 0);
        box.size = size;
        var wreck = go.AddComponent<Wreckable>();
        wreck.model = model.transform;
        wreck.wreckedMesh = wrecked;
        wreck.wheels = wheels;
        // Only moving vehicles get a body. It is kinematic, so TrafficDriver can set the motion
        // without gravity or collisions pushing the vehicle about.
        if (loop is not null)
        {
            var body = go.AddComponent<Rigidbody>();
            body.isKinematic = true;
            body.useGravity = false;
            var d = go.AddComponent<TrafficDriver>();
            d.corners = loop;
            d.speed = kind is VehicleKind.Bus or VehicleKind.Truck ? 5f : 7f;
            d.wheels = wheels;
            d.wheelRadius = VehicleModels.WheelRadius(kind);
        }
        if (counted)
        {
            var marker = go.AddComponent<MapMarker>();
            marker.markerSprite = Icons.Dot(MarkerBlue);
            marker.markerSize = 9;
        }
    }

    /// <summary>Parking places on the right of each lane, every 14 m, away from the junctions.</summary>
    static List<(Vector3 position, float yaw)> CityLanes(bool ring)
    {
        var list = new List<(Vector3, float)>();
        foreach (float x in CityPlan.StreetsX)
        {
            // The ring setting thins out the north-south streets to the first, the last and the
            // one at exactly x = 0; the east-west streets below are used in full.
            if (ring && x != CityPlan.StreetsX[0] && x != CityPlan.StreetsX[^1] && x != 0) continue;
            // The opposite side is staggered by 7 m, half the step. Stopping 8 m short of the
            // city's edge keeps that shifted place more than 1 m inside it.
            for (float z = CityPlan.CityMinZ + 14; z < CityPlan.CityMaxZ - 8; z += 14)
                if (!Near(z, CityPlan.StreetsZ)) { list.Add((new Vector3(x + 3.2f, 0, z), 0)); list.Add((new Vector3(x - 3.2f, 0, z + 7), 180)); }
        }
        foreach (float z in CityPlan.StreetsZ)
            for (float x = CityPlan.CityMinX + 14; x < CityPlan.CityMaxX - 8; x += 14)
                if (!Near(x, CityPlan.StreetsX)) { list.Add((new Vector3(x, 0, z - 3.2f), 90)); list.Add((new Vector3(x + 7, 0, z + 3.2f), -90)); }
        return list;
    }

    static List<(Vector3 position, float yaw)> Riverside()
    {
        var list = new List<(Vector3, float)>();
        // Runs from -140 to 133 in 22 steps; -10 and 3 are dropped to keep the middle crossing
        // clear, so 20 steps give 40 places. The two short loops below add 4 each, 48 in all.
        for (float x = -140; x <= 140; x += 13)
            if (MathF.Abs(x) > 12) { list.Add((new Vector3(x, 0, -86 - 3.2f), 90)); list.Add((new Vector3(x + 6, 0, -86 + 3.2f), -90)); }
        for (float z = -124; z <= -96; z += 9) list.Add((new Vector3(3.2f, 0, z), 0));
        for (float z = -70; z <= -40; z += 10) list.Add((new Vector3(-3.2f, 0, z), 180));
        return list;
    }

    static Vector3[] BlockLoop(int i, Random rnd)
    {
        // Picks two neighbouring streets on each axis, so CityPlan needs at least two each way.
        // The corners lie 3.2 m inside them: streets at 0 and 60 give 3.2 and 56.8.
        int bx = rnd.Next(CityPlan.StreetsX.Length - 1), bz = rnd.Next(CityPlan.StreetsZ.Length - 1);
        float x0 = CityPlan.StreetsX[bx] + 3.2f, x1 = CityPlan.StreetsX[bx + 1] - 3.2f;
        float z0 = CityPlan.StreetsZ[bz] + 3.2f, z1 = CityPlan.StreetsZ[bz + 1] - 3.2f;
        Vector3[] loop = [new(x0, 0, z0), new(x0, 0, z1), new(x1, 0, z1), new(x1, 0, z0)];
        // Odd vehicles take the corners backwards, which also moves their start from (x0, z0) to
        // (x1, z0), since Build places a vehicle at loop[0].
        if (i % 2 == 1) Array.Reverse(loop);
        return loop;
    }

    static Vector3[] RiverLoop(int i)
    {
        // Even vehicles run along z = -89.2 and odd ones along z = -82.8, either side of the
        // road's line at -86.
        float lane = i % 2 == 0 ? -3.2f : 3.2f;
        return [new(-140, 0, -86 + lane), new(140, 0, -86 + lane)];
    }

    static bool Near(float v, float[] streets)
    {
        foreach (float s in streets) if (MathF.Abs(v - s) < 10) return true;
        return false;
    }

    static void Shuffle<T>(List<T> list, Random rnd)
    {
        // Fisher-Yates: each place swaps with one at or below it, itself included, so every order
        // is equally likely. It uses Count - 1 draws, and none for an empty or single-item list.
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = rnd.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
