namespace Vorrigan.Game.Level;

/// <summary>
/// Whether the level is being played: its clock runs. Before the mission is confirmed, while paused and
/// once it is over, nothing of the level moves, bites or counts.
/// </summary>
public static class LevelPlay
{
    /// <summary>True while the clock of <paramref name="game"/> runs; a scene without a level controller always plays.</summary>
    public static bool InPlay(GameManager? game) => game is null || game.timecheck;
}
