using System.Globalization;
using System.Text.Json;

namespace Vorrigan.Engine.Storage;

/// <summary>What reading a store file came to.</summary>
public enum PrefsReadKind
{
    /// <summary>Read; values that could not be used are listed in <see cref="PrefsRead.Problems"/> and left out.</summary>
    Read,
    /// <summary>Nothing can be trusted: not a store of ours, broken, or too big.</summary>
    Damaged,
    /// <summary>A store of a later version of our format: read as far as it is understood, never to be overwritten.</summary>
    Newer,
}

public sealed class PrefsRead
{
    public PrefsReadKind Kind { get; init; }
    /// <summary>Why the file is damaged, or null.</summary>
    public string? Damage { get; init; }
    public SortedDictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);
    public SortedDictionary<string, float> Floats { get; } = new(StringComparer.Ordinal);
    /// <summary>One line per value that was left out, for the log.</summary>
    public List<string> Problems { get; } = new();
}

/// <summary>
/// Reads a store file tolerantly: a value that is not of its section's type costs that key only, a
/// byte-order mark is skipped, and only a file that is not a store at all, or bigger than any real
/// store, counts as damaged. The file is never read past <see cref="MaxBytes"/>, so a link to an
/// endless device or a huge file costs nothing.
/// </summary>
public static class PrefsReader
{
    /// <summary>A real store is a few kilobytes; anything past this is not one.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>Reads the file at the path (not through a link: a link is damage); null when nothing is there.</summary>
    public static PrefsRead? ReadFile(string path, string format)
    {
        if (!SafeFile.Exists(path) && !Directory.Exists(path)) return null;
        try
        {
            return Read(SafeFile.ReadSmall(path, MaxBytes), format);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Damaged(ex.Message);
        }
    }

    public static PrefsRead Read(ReadOnlySpan<byte> bytes, string format)
    {
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) bytes = bytes[3..]; // a byte-order mark, as editors add
        if (bytes.Length > MaxBytes) return Damaged($"it is larger than {MaxBytes / (1024 * 1024)} MB");
        try
        {
            using var doc = JsonDocument.Parse(bytes.ToArray(), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Damaged("it is not a JSON object");
            if (!root.TryGetProperty("format", out var f) || f.ValueKind != JsonValueKind.String) return Damaged("it names no format");
            var kind = Compare(f.GetString()!, format);
            if (kind is null) return Damaged($"its format '{Shown(f.GetString()!)}' is not '{format}'");
            var read = new PrefsRead { Kind = kind.Value };
            if (Section(root, "int", read) is { } ints)
                foreach (var p in ints.EnumerateObject())
                {
                    if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int v)) Put(read.Ints, read.Floats, p.Name, v, read);
                    else read.Problems.Add($"the saved value under '{Shown(p.Name)}' ({Shown(p.Value.GetRawText())}) is not a whole number in range; it reads as 0");
                }
            if (Section(root, "float", read) is { } floats)
                foreach (var p in floats.EnumerateObject())
                {
                    if (Single(p.Value) is { } v) Put(read.Floats, read.Ints, p.Name, v, read);
                    else read.Problems.Add($"the saved value under '{Shown(p.Name)}' ({Shown(p.Value.GetRawText())}) is not a number; it reads as 0");
                }
            return read;
        }
        catch (JsonException ex)
        {
            return Damaged($"it is not valid JSON ({ex.Message})");
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException)
        {
            // Invalid UTF-8 inside a string.
            return Damaged($"it is not valid text ({ex.Message})");
        }
    }

    static PrefsRead Damaged(string why) => new() { Kind = PrefsReadKind.Damaged, Damage = why };

    /// <summary>Read for our own format, Newer for a later version of it ("name-2" against "name-1"), null for anything else.</summary>
    static PrefsReadKind? Compare(string found, string ours)
    {
        if (found == ours) return PrefsReadKind.Read;
        var (name, version) = Split(ours);
        var (foundName, foundVersion) = Split(found);
        return foundName == name && version is not null && foundVersion > version ? PrefsReadKind.Newer : null;
    }

    static (string Name, int? Version) Split(string format)
    {
        int dash = format.LastIndexOf('-');
        return dash > 0 && int.TryParse(format.AsSpan(dash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int v)
            ? (format[..dash], v)
            : (format, null);
    }

    static JsonElement? Section(JsonElement root, string name, PrefsRead read)
    {
        if (!root.TryGetProperty(name, out var section)) return null;
        if (section.ValueKind == JsonValueKind.Object) return section;
        read.Problems.Add($"the '{name}' section is not an object; its values read as 0");
        return null;
    }

    /// <summary>Finite numbers, and the words the writer uses for the few values JSON has no number for.</summary>
    static float? Single(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number)
            return value.TryGetSingle(out float f) && float.IsFinite(f) ? f : null;
        if (value.ValueKind == JsonValueKind.String)
            return value.GetString() switch { "NaN" => float.NaN, "Infinity" => float.PositiveInfinity, "-Infinity" => float.NegativeInfinity, _ => null };
        return null;
    }

    /// <summary>A key has one type; a second value under it (the file was edited) replaces the first.</summary>
    static void Put<T, TOther>(SortedDictionary<string, T> into, SortedDictionary<string, TOther> other, string key, T value, PrefsRead read)
    {
        if (into.ContainsKey(key) || other.Remove(key)) read.Problems.Add($"the key '{Shown(key)}' is saved more than once; the last value is kept");
        into[key] = value;
    }

    /// <summary>Text from the file as the log shows it: short, one line.</summary>
    static string Shown(string text)
    {
        var one = text.ReplaceLineEndings(" ");
        return one.Length <= 40 ? one : one[..40] + "…";
    }
}
