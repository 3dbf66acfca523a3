using System.Globalization;
using System.Text.Json;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Storage;

/// <summary>
/// Integers and floats by key in one file. Every set rewrites the file through <see cref="SafeFile"/>,
/// so a crash or kill never leaves a half-written store.
/// </summary>
public sealed class PrefsStore
{
    readonly string? path;
    readonly EngineLog log;
    readonly string format;
    readonly SortedDictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly SortedDictionary<string, float> floats = new(StringComparer.Ordinal);

    readonly StorageStatus status;

    /// <summary>The format name a store writes unless told another.</summary>
    public const string DefaultFormat = "prefs-1";

    /// <summary>A store in the given file, of the given format; a null path keeps it in memory only.</summary>
    public PrefsStore(string? path, EngineLog log, StorageStatus? status = null, string format = DefaultFormat)
    {
        this.path = path;
        this.log = log;
        this.format = format;
        this.status = status ?? new StorageStatus();
        if (path is null) return;
        SafeFile.RemoveStaleTemporaries(path);
        Load(path);
    }

    public int GetInt(string key) => ints.TryGetValue(key, out var v) ? v : 0;
    public float GetFloat(string key) => floats.TryGetValue(key, out var v) ? v : 0f;
    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        floats.Remove(key);
        ints[key] = value;
        Save();
    }

    public void SetFloat(string key, float value)
    {
        ints.Remove(key);
        floats[key] = value;
        Save();
    }

    public void DeleteAll()
    {
        ints.Clear();
        floats.Clear();
        Save();
    }

    /// <summary>The last good copy, kept beside the store after every load that went well.</summary>
    public static string BackupOf(string file) => file + ".bak";

    /// <summary>
    /// Reads the store. A damaged store is set aside and the last good copy takes its place; a newer
    /// format is read as far as it goes and left as it is. After a good load the store is copied to
    /// the backup.
    /// </summary>
    void Load(string file)
    {
        var main = PrefsReader.ReadFile(file, format);
        if (main is null or { Kind: PrefsReadKind.Damaged })
        {
            if (main is not null) SetAside(file, main.Damage!);
            var backup = PrefsReader.ReadFile(BackupOf(file), format);
            if (backup is { Kind: PrefsReadKind.Read })
            {
                Take(backup, BackupOf(file));
                status.RestoredFromBackup = true;
                log.Warning($"The saved preferences were restored from the backup '{BackupOf(file)}'.");
                Save();
                return;
            }
            if (backup is { Kind: PrefsReadKind.Damaged }) SetAside(BackupOf(file), backup.Damage!);
            if (main is not null) log.Warning("No good backup was found; starting with empty preferences.");
            return;
        }
        Take(main, file);
        if (main.Kind == PrefsReadKind.Newer)
        {
            readOnly = true;
            status.ReportCannotSave("it was saved by a newer version, which this one will not overwrite");
            return;
        }
        WriteBackup(file);
    }

    void Take(PrefsRead read, string file)
    {
        foreach (var (k, v) in read.Ints) ints[k] = v;
        foreach (var (k, v) in read.Floats) floats[k] = v;
        foreach (var problem in read.Problems) log.Warning($"In '{file}': {problem}.");
    }

    void SetAside(string file, string why)
    {
        // The time stamp keeps every damaged copy: a second one in the same run gets its own name.
        string aside = $"{file}.damaged-{DateTime.UtcNow:yyyyMMdd'T'HHmmssfff'Z'}";
        try
        {
            if (Directory.Exists(file) && SafeFile.LinkTargetOf(file) is null) Directory.Move(file, aside);
            else File.Move(file, aside, overwrite: false);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { aside = $"(it could not be moved: {ex.Message})"; }
        log.Warning($"The saved preferences '{file}' were damaged ({why}) and have been set aside as '{aside}'.");
    }

    void WriteBackup(string file)
    {
        try { Write(BackupOf(file)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The backup '{BackupOf(file)}' could not be written: {ex.Message}");
        }
    }

    /// <summary>Set for a store of a newer format: values change in memory only.</summary>
    bool readOnly;

    bool saveFailed;

    /// <summary>Writes the whole store; a failure (full or read-only disk) keeps the values in memory and is said once.</summary>
    void Save()
    {
        if (path is null || readOnly) return;
        try
        {
            Write(path);
            saveFailed = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!saveFailed) log.Error($"The preferences could not be saved to '{path}': {ex.Message}");
            saveFailed = true;
            status.ReportCannotSave(ex.Message);
        }
    }

    void Write(string file)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(256);
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("format", format);
            w.WriteStartObject("int");
            foreach (var (k, v) in ints) w.WriteNumber(k, v);
            w.WriteEndObject();
            w.WriteStartObject("float");
            foreach (var (k, v) in floats)
            {
                // JSON has no NaN or infinity; those few are kept as text.
                if (float.IsFinite(v)) w.WriteNumber(k, v);
                else w.WriteString(k, v.ToString(CultureInfo.InvariantCulture));
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        var written = SafeFile.Write(file, buffer.WrittenSpan);
        if (written.Note is { } note) log.Warning(note);
    }
}
