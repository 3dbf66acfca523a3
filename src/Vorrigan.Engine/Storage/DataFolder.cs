namespace Vorrigan.Engine.Storage;

/// <summary>Why a data folder cannot be used; <see cref="InUse"/> when another process holds it.</summary>
public sealed class DataFolderException(string message, bool inUse) : Exception(message)
{
    public bool InUse { get; } = inUse;
}

/// <summary>
/// The data folder of a running game, held for the life of the process: made if missing, checked
/// that a file can be written there, and locked so that a second process on the same folder is turned
/// away instead of interleaving its saves with ours. The lock is the operating system's on an open
/// file, so a killed process never leaves a stale one.
/// </summary>
public sealed class DataFolder : IDisposable
{
    const string LockName = ".lock";

    readonly FileStream lockFile;

    DataFolder(string path, FileStream lockFile)
    {
        Path = path;
        this.lockFile = lockFile;
    }

    /// <summary>The folder's full path.</summary>
    public string Path { get; }

    /// <summary>The folder, made and locked; throws <see cref="DataFolderException"/> saying why it cannot be used.</summary>
    public static DataFolder Open(string folder)
    {
        string full = Check(folder);
        string lockPath = System.IO.Path.Combine(full, LockName);
        try
        {
            // A link planted under the lock's name is not ours to open.
            if (SafeFile.LinkTargetOf(lockPath) is not null) File.Delete(lockPath);
            // A folder under the lock's name is kept, out of the way.
            else if (Directory.Exists(lockPath)) Directory.Move(lockPath, $"{lockPath}.aside-{DateTime.UtcNow:yyyyMMdd'T'HHmmssfff'Z'}");
            return new DataFolder(full, new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException)
        {
            // Check has just written a file here, so an open that fails now is the lock held elsewhere.
            throw new DataFolderException($"{full} is in use by another process", inUse: true);
        }
        catch (UnauthorizedAccessException ex)
        {
            throw new DataFolderException($"{full} cannot be written: {Reason(ex)}", inUse: false);
        }
    }

    /// <summary>
    /// Makes the folder if it is missing and writes and removes a probe file in it; returns the full
    /// path, or throws <see cref="DataFolderException"/> with a reason a player can act on.
    /// </summary>
    public static string Check(string folder)
    {
        if (string.IsNullOrWhiteSpace(folder)) throw new DataFolderException("the folder name is empty", inUse: false);
        string full;
        try { full = System.IO.Path.GetFullPath(folder); }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new DataFolderException($"'{folder}' is not a usable folder name", inUse: false);
        }
        for (string? up = full; up is not null; up = System.IO.Path.GetDirectoryName(up))
            if (File.Exists(up)) throw new DataFolderException($"{up} is a file, not a folder", inUse: false);
        try { Directory.CreateDirectory(full); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"{full} cannot be made: {Reason(ex)}", inUse: false);
        }
        string probe = System.IO.Path.Combine(full, $".probe.{Environment.ProcessId}.{Guid.NewGuid():N}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"{full} cannot be written: {Reason(ex)}", inUse: false);
        }
        return full;
    }

    /// <summary>The system's message without its trailing full stop, to sit inside a sentence.</summary>
    static string Reason(Exception ex) => ex.Message.TrimEnd('.', ' ');

    public void Dispose() => lockFile.Dispose();
}
