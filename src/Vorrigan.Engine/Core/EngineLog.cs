namespace Vorrigan.Engine.Core;

public enum LogLevel { Info, Warning, Error, Exception }

public readonly record struct LogEntry(LogLevel Level, string Message, int Frame);

/// <summary>The engine's log: kept in memory for tests and tools, echoed to stderr and a file in the data folder.</summary>
public sealed class EngineLog : IDisposable
{
    const int MaxKept = 20000;
    readonly List<LogEntry> entries = new();
    readonly HashSet<string> onceKeys = new();
    readonly bool echo;
    StreamWriter? file;
    Func<int> frame = () => 0;

    public EngineLog(string? filePath, bool echoToStderr)
    {
        echo = echoToStderr;
        if (filePath is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
            file = new StreamWriter(new FileStream(filePath, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Log file '{filePath}' could not be opened: {ex.Message}");
        }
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
        // Lines may come from other threads (a device or network callback); keep them whole.
        lock (entries)
        {
            entry = new LogEntry(level, message, frame());
            if (entries.Count >= MaxKept) entries.RemoveRange(0, MaxKept / 2);
            entries.Add(entry);
            string line = $"[{entry.Frame,6}] {tag} {message}";
            if (echo) Console.Error.WriteLine(line);
            if (file is not null)
            {
                file.WriteLine(line);
                if (ex is not null) file.WriteLine(ex.ToString());
            }
        }
        Written?.Invoke(entry);
    }

    public void Dispose()
    {
        lock (entries)
        {
            file?.Dispose();
            file = null;
        }
    }
}
