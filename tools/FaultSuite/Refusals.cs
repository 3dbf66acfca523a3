/*
 * Starts the game in ways that it must refuse, or must survive without saving, and compares its
 * exit code and stderr with a table. Run prepares the folders and the read-only mount first,
 * because the table's arguments name them. It then holds one data folder open itself while the
 * cases run one by one, and unmounts at the end.
 */
using System.Diagnostics;

namespace Vorrigan.FaultSuite;

/// <summary>
/// Starts that cannot go on get a clear answer from the real process: one line on stderr and exit 2
/// before anything starts, or, for the default folder that cannot be written, a game that plays on
/// and says progress cannot be saved. A read-only folder is a read-only mount (root writes through
/// permission bits); where none can be mounted that case is skipped.
/// </summary>
public static class Refusals
{
    /// <summary>
    /// Said is a piece of text that stderr must contain, not the whole message. Environment holds
    /// extra variables for the child, or null for none.
    /// </summary>
    sealed record Start(string Name, string[] Args, int Exit, string Said, Dictionary<string, string>? Environment = null);

    public static Tally Run(string root)
    {
        var tally = new Tally("refused starts");
        var folder = Directory.CreateDirectory(Path.Combine(root, "refusals")).FullName;
        var file = Path.Combine(folder, "a-file");
        File.WriteAllText(file, "");
        var readOnly = Directory.CreateDirectory(Path.Combine(folder, "read-only")).FullName;
        // Mounted read-only from the start, so nothing can be put in it. A failure here is no
        // fault; it only drops the two cases that need the mount.
        bool mounted = Sh($"mount -t tmpfs -o size=64k,ro tmpfs '{readOnly}'");
        var held = Directory.CreateDirectory(Path.Combine(folder, "held")).FullName;
        var starts = new List<Start>
        {
            new("an empty --data-dir", ["--headless", "--frames", "5", "--data-dir", ""], 2, "--data-dir takes a folder"),
            new("a file as --data-dir", ["--headless", "--frames", "5", "--data-dir", file], 2, "is a file, not a folder"),
            new("--data-dir under /proc", ["--headless", "--frames", "5", "--data-dir", "/proc/vorrigan"], 2, "The data folder cannot be used"),
            new("--screenshot with --headless", ["--headless", "--frames", "5", "--screenshot", Path.Combine(folder, "x.png"), "--data-dir", folder], 2, "--screenshot needs a window"),
            new("a data folder in use", ["--headless", "--frames", "5", "--data-dir", held], 2, $"Vorrigan is already running with the data folder {held}."),
        };
        if (mounted)
        {
            starts.Add(new("a read-only --data-dir", ["--headless", "--frames", "5", "--data-dir", readOnly], 2, "cannot be"));
            // Passes no --data-dir, so the folder comes from the environment. This case expects
            // exit 0, so it plays a whole level where the others ask for five frames.
            starts.Add(new("a read-only default folder", ["--headless", "--autoplay", "--no-ads", "--level", "2"], 0, "Your progress cannot be saved",
                new() { ["XDG_DATA_HOME"] = readOnly, ["VORRIGAN_DATA_DIR"] = "" }));
        }
        else
        {
            // Must match the number of cases added in the branch above.
            tally.Skipped += 2;
            Console.WriteLine("  refused starts: no read-only file system can be mounted here; its two cases are skipped");
        }
        try
        {
            // Keeps the folder in use by this process for the whole loop; without it the "in use"
            // case would find the folder free and start.
            using var holder = Vorrigan.Engine.Storage.DataFolder.Open(held);
            foreach (var start in starts)
            {
                using var game = new Child(["game", .. start.Args], display: false, start.Environment);
                tally.Runs++;
                // The first check that fails gives the reason, and the exit code is read only once
                // the game has ended. The one-line rule applies to refusals alone, as a game that
                // plays on may say more.
                string? fault = !game.WaitForExit(60_000) ? "did not end"
                    : game.ExitCode != start.Exit ? $"exit {game.ExitCode}, not {start.Exit}: {game.Errors.Trim()}"
                    : !game.Errors.Contains(start.Said, StringComparison.Ordinal) ? $"did not say \"{start.Said}\": {game.Errors.Trim()}"
                    : start.Exit == 2 && game.Errors.Trim().Contains('\n') ? $"said more than one line: {game.Errors.Trim()}"
                    : null;
                Console.WriteLine($"  {(fault is null ? "ok  " : "FAIL")} {start.Name}{(fault is null ? "" : ": " + fault)}");
                if (fault is not null) tally.Fault($"{start.Name}: {fault}");
            }
        }
        finally
        {
            // In a finally, so that the mount does not outlive a case that throws and get in the
            // way when the suite's folder is deleted.
            if (mounted) Sh($"umount '{readOnly}'");
        }
        return tally;
    }

    static bool Sh(string line)
    {
        using var p = Process.Start(new ProcessStartInfo("sh", ["-c", line]) { RedirectStandardError = true, RedirectStandardOutput = true })!;
        // Stderr is drained before the wait, since a command that filled the pipe would block and
        // never exit. The text is dropped, as only the exit code counts here.
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode == 0;
    }
}
