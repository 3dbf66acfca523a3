/*
 * Checks how SettingsFile saves and loads GameSettings as JSON, and which bindings KeyBindings
 * accepts. Most tests write a file into a temporary folder, load it into fresh settings and
 * compare the result as one line of text from Described. Bad values must fall back to their
 * defaults with a warning, damaged files are moved aside, and files of a newer version keep what
 * this version does not know. The log is shared by the loads and saves of a test, so its entries
 * cover all of them.
 */
using System.Text.Json.Nodes;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Input;
using Vorrigan.Game.Settings;

namespace Vorrigan.Game.Tests.Settings;

public class SettingsFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vorrigan-settings-").FullName;
    readonly EngineLog log = new(null, echoToStderr: false);

    string PathOf => Path.Combine(folder, SettingsFile.FileName);

    /// <summary>
    /// With json given, the file is overwritten first; with null, whatever a previous save left on
    /// disk is read. The settings start at their defaults, so a value the loader rejects shows up
    /// as the default.
    /// </summary>
    GameSettings Load(string? json = null)
    {
        if (json is not null) File.WriteAllText(PathOf, json);
        var s = new GameSettings();
        new SettingsFile(PathOf, log).Load(s);
        return s;
    }

    static GameSettings Changed()
    {
        var s = new GameSettings
        {
            MasterVolume = 0.25f, MusicVolume = 0.5f, EffectsVolume = 0f, Fullscreen = true, WindowWidth = 1600, WindowHeight = 900,
            FrameCap = 0, VSync = false, Camera = CameraMode.Chase, CameraShake = false,
        };
        s.Keys.SetKey(GameAction.Attack, KeyCode.K);
        s.Keys.SetPad(GameAction.Eat, KeyCode.JoystickButton3);
        return s;
    }

    /// <summary>
    /// Joins the settings and the key and pad button of each action into one string, so a single
    /// comparison covers them and a failure shows which value differs. A setting left out here
    /// would go unchecked by the tests that compare this text.
    /// </summary>
    static string Described(GameSettings s) =>
        $"{s.MasterVolume} {s.MusicVolume} {s.EffectsVolume} {s.Fullscreen} {s.WindowWidth}x{s.WindowHeight} {s.FrameCap} {s.VSync} {s.Camera} {s.CameraShake} " +
        string.Join(",", KeyBindings.Actions.Select(a => $"{s.Keys.Key(a)}/{s.Keys.Pad(a)}"));

    [Fact]
    public void Every_setting_comes_back_as_it_was_saved()
    {
        var saved = Changed();
        Assert.True(new SettingsFile(PathOf, log).Save(saved));

        Assert.Equal(Described(saved), Described(Load()));
        // Without this, the comparison above could pass on a loader that reads nothing, if the
        // saved values were the defaults.
        Assert.NotEqual(Described(new GameSettings()), Described(saved));
        Assert.Equal(SettingsFile.Version, (int)JsonNode.Parse(File.ReadAllText(PathOf))!["version"]!);
        // The folder must hold the settings file alone, so a save may leave no temporary or backup
        // file behind.
        Assert.Equal([SettingsFile.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.Equal(0, log.Count(LogLevel.Warning));
    }

    /// <summary>
    /// The cases cover numbers out of range, wrong JSON types, a fraction where a whole number is
    /// needed and names outside the accepted set. The camera value "1" is there because .NET enum
    /// parsing takes numeric text as a member, which the loader must refuse.
    /// </summary>
    [Theory]
    [InlineData("masterVolume", "1.5")]
    [InlineData("masterVolume", "-0.1")]
    [InlineData("musicVolume", "\"loud\"")]
    [InlineData("effectsVolume", "null")]
    [InlineData("fullscreen", "1")]
    [InlineData("windowWidth", "100")]
    [InlineData("windowHeight", "99999")]
    [InlineData("windowWidth", "1280.5")]
    [InlineData("frameCap", "75")]
    [InlineData("frameCap", "\"60\"")]
    [InlineData("vsync", "\"yes\"")]
    [InlineData("camera", "\"Orbit\"")]
    [InlineData("camera", "\"1\"")]
    [InlineData("cameraShake", "[]")]
    [InlineData("keys", "\"Space\"")]
    public void A_bad_value_keeps_its_default_with_a_line_in_the_log_and_the_others_are_read(string name, string bad)
    {
        // A complete file of changed values is saved first and one entry is then spoiled, so the
        // test can tell a single fallback from a load that gave up halfway.
        new SettingsFile(PathOf, log).Save(Changed());
        var root = JsonNode.Parse(File.ReadAllText(PathOf))!.AsObject();
        // Parsing the text null gives a null node, and assigning that writes a JSON null under the
        // name instead of removing it.
        root[name] = JsonNode.Parse(bad);

        var read = Load(root.ToJsonString());

        // The bad one alone is back at its default.
        Assert.Equal(Described(Only(Changed(), new GameSettings(), name)), Described(read));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith($"Settings: {name} should be", StringComparison.Ordinal));
    }

    /// <summary>The changed settings with one field put back to its default.</summary>
    static GameSettings Only(GameSettings s, GameSettings d, string name)
    {
        // The names must match the JSON names in the cases above. An unlisted name leaves the
        // settings unchanged, so the test would expect the changed value and fail.
        switch (name)
        {
            case "masterVolume": s.MasterVolume = d.MasterVolume; break;
            case "musicVolume": s.MusicVolume = d.MusicVolume; break;
            case "effectsVolume": s.EffectsVolume = d.EffectsVolume; break;
            case "fullscreen": s.Fullscreen = d.Fullscreen; break;
            case "windowWidth": s.WindowWidth = d.WindowWidth; break;
            case "windowHeight": s.WindowHeight = d.WindowHeight; break;
            case "frameCap": s.FrameCap = d.FrameCap; break;
            case "vsync": s.VSync = d.VSync; break;
            case "camera": s.Camera = d.Camera; break;
            case "cameraShake": s.CameraShake = d.CameraShake; break;
            // A bad value for the whole keys entry loses every binding, so all of them go back,
            // not just the two that Changed sets.
            case "keys": s.Keys.Reset(); break;
        }
        return s;
    }

    /// <summary>
    /// The refused bindings are keys the game reserves, an unknown name, numeric text, a keyboard
    /// key given as a pad button, the pad's back button and an entry that is not an object.
    /// </summary>
    [Theory]
    [InlineData("{\"Attack\": {\"key\": \"Escape\"}}", "the key for Attack")]
    [InlineData("{\"Attack\": {\"key\": \"W\"}}", "the key for Attack")]
    [InlineData("{\"Attack\": {\"key\": \"Banana\"}}", "the key for Attack")]
    [InlineData("{\"Attack\": {\"key\": \"12\"}}", "the key for Attack")]
    [InlineData("{\"Eat\": {\"pad\": \"Space\"}}", "the pad button for Eat")]
    [InlineData("{\"Eat\": {\"pad\": \"JoystickButton1\"}}", "the pad button for Eat")]
    [InlineData("{\"Eat\": 3}", "Eat should have a key")]
    public void A_bad_binding_keeps_its_default_key(string keys, string said)
    {
        var read = Load($"{{\"version\": 1, \"keys\": {keys}}}");
        Assert.True(read.Keys.IsDefault);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(said, StringComparison.Ordinal));
    }

    /// <summary>
    /// Three kinds of damage: JSON cut off in the middle, valid JSON whose root is not an object,
    /// and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("{ \"version\": 1, \"masterVolume\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\u0000\u0001garbage")]
    public void A_damaged_file_is_kept_aside_and_the_defaults_are_used(string damaged)
    {
        var read = Load(damaged);

        Assert.Equal(Described(new GameSettings()), Described(read));
        Assert.False(File.Exists(PathOf));
        var aside = Assert.Single(Directory.GetFiles(folder, SettingsFile.FileName + ".damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("damaged", StringComparison.Ordinal));

        // With the damaged file out of the way, a save must be able to create a new one under the
        // usual name.
        Assert.True(new SettingsFile(PathOf, log).Save(read));
        Assert.Equal(Described(read), Described(Load()));
    }

    [Fact]
    public void A_newer_version_is_read_for_what_is_known_and_saving_keeps_the_rest()
    {
        const string newer = """{ "version": 2, "masterVolume": 0.4, "hdr": true, "keys": { "Attack": { "key": "K", "pad": "JoystickButton0", "hold": 0.2 } } }""";
        // The same instance loads and then saves, and what it writes must still carry version 2
        // and the unknown hdr entry.
        var file = new SettingsFile(PathOf, log);
        File.WriteAllText(PathOf, newer);
        var s = new GameSettings();
        file.Load(s);
        Assert.Equal(0.4f, s.MasterVolume);
        Assert.Equal(KeyCode.K, s.Keys.Key(GameAction.Attack));
        Assert.Contains(log.Entries, e => e.Message.Contains("newer version (2)", StringComparison.Ordinal));

        s.MusicVolume = 0.3f;
        Assert.True(file.Save(s));

        var root = JsonNode.Parse(File.ReadAllText(PathOf))!;
        Assert.Equal(2, (int)root["version"]!);
        Assert.True((bool)root["hdr"]!);
        // Compared to three decimals, because the float 0.3 is not exactly the double 0.3.
        Assert.Equal(0.3, (double)root["musicVolume"]!, 3);
        Assert.Equal(newer, File.ReadAllText(PathOf + ".newer-version"));

        // The next start finds this version's merge, still marked newer; the original copy stays.
        var again = new SettingsFile(PathOf, log);
        again.Load(new GameSettings());
        Assert.True(again.Save(s));
        // A second save must not replace this copy with the merged file, or the text the newer
        // version wrote would be lost.
        Assert.Equal(newer, File.ReadAllText(PathOf + ".newer-version"));
    }

    [Fact]
    public void Binding_a_key_another_action_holds_swaps_them_and_the_game_keeps_its_own_keys()
    {
        var keys = new KeyBindings();
        // E belongs to Eat, so Eat receives Space, the key Attack gives up. The pad works the same
        // way below: Pause takes button 0 and Attack gets Pause's button 7.
        Assert.True(keys.SetKey(GameAction.Attack, KeyCode.E));
        Assert.Equal(KeyCode.E, keys.Key(GameAction.Attack));
        Assert.Equal(KeyCode.Space, keys.Key(GameAction.Eat));
        Assert.True(keys.SetPad(GameAction.Pause, KeyCode.JoystickButton0));
        Assert.Equal(KeyCode.JoystickButton7, keys.Pad(GameAction.Attack));

        // JoystickButton0 is refused here because it is a pad button offered as a keyboard key;
        // SetPad below refuses Space for the opposite reason.
        foreach (var reserved in new[] { KeyCode.Escape, KeyCode.W, KeyCode.LeftArrow, KeyCode.F11, KeyCode.T, KeyCode.Mouse0, KeyCode.JoystickButton0 })
            Assert.False(keys.SetKey(GameAction.Walk, reserved), reserved.ToString());
        Assert.False(keys.SetPad(GameAction.Walk, KeyCode.Space));
        Assert.False(keys.SetPad(GameAction.Walk, KeyCode.JoystickButton1)); // pad B is back

        keys.Reset();
        Assert.True(keys.IsDefault);
    }

    public void Dispose()
    {
        log.Dispose();
        // A folder that cannot be deleted because of an IOException is left behind, so cleanup
        // does not fail a test that passed.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
