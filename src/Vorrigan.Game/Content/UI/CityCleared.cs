using Vorrigan.Game.Level;

namespace Vorrigan.Game.Content.UI;

/// <summary>The closing panel after the last level: fills in the coins and the total time when it shows.</summary>
public sealed class CityCleared : Behaviour
{
    public Text? message;

    protected override void OnEnable()
    {
        if (message is not null) message.text = Summary(LevelsWon(), Prefs.GetInt(SaveKeys.TotalScore), TotalBestTime(), LevelRecords.TotalStars());
    }

    /// <summary>The best wins of every level added up: how long clearing the city takes this player.</summary>
    public static float TotalBestTime()
    {
        float total = 0;
        for (int level = 0; level <= SaveKeys.LastLevel; level++) total += LevelRecords.BestTime(level);
        return total;
    }

    /// <summary>Levels with a win on record; a level skipped by video has none.</summary>
    public static int LevelsWon()
    {
        int won = 0;
        for (int level = 0; level <= SaveKeys.LastLevel; level++) if (LevelRecords.BestTime(level) > 0f) won++;
        return won;
    }

    static int Levels => SaveKeys.LastLevel + 1;

    /// <summary>What the panel says, one figure a line.</summary>
    public static string Summary(int won, int coins, float totalSeconds, int stars) =>
        $"Levels won: {won} of {Levels}\nCoins: {coins}\nTotal time: {LevelRecords.Format(totalSeconds)}\nStars: {stars} of {3 * Levels}";
}
