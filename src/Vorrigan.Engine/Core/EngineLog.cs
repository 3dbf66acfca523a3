using Vorrigan.Engine.Storage;

namespace Vorrigan.Engine.Core;

public enum LogLevel { Info, Warning, Error, Exception }

public readonly record struct LogEntry(LogLevel Level, string Message, int Frame);

/// <summary>
/// The engine's log: kept in memory for tests and tools, echoed to stderr and a file in the data folder.
/// Writing it never throws: a full or failing disk costs the file's lines, never the caller, and the
/// first such failure is told through <see cref="FileFailed"/>. The previous run's file is kept beside
/// it with ".1" added.
/// </summary>
public sealed class EngineLog : IDisposable
{
    const int MaxKept = 20000;
    // Room for a long session's lines from the start, so that a line logged mid-play never grows the list.
    readonly List<LogEntry> entries = new(2048);
    readonly HashSet<string> onceKeys = new();
    readonly bool echo;
    StreamWriter? file;
    Func<int> frame = () => 0;
    char[] lineBuffer = new char[256];

    public EngineLog(string? filePath, bool echoToStderr)
    {
        echo = echoToStderr;
        if (filePath is null) return;
        string? note = null;
        try
        {
            if (SafeFile.LinkTargetOf(filePath) is { } target)
            {
                // A link is no previous log: it goes, and what it points to stays as it is.
                File.Delete(filePath);
                note = $"'{filePath}' was a symbolic link to '{target}'; the link was removed and its target left untouched.";
            }
            else if (File.Exists(filePath)) SafeFile.Rename(filePath, filePath + ".1");
            var (stream, _) = SafeFile.CreateFresh(filePath);
            file = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception ex)
        {
            file = null;
            FileFailure = $"the log file '{filePath}' could not be opened: {ex.Message}";
            Echo($"Log file '{filePath}' could not be opened: {ex.Message}");
        }
        if (note is not null) Warning(note);
    }

    /// <summary>Why the log file stopped taking lines, or null while it works (or there is none).</summary>
    public string? FileFailure { get; private set; }

    /// <summary>Raised once, with the reason, when the log file stops taking lines.</summary>
    public event Action<string>? FileFailed;

    /// <summary>A log into an open stream, for tests that need a device which fails (/dev/full).</summary>
    internal EngineLog(Stream stream)
    {
        file = new StreamWriter(stream) { AutoFlush = true };
    }

    internal void BindFrameCounter(Func<int> counter) => frame = counter;

    public IReadOnlyList<LogEntry> Entries => entries;

    /// <summary>Raised for every line, on the main thread.</summary>
    public event Action<LogEntry>? Written;

    public void Info(string message) => Write(LogLevel.Info, message, null);
    public void Warning(string message) => Write(LogLevel.Warning, message, null);
    public void Error(string message) => Write(LogLevel.Error, message, null);
    public void Exception(string message, Exception ex) => Write(LogLevel.Exception, message, ex);

    /// <summary>Logs a warning the first time a key is seen.</summary>
    public void WarningOnce(string key, string message)
    {
        if (onceKeys.Add(key)) Warning(message);
    }

    public bool Contains(string text)
    {
        lock (entries)
        {
            foreach (var e in entries)
                if (e.Message.Contains(text, StringComparison.Ordinal)) return true;
            return false;
        }
    }

    /// <summary>How many lines contain the text; tests use it to check that something was said once.</summary>
    public int CountContaining(string text)
    {
        lock (entries)
        {
            int n = 0;
            foreach (var e in entries)
                if (e.Message.Contains(text, StringComparison.Ordinal)) n++;
            return n;
        }
    }

    public int Count(LogLevel level)
    {
        lock (entries)
        {
            int n = 0;
            foreach (var e in entries) if (e.Level == level) n++;
            return n;
        }
    }

    void Write(LogLevel level, string message, Exception? ex)
    {
        string tag = level switch { LogLevel.Info => "INFO", LogLevel.Warning => "WARN", LogLevel.Error => "ERROR", _ => "EXCEPTION" };
        LogEntry entry;
        string? failure = null;
        // Lines may come from other threads (a device or network callback); keep them whole.
        lock (entries)
        {
            entry = new LogEntry(level, message, frame());
            if (entries.Count >= MaxKept) entries.RemoveRange(0, MaxKept / 2);
            entries.Add(entry);
            // The printed form is written into a buffer kept for it, so that a line logged mid-play makes no string.
            if (echo || file is not null)
            {
                int length;
                while (!lineBuffer.AsSpan().TryWrite($"[{entry.Frame,6}] {tag} {message}", out length))
                    lineBuffer = new char[Math.Max(lineBuffer.Length * 2, message.Length + 32)];
                ReadOnlySpan<char> line = lineBuffer.AsSpan(0, length);
                if (echo) Echo(line);
                if (file is not null) failure = WriteToFile(line, ex);
            }
        }
        if (failure is not null) FileFailed?.Invoke(failure);
        Written?.Invoke(entry);
    }

    /// <summary>Null when the line was written, else why the file was given up.</summary>
    string? WriteToFile(ReadOnlySpan<char> line, Exception? ex)
    {
        try
        {
            file!.WriteLine(line);
            if (ex is not null) file.WriteLine(ex.ToString());
            return null;
        }
        catch (Exception failure)
        {
            // The file is given up at the first failure: a full disk would fail every line after it too.
            try { file!.Dispose(); } catch (Exception) { }
            file = null;
            FileFailure = $"the log could not be written: {failure.Message}";
            if (echo) Echo($"The log file stopped taking lines: {failure.Message}");
            return FileFailure;
        }
    }

    /// <summary>stderr can be closed or a broken pipe; that is not the caller's problem either.</summary>
    static void Echo(ReadOnlySpan<char> line)
    {
        try { Console.Error.WriteLine(line); }
        catch (Exception) { }
    }

    public void Dispose()
    {
        lock (entries)
        {
            try { file?.Dispose(); } catch (Exception) { }
            file = null;
        }
    }
}
