using System.Diagnostics;
using System.Globalization;

namespace Vorrigan.FaultSuite;

/// <summary>
/// Store writers killed at random moments, then the store checked: every key must hold its old
/// value or the one being written when the kill came, and a reader meanwhile must never find it broken. A write that returned and is gone is lost;
/// a store that does not read, or a value nobody wrote, is corrupted.
/// </summary>
public static class WriterKills
{
    /// <summary>One writer holding the data folder, as the game does.</summary>
    public static Tally One(string root, int rounds, Random random)
    {
        var tally = new Tally("one writer killed");
        var folder = Directory.CreateDirectory(Path.Combine(root, "one-writer")).FullName;
        var last = new int[StoreWriter.Slots]; // the value each key must at least hold
        int next = 1;
        for (int round = 0; round < rounds; round++)
        {
            using var child = new Child("writer", folder, "0", next.ToString(CultureInfo.InvariantCulture), "locked");
            if (!KillMidWrite(child, random, tally, $"round {round}")) continue;
            next = Verify(folder, 0, child, last, tally, $"round {round}");
        }
        return tally;
    }

    /// <summary>Two writers started together on one folder: one must be turned away, the other's writes survive its kill.</summary>
    public static Tally TwoLocked(string root, int rounds, Random random)
    {
        var tally = new Tally("two writers at once, locked");
        var folder = Directory.CreateDirectory(Path.Combine(root, "two-locked")).FullName;
        var last = new int[2][] { new int[StoreWriter.Slots], new int[StoreWriter.Slots] };
        var next = new[] { 1, 1 };
        for (int round = 0; round < rounds; round++)
        {
            using var a = new Child("writer", folder, "0", next[0].ToString(CultureInfo.InvariantCulture), "locked");
            using var b = new Child("writer", folder, "1", next[1].ToString(CultureInfo.InvariantCulture), "locked");
            var clock = Stopwatch.StartNew();
            while (!(a.HasExited || b.HasExited) && clock.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(1);
            var (turnedAway, holder, id) = a.HasExited ? (a, b, 1) : (b, a, 0);
            turnedAway.WaitForExit(10_000);
            if (turnedAway.ExitCode != 2 || !turnedAway.Errors.Contains("in use", StringComparison.Ordinal))
                tally.Fault($"round {round}: the second writer was not turned away (exit {turnedAway.ExitCode}): {turnedAway.Errors.Trim()}");
            if (turnedAway.Lines.Length > 0) tally.Fault($"round {round}: the writer that was turned away wrote {turnedAway.Lines.Length} lines");
            if (!KillMidWrite(holder, random, tally, $"round {round}")) continue;
            next[id] = Verify(folder, id, holder, last[id], tally, $"round {round}");
        }
        return tally;
    }

    /// <summary>
    /// Two writers on one file with no lock (what two old copies of the game did). Each writes the whole
    /// store, so one's keys may go back to what the other last saw; but the store must always read,
    /// and hold only values that were written.
    /// </summary>
    public static Tally TwoUnlocked(string root, int rounds, Random random)
    {
        var tally = new Tally("two writers at once, no lock");
        var folder = Directory.CreateDirectory(Path.Combine(root, "two-unlocked")).FullName;
        var highest = new[] { 0, 0 };
        for (int round = 0; round < rounds; round++)
        {
            using var a = new Child("writer", folder, "0", (highest[0] + 1).ToString(CultureInfo.InvariantCulture), "free");
            using var b = new Child("writer", folder, "1", (highest[1] + 1).ToString(CultureInfo.InvariantCulture), "free");
            int wanted = random.Next(5, 60);
            var clock = Stopwatch.StartNew();
            // Meanwhile a reader, as the next start of the game would be, must find a whole store every time.
            string? broken = null;
            while ((Acked(a).Length < wanted || Acked(b).Length < wanted) && !a.HasExited && !b.HasExited && clock.Elapsed < TimeSpan.FromSeconds(30))
                if (broken is null && File.Exists(StoreCheck.StoreOf(folder)) && StoreCheck.Read(folder, out var seen) is null) broken = seen;
            if (broken is not null)
            {
                tally.Corrupted++;
                tally.Fault($"round {round}: a reader found the store broken while both wrote: {broken}");
            }
            Thread.Sleep(random.Next(0, 3));
            a.Kill();
            if (random.Next(2) == 0) Thread.Sleep(random.Next(0, 3));
            b.Kill();
            tally.Runs += 2;
            tally.Kills += 2;
            var read = StoreCheck.Read(folder, out var damage);
            if (read is null)
            {
                tally.Corrupted++;
                tally.Fault($"round {round}: the store does not read: {damage}");
                continue;
            }
            for (int w = 0; w < 2; w++)
            {
                var child = w == 0 ? a : b;
                int top = Acked(child) is { Length: > 0 } acked ? acked[^1] + 1 : highest[w] + 1;
                for (int s = 0; s < StoreWriter.Slots; s++)
                {
                    int v = StoreCheck.Int(read, StoreWriter.Key(w, s));
                    if (v < 0 || v > top || (v != 0 && v % StoreWriter.Slots != s))
                    {
                        tally.Corrupted++;
                        tally.Fault($"round {round}: {StoreWriter.Key(w, s)} holds {v}, which no writer wrote");
                    }
                }
                highest[w] = Math.Max(highest[w], top);
            }
        }
        return tally;
    }

    static int[] Acked(Child child)
    {
        var lines = child.Lines;
        var numbers = new List<int>(lines.Length);
        foreach (var l in lines) if (int.TryParse(l, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) numbers.Add(n);
        return numbers.ToArray();
    }

    /// <summary>Lets the writer get going, then kills it anywhere in a write.</summary>
    static bool KillMidWrite(Child child, Random random, Tally tally, string round)
    {
        int wanted = random.Next(3, 60);
        var clock = Stopwatch.StartNew();
        while (Acked(child).Length < wanted && !child.HasExited && clock.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(1);
        if (child.HasExited)
        {
            tally.Fault($"{round}: the writer ended by itself (exit {child.ExitCode}): {child.Errors.Trim()}");
            return false;
        }
        Thread.Sleep(random.Next(0, 3));
        child.Kill();
        tally.Runs++;
        tally.Kills++;
        return true;
    }

    /// <summary>Checks one writer's keys against what it said it wrote; returns where its next run starts.</summary>
    static int Verify(string folder, int writer, Child child, int[] last, Tally tally, string round)
    {
        var acked = Acked(child);
        var read = StoreCheck.Read(folder, out var damage);
        int inFlight = (acked.Length > 0 ? acked[^1] : 0) + 1;
        if (read is null)
        {
            tally.Corrupted++;
            tally.Fault($"{round}: the store does not read: {damage}");
            return inFlight + 1;
        }
        foreach (int n in acked) last[n % StoreWriter.Slots] = n;
        for (int s = 0; s < StoreWriter.Slots; s++)
        {
            int v = StoreCheck.Int(read, StoreWriter.Key(writer, s));
            bool isNew = inFlight % StoreWriter.Slots == s && v == inFlight;
            if (v == last[s] || isNew)
            {
                last[s] = v;
                continue;
            }
            if (v < last[s])
            {
                tally.Lost++;
                tally.Fault($"{round}: {StoreWriter.Key(writer, s)} holds {v} after {last[s]} was written");
            }
            else
            {
                tally.Corrupted++;
                tally.Fault($"{round}: {StoreWriter.Key(writer, s)} holds {v}, neither its old value {last[s]} nor the one in flight");
            }
            last[s] = v;
        }
        return inFlight + 1;
    }
}
