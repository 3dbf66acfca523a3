/*
 * Kills a real game process at a random moment and checks what its store holds afterwards. Run
 * splits the rounds over four threads, each with its own folder and random source, and joins them
 * before returning the tally they share. A lane seeds its folder once and then plays its rounds in
 * turn on that store, so coins build up from round to round. For that reason the store is read
 * before each start, and Check judges the new total against that reading.
 */
using Vorrigan.Engine.Storage;

namespace Vorrigan.FaultSuite;

/// <summary>
/// The game killed at random moments while its bot plays the quickest level headless (the win pays
/// coins, records the best time and stars, and the start rewrites the level key and the backup), then
/// the store checked: untouched keys unchanged, the coins old or old + 600, and never a store that
/// does not read. Several folders run side by side to keep the wall time short.
/// </summary>
public static class GameKills
{
    const string Level = "2"; // the quickest win, about a second from start to exit
    const int Lanes = 4;

    public static Tally Run(string root, int rounds, int seed)
    {
        var tally = new Tally("game killed mid-level");
        var lanes = new Thread[Lanes];
        for (int lane = 0; lane < Lanes; lane++)
        {
            // Copied for the lambda: a for loop has one variable for all its passes, so a thread
            // that started late could see another lane's number.
            int id = lane;
            // The remainder goes to the first lanes: 42 rounds make 11, 11, 10 and 10.
            lanes[lane] = new Thread(() => Lane(Path.Combine(root, $"game-{id}"), rounds / Lanes + (id < rounds % Lanes ? 1 : 0), new Random(seed + id), tally));
            lanes[lane].Start();
        }
        foreach (var t in lanes) t.Join();
        return tally;
    }

    static void Lane(string folder, int rounds, Random random, Tally tally)
    {
        StoreCheck.Seed(folder, s =>
        {
            s.SetInt("SavedLevel", 3);
            s.SetInt("TotalScore", 1200);
            s.SetInt("car2", 1);
            s.SetFloat("CarMinutes4", 1.5f);
        });
        for (int round = 0; round < rounds; round++)
        {
            var before = StoreCheck.Read(folder, out var damage);
            if (before is null)
            {
                tally.Fault($"{folder}: no readable store to start round {round} from: {damage}");
                return;
            }
            // A missing key counts as 0.
            int coins = StoreCheck.Int(before, "TotalScore");
            using var game = new Child("game", "--headless", "--autoplay", "--no-ads", "--level", Level, "--data-dir", folder);
            int at = random.Next(150, 2500);
            bool finished = game.WaitForExit(at);
            if (!finished) game.Kill();
            // A game that was killed never counts as won, even if it had printed its success line,
            // so Check then accepts the coins with or without the win.
            bool won = finished && game.ExitCode == 0 && Array.Exists(game.Lines, l => l.StartsWith("result: success", StringComparison.Ordinal));
            if (finished && !won) tally.Fault($"{folder} round {round}: the game ended by itself without a win (exit {game.ExitCode}): {Last(game.Errors)}");
            // The lanes share these counters, so they need Interlocked; Fault takes its own lock.
            Interlocked.Increment(ref tally.Runs);
            if (!finished) Interlocked.Increment(ref tally.Kills);
            Check(folder, round, coins, won, tally);
        }
    }

    static void Check(string folder, int round, int coins, bool won, Tally tally)
    {
        string where = $"{Path.GetFileName(folder)} round {round}";
        var after = StoreCheck.Read(folder, out var damage);
        if (after is null)
        {
            Interlocked.Increment(ref tally.Corrupted);
            tally.Fault($"{where}: the store does not read after the kill: {damage}");
            return;
        }
        var backup = PrefsReader.ReadFile(PrefsStore.BackupOf(StoreCheck.StoreOf(folder)), Vorrigan.Game.App.GameOptions.PrefsFormat);
        // A backup that does not exist passes, because null does not match the pattern. A damaged
        // one is counted, and the store's values are still checked.
        if (backup is { Kind: PrefsReadKind.Damaged })
        {
            Interlocked.Increment(ref tally.Corrupted);
            tally.Fault($"{where}: the backup does not read: {backup.Damage}");
        }
        Expect(StoreCheck.Int(after, "SavedLevel") == 3 && StoreCheck.Int(after, "car2") == 1
               && after.Floats.TryGetValue("CarMinutes4", out float m) && m == 1.5f, "a key the level never writes changed", where, tally);
        int now = StoreCheck.Int(after, "TotalScore");
        // From 1200 coins, 1800 passes, and 1200 passes unless a win was reported. Otherwise 1200
        // to 1799 counts as lost, and anything below 1200 or above 1800 as corrupted.
        if (now == coins + 600 || (now == coins && !won)) return;
        if (now < coins + 600 && now >= coins) Interlocked.Increment(ref tally.Lost);
        else Interlocked.Increment(ref tally.Corrupted);
        tally.Fault($"{where}: the coins are {now}, not {coins}{(won ? "" : " or " + (coins + 600))}{(won ? " after a win that was reported" : "")}");
    }

    static void Expect(bool ok, string what, string where, Tally tally)
    {
        if (ok) return;
        Interlocked.Increment(ref tally.Lost);
        tally.Fault($"{where}: {what}");
    }

    static string Last(string text)
    {
        var lines = text.Trim().Split('\n');
        return lines.Length == 0 ? "" : lines[^1];
    }
}
