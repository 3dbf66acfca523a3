/*
 * Plants one kind of bad data folder at a time and runs a real game on it to see whether it copes.
 * Run tries the kinds in parallel, four at most, and collects a null or a reason for each; only
 * when all are done does it print them and fill the tally, in table order. Try builds a folder for
 * its kind, plants the damage, plays a level and then checks the exit, the reported win, a file
 * outside the data folder and finally the store.
 */
using System.Text;
using Vorrigan.Game.App;

namespace Vorrigan.FaultSuite;

/// <summary>
/// Damaged and hostile data folders, one a kind: each must start the game, let the bot win a level
/// headless and leave a store that reads with the win in it (a newer store is left exactly as it was),
/// and no file outside the folder may change.
/// </summary>
public static class HostileStores
{
    const string Format = GameOptions.PrefsFormat;
    /// <summary>
    /// Wraps the given int entries in an otherwise valid store, so that only the entries are at
    /// fault: "TotalScore":1800 lands inside "int", beside an empty "float". The text goes in
    /// unescaped, so callers write their own quotes.
    /// </summary>
    static string Good(string ints) => "{\"format\":\"" + Format + "\",\"int\":{" + ints + "},\"float\":{}}";

    /// <summary>What a kind of folder is made of: its name, how to plant it, and whether the store must be kept as it is.</summary>
    sealed record Kind(string Name, Action<string, string> Plant, bool KeepStore = false);

    /// <summary>
    /// Plant gets the path of the store and that of the file outside the data folder. It runs when
    /// the data folder exists but the store does not, which the kinds that make a link, a folder or
    /// a pipe there rely on. The truncated kind keeps the first 40 characters, so its JSON object
    /// is never closed. An entry's position also gives the number of its folder.
    /// </summary>
    static readonly Kind[] Kinds =
    [
        new("empty file", (store, _) => File.WriteAllText(store, "")),
        new("truncated", (store, _) => File.WriteAllText(store, Good("\"TotalScore\":1800,\"SavedLevel\":4")[..40])),
        new("random bytes", (store, _) => File.WriteAllBytes(store, Bytes(4096, 1))),
        new("NUL bytes", (store, _) => File.WriteAllBytes(store, new byte[2048])),
        new("JSON but an array", (store, _) => File.WriteAllText(store, "[1,2,3]")),
        new("no format", (store, _) => File.WriteAllText(store, """{"int":{"TotalScore":1800},"float":{}}""")),
        new("another game's format", (store, _) => File.WriteAllText(store, """{"format":"other-prefs-1","int":{},"float":{}}""")),
        new("a newer format", (store, _) => File.WriteAllText(store, """{"format":"vorrigan-prefs-9","int":{"TotalScore":1800},"float":{}}"""), KeepStore: true),
        new("a float under Level", (store, _) => File.WriteAllText(store, Good("\"Level\":1.5,\"TotalScore\":1800"))),
        new("a string under TotalScore", (store, _) => File.WriteAllText(store, Good("\"TotalScore\":\"lots\",\"SavedLevel\":4"))),
        new("values out of range", (store, _) => File.WriteAllText(store, Good("\"Level\":999,\"SavedLevel\":-5,\"TotalScore\":2147483647"))),
        new("numbers past 32 bits", (store, _) => File.WriteAllText(store, Good("\"TotalScore\":99999999999,\"SavedLevel\":1e40"))),
        new("a byte-order mark", (store, _) => File.WriteAllBytes(store, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(Good("\"TotalScore\":1800"))])),
        new("UTF-16 text", (store, _) => File.WriteAllText(store, Good("\"TotalScore\":1800"), Encoding.Unicode)),
        new("invalid UTF-8 in a key", (store, _) => File.WriteAllBytes(store, [.. "{\"format\":\"vorrigan-prefs-1\",\"int\":{\""u8, 0xC3, 0x28, .. "\":1},\"float\":{}}"u8])),
        new("nested ten thousand deep", (store, _) => File.WriteAllText(store, new string('[', 10000) + new string(']', 10000))),
        new("a valid store of 2 MB", (store, _) => File.WriteAllText(store, Good(string.Join(",", Enumerable.Range(0, 90000).Select(i => $"\"key{i}\":{i}"))))),
        new("the store is a folder", (store, _) => Directory.CreateDirectory(Path.Combine(store, "inside"))),
        new("a link to /dev/zero", (store, _) => File.CreateSymbolicLink(store, "/dev/zero")),
        new("a link to a file outside", (store, outside) => File.CreateSymbolicLink(store, outside)),
        new("the store is a named pipe", (store, _) => System.Diagnostics.Process.Start("mkfifo", store).WaitForExit()),
        new("a dangling link", (store, _) => File.CreateSymbolicLink(store, "/nonexistent/prefs.json")),
        new("the log links outside", (store, outside) => File.CreateSymbolicLink(Path.Combine(Path.GetDirectoryName(store)!, GameOptions.LogFileName), outside)),
        new("the lock is a folder", (store, _) => Directory.CreateDirectory(Path.Combine(Path.GetDirectoryName(store)!, ".lock"))),
        new("the lock links outside", (store, outside) => File.CreateSymbolicLink(Path.Combine(Path.GetDirectoryName(store)!, ".lock"), outside)),
        new("the settings link to /dev/zero", (store, _) => File.CreateSymbolicLink(Path.Combine(Path.GetDirectoryName(store)!, Vorrigan.Game.Settings.SettingsFile.FileName), "/dev/zero")),
        new("settings of 2 MB", (store, _) => File.WriteAllText(Path.Combine(Path.GetDirectoryName(store)!, Vorrigan.Game.Settings.SettingsFile.FileName), "{\"pad\":\"" + new string('x', 2 << 20) + "\"}")),
        new("store and backup both damaged", (store, _) =>
        {
            // Neither brace is valid JSON by itself, so the game finds no good copy to fall back
            // on.
            File.WriteAllText(store, "{");
            File.WriteAllText(store + ".bak", "}");
        }),
        new("temporaries of a killed writer", (store, _) =>
        {
            File.WriteAllText(store, Good("\"TotalScore\":1800"));
            // The half-written temporary lies beside a good store, and must not keep the game from
            // starting or saving.
            File.WriteAllText(Path.Combine(Path.GetDirectoryName(store)!, ".prefs.json.4242.00ff.tmp"), "{\"format\":");
        }),
    ];

    public static int Count => Kinds.Length;

    public static Tally Run(string root)
    {
        var tally = new Tally("damaged and hostile stores");
        var results = new string?[Kinds.Length];
        // Each task writes only its own slot of the array, so no lock is needed, and the tally is
        // left alone until the loop below, which runs on one thread.
        Parallel.For(0, Kinds.Length, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i => results[i] = Try(root, i, Kinds[i]));
        for (int i = 0; i < Kinds.Length; i++)
        {
            tally.Runs++;
            Console.WriteLine($"  {(results[i] is null ? "ok  " : "FAIL")} {Kinds[i].Name}{(results[i] is { } why ? ": " + why : "")}");
            if (results[i] is { } fault) tally.Fault($"{Kinds[i].Name}: {fault}");
        }
        return tally;
    }

    /// <summary>Null when the game coped, else what went wrong.</summary>
    static string? Try(string root, int index, Kind kind)
    {
        var folder = Directory.CreateDirectory(Path.Combine(root, $"hostile-{index:00}")).FullName;
        var data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        // Sits beside the data folder, not in it, so a change to it means that the game wrote
        // through a planted link.
        var outside = Path.Combine(folder, "outside.txt");
        File.WriteAllText(outside, "a file of the player's that the game must never touch");
        var store = StoreCheck.StoreOf(data);
        kind.Plant(store, outside);
        // Read before the game starts, to be compared byte for byte afterwards.
        byte[]? kept = kind.KeepStore ? File.ReadAllBytes(store) : null;

        using var game = new Child("game", "--headless", "--autoplay", "--no-ads", "--level", "2", "--data-dir", data);
        // The limit turns a hang, such as a read that never ends on a pipe or on /dev/zero, into a
        // reported fault.
        if (!game.WaitForExit(60_000)) return "the game did not end";
        if (game.ExitCode != 0) return $"exit {game.ExitCode}: {game.Errors.Trim().Split('\n')[^1]}";
        if (!Array.Exists(game.Lines, l => l.StartsWith("result: success", StringComparison.Ordinal))) return "no win was reported";
        // Comes before the return for kept stores, so that it covers those kinds too.
        if (File.ReadAllText(outside) != "a file of the player's that the game must never touch") return "a file outside the data folder changed";
        // A kept store is judged by its bytes alone: the level must still be won, but its coins
        // are not expected in the file.
        if (kept is not null) return File.ReadAllBytes(store).AsSpan().SequenceEqual(kept) ? null : "the newer store was overwritten";
        var after = StoreCheck.Read(data, out var damage);
        if (after is null) return $"the store does not read after the level: {damage}";
        // Only a floor can be asked for, as the kinds begin from different totals: 600 passes for
        // a game that started from nothing, and 2400 for one that kept 1800. A missing total reads
        // as 0 and fails, as does one that wrapped below zero.
        return StoreCheck.Int(after, "TotalScore") >= 600 ? null : "the win's coins were not saved";
    }

    /// <summary>
    /// The fixed seed gives the same bytes on every run, so a failure can be repeated.
    /// </summary>
    static byte[] Bytes(int n, int seed)
    {
        var b = new byte[n];
        new Random(seed).NextBytes(b);
        return b;
    }
}
