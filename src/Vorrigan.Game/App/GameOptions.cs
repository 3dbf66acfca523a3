namespace Vorrigan.Game.App;

/// <summary>
/// The engine set up as this game: its title, the names of its log, store and scratch folder, the
/// store's format (the one every save so far was written in), and where a player's data lives.
/// </summary>
public static class GameOptions
{
    public const string DataFolder = "vorrigan", DataFolderVariable = "VORRIGAN_DATA_DIR";
    public const string LogFileName = "vorrigan.log", PrefsFileName = "prefs.json", PrefsFormat = "vorrigan-prefs-1";

    /// <summary>The given options with the game's names filled in.</summary>
    public static EngineOptions Apply(EngineOptions options) => options with
    {
        Title = BuildSettings.Current.GameTitle,
        LogFileName = LogFileName,
        PrefsFileName = PrefsFileName,
        PrefsFormat = PrefsFormat,
        MemoryFolderName = "vorrigan-memory",
    };

    /// <summary>$VORRIGAN_DATA_DIR, else $XDG_DATA_HOME/vorrigan, else ~/.local/share/vorrigan.</summary>
    public static string DefaultDataPath() => EngineOptions.DefaultDataPath(DataFolder, DataFolderVariable);
}
