/*
 * Turns the command line into one run of the game and an exit code. Main settles everything that
 * can end the run early first, then opens the data folder, builds the engine, picks a backend,
 * loads the first scene and runs the host loop until it ends. The order matters: the folder must
 * be held before the engine is given its path, and scenes must be registered before a name is
 * checked or loaded. Exit codes set here are 0 for success, 1 for a picture that could not be
 * written, 2 for a refused start and 3 for no display.
 */
using System.Reflection;
using Vorrigan.Desktop;
using Vorrigan.Engine.Ads;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Platform;
using Vorrigan.Engine.Storage;
using Vorrigan.Game.App;
using Vorrigan.Game.Content;
using Vorrigan.Game.Content.Scenes;
using Vorrigan.Game.Content.UI;
using Vorrigan.Game.Content.Models;
using Vorrigan.Game.Level;
using Vorrigan.Game.Settings;
using Vorrigan.Game.Menus;

namespace Vorrigan;

public static class Program
{
    /// <summary>The command line this process was started with, for the game's start-up to read.</summary>
    public static LaunchOptions Launch { get; private set; } = new();

    public static int Main(string[] args)
    {
        // Parse has already written its one-line reason when it returns null, so nothing more is
        // printed here.
        var options = LaunchOptions.Parse(args, Console.Error);
        if (options is null) return 2;
        if (options.AnswersItself) return options.Answer(Console.Out);
        // Returns before the display and data folder checks, so packaging can paint the icon
        // without a screen and without locking a folder.
        if (options.WriteIcon is { } iconPath) return WriteIcon(iconPath);
        if (DataFolderStart.Refusal(options) is { } refusal)
        {
            Console.Error.WriteLine(refusal);
            return 2;
        }
        // Published before any scene is loaded, because start-up code reads it; until then it is a
        // default object, not null.
        Launch = options;
        KeyScript? keys = null;
        if (options.InputScript is { } file)
        {
            // Loaded this early so that a bad script ends the start before a folder is locked or a
            // window opens.
            try { keys = KeyScript.Load(file); }
            catch (KeyScriptException e)
            {
                Console.Error.WriteLine(e.Message);
                return 2;
            }
        }
        if (!options.Headless && !DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.Advice);
            return 3;
        }

        var opened = DataFolderStart.Open(DataFolderStart.Chosen(options), GameOptions.DefaultDataPath());
        if (opened.Refusal is { } unusable)
        {
            Console.Error.WriteLine(unusable);
            // A folder in use also gets a window, since a player who started from the desktop may
            // not see the console; both branches exit with 2 or the notice's own 2.
            return opened.InUse ? ShowNotice(options, unusable) : 2;
        }
        // Null when the default folder cannot be used, which a using declaration accepts. Disposal
        // runs in reverse order, so the folder stays held until the backend and engine are gone.
        using var dataFolder = opened.Folder;
        var dataPath = dataFolder?.Path;
        var ads = options.NoAds ? new NoFillAdNetwork() : (IAdNetwork)new HouseAdNetwork(HouseAds.Settings());
        using var engine = new EngineContext(GameOptions.Apply(new EngineOptions { DataPath = dataPath, AdNetwork = ads }));
        if (opened.CannotSave is { } reason) engine.Storage.ReportCannotSave(reason);
        GameScenes.Register(engine);
        engine.Log.Info($"Vorrigan {Version} on .NET {Environment.Version} ({System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier}); data folder {dataPath ?? "none (nothing is saved)"}; options: {(args.Length == 0 ? "none" : string.Join(' ', args))}.");
        var settings = SettingsKeeper.Attach(engine);
        // Has to wait for GameScenes.Register, as the names are known only then, but still comes
        // before a window opens.
        if (options.Scene is { } wanted && !engine.Scenes.IsRegistered(wanted))
        {
            Console.Error.WriteLine($"There is no scene '{wanted}'. Scenes: {string.Join(", ", engine.Scenes.Names)}.");
            return 2;
        }
        using IBackend backend = options.Headless ? new HeadlessBackend(options.Window?.Width ?? 1280, options.Window?.Height ?? 720) : OpenWindow(options, engine, settings.Settings);
        // OpenWindow attaches the desktop backend itself; the headless one gets its sound and
        // capture wired here, before the first scene loads.
        if (backend is HeadlessBackend headless)
        {
            engine.Audio = headless.Audio;
            engine.ScreenCapture = headless;
            engine.Log.Info($"No window (headless), {headless.Width}x{headless.Height}; no sound device.");
        }
        var host = new GameHost(engine, backend);
        if (keys is not null) host.Keys = new KeyScriptPlayer(keys);
        if (options.Trace)
        {
            var trace = new PlayTrace(Console.Out);
            host.FramePresented += _ => trace.AfterFrame();
        }
        engine.Scenes.LoadNow(StartScene(options, engine));
        // Without --frames the limit is int.MaxValue, in effect until the player or the game
        // quits.
        host.Run(options.Frames ?? int.MaxValue);
        // Flushed after the loop so that changes made up to the last frame, such as a resize, are
        // included.
        settings.Flush();
        return options.Screenshot is { } path ? SaveScreenshot(engine, backend, path) : 0;
    }

    /// <summary>Shows a message that ends the start in a window, until the player closes it; exits 2.</summary>
    static int ShowNotice(LaunchOptions options, string message)
    {
        // With no window to show, the message Main wrote to the error output has to do.
        if (options.Headless || !DisplayCheck.HasDisplay()) return 2;
        // No data path is passed, because the folder belongs to the copy already running.
        using var engine = new EngineContext(GameOptions.Apply(new EngineOptions { AdNetwork = new NoFillAdNetwork() }));
        engine.Scenes.Register(NoticeSceneBuilder.Name, NoticeSceneBuilder.For("Already running", message));
        using var backend = OpenWindow(options, engine, new GameSettings());
        var host = new GameHost(engine, backend);
        engine.Scenes.LoadNow(NoticeSceneBuilder.Name);
        host.Run(options.Frames ?? int.MaxValue);
        // The result is dropped on purpose of the exit code: this path reports 2 even if the
        // picture fails.
        if (options.Screenshot is { } path) SaveScreenshot(engine, backend, path);
        return 2;
    }

    /// <summary>The first scene; --level (with --animal) goes straight into that level, --autoplay lets the bot play it.</summary>
    static string StartScene(LaunchOptions options, EngineContext engine)
    {
        using var _ = engine.MakeCurrent();
        GameLaunch.Autoplay = options.Autoplay;
        GameLaunch.WarmUp = true;
        // Needs both options: a bot playing in a visible window does not quit at the level's end.
        GameLaunch.QuitWhenLevelEnds = options.Autoplay && options.Headless;
        // Without --level, --animal has no effect. With it, "--level 3 --animal 2" stores level
        // index 2 and animal index 1; a missing --animal means index 0. An explicit --scene still
        // decides where the run starts, with the level and animal already set.
        if (options.LevelIndex is not { } level) return options.Scene ?? GameScenes.Start;
        engine.Prefs.SetInt("Level", level);
        Vorrigan.Game.Menus.InAppurchase.count = options.AnimalIndex ?? 0;
        return options.Scene ?? "MainScene";
    }

    static string Version => typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>The window as the settings keep it; --window and --fullscreen win for this run without being saved.</summary>
    static DesktopBackend OpenWindow(LaunchOptions options, EngineContext engine, GameSettings settings)
    {
        // A --window size also overrides a saved full screen: "--window 1280x720" opens windowed
        // unless --fullscreen is given too.
        var backend = new DesktopBackend(new DesktopOptions
        {
            Title = engine.Options.Title,
            Width = options.Window?.Width ?? settings.WindowWidth,
            Height = options.Window?.Height ?? settings.WindowHeight,
            Fullscreen = options.Fullscreen || (options.Window is null && settings.Fullscreen),
            TargetFps = settings.FrameCap,
            VSync = settings.VSync,
            FontPath = Environment.GetEnvironmentVariable("VORRIGAN_FONT"),
            Icon = AppIcon.Paint(64),
        });
        backend.Attach(engine);
        engine.Platform.Display = backend.Apply;
        // Both handlers copy the player's change into the settings object they were given. Main
        // passes the keeper's settings; ShowNotice passes a fresh object with no keeper attached.
        backend.FullscreenToggled += on =>
        {
            settings.Fullscreen = on;
            settings.NotifyChanged();
        };
        backend.Resized += (w, h) =>
        {
            (settings.WindowWidth, settings.WindowHeight) = (w, h);
            settings.NotifyChanged();
        };
        return backend;
    }

    /// <summary>The icon the release's desktop entry uses, painted by the game as its window's is.</summary>
    static int WriteIcon(string path)
    {
        try
        {
            // A missing directory is an IOException and so ends in exit code 1; exceptions of
            // other kinds pass through.
            SafeFile.Write(path, AppIcon.Paint(256).EncodeToPNG());
            Console.WriteLine($"Wrote the icon to {Path.GetFullPath(path)}.");
            return 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The icon could not be written to {path}: {ex.Message}");
            return 1;
        }
    }

    static int SaveScreenshot(EngineContext engine, IBackend backend, string path)
    {
        using var _ = engine.MakeCurrent();
        // Reads the frame after the loop has ended, so the backend must not be disposed yet.
        var frame = backend.Capture.CaptureLastFrame();
        var full = Path.GetFullPath(path);
        try
        {
            // Written beside and moved into place, so a script never reads half a picture.
            if (SafeFile.Write(full, frame.EncodeToPNG()).Note is { } note) engine.Log.Warning(note);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            engine.Log.Error($"The screenshot could not be written to {full}: {ex.Message}");
            return 1;
        }
        engine.Log.Info($"Saved the last frame ({frame.width}x{frame.height}) to {full}.");
        return 0;
    }
}
