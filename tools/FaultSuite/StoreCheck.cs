using Vorrigan.Engine.Storage;
using Vorrigan.Game.App;

namespace Vorrigan.FaultSuite;

/// <summary>Reads a data folder's store as the game would, for checking after a kill.</summary>
public static class StoreCheck
{
    public static string StoreOf(string folder) => Path.Combine(folder, GameOptions.PrefsFileName);

    /// <summary>The store, or null with the reason when it is missing, damaged or not ours.</summary>
    public static PrefsRead? Read(string folder, out string? damage)
    {
        var read = PrefsReader.ReadFile(StoreOf(folder), GameOptions.PrefsFormat);
        damage = read is null ? "there is no store" : read.Kind == PrefsReadKind.Read ? null : read.Damage ?? "it is of a newer format";
        return damage is null ? read : null;
    }

    public static int Int(PrefsRead read, string key) => read.Ints.TryGetValue(key, out int v) ? v : 0;

    /// <summary>A store in the game's format with these values, written the way the game writes it.</summary>
    public static void Seed(string folder, Action<PrefsStore> fill)
    {
        Directory.CreateDirectory(folder);
        using var log = new Vorrigan.Engine.Core.EngineLog(null, echoToStderr: false);
        fill(new PrefsStore(StoreOf(folder), log, null, GameOptions.PrefsFormat));
    }
}
