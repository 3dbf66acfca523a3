/*
 * Checks that logging and saving survive a hostile disk: a log path that is a symbolic link, a
 * device that is always full, and a data folder that cannot be created. In each case the engine
 * must carry on, keep what it can in memory and report the trouble. Each test works in its own
 * temporary folder, deleted by Dispose.
 */
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Tests.Core;

public sealed class EngineLogTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vorrigan-log-").FullName;
    string LogFile => Path.Combine(folder, "vorrigan.log");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ThePreviousRunsLogIsKeptAndALinkedLogNeverWritesThroughTheLink()
    {
        var outside = Path.Combine(folder, "outside.txt");
        File.WriteAllText(outside, "precious");
        // The log's path now leads to another file. Opening the log has to put a file of its own
        // there, or the line would end up in outside.txt.
        File.CreateSymbolicLink(LogFile, outside);
        using (var first = new EngineLog(LogFile, echoToStderr: false)) first.Info("first run");
        Assert.Equal("precious", File.ReadAllText(outside));
        Assert.Contains("first run", File.ReadAllText(LogFile));
        Assert.Contains("symbolic link", File.ReadAllText(LogFile));

        // Opening the log again moves the first run's file to ".1" and starts an empty one. The
        // first log is disposed by then, so its text is complete.
        using (var second = new EngineLog(LogFile, echoToStderr: false)) second.Info("second run");
        Assert.Contains("first run", File.ReadAllText(LogFile + ".1"));
        Assert.DoesNotContain("first run", File.ReadAllText(LogFile));
        Assert.Contains("second run", File.ReadAllText(LogFile));
    }

    [Fact]
    public void AFullDiskCostsTheLinesButNeverThrowsAndIsToldOnce()
    {
        // Where the system has no such device, the test passes without checking anything.
        if (!File.Exists("/dev/full")) return; // the device that answers every write with "no space left"
        var reasons = new List<string>();
        using var log = new EngineLog(new FileStream("/dev/full", FileMode.Open, FileAccess.Write));
        log.FileFailed += reasons.Add;
        for (int i = 0; i < 3; i++) log.Error("line " + i);
        log.Exception("with a trace", new InvalidOperationException("boom"));

        Assert.Equal(4, log.Entries.Count); // still kept in memory
        // Four writes fail but the event fires only once; Single fails on none as well as on two.
        var reason = Assert.Single(reasons);
        Assert.Contains("space", reason, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(reason, log.FileFailure);
    }

    [Fact]
    public void AnUnwritableDataFolderRunsOnAndTheWindowSaysOnceThatProgressCannotBeSaved()
    {
        var blocked = Path.Combine(folder, "not-a-folder");
        // A file holding the folder's name keeps the folder from being created.
        File.WriteAllText(blocked, "a file where the data folder should be");
        using var engine = new EngineContext(new EngineOptions { DataPath = blocked, EchoLogToStderr = false });
        using var _ = engine.MakeCurrent();
        // Two changes, so that a warning repeated for each one would show in the count below,
        // while the latest value must still be readable from memory.
        engine.Prefs.SetInt("Level", 3);
        engine.Prefs.SetInt("Level", 4);

        Assert.Equal(4, engine.Prefs.GetInt("Level"));
        var toast = engine.Platform.Toast;
        Assert.NotNull(toast);
        Assert.StartsWith("Your progress cannot be saved: ", toast.Text);
        Assert.EndsWith(".", toast.Text);
        Assert.Equal(1, engine.Log.CountContaining("Your progress cannot be saved"));
    }
}
