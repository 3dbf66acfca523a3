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

    void Load(string file)
    {
        if (!File.Exists(file)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
            var root = doc.RootElement;
            if (root.GetProperty("format").GetString() != format) throw new FormatException("unknown format");
            foreach (var p in root.GetProperty("int").EnumerateObject()) ints[p.Name] = p.Value.GetInt32();
            foreach (var p in root.GetProperty("float").EnumerateObject())
                floats[p.Name] = p.Value.ValueKind == JsonValueKind.String
                    ? float.Parse(p.Value.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture)
                    : p.Value.GetSingle();
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException or KeyNotFoundException or IOException or UnauthorizedAccessException)
        {
            ints.Clear();
            floats.Clear();
            // The time stamp keeps every damaged copy: a second one in the same run gets its own name.
            string aside = $"{file}.damaged-{DateTime.UtcNow:yyyyMMdd'T'HHmmssfff'Z'}";
            try { File.Move(file, aside, overwrite: false); }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException) { aside = "(could not be moved)"; }
            log.Warning($"The saved preferences were damaged ({ex.GetType().Name}) and have been moved to '{aside}'; starting with empty preferences.");
        }
    }

    bool saveFailed;

    /// <summary>Writes the whole store; a failure (full or read-only disk) keeps the values in memory and is said once.</summary>
    void Save()
    {
        if (path is null) return;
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

    void Write(string path)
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
        var written = SafeFile.Write(path, buffer.WrittenSpan);
        if (written.Note is { } note) log.Warning(note);
    }
}
