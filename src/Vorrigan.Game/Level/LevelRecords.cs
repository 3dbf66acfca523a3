namespace Vorrigan.Game.Level;

/// <summary>
/// How well each level has been played: its best winning time and its best rating of one to three
/// stars, kept under keys of their own that a reset of progress leaves alone, as it leaves the coins.
/// </summary>
public static class LevelRecords
{
    /// <summary>Three stars for a win within a third of the clock, two within two thirds, one for any win.</summary>
    public static int StarsFor(float time, float clock) =>
        time <= clock / 3f ? 3 : time <= clock * 2f / 3f ? 2 : 1;

    /// <summary>Seconds of the best win, 0 for a level never won.</summary>
    public static float BestTime(int level) => Prefs.GetFloat(SaveKeys.BestTime(level));

    /// <summary>The best rating won, 0 for a level never won.</summary>
    public static int Stars(int level) => Math.Clamp(Prefs.GetInt(SaveKeys.Stars(level)), 0, 3);

    public static int TotalStars()
    {
        int total = 0;
        for (int level = 0; level <= SaveKeys.LastLevel; level++) total += Stars(level);
        return total;
    }

    /// <summary>Keeps a win of <paramref name="time"/> seconds on a clock of <paramref name="clock"/>; returns its stars.</summary>
    public static int Record(int level, float time, float clock) => Record(level, time, clock, out _);

    /// <summary>As <see cref="Record(int, float, float)"/>, telling whether the win beat the level's best time.</summary>
    public static int Record(int level, float time, float clock, out bool newBest)
    {
        time = MathF.Max(0f, time);
        int stars = StarsFor(time, clock);
        float best = BestTime(level);
        newBest = best <= 0f || time < best;
        if (newBest) Prefs.SetFloat(SaveKeys.BestTime(level), time);
        if (stars > Stars(level)) Prefs.SetInt(SaveKeys.Stars(level), stars);
        return stars;
    }

    /// <summary>A time as minutes and two-digit seconds, "1:05"; "--:--" for none.</summary>
    public static string Format(float seconds)
    {
        if (seconds <= 0f) return "--:--";
        int s = (int)MathF.Ceiling(seconds);
        return $"{s / 60}:{s % 60:00}";
    }
}
