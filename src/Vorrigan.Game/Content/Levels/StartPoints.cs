namespace Vorrigan.Game.Content.Levels;

/// <summary>Where the animal starts each level, facing the action, 30–60 m from the first targets.</summary>
public static class StartPoints
{
    static readonly (Vector3 position, float yaw)[] points =
    [
        (new(26, 0, -30), 0),        // 0: south-east of the centre, the street lights ahead
        (new(-118, 0, 22), -90),     // 1: the farm road, pigs to the west
        (new(0, 0, -30), 0),         // 2: the southern avenue, traffic ahead
        (new(0, 0, 60), 0),          // 3: mid-town, the townspeople to the north
        (new(-60, 0, 22), -90),      // 4: heading west to the edge of town
        (new(0, 0, -60), 180),       // 5: the road down to the river
        (new(-112, 0, 22), -90),     // 6: the farm gate
        (new(0, 0, -30), 0),         // 7: the city centre ahead
        (new(0, 0, 22), 0),          // 8: the heart of the city
        (new(0, 0, 22), 90),         // 9: the heart of the city
    ];

    public static Vector3 Position(int level) => points[level].position + new Vector3(0, 0.05f, 0);
    public static float Yaw(int level) => points[level].yaw;
}
