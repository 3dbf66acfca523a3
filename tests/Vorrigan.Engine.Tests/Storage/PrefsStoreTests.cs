using System.Collections.Concurrent;
using System.Diagnostics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Storage;

namespace Vorrigan.Engine.Tests.Storage;

public sealed class PrefsStoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vorrigan-prefs-").FullName;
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
        var reopened = new PrefsStore(File_, log);
        Assert.Equal(0, reopened.GetInt("TotalScore"));
        Assert.False(reopened.HasKey("CarMinutes4"));
    }

    public static TheoryData<string, string> Damaged => new()
    {
        { "empty", "" },
        { "truncated", """{"format":"prefs-1","int":{"Level":3,"Tot""" },
        { "garbage", "\u0001\u0002not json at all" },
        { "not an object", "[1, 2, 3]" },
        { "another format", """{"format":"something-else","int":{},"float":{}}""" },
        { "wrong value", """{"format":"prefs-1","int":{"Level":"three"},"float":{}}""" },
        { "too big", """{"format":"prefs-1","int":{"Level":99999999999},"float":{}}""" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedFileIsMovedAsideOnceAndTheStoreStartsEmpty(string what, string content)
    {
        File.WriteAllText(File_, content);
        var store = new PrefsStore(File_, log);

        Assert.Equal(0, store.GetInt("Level"));
        Assert.False(File.Exists(File_), what);
        var aside = Assert.Single(Directory.GetFiles(folder, "prefs.json.damaged-*"));
        Assert.Matches(@"prefs\.json\.damaged-\d{8}T\d{9}Z$", aside);
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(1, log.CountContaining("damaged"));

        store.SetInt("Level", 2);
        Assert.Equal(2, new PrefsStore(File_, log).GetInt("Level"));
        Assert.Equal(1, log.CountContaining("damaged"));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenKeepsValuesInMemoryAndSaysSoOnce()
    {
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        var store = new PrefsStore(Path.Combine(blocked, "prefs.json"), log);
        store.SetInt("Level", 4);
        store.SetInt("Level", 5);
        Assert.Equal(5, store.GetInt("Level"));
        Assert.Equal(1, log.CountContaining("could not be saved"));
    }

    [Fact]
    public void AWriterKilledAgainAndAgainNeverLosesAWriteThatReturned()
    {
        var random = new Random(11);
        int next = 0;
        for (int round = 0; round < 8; round++)
        {
            var acked = new ConcurrentQueue<int>();
            using var child = Process.Start(ChildProcessEntry.StartInfo("prefs-writer", File_, next.ToString()))!;
            child.OutputDataReceived += (_, e) => { if (int.TryParse(e.Data, out int n)) acked.Enqueue(n); };
            child.BeginOutputReadLine();
            int wanted = random.Next(3, 40);
            var clock = Stopwatch.StartNew();
            while (acked.Count < wanted && !child.HasExited && clock.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(1);
            Thread.Sleep(random.Next(0, 3)); // land the kill anywhere in a write
            Assert.False(child.HasExited, child.HasExited ? child.StandardError.ReadToEnd() : "");
            child.Kill();
            child.WaitForExit();

            var store = new PrefsStore(File_, log);
            Assert.Equal(0, log.CountContaining("damaged"));
            int[] returned = acked.ToArray();
            Assert.True(returned.Length >= wanted, $"round {round}: only {returned.Length} writes");
            foreach (int n in returned) Assert.Equal(n, store.GetInt("k" + n));
            for (int n = 0; n < next; n++) Assert.Equal(n, store.GetInt("k" + n)); // earlier rounds too
            Assert.True(store.GetFloat("last") >= returned[^1]);
            next = (int)store.GetFloat("last") + 1;
        }
    }
}
