namespace Vorrigan.Game.Player;

/// <summary>Which eatable object the eat button consumes, by level and carcass choice, and what follows.</summary>
internal static class EatingRows
{
    /// <summary>
    /// One level's eating: the eatable index of each carcass choice (1, 2, 3; a level with one entry eats it
    /// whatever the choice), the one eaten instead while in water, and whether eating wins the level at once.
    /// </summary>
    sealed record Row(int[] ByChoice, int InWater = -1, bool EndsAtOnce = false);

    static readonly Row[] Rows =
    [
        new([0], EndsAtOnce: true),
        new([1], EndsAtOnce: true),
        new([2], EndsAtOnce: true),
        new([3, 4]),
        new([5, 6]),
        new([7], InWater: 4, EndsAtOnce: true),
        new([8, 9]),
        new([10, 11]),
        new([12, 13]),
        new([14, 15, 16]),
    ];

    static Row? Of(int level) => (uint)level < (uint)Rows.Length ? Rows[level] : null;

    /// <summary>Index into the eatable arrays, or -1 when the level has no row for this choice.</summary>
    internal static int Index(int level, int choice, bool inWater)
    {
        if (Of(level) is not { } row) return -1;
        if (row.ByChoice.Length == 1) return inWater && row.InWater >= 0 ? row.InWater : row.ByChoice[0];
        return choice >= 1 && choice <= row.ByChoice.Length ? row.ByChoice[choice - 1] : -1;
    }

    /// <summary>Every eatable index the level's eat button can reach.</summary>
    internal static IEnumerable<int> Indices(int level)
    {
        if (Of(level) is not { } row) yield break;
        foreach (int i in row.ByChoice) yield return i;
        if (row.InWater >= 0) yield return row.InWater;
    }

    /// <summary>Levels whose eating wins at once, whatever the progress flags say.</summary>
    internal static bool EndsAtOnce(int level) => Of(level)?.EndsAtOnce ?? false;

    /// <summary>A level with a third carcass choice counts it as slot 2.</summary>
    internal static bool UsesThirdCarcass(int level) => Of(level)?.ByChoice.Length == 3;

    /// <summary>The progress slot an eaten carcass completes, or -1.</summary>
    internal static int SlotOf(int level, int choice) =>
        EndsAtOnce(level) || Index(level, choice, false) < 0 ? -1 : choice - 1;
}
