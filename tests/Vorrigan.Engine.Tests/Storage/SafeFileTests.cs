/*
 * Checks the file helper that replaces files whole, reads small ones and clears up temporaries.
 * Tests set up the awkward cases in a temporary folder, such as links, folders, a pipe or
 * leftovers of a killed writer, call the helper, then look at the destination, at any link's
 * target and at the .tmp files that remain. Failures are expected as IOException or a type derived
 * from it, except for the refused link, which has its own exception.
 */
using Vorrigan.Engine.Storage;

namespace Vorrigan.Engine.Tests.Storage;

public sealed class SafeFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vorrigan-safefile-").FullName;
    string In(string name) => Path.Combine(folder, name);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Temporaries are recognised by their .tmp ending, and subfolders are searched too. An empty
    /// result means that a write cleaned up after itself.
    /// </summary>
    string[] Leftovers() => Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories);

    [Fact]
    public void AWriteReplacesTheFileWholeAndLeavesNoTemporary()
    {
        SafeFile.Write(In("a.json"), "old"u8);
        var result = SafeFile.Write(In("a.json"), "new"u8);
        Assert.Equal("new", File.ReadAllText(In("a.json")));
        // A note is given only when there is something to tell, as with the replaced link in the
        // next test; replacing a regular file gives null.
        Assert.Null(result.Note);
        Assert.Empty(Leftovers());
    }

    [Fact]
    public void ALinkAtTheDestinationIsReplacedOrRefusedAndItsTargetNeverWritten()
    {
        var outside = In("outside.txt");
        File.WriteAllText(outside, "precious");

        File.CreateSymbolicLink(In("replaced.json"), outside);
        var result = SafeFile.Write(In("replaced.json"), "mine"u8);
        Assert.Null(new FileInfo(In("replaced.json")).LinkTarget);
        Assert.Equal("mine", File.ReadAllText(In("replaced.json")));
        Assert.Contains("symbolic link", result.Note);
        Assert.Contains(outside, result.Note);

        File.CreateSymbolicLink(In("refused.json"), outside);
        // Replacing is the default, as the write above shows; Refuse must throw and leave the link
        // pointing where it did.
        var refusal = Assert.Throws<SymbolicLinkRefusedException>(() => SafeFile.Write(In("refused.json"), "mine"u8, LinkAtDestination.Refuse));
        Assert.Contains("left alone", refusal.Message);
        Assert.Equal(outside, new FileInfo(In("refused.json")).LinkTarget);

        File.CreateSymbolicLink(In("log.txt"), outside);
        var (stream, fresh) = SafeFile.CreateFresh(In("log.txt"));
        // The writer owns the stream from CreateFresh. Disposing it here flushes and closes the
        // file before it is read back.
        using (var w = new StreamWriter(stream)) w.Write("log line");
        Assert.NotNull(fresh.Note);
        Assert.Equal("log line", File.ReadAllText(In("log.txt")));

        // Checked once at the end, as the three links above all point at this file.
        Assert.Equal("precious", File.ReadAllText(outside));
        Assert.Empty(Leftovers());
    }

    [Fact]
    public void AFailedWriteThrowsAnIOErrorAndLeavesNothingBehind()
    {
        File.WriteAllText(In("blocker"), "a file where a folder should be");
        Assert.ThrowsAny<IOException>(() => SafeFile.Write(Path.Combine(In("blocker"), "a.json"), "x"u8));

        Directory.CreateDirectory(In("dir.json")); // a folder where the file should be
        // Unlike the first case, the parent folder is writable here, so a temporary could be made
        // before the write fails; it must not stay behind.
        Assert.ThrowsAny<IOException>(() => SafeFile.Write(In("dir.json"), "x"u8));
        Assert.Empty(Leftovers());
    }

    [Fact]
    public void ASmallReadTakesOnlyARegularFileWithinItsSize()
    {
        File.WriteAllText(In("small.json"), "{}");
        Assert.Equal("{}"u8.ToArray(), SafeFile.ReadSmall(In("small.json"), 16));

        // 17 characters against a limit of 16: one byte too many is enough to be refused.
        File.WriteAllText(In("big.json"), new string(' ', 17));
        File.CreateSymbolicLink(In("zero.json"), "/dev/zero"); // endless: a read through it would never stop
        Directory.CreateDirectory(In("folder.json"));
        foreach (var (name, why) in new[] { ("big.json", "larger than"), ("zero.json", "symbolic link"), ("folder.json", "folder") })
            Assert.Contains(why, Assert.ThrowsAny<IOException>(() => SafeFile.ReadSmall(In(name), 16)).Message);
    }

    [Fact]
    public async Task ASmallReadOfANamedPipeReturnsAtOnceWithNothing()
    {
        if (!OperatingSystem.IsLinux()) return;
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", In("pipe.json"))) mkfifo.WaitForExit();
        // Opening the pipe would wait for a writer that never comes; the read must not even try.
        var read = Task.Run(() => SafeFile.ReadSmall(In("pipe.json"), 16));
        // A read stuck on the pipe would lose to the 10 s delay, and the assertion would fail
        // instead of the run hanging.
        Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Empty(await read);
    }

    [Fact]
    public void TemporariesOfAKilledWriterAreRemovedAndOtherFilesKept()
    {
        // The two names differ only in the destination they carry after the leading dot. Removal
        // must match that part, since another file's writer may still be using its temporary.
        File.WriteAllText(In(".prefs.json.4242.0123abcd.tmp"), "half");
        File.WriteAllText(In(".other.json.4242.0123abcd.tmp"), "someone else's");
        File.WriteAllText(In("prefs.json"), "whole");
        SafeFile.RemoveStaleTemporaries(In("prefs.json"));
        Assert.Equal([In(".other.json.4242.0123abcd.tmp")], Leftovers());
        Assert.Equal("whole", File.ReadAllText(In("prefs.json")));
    }
}
