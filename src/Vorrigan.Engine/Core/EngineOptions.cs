namespace Vorrigan.Engine.Core;

/// <summary>
/// How an engine is set up: where its data lives, what stands in for the devices, and the names the
/// application gives itself and its files.
/// </summary>
public sealed record EngineOptions
{
    /// <summary>The data folder: preferences, screenshots and the log. Null keeps everything in memory.</summary>
    public string? DataPath { get; init; }
    public bool EchoLogToStderr { get; init; } = true;
    public int RandomSeed { get; init; } = 12345;
    public Ads.IAdNetwork? AdNetwork { get; init; }
    public Audio.IAudioDevice? Audio { get; init; }

    /// <summary>The application's name, as the platform shows it.</summary>
    public string Title { get; init; } = "";

    /// <summary>The log's file name in the data folder.</summary>
    public string LogFileName { get; init; } = "engine.log";

    /// <summary>The preferences store's file name in the data folder.</summary>
    public string PrefsFileName { get; init; } = "prefs.json";

    /// <summary>The format name the preferences store writes and insists on when it reads.</summary>
    public string PrefsFormat { get; init; } = Storage.PrefsStore.DefaultFormat;

    /// <summary>Folder under the temporary folder for what an engine without a data folder still writes (screenshots).</summary>
    public string MemoryFolderName { get; init; } = "engine-memory";

    /// <summary>
    /// The data folder a player's application uses: the folder named by the environment variable
    /// <paramref name="overrideVariable"/>, else $XDG_DATA_HOME/<paramref name="folder"/>, else ~/.local/share/<paramref name="folder"/>.
    /// </summary>
    public static string DefaultDataPath(string folder, string overrideVariable)
    {
        var env = Environment.GetEnvironmentVariable(overrideVariable);
        if (!string.IsNullOrEmpty(env)) return env;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(xdg)) xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(xdg, folder);
    }
}
