/*
 * Builds saved-key names by joining a vehicle prefix, a field name and sometimes an index:
 * Minutes(1, 3) gives "BusMinutes3". Changing any of these strings cuts off values already saved
 * under the old name.
 */
namespace Vorrigan.Game.Menus;

/// <summary>Saved-key names of the vehicle scenes, by vehicle type 0 car, 1 bus, 2 truck.</summary>
public static class VehicleKeys
{
    static readonly string[] Prefixes = ["Car", "Bus", "Truck"];

    /// <summary>
    /// A type outside 0 to 2 throws.
    /// </summary>
    public static string Prefix(int vehicleType) => Prefixes[vehicleType];
    public static string LevelNum(int vehicleType) => Prefix(vehicleType) + "LevelNum";
    public static string LevelId(int vehicleType) => Prefix(vehicleType) + "LevelID";
    public static string VehicleId(int vehicleType) => Prefix(vehicleType) + "ID";
    public static string Minutes(int vehicleType, int level) => Prefix(vehicleType) + "Minutes" + Decimal(level);
    public static string Seconds(int vehicleType, int level) => Prefix(vehicleType) + "Seconds" + Decimal(level);
    public static string Color(int vehicleType, string vehicleId) => Prefix(vehicleType) + "Color" + vehicleId;
    /// <summary>
    /// Has no vehicle prefix and puts the number first: 2 gives "2RingID".
    /// </summary>
    public static string RingId(int vehicleId) => Decimal(vehicleId) + "RingID";

    public static string Decimal(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
