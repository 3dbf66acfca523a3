/*
 * Runs the parts of the suite one after another and turns their tallies into an exit code. The
 * same executable also serves as the child process, either a store writer or the game, when its
 * arguments begin with --child. All parts work under one temporary folder and take their
 * randomness from one seed, which is printed first.
 */
using System.Diagnostics;
using System.Globalization;

namespace Vorrigan.FaultSuite;

/// <summary>
/// The saves' fault suite: store writers and the game killed with SIGKILL at random moments, two
/// writers at once, a full disk under the data folder, and a table of damaged and hostile stores.
/// Prints each part's figures (runs, kills, lost, corrupted) and a closing "N passed, N failed" line;
/// exits 1 when anything was lost or corrupted or a run misbehaved.
/// </summary>
public static class Program
{
    const string Usage = "Usage: FaultSuite [--writer-kills N] [--game-kills N] [--seed N] [--shim] [--keep]\n  --shim  fill the disk with the write-failing shim even where a tmpfs can be mounted";

    public static int Main(string[] args)
    {
        // Children are recognised before the options are parsed, since the loop below would answer
        // --child with the usage text and exit 2. Any mode but "locked" writes without the lock.
        if (args is ["--child", "writer", var folder, var id, var first, var mode])
            return StoreWriter.Run(folder, int.Parse(id, CultureInfo.InvariantCulture), int.Parse(first, CultureInfo.InvariantCulture), mode == "locked");
        if (args is ["--child", "game", .. var gameArgs])
            return Vorrigan.Program.Main(gameArgs);

        int writerKills = 100, gameKills = 40, seed = Environment.TickCount;
        bool keep = false, shimOnly = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // An option that takes a number but comes last fails its "when" and falls through
                // to the usage text.
                case "--writer-kills" when i + 1 < args.Length: writerKills = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--game-kills" when i + 1 < args.Length: gameKills = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--seed" when i + 1 < args.Length: seed = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--keep": keep = true; break;
                case "--shim": shimOnly = true; break;
                default:
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }

        var root = Directory.CreateTempSubdirectory("vorrigan-faults-").FullName;
        Console.WriteLine($"fault suite: seed {seed}, folders under {root}");
        var clock = Stopwatch.StartNew();
        // Shared by the parts in order, so changing one part's rounds changes what later parts
        // draw. The kills also depend on scheduling, so a seed repeats the choices but not the
        // exact moments.
        var random = new Random(seed);
        var tallies = new List<Tally>();
        void Part(Func<Tally> part)
        {
            var t = part();
            tallies.Add(t);
            Console.WriteLine($"{t.Summary()}  ({clock.Elapsed.TotalSeconds:0}s)");
            foreach (var f in t.Faults.Take(10)) Console.WriteLine("  fault: " + f);
        }
        Part(() => WriterKills.One(root, writerKills, random));
        Part(() => WriterKills.TwoLocked(root, writerKills / 2, random));
        Part(() => WriterKills.TwoUnlocked(root, writerKills / 2, random));
        // Gets a number, not the Random itself, which is not made for use by several threads.
        Part(() => GameKills.Run(root, gameKills, random.Next()));
        Part(() => FullDisk.Run(root, window: !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), shimOnly));
        Part(() => HostileStores.Run(root));
        Part(() => Refusals.Run(root));

        int kills = tallies.Sum(t => t.Kills), lost = tallies.Sum(t => t.Lost), corrupted = tallies.Sum(t => t.Corrupted);
        // These count parts, not runs. A part passes when it has no faults, so skipped cases do
        // not fail it.
        int passed = tallies.Count(t => t.Passed), failed = tallies.Count - passed;
        Console.WriteLine($"fault suite: {kills} kills, {lost} lost, {corrupted} corrupted, {HostileStores.Count} kinds of hostile store, {clock.Elapsed.TotalSeconds:0} s");
        if (!keep) TryDelete(root);
        Console.WriteLine($"{passed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    static void TryDelete(string root)
    {
        // A folder that cannot be removed is only reported and leaves the exit code as it was.
        try { Directory.Delete(root, recursive: true); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Console.WriteLine($"could not remove {root}: {ex.Message}"); }
    }
}
