using System.Runtime.InteropServices;

namespace Vorrigan.Engine.Storage;

/// <summary>What a safe write does when the destination is a symbolic link.</summary>
public enum LinkAtDestination
{
    /// <summary>The link itself is replaced by the new file; whatever it pointed to is left untouched.</summary>
    Replace,
    /// <summary>Nothing is written and the write fails.</summary>
    Refuse,
}

/// <summary>What a safe write did; <see cref="Note"/> is a line worth logging, null when nothing unusual happened.</summary>
public readonly record struct SafeWrite(string Path, string? ReplacedLinkTarget)
{
    public string? Note => ReplacedLinkTarget is null ? null
        : $"'{Path}' was a symbolic link to '{ReplacedLinkTarget}'; the link was replaced by a file and its target left untouched.";
}

/// <summary>A write refused because the destination is a symbolic link.</summary>
public sealed class SymbolicLinkRefusedException(string path, string target)
    : IOException($"'{path}' is a symbolic link to '{target}'; it was left alone and nothing was written.")
{
    public string LinkPath { get; } = path;
}

/// <summary>
/// Every file the engine writes goes through here. A whole-file write lands in a temporary of a unique
/// name beside the destination, is flushed to disk and renamed over it, and then the folder is synced so
/// the rename itself survives a power cut: a reader sees the old file or the new one, never half of one.
/// No write follows a symbolic link at the destination. Failures throw <see cref="IOException"/> or
/// <see cref="UnauthorizedAccessException"/>, and no temporary is left behind.
/// </summary>
public static class SafeFile
{
    const string TempSuffix = ".tmp";

    public static SafeWrite Write(string path, ReadOnlySpan<byte> bytes, LinkAtDestination links = LinkAtDestination.Replace)
    {
        var full = System.IO.Path.GetFullPath(path);
        string? target = CheckDestination(full, links);
        string folder = System.IO.Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        string temp = TemporaryFor(full);
        try
        {
            // CreateNew fails on anything already there, a planted link included.
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            // A rename replaces a link at the destination rather than writing through it.
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        SyncFolder(folder);
        return new SafeWrite(full, target);
    }

    /// <summary>
    /// A new, empty file for a stream that is written as it goes (a log): whatever is at the path is
    /// first removed (a link only as a link), then the file is created exclusively.
    /// </summary>
    public static (FileStream Stream, SafeWrite Result) CreateFresh(string path, LinkAtDestination links = LinkAtDestination.Replace)
    {
        var full = System.IO.Path.GetFullPath(path);
        string? target = CheckDestination(full, links);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        if (Exists(full)) File.Delete(full);
        var stream = new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
        return (stream, new SafeWrite(full, target));
    }

    /// <summary>Renames a file to a new name (a link moves as a link), replacing what the new name held.</summary>
    public static void Rename(string from, string to)
    {
        File.Move(from, to, overwrite: true);
        SyncFolder(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(to))!);
    }

    /// <summary>
    /// Reads a small file of ours: never through a symbolic link and never past <paramref name="maxBytes"/>,
    /// so a link to a device or an endless file costs nothing. Throws <see cref="IOException"/> saying why.
    /// </summary>
    public static byte[] ReadSmall(string path, int maxBytes)
    {
        if (LinkTargetOf(path) is { } target) throw new IOException($"it is a symbolic link to '{target}'");
        if (Directory.Exists(path)) throw new IOException("it is a folder");
        // Nothing to read in an empty file, and a named pipe, whose open would wait for a writer for ever,
        // always shows as empty: neither is opened.
        if (new FileInfo(path).Length == 0) return [];
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.None);
        var bytes = new byte[maxBytes + 1];
        int n = 0, got;
        while (n < bytes.Length && (got = fs.Read(bytes, n, bytes.Length - n)) > 0) n += got;
        if (n > maxBytes) throw new IOException($"it is larger than {(maxBytes >= 1 << 20 ? $"{maxBytes >> 20} MB" : $"{maxBytes >> 10} KB")}");
        Array.Resize(ref bytes, n);
        return bytes;
    }

    /// <summary>True when something, a dangling link included, is at the path.</summary>
    public static bool Exists(string path)
    {
        var info = new FileInfo(path);
        return info.Exists || info.LinkTarget is not null;
    }

    /// <summary>The target when the path is a symbolic link, else null.</summary>
    public static string? LinkTargetOf(string path)
    {
        try { return new FileInfo(path).LinkTarget; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>Removes temporaries of the file left by a process killed mid-write; call it only while no other writer can run.</summary>
    public static void RemoveStaleTemporaries(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        var folder = System.IO.Path.GetDirectoryName(full)!;
        if (!Directory.Exists(folder)) return;
        try
        {
            foreach (var stale in Directory.EnumerateFiles(folder, "." + System.IO.Path.GetFileName(full) + ".*" + TempSuffix))
                TryDelete(stale);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    static string? CheckDestination(string full, LinkAtDestination links)
    {
        string? target = LinkTargetOf(full);
        if (target is not null && links == LinkAtDestination.Refuse) throw new SymbolicLinkRefusedException(full, target);
        return target;
    }

    /// <summary>Hidden, beside the destination (a rename never crosses file systems) and unique per process and write.</summary>
    static string TemporaryFor(string full) =>
        System.IO.Path.Combine(System.IO.Path.GetDirectoryName(full)!,
            $".{System.IO.Path.GetFileName(full)}.{Environment.ProcessId}.{Guid.NewGuid():N}{TempSuffix}");

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Makes a rename in the folder durable. Best effort: a file system that cannot sync a folder is not an error.</summary>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return; // NTFS journals the rename itself
        int fd = open(folder, 0 /* O_RDONLY */);
        if (fd < 0) return;
        fsync(fd);
        close(fd);
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc")]
    static extern int close(int fd);
}
