using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorrigan.Game.Settings;

/// <summary>
/// The player's settings in "settings.json" in the data folder. Read tolerantly: a bad value keeps its
/// default and says so in the log; a damaged file is kept aside and the defaults are used. A file from a
/// newer version is read for what this version knows, and saving keeps what it does not know (and the
/// newer version number), after a copy of the original is put beside it.
/// </summary>
public sealed class SettingsFile(string? path, EngineLog log)
{
    public const int Version = 1;
    public const string FileName = "settings.json";

    /// <summary>One setting: its name in the file, how it is written, and how a value is taken or refused.</summary>
    sealed record Field(string Name, string Expected, Func<GameSettings, JsonNode> Get, Func<JsonNode?, GameSettings, bool> TrySet);

    static readonly Field[] fields =
    [
        Volume("masterVolume", s => s.MasterVolume, (s, v) => s.MasterVolume = v),
        Volume("musicVolume", s => s.MusicVolume, (s, v) => s.MusicVolume = v),
        Volume("effectsVolume", s => s.EffectsVolume, (s, v) => s.EffectsVolume = v),
        Flag("fullscreen", s => s.Fullscreen, (s, v) => s.Fullscreen = v),
        Whole("windowWidth", "a width from 320 to 8192", n => n is >= 320 and <= 8192, s => s.WindowWidth, (s, v) => s.WindowWidth = v),
        Whole("windowHeight", "a height from 240 to 8192", n => n is >= 240 and <= 8192, s => s.WindowHeight, (s, v) => s.WindowHeight = v),
        Whole("frameCap", "60, 120, 144 or 0 (unlimited)", n => Array.IndexOf(GameSettings.FrameCaps, n) >= 0, s => s.FrameCap, (s, v) => s.FrameCap = v),
        Flag("vsync", s => s.VSync, (s, v) => s.VSync = v),
        Named("camera", s => s.Camera, (s, v) => s.Camera = v),
        Flag("cameraShake", s => s.CameraShake, (s, v) => s.CameraShake = v),
    ];

    /// <summary>The newer version's file as read, kept so that saving loses none of it.</summary>
    JsonObject? newer;
    bool newerKeptAside;

    public void Load(GameSettings into)
    {
        if (path is null || !File.Exists(path)) return;
        JsonObject root;
        try
        {
            // Read as a small file of ours: a link to a device or a huge file is damage, not a hang.
            using var text = new StreamReader(new MemoryStream(SafeFile.ReadSmall(path, PrefsReader.MaxBytes)), detectEncodingFromByteOrderMarks: true);
            root = JsonNode.Parse(text.ReadToEnd()) as JsonObject ?? throw new JsonException("the file is not a JSON object");
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            KeepAside(ex.Message);
            return;
        }
        int version = root["version"] is JsonValue v && v.TryGetValue(out int n) ? n : 0;
        if (version < 1) log.Warning($"Settings: {path} gives no version; read as version {Version}.");
        if (version > Version)
        {
            newer = root.DeepClone().AsObject();
            log.Warning($"Settings: {path} is from a newer version ({version}); reading what this version knows and keeping the rest.");
        }
        foreach (var field in fields)
        {
            if (!root.TryGetPropertyValue(field.Name, out var node)) continue;
            bool taken;
            try { taken = field.TrySet(node, into); }
            catch (Exception ex) when (ex is InvalidOperationException or FormatException) { taken = false; }
            if (!taken) log.Warning($"Settings: {field.Name} should be {field.Expected}, not {Shown(node)}; using the default.");
        }
        if (!root.TryGetPropertyValue("keys", out var keysNode)) return;
        if (keysNode is JsonObject keys) ReadKeys(keys, into.Keys);
        else log.Warning($"Settings: keys should be an object of actions, not {Shown(keysNode)}; using the default keys.");
    }

    /// <summary>Writes the settings whole (a crash leaves the old file or the new one); false, with a log line, when the folder refuses it.</summary>
    public bool Save(GameSettings from)
    {
        if (path is null) return true;
        var root = newer?.DeepClone().AsObject() ?? new JsonObject { ["version"] = Version };
        foreach (var field in fields) root[field.Name] = field.Get(from);
        root["keys"] = WriteKeys(from.Keys);
        try
        {
            // The newer version's own file, once: a later start reads back what this version wrote.
            if (newer is not null && !newerKeptAside && !File.Exists(path + ".newer-version") && File.Exists(path))
                SafeFile.Write(path + ".newer-version", File.ReadAllBytes(path));
            newerKeptAside = true;
            var write = SafeFile.Write(path, System.Text.Encoding.UTF8.GetBytes(root.ToJsonString(new JsonSerializerOptions { WriteIndented = true })));
            if (write.Note is { } note) log.Warning(note);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Settings could not be saved to {path}: {ex.Message}");
            return false;
        }
    }

    void KeepAside(string why)
    {
        var aside = $"{path}.damaged-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        try
        {
            File.Move(path!, aside, overwrite: true);
            log.Warning($"Settings: {path} is damaged ({why}); kept aside as {aside}, using the defaults.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Settings: {path} is damaged ({why}) and could not be kept aside ({ex.Message}); using the defaults.");
        }
    }

    static JsonObject WriteKeys(KeyBindings keys)
    {
        var o = new JsonObject();
        foreach (var a in KeyBindings.Actions)
            o[a.ToString()] = new JsonObject { ["key"] = keys.Key(a).ToString(), ["pad"] = keys.Pad(a).ToString() };
        return o;
    }

    void ReadKeys(JsonObject o, KeyBindings keys)
    {
        foreach (var a in KeyBindings.Actions)
        {
            if (o[a.ToString()] is not { } node) continue;
            if (node is JsonObject entry)
            {
                if (entry["key"] is { } key && !(Code(key) is { } k && keys.SetKey(a, k)))
                    log.Warning($"Settings: the key for {a} should be a key the game lets you bind, not {Shown(key)}; using the default.");
                if (entry["pad"] is { } pad && !(Code(pad) is { } p && keys.SetPad(a, p)))
                    log.Warning($"Settings: the pad button for {a} should be a pad button from JoystickButton0 to JoystickButton7 other than B (JoystickButton1), not {Shown(pad)}; using the default.");
            }
            else log.Warning($"Settings: {a} should have a key and a pad button, not {Shown(node)}; using the default.");
        }
    }

    static KeyCode? Code(JsonNode node) =>
        node is JsonValue v && v.TryGetValue(out string? s) && Enum.TryParse<KeyCode>(s, ignoreCase: false, out var k) && Enum.IsDefined(k) && !int.TryParse(s, out _) ? k : null;

    static string Shown(JsonNode? node)
    {
        var text = node?.ToJsonString() ?? "null";
        return text.Length > 40 ? text[..40] + "…" : text;
    }

    static Field Volume(string name, Func<GameSettings, float> get, Action<GameSettings, float> set) =>
        new(name, "a volume from 0 to 1", s => JsonValue.Create(MathF.Round(get(s), 3)), (n, s) =>
        {
            if (n is not JsonValue v || !v.TryGetValue(out double d) || !(d >= 0 && d <= 1)) return false;
            set(s, (float)d);
            return true;
        });

    static Field Flag(string name, Func<GameSettings, bool> get, Action<GameSettings, bool> set) =>
        new(name, "true or false", s => JsonValue.Create(get(s)), (n, s) =>
        {
            if (n is not JsonValue v || !v.TryGetValue(out bool b)) return false;
            set(s, b);
            return true;
        });

    static Field Whole(string name, string expected, Func<int, bool> valid, Func<GameSettings, int> get, Action<GameSettings, int> set) =>
        new(name, expected, s => JsonValue.Create(get(s)), (n, s) =>
        {
            if (n is not JsonValue v || !v.TryGetValue(out int i) || !valid(i)) return false;
            set(s, i);
            return true;
        });

    static Field Named<T>(string name, Func<GameSettings, T> get, Action<GameSettings, T> set) where T : struct, Enum =>
        new(name, string.Join(" or ", Enum.GetNames<T>()), s => JsonValue.Create(get(s).ToString())!, (n, s) =>
        {
            if (n is not JsonValue v || !v.TryGetValue(out string? text) || !Enum.TryParse<T>(text, out var value) || !Enum.IsDefined(value) || int.TryParse(text, out _)) return false;
            set(s, value);
            return true;
        });
}
