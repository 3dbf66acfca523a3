namespace Vorrigan.Game.Content.World;

/// <summary>
/// Where everything of the one map stands: a 420 m square of ground centred on the origin, +Z north.
/// The city's streets form a grid of 40 m blocks; the church square lies north of it, the farm to the
/// west, the savannah to the east and the river to the south.
/// </summary>
public static class CityPlan
{
    public const float HalfSize = 210f;
    public const float RoadWidth = 12f;
    public const float Block = 40f;

    /// <summary>Centre lines of the north–south streets.</summary>
    public static readonly float[] StreetsX = [-104, -52, 0, 52, 104];
    /// <summary>Centre lines of the east–west streets.</summary>
    public static readonly float[] StreetsZ = [-30, 22, 74, 126];

    public const float CityMinZ = -36, CityMaxZ = 132, CityMinX = -110, CityMaxX = 110;

    /// <summary>The river runs east–west along z = -110, 25 m wide, crossed by a bridge at x = 0.</summary>
    public const float RiverZ = -110, RiverHalfWidth = 12.5f, BridgeHalfWidth = 7f;

    public static readonly Vector3 ChurchDoor = new(0, 0, 147);
    public static readonly Vector3 ChurchCentre = new(0, 0, 160);

    public static readonly Vector3 FarmCentre = new(-165, 0, -20);
    public static readonly Vector3 Pond = new(-165, 0, 38);
    public const float PondRadius = 11f;
    public static readonly Vector3 Waterhole = new(170, 0, 70);
    public const float WaterholeRadius = 10f;

    /// <summary>Centres of the city blocks between the streets (x west to east, z south to north).</summary>
    public static IEnumerable<Vector2> Blocks()
    {
        for (int i = 0; i + 1 < StreetsX.Length; i++)
            for (int j = 0; j + 1 < StreetsZ.Length; j++)
                yield return new Vector2((StreetsX[i] + StreetsX[i + 1]) / 2, (StreetsZ[j] + StreetsZ[j + 1]) / 2);
    }

    /// <summary>The block that is a park rather than built up.</summary>
    public static readonly Vector2 Park = new(-26, 48);

    public static bool InRiver(Vector3 p) => MathF.Abs(p.Z - RiverZ) < RiverHalfWidth;
}
