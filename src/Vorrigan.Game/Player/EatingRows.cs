namespace Vorrigan.Game.Player;

/// <summary>Which eatable object the eat button consumes, by level and carcass choice, and what follows.</summary>
internal static class EatingRows
{
    /// <summary>Index into the eatable arrays, or -1 when the level has no row for this choice.</summary>
    internal static int Index(int level, int choice, bool inWater) => level switch
    {
        0 => 0,
        1 => 1,
        2 => 2,
        5 => inWater ? 4 : 7,
        3 => Pick(choice, 3, 4),
        4 => Pick(choice, 5, 6),
        6 => Pick(choice, 8, 9),
        7 => Pick(choice, 10, 11),
        8 => Pick(choice, 12, 13),
        9 => choice == 3 ? 16 : Pick(choice, 14, 15),
        _ => -1,
    };

    /// <summary>Levels whose eating wins at once, whatever the progress flags say.</summary>
    internal static bool EndsAtOnce(int level) => level is 0 or 1 or 2 or 5;

    /// <summary>Level 9 eats a third carcass, which counts as slot 2.</summary>
    internal static bool UsesThirdCarcass(int level) => level == 9;

    /// <summary>The progress slot an eaten carcass completes, or -1.</summary>
    internal static int SlotOf(int level, int choice) =>
        EndsAtOnce(level) || Index(level, choice, false) < 0 ? -1 : choice - 1;

    static int Pick(int choice, int first, int second) => choice switch { 1 => first, 2 => second, _ => -1 };
}
