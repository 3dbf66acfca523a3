/*
 * Holds each level's fixed set-up in one array whose index, from 0, is the level number; IconOf
 * guards that index, and PauseSlots sizes its per-level table by the array's length.
 */
namespace Vorrigan.Game.Level;

/// <summary>The ten levels' clocks, counters and missions, by level number.</summary>
public static class LevelTable
{
    const string Props = "Attack the City and destroy Off Road Accessories like Street Light, Barriers etc";
    const string Vehicles = "Attack the City and destroy Vehicles";

    /// <summary>
    /// A row's position is its level, so inserting or moving a row renumbers the levels after it.
    /// Rows[3], for example, gives 240 seconds and a Humans counter starting at 4; a NoCounter row
    /// keeps its target at 0.
    /// </summary>
    public static readonly LevelRow[] Rows =
    [
        new(180, LevelRow.Props, 25, true, Props),
        new(180, LevelRow.NoCounter, 0, false, "Attack the Animals and kill them"),
        new(180, LevelRow.Vehicles, 10, false, Vehicles),
        new(240, LevelRow.Humans, 4, true, "Attack the City and kill Citizens"),
        new(270, LevelRow.Humans, 4, true, "Attack the City kill Citizens and Animals"),
        new(210, LevelRow.Vehicles, 15, false, Vehicles),
        new(210, LevelRow.NoCounter, 0, false, "Attack the City and kill Domestic Animals"),
        new(240, LevelRow.Humans, 8, true, "Attack the Civilians and Kill them"),
        new(360, LevelRow.Props, 40, true, Props),
        new(360, LevelRow.Vehicles, 30, false, Vehicles),
    ];

    /// <summary>The HUD counter icon a level uses: 0 props, 1 humans, 2 vehicles, -1 none.</summary>
    public static int IconOf(int level) => (uint)level < (uint)Rows.Length ? Rows[level].Icon : LevelRow.NoCounter;
}
