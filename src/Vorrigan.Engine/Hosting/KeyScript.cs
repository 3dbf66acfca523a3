using System.Globalization;
using Vorrigan.Engine.Input;

namespace Vorrigan.Engine.Hosting;

/// <summary>One scripted key event: at a game time, a key goes down or up.</summary>
public readonly record struct KeyEvent(double Time, KeyCode Key, bool Down);

/// <summary>A refused line of a key script; the message is one line that names the source and the line.</summary>
public sealed class KeyScriptException(string message) : Exception(message);

/// <summary>
/// Key presses to replay at game times, read from lines "&lt;seconds&gt; down &lt;KEY&gt;" and
/// "&lt;seconds&gt; up &lt;KEY&gt;" with keys by their name on the keyboard; "#" starts a comment.
/// </summary>
public sealed class KeyScript
{
    static readonly Dictionary<string, KeyCode> Names = BuildNames();

    public KeyScript(IReadOnlyList<KeyEvent> events) => Events = events;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<KeyEvent> Events { get; }

    /// <summary>Reads a script file; an unreadable file or a bad line is a <see cref="KeyScriptException"/>.</summary>
    public static KeyScript Load(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new KeyScriptException($"{path}: cannot be read ({e.Message.ReplaceLineEndings(" ")})");
        }
        return Parse(text, path);
    }

    /// <summary>Reads a script's text; <paramref name="source"/> names it in the error of a bad line.</summary>
    public static KeyScript Parse(string text, string source)
    {
        var events = new List<KeyEvent>();
        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            string where = $"{source}:{n + 1}";
            if (words.Length != 3)
                throw new KeyScriptException($"{where}: expected '<seconds> down|up <KEY>', not '{line.Trim()}'");
            if (!double.TryParse(words[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double time) || !double.IsFinite(time) || time < 0)
                throw new KeyScriptException($"{where}: '{words[0]}' is not a time in seconds from 0 up");
            if (events.Count > 0 && time < events[^1].Time)
                throw new KeyScriptException($"{where}: {words[0]} s comes before the line above ({events[^1].Time.ToString(CultureInfo.InvariantCulture)} s)");
            bool down = words[1].ToLowerInvariant() switch
            {
                "down" => true,
                "up" => false,
                _ => throw new KeyScriptException($"{where}: '{words[1]}' is neither down nor up"),
            };
            if (!Names.TryGetValue(words[2].ToUpperInvariant(), out var key))
                throw new KeyScriptException($"{where}: '{words[2]}' is not a key (keys: letters, digits, {string.Join(", ", Words)})");
            events.Add(new KeyEvent(time, key, down));
        }
        return new KeyScript(events);
    }

    static readonly string[] Words = ["ESCAPE", "ENTER", "SPACE", "TAB", "BACKSPACE", "SHIFT", "UP", "DOWN", "LEFT", "RIGHT", "F1-F12"];

    static Dictionary<string, KeyCode> BuildNames()
    {
        var names = new Dictionary<string, KeyCode>
        {
            ["ESCAPE"] = KeyCode.Escape, ["ESC"] = KeyCode.Escape,
            ["ENTER"] = KeyCode.Return, ["RETURN"] = KeyCode.Return,
            ["SPACE"] = KeyCode.Space, ["TAB"] = KeyCode.Tab, ["BACKSPACE"] = KeyCode.Backspace,
            ["SHIFT"] = KeyCode.LeftShift, ["LEFTSHIFT"] = KeyCode.LeftShift, ["RIGHTSHIFT"] = KeyCode.RightShift,
            ["UP"] = KeyCode.UpArrow, ["DOWN"] = KeyCode.DownArrow, ["LEFT"] = KeyCode.LeftArrow, ["RIGHT"] = KeyCode.RightArrow,
        };
        for (int i = 0; i < 26; i++) names[((char)('A' + i)).ToString()] = KeyCode.A + i;
        for (int i = 0; i < 10; i++) names[i.ToString(CultureInfo.InvariantCulture)] = KeyCode.Alpha0 + i;
        for (int i = 0; i < 12; i++) names["F" + (i + 1).ToString(CultureInfo.InvariantCulture)] = KeyCode.F1 + i;
        return names;
    }
}
