/*
 * Checks how a data folder is claimed: opening creates it if missing, holds it through a .lock
 * file and refuses a second holder until the first is disposed. Other tests put a link or a folder
 * where the lock belongs, or pass unusable paths, and look at what is left on disk or at the
 * refusal. Each test works in its own temporary folder, deleted afterwards.
 */
using Vorrigan.Engine.Storage;

namespace Vorrigan.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vorrigan-datafolder-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheFolderIsHeldUntilItsHolderLetsGo()
    {
        var data = Path.Combine(folder, "new", "data"); // made when missing
        var first = DataFolder.Open(data);
        Assert.True(Directory.Exists(data));

        // InUse tells a folder held by someone else from one that cannot be used at all, which the
        // theory below expects to be false.
        var second = Assert.Throws<DataFolderException>(() => DataFolder.Open(data));
        Assert.True(second.InUse);

        first.Dispose();
        using var again = DataFolder.Open(data);
        Assert.Equal(Path.GetFullPath(data), again.Path);
        Assert.Equal([".lock"], Array.ConvertAll(Directory.GetFileSystemEntries(data), p => Path.GetFileName(p)!)); // the probe is gone
    }

    [Fact]
    public void ALinkUnderTheLocksNameIsNotOpened()
    {
        var outside = Path.Combine(folder, "outside.txt");
        File.WriteAllText(outside, "precious");
        var data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        File.CreateSymbolicLink(Path.Combine(data, ".lock"), outside);
        // Opening and closing at once is enough, since the lock file stays on disk after its
        // holder lets go.
        using (DataFolder.Open(data)) { }
        Assert.Null(new FileInfo(Path.Combine(data, ".lock")).LinkTarget);
        Assert.Equal("precious", File.ReadAllText(outside));
    }

    [Fact]
    public void AFolderUnderTheLocksNameIsMovedAsideNotRefused()
    {
        var data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        // The inner folder makes .lock non-empty, so a plain delete could not clear it.
        Directory.CreateDirectory(Path.Combine(data, ".lock", "something"));
        using (DataFolder.Open(data)) { }
        Assert.True(File.Exists(Path.Combine(data, ".lock")));
        Assert.Single(Directory.GetDirectories(data, ".lock.aside-*"));
    }

    /// <summary>
    /// Each row holds a path and a piece of the expected message. FILE is replaced by the path of a
    /// real file, known only once the test's folder exists.
    /// </summary>
    public static TheoryData<string, string> Unusable => new()
    {
        { "", "empty" },
        { "   ", "empty" },
        { "a\0b", "not a usable folder name" },
        { "FILE", "is a file, not a folder" },
        { "FILE/below", "is a file, not a folder" },
        { "/proc/vorrigan-data", "cannot be made" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void AnUnusableFolderIsRefusedWithAReason(string path, string reason)
    {
        var file = Path.Combine(folder, "a-file");
        File.WriteAllText(file, "");
        path = path.Replace("FILE", file);
        // The /proc row needs a mounted proc file system, where no folder can be created;
        // elsewhere it passes without checking anything.
        if (path.StartsWith("/proc") && !Directory.Exists("/proc/self")) return;
        var refusal = Assert.Throws<DataFolderException>(() => DataFolder.Open(path));
        Assert.False(refusal.InUse);
        Assert.Contains(reason, refusal.Message);
    }
}
