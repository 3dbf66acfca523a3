using System.Diagnostics;

namespace Vorrigan.Game.Settings;

/// <summary>
/// Keeps one engine's settings: reads them from the data folder, applies every change at once (the
/// mix and the window; the camera, shake and keys are read where they are used) and writes them back
/// a moment after the last change, so dragging a slider does not write the file on every frame.
/// </summary>
public sealed class SettingsKeeper
{
    const double SaveDelay = 0.3;
    readonly EngineContext engine;
    readonly SettingsFile file;
    readonly Stopwatch sinceChange = new();
    DisplayMode shown;
    bool dirty;

    public GameSettings Settings { get; }

    SettingsKeeper(EngineContext engine)
    {
        this.engine = engine;
        Settings = engine.State<GameSettings>();
        var folder = engine.Options.DataPath;
        file = new SettingsFile(folder is null ? null : Path.Combine(folder, SettingsFile.FileName), engine.Log);
    }

    /// <summary>Reads the saved settings into the engine's and keeps them from now on.</summary>
    public static SettingsKeeper Attach(EngineContext engine)
    {
        var keeper = new SettingsKeeper(engine);
        keeper.file.Load(keeper.Settings);
        keeper.shown = DisplayOf(keeper.Settings);
        keeper.ApplyMix();
        keeper.Settings.Changed += keeper.OnChanged;
        engine.FrameRendered += keeper.SaveWhenSettled;
        return keeper;
    }

    public static DisplayMode DisplayOf(GameSettings s) => new(s.Fullscreen, s.WindowWidth, s.WindowHeight, s.FrameCap, s.VSync);

    void OnChanged()
    {
        ApplyMix();
        // The window changes only when its own settings do: a --window size given for this run stays until then.
        var mode = DisplayOf(Settings);
        if (mode != shown)
        {
            shown = mode;
            engine.Platform.Display?.Invoke(mode);
        }
        dirty = true;
        sinceChange.Restart();
    }

    void ApplyMix() => engine.State<AudioMix>().Set(Settings.MasterVolume, Settings.MusicVolume, Settings.EffectsVolume);

    void SaveWhenSettled()
    {
        if (dirty && sinceChange.Elapsed.TotalSeconds >= SaveDelay) Flush();
    }

    /// <summary>Writes what has changed now (when the game closes).</summary>
    public void Flush()
    {
        if (!dirty) return;
        dirty = false;
        file.Save(Settings);
    }
}
