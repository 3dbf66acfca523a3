using System.Diagnostics;

namespace Vorrigan.FaultSuite;

/// <summary>
/// The data folder on a file system with no room: a small tmpfs mounted for the purpose (CI runs as
/// root), filled to the last byte, or left a little room so the disk fills during the level. The game
/// must play the level to the end and exit 0, say that progress cannot be saved, and keep the store
/// it had whole. Where nothing can be mounted, a shim preloaded into the game (FullDiskShim.c, built
/// with the C compiler) fails every write under the data folder with "no space left" instead; where
/// there is no compiler either, the part is skipped and says why.
/// </summary>
public static class FullDisk
{
    public static Tally Run(string root, bool window, bool shimOnly)
    {
        var tally = new Tally("full disk");
        var mount = Directory.CreateDirectory(Path.Combine(root, "full-disk")).FullName;
        if ((shimOnly ? "asked for the shim" : Sh($"mount -t tmpfs -o size=512k tmpfs '{mount}'")) is { } refused)
        {
            Console.WriteLine($"  full disk: no small file system can be mounted here ({refused}); failing writes with a shim instead");
            Shimmed(root, mount, window, tally);
            return tally;
        }
        try
        {
            foreach (int room in new[] { 0, 2048, 16384 })
            {
                Case($"{room} bytes free, headless level", mount, room, tally, "--headless", "--autoplay", "--no-ads", "--level", "2");
                if (window) Case($"{room} bytes free, main menu in a window", mount, room, tally, "--no-ads", "--scene", "Mainmenu", "--frames", "90");
            }
        }
        finally
        {
            Sh($"umount '{mount}'");
        }
        return tally;
    }

    static void Shimmed(string root, string mount, bool window, Tally tally)
    {
        var shim = Path.Combine(root, "full-disk-shim.so");
        var source = Path.Combine(AppContext.BaseDirectory, "FullDiskShim.c");
        if (Sh($"cc -shared -fPIC -O2 -o '{shim}' '{source}' -ldl") is { } noCompiler)
        {
            tally.Skipped++;
            Console.WriteLine($"  full disk: skipped, the shim could not be built ({noCompiler})");
            return;
        }
        var data = Path.Combine(mount, "data");
        var environment = new Dictionary<string, string> { ["LD_PRELOAD"] = shim, ["FAULTSUITE_FULL_UNDER"] = data };
        Case("no room (shim), headless level", mount, 0, tally, environment, "--headless", "--autoplay", "--no-ads", "--level", "2");
        if (window) Case("no room (shim), main menu in a window", mount, 0, tally, environment, "--no-ads", "--scene", "Mainmenu", "--frames", "90");
    }

    static void Case(string name, string mount, int room, Tally tally, params string[] args) => Case(name, mount, room, tally, null, args);

    static void Case(string name, string mount, int room, Tally tally, Dictionary<string, string>? shim, params string[] args)
    {
        foreach (var entry in Directory.GetFileSystemEntries(mount))
            if (Directory.Exists(entry)) Directory.Delete(entry, recursive: true); else File.Delete(entry);
        var data = Path.Combine(mount, "data");
        StoreCheck.Seed(data, s =>
        {
            s.SetInt("SavedLevel", 4);
            s.SetInt("TotalScore", 3000);
        });
        if (shim is null) Fill(mount, room);

        bool display = args[0] != "--headless";
        using var game = new Child(["game", .. args, "--data-dir", data], display, shim);
        bool ended = game.WaitForExit(60_000);
        tally.Runs++;
        string said = game.Errors;
        if (!ended) tally.Fault($"{name}: the game did not end");
        else if (game.ExitCode != 0) tally.Fault($"{name}: exit {game.ExitCode}: {Tail(said)}");
        if (!display && !Array.Exists(game.Lines, l => l.StartsWith("result: success", StringComparison.Ordinal)))
            tally.Fault($"{name}: no win was reported");
        if (room == 0 && !said.Contains("Your progress cannot be saved", StringComparison.Ordinal))
            tally.Fault($"{name}: nobody was told that progress cannot be saved");

        var after = StoreCheck.Read(data, out var damage);
        if (after is null)
        {
            tally.Corrupted++;
            tally.Fault($"{name}: the store does not read: {damage}");
        }
        else if (StoreCheck.Int(after, "SavedLevel") != 4 || StoreCheck.Int(after, "TotalScore") is not (3000 or 3600))
        {
            tally.Lost++;
            tally.Fault($"{name}: the store lost its values");
        }
        Console.WriteLine($"  full disk, {name}: exit {(ended ? game.ExitCode : -1)}");
    }

    /// <summary>Fills the file system until <paramref name="room"/> bytes are left (or none).</summary>
    static void Fill(string mount, int room)
    {
        using var filler = new FileStream(Path.Combine(mount, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, 1);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush(flushToDisk: false);
            }
        }
        catch (IOException) { }
        if (room > 0) filler.SetLength(Math.Max(0, filler.Length - room));
    }

    static string Tail(string text)
    {
        var lines = text.Trim().Split('\n');
        return string.Join(" | ", lines[Math.Max(0, lines.Length - 3)..]);
    }

    /// <summary>Runs a shell line; null when it worked, else what it said.</summary>
    static string? Sh(string line)
    {
        var psi = new ProcessStartInfo("sh", ["-c", line]) { RedirectStandardError = true, RedirectStandardOutput = true };
        using var p = Process.Start(psi)!;
        string err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode == 0 ? null : err.Trim();
    }
}
