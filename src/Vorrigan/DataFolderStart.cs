using Vorrigan.Engine.Storage;

namespace Vorrigan;

/// <summary>
/// The checks made before anything starts: options that cannot work together, and the data folder,
/// which is made, tried and locked here so that the log and the saves never start in a folder that
/// another copy of the game is using.
/// </summary>
public static class DataFolderStart
{
    /// <summary>The one-line refusal of options that cannot work, or null.</summary>
    public static string? Refusal(LaunchOptions options)
    {
        if (options.DataDir is { } dir && string.IsNullOrWhiteSpace(dir)) return "--data-dir takes a folder, not an empty name.";
        if (options.Headless && options.Screenshot is not null) return "--screenshot needs a window; it cannot be used with --headless.";
        return null;
    }

    public static string InUseMessage(string folder) => $"Vorrigan is already running with the data folder {folder}.";

    /// <summary>What opening the data folder came to: the folder held, or why progress will not be kept, or a refusal.</summary>
    public sealed record Outcome(DataFolder? Folder, string? CannotSave, string? Refusal, bool InUse);

    /// <summary>
    /// Opens the folder the player chose (--data-dir or $VORRIGAN_DATA_DIR): one that cannot be used is
    /// refused. The default folder that cannot be used is not: the game then runs without saving and says why.
    /// </summary>
    public static Outcome Open(string? chosen, string defaultFolder)
    {
        string folder = chosen ?? defaultFolder;
        try
        {
            return new Outcome(DataFolder.Open(folder), null, null, false);
        }
        catch (DataFolderException ex) when (ex.InUse)
        {
            return new Outcome(null, null, InUseMessage(Path.GetFullPath(folder)), true);
        }
        catch (DataFolderException ex) when (chosen is not null)
        {
            return new Outcome(null, null, $"The data folder cannot be used: {ex.Message}.", false);
        }
        catch (DataFolderException ex)
        {
            return new Outcome(null, ex.Message, null, false);
        }
    }

    /// <summary>The folder chosen on the command line or in the environment, null for the default one.</summary>
    public static string? Chosen(LaunchOptions options) =>
        options.DataDir ?? (Environment.GetEnvironmentVariable(Vorrigan.Game.App.GameOptions.DataFolderVariable) is { Length: > 0 } env ? env : null);
}
