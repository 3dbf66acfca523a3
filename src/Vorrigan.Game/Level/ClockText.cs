namespace Vorrigan.Game.Level;

/// <summary>
/// The level clock's text, " 0" minutes " : " seconds with a 0 before one-digit seconds, made once
/// for every value when the game starts so the per-frame clock allocates nothing.
/// </summary>
public static class ClockText
{
    const int CachedMinutes = 10;
    static readonly string[] cache = BuildAll();

    static string[] BuildAll()
    {
        var all = new string[CachedMinutes * 60];
        for (int i = 0; i < all.Length; i++) all[i] = Build(i / 60, i % 60);
        return all;
    }

    public static string Of(int minutes, int seconds)
    {
        if ((uint)minutes >= CachedMinutes || (uint)seconds >= 60) return Build(minutes, seconds);
        return cache[minutes * 60 + seconds];
    }

    // A separate " : 0" below ten seconds keeps the text two digits wide; at exactly 10 s the seconds
    // already have two digits, so no zero goes in front of them.
    static string Build(int minutes, int seconds) => " 0" + minutes + (seconds < 10 ? " : 0" : " : ") + seconds;
}
