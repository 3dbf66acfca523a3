using Vorrigan.Engine.Core;
using Vorrigan.Engine.Storage;
using Vorrigan.Game.App;

namespace Vorrigan.FaultSuite;

/// <summary>
/// The child that writes the store as fast as it can: key "w{ID}k{n mod 8}" gets n for n = FIRST,
/// FIRST+1 …, and n is printed after each write has returned, until the child is killed. With
/// "locked" it holds the data folder first as the game does, and exits 2 when another holds it.
/// </summary>
public static class StoreWriter
{
    public const int Slots = 8;

    public static string Key(int writer, int slot) => $"w{writer}k{slot}";

    public static int Run(string folder, int writer, int first, bool locked)
    {
        DataFolder? held = null;
        if (locked)
        {
            try { held = DataFolder.Open(folder); }
            catch (DataFolderException ex) when (ex.InUse)
            {
                Console.Error.WriteLine(ex.Message);
                return 2;
            }
        }
        using var _ = held;
        using var log = new EngineLog(null, echoToStderr: true);
        var store = new PrefsStore(Path.Combine(folder, GameOptions.PrefsFileName), log, null, GameOptions.PrefsFormat);
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
        for (int n = first; ; n++)
        {
            store.SetInt(Key(writer, n % Slots), n);
            Console.Out.WriteLine(n);
            Console.Out.Flush();
        }
    }
}
