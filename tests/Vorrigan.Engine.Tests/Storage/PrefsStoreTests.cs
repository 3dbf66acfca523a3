/*
 * Checks that saved preferences survive restarts, damage and killed writers. A store is opened on
 * prefs.json in a temporary folder, changed or spoiled on disk, and opened again, because a second
 * store can know only what reached the file or its backup. StorageStatus reports a restored backup
 * or a reason for not saving, and the log is counted for messages. The last test runs a child
 * process as the writer and kills it in the middle of its work.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Storage;

namespace Vorrigan.Engine.Tests.Storage;

public sealed class PrefsStoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vorrigan-prefs-").FullName;
    /// <summary>
    /// Shared by the stores a test opens, so message counts add up over them. xUnit makes a new
    /// instance of the class for each test case, so counts start from zero.
    /// </summary>
    readonly EngineLog log = new(null, echoToStderr: false);
    string File_ => Path.Combine(folder, "prefs.json");

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ValuesSurviveARestartAndEachKeyHasOneType()
    {
        // Leaving this block disposes the host, so the next host on the same folder has to read
        // the values back from disk.
        using (var host = new HeadlessHost(folder))
        using (host.Engine.MakeCurrent())
        {
            Prefs.SetInt("TotalScore", 2400);
            Prefs.SetFloat("CarMinutes4", 1.5f);
            Prefs.SetInt("Level", 3);
            Prefs.SetFloat("Level", 7.25f); // the later type wins
            Prefs.SetFloat("Odd", float.NaN);
        }
        using (var host = new HeadlessHost(folder))
        using (host.Engine.MakeCurrent())
        {
            Assert.Equal(2400, Prefs.GetInt("TotalScore"));
            Assert.Equal(1.5f, Prefs.GetFloat("CarMinutes4"));
            Assert.Equal(7.25f, Prefs.GetFloat("Level"));
            Assert.Equal(0, Prefs.GetInt("Level"));        // a key of the other type reads 0
            Assert.Equal(0f, Prefs.GetFloat("TotalScore"));
            Assert.Equal(0, Prefs.GetInt("SavedLevel"));   // absent
            Assert.True(float.IsNaN(Prefs.GetFloat("Odd")));
            Assert.False(host.Log.Contains("damaged"));

            Prefs.DeleteAll();
        }
        // Opened directly on the file rather than through a host, to show that DeleteAll reached
        // the disk and not just memory.
        var reopened = new PrefsStore(File_, log);
        Assert.Equal(0, reopened.GetInt("TotalScore"));
        Assert.False(reopened.HasKey("CarMinutes4"));
    }

    /// <summary>
    /// Its SavedLevel, TotalScore and CarMinutes4 appear in none of the damaged contents below, so
    /// reading them back proves that the backup was used.
    /// </summary>
    const string Good = """{"format":"prefs-1","int":{"Level":3,"SavedLevel":4,"TotalScore":1800},"float":{"CarMinutes4":1.5}}""";

    /// <summary>
    /// Each row is a label for the failure message and the file's content. The last row is
    /// well-formed JSON in the right format, so only its size, a little over 1024 × 1024
    /// characters, can get it rejected.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "empty", "" },
        { "truncated", """{"format":"prefs-1","int":{"Level":3,"Tot""" },
        { "garbage", "\u0001\u0002not json at all" },
        { "not an object", "[1, 2, 3]" },
        { "no format", """{"int":{"Level":3},"float":{}}""" },
        { "another format", """{"format":"something-else","int":{},"float":{}}""" },
        { "an older name", """{"format":"prefs-0","int":{},"float":{}}""" },
        { "over a megabyte", """{"format":"prefs-1","int":{"Level":3},"pad":" """ + new string(' ', 1024 * 1024) + "\"}" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedStoreIsSetAsideAndTheLastGoodCopyRestored(string what, string content)
    {
        File.WriteAllText(File_, Good);
        var status = new StorageStatus();
        // The backup is made by loading, not by saving; without this line there would be nothing
        // to restore.
        new PrefsStore(File_, log, status); // a good load leaves a backup
        Assert.False(status.RestoredFromBackup);
        File.WriteAllText(File_, content);

        var store = new PrefsStore(File_, log, status);

        Assert.True(status.RestoredFromBackup, what);
        Assert.Equal((3, 4, 1800, 1.5f), (store.GetInt("Level"), store.GetInt("SavedLevel"), store.GetInt("TotalScore"), store.GetFloat("CarMinutes4")));
        var aside = Assert.Single(Directory.GetFiles(folder, "prefs.json.damaged-*"));
        Assert.Matches(@"prefs\.json\.damaged-\d{8}T\d{9}Z$", aside);
        Assert.Equal(content, File.ReadAllText(aside));
        // The count covers both stores opened so far: the good load adds nothing and the damaged
        // one adds a single message.
        Assert.Equal(1, log.CountContaining("damaged"));
        // The restored copy is the store again, so the next start is an ordinary one.
        var next = new StorageStatus();
        Assert.Equal(3, new PrefsStore(File_, log, next).GetInt("Level"));
        Assert.False(next.RestoredFromBackup);
        Assert.Null(next.CannotSaveReason);
    }

    [Fact]
    public void AStoreThatVanishedComesBackFromItsBackup()
    {
        File.WriteAllText(File_, Good);
        new PrefsStore(File_, log);
        File.Delete(File_); // the game never deletes it; something else did
        var status = new StorageStatus();
        Assert.Equal(1800, new PrefsStore(File_, log, status).GetInt("TotalScore"));
        Assert.True(status.RestoredFromBackup);
        Assert.True(File.Exists(File_));
    }

    [Fact]
    public void WithoutAGoodBackupADamagedStoreStartsEmptyAndBothAreKeptAside()
    {
        File.WriteAllText(File_, "garbage");
        // An array is not a store object, so the backup fails the same check as the main file, and
        // the two together give the two files counted below.
        File.WriteAllText(PrefsStore.BackupOf(File_), "[]");
        var status = new StorageStatus();
        var store = new PrefsStore(File_, log, status);
        Assert.False(status.RestoredFromBackup);
        Assert.False(store.HasKey("Level"));
        Assert.Equal(2, Directory.GetFiles(folder, "*.damaged-*").Length);

        store.SetInt("Level", 2);
        Assert.Equal(2, new PrefsStore(File_, log).GetInt("Level"));
    }

    [Fact]
    public void ALinkInPlaceOfTheStoreIsDamageAndItsTargetIsNeitherReadNorWritten()
    {
        File.WriteAllText(File_, Good);
        new PrefsStore(File_, log);
        File.Delete(File_);
        var outside = Path.Combine(folder, "outside.json");
        // Level is 9 here but 3 in the backup, so the value read shows whether the link was
        // followed.
        File.WriteAllText(outside, """{"format":"prefs-1","int":{"Level":9},"float":{}}""");
        File.CreateSymbolicLink(File_, outside);

        var store = new PrefsStore(File_, log);
        Assert.Equal(3, store.GetInt("Level"));
        store.SetInt("Level", 5);
        // Saving has put a regular file where the link was, and the target still holds its 9.
        Assert.Null(new FileInfo(File_).LinkTarget);
        Assert.Contains("\"Level\":9", File.ReadAllText(outside));
    }

    [Fact]
    public void AFolderInPlaceOfTheStoreIsSetAsideAndTheStoreSavesAgain()
    {
        File.WriteAllText(File_, Good);
        new PrefsStore(File_, log);
        File.Delete(File_);
        // Creates prefs.json as a folder with another inside it, so it is not empty and has to be
        // moved aside whole.
        Directory.CreateDirectory(Path.Combine(File_, "inside"));

        var store = new PrefsStore(File_, log);
        Assert.Equal(3, store.GetInt("Level"));
        store.SetInt("Level", 5);
        Assert.Equal(5, new PrefsStore(File_, log).GetInt("Level"));
        Assert.Single(Directory.GetDirectories(folder, "prefs.json.damaged-*"));
    }

    [Fact]
    public void ABadValueCostsOnlyItsKeyAndIsLogged()
    {
        // A byte-order mark, as an editor may add; a float, a string, an out-of-range number, a
        // key saved twice, a non-finite float written as text, and a section of the wrong shape.
        File.WriteAllText(File_, "\uFEFF" + """
            {"format":"prefs-1",
             "int":{"Level":1.5,"SavedLevel":6,"TotalScore":"1800","car1":99999999999,"car2":1,"Eating":true,"Twice":1},
             "float":{"CarMinutes4":2.5,"Odd":"NaN","Bad":"fast","Twice":2.5},
             "extra":{"ignored":1}}
            """, new System.Text.UTF8Encoding(false));
        var store = new PrefsStore(File_, log);

        Assert.Equal((6, 1, 2.5f), (store.GetInt("SavedLevel"), store.GetInt("car2"), store.GetFloat("CarMinutes4")));
        Assert.True(float.IsNaN(store.GetFloat("Odd")));
        foreach (var bad in new[] { "Level", "TotalScore", "car1", "Eating", "Bad" })
        {
            Assert.False(store.HasKey(bad), bad);
            // The log names the key in single quotes, and one message per bad key is expected.
            Assert.Equal(1, log.CountContaining($"'{bad}'"));
        }
        // Twice stands in both sections with valid values. The float is kept, and since a key has
        // one type the int reads 0.
        Assert.Equal(2.5f, store.GetFloat("Twice"));
        Assert.Equal(0, store.GetInt("Twice"));
        // Bad values are not damage to the file: it stays in place and no backup is brought in.
        Assert.Equal(0, log.CountContaining("damaged"));
        Assert.Empty(Directory.GetFiles(folder, "*.damaged-*"));
    }

    [Fact]
    public void ANewerFormatIsReadButNeverOverwritten()
    {
        const string newer = """{"format":"prefs-2","int":{"Level":4,"TotalScore":600},"float":{},"more":[1,2]}""";
        File.WriteAllText(File_, newer);
        var status = new StorageStatus();
        var store = new PrefsStore(File_, log, status);

        Assert.Equal((4, 600), (store.GetInt("Level"), store.GetInt("TotalScore")));
        // The reason is set by loading alone, before anything tries to save.
        Assert.Contains("newer version", status.CannotSaveReason);
        store.SetInt("TotalScore", 1200);
        Assert.Equal(1200, store.GetInt("TotalScore")); // this run goes on in memory
        Assert.Equal(newer, File.ReadAllText(File_));
        // No backup is made of a newer format either.
        Assert.False(File.Exists(PrefsStore.BackupOf(File_)));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenKeepsValuesInMemoryAndSaysSoOnce()
    {
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        // The parent of this path is a regular file, so neither the folder nor the store can be
        // created. Both sets below fail to save, yet one message is logged.
        var store = new PrefsStore(Path.Combine(blocked, "prefs.json"), log);
        store.SetInt("Level", 4);
        store.SetInt("Level", 5);
        Assert.Equal(5, store.GetInt("Level"));
        Assert.Equal(1, log.CountContaining("could not be saved"));
    }

    [Fact]
    public void AWriterKilledAgainAndAgainNeverLosesAWriteThatReturned()
    {
        // A fixed seed repeats the wanted counts and pauses from run to run; where exactly the
        // kill lands still varies.
        var random = new Random(11);
        // The first number no child has recorded in "last". Each round's child starts here, so
        // keys 0 to next - 1 must already be in the store.
        int next = 0;
        for (int round = 0; round < 8; round++)
        {
            // Filled from the output callback on another thread while this one polls the count,
            // hence a concurrent queue.
            var acked = new ConcurrentQueue<int>();
            using var child = Process.Start(ChildProcessEntry.StartInfo("prefs-writer", File_, next.ToString()))!;
            // The end of the stream arrives as null data, which TryParse turns down.
            child.OutputDataReceived += (_, e) => { if (int.TryParse(e.Data, out int n)) acked.Enqueue(n); };
            child.BeginOutputReadLine();
            int wanted = random.Next(3, 40);
            // The wait ends at the wanted count, when the child exits, or after 30 s, so a stuck
            // child fails the test rather than hanging it.
            var clock = Stopwatch.StartNew();
            while (acked.Count < wanted && !child.HasExited && clock.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(1);
            Thread.Sleep(random.Next(0, 3)); // land the kill anywhere in a write
            // The message argument is evaluated even when the assertion holds, and ReadToEnd on a
            // living child would block, so the error output is read only after an exit.
            Assert.False(child.HasExited, child.HasExited ? child.StandardError.ReadToEnd() : "");
            child.Kill();
            // Without a timeout this also waits for the redirected output to be fully delivered,
            // so the queue is complete when it is copied below.
            child.WaitForExit();

            var store = new PrefsStore(File_, log);
            Assert.Equal(0, log.CountContaining("damaged"));
            int[] returned = acked.ToArray();
            Assert.True(returned.Length >= wanted, $"round {round}: only {returned.Length} writes");
            foreach (int n in returned) Assert.Equal(n, store.GetInt("k" + n));
            for (int n = 0; n < next; n++) Assert.Equal(n, store.GetInt("k" + n)); // earlier rounds too
            // The child sets "k" + n, then "last", then prints n. A kill between the last two
            // steps leaves "last" ahead of the printed number, so it may be greater but never
            // smaller.
            Assert.True(store.GetFloat("last") >= returned[^1]);
            // If "last" is 17, the next child starts at 18. Should k18 have been saved just before
            // the kill, it is simply set again to the same value.
            next = (int)store.GetFloat("last") + 1;
        }
    }
}
