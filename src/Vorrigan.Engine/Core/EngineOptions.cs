namespace Vorrigan.Engine.Core;

/// <summary>How an engine is set up: where its data lives and what stands in for the devices.</summary>
public sealed class EngineOptions
{
    /// <summary>The data folder: preferences, screenshots and the log. Null keeps everything in memory.</summary>
    public string? DataPath { get; init; }
    public bool EchoLogToStderr { get; init; } = true;
    public int RandomSeed { get; init; } = 12345;
    public Ads.IAdNetwork? AdNetwork { get; init; }
    public Audio.IAudioDevice? Audio { get; init; }

    /// <summary>The data folder a player's game uses: $VORRIGAN_DATA_DIR, else $XDG_DATA_HOME/vorrigan, else ~/.local/share/vorrigan.</summary>
    public static string DefaultDataPath()
    {
        var env = Environment.GetEnvironmentVariable("VORRIGAN_DATA_DIR");
        if (!string.IsNullOrEmpty(env)) return env;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(xdg)) xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(xdg, "vorrigan");
    }
}
