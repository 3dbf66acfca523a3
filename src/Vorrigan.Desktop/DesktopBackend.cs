using System.Diagnostics;
using Raylib_cs;
using Vorrigan.Desktop.Devices;
using Vorrigan.Desktop.Rendering;
using Vorrigan.Desktop.UI;
using Vorrigan.Engine.Audio;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Input;
using Vorrigan.Engine.Platform;
using EngineTexture = Vorrigan.Engine.Rendering.Texture2D;

namespace Vorrigan.Desktop;

/// <summary>
/// The game in a desktop window: raylib draws the scene and the interface, reads the mouse, keyboard
/// and gamepad, plays sound and reads back frames. F11 switches full screen; closing the window ends the run.
/// </summary>
public sealed class DesktopBackend : IBackend, IScreenCapture
{
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly InputReader input = new();
    readonly RaylibAudioDevice? audio;
    readonly IAudioDevice sound;
    readonly FontLibrary fonts;
    readonly SceneRenderer scene;
    readonly UiRenderer ui;
    readonly List<string> startupNotes = new();
    EngineContext? lastEngine;
    double lastFrame;
    bool disposed;

    public DesktopBackend(DesktopOptions? options = null)
    {
        options ??= new DesktopOptions();
        if (!DisplayCheck.HasDisplay()) throw new InvalidOperationException(DisplayCheck.Advice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: it costs a third of the frame on a software GPU.
        ConfigFlags flags = 0;
        if (options.Resizable) flags |= ConfigFlags.ResizableWindow;
        if (options.Hidden) flags |= ConfigFlags.HiddenWindow;
        if (options.VSync ?? options.TargetFps > 0) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened.");
        Raylib.SetWindowMinSize(320, 240);
        if (options.Icon is { } icon) SetIcon(icon);
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.TargetFps);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();

        startupNotes.Add($"Window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}{(options.Fullscreen ? ", full screen" : "")} on a {Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor())}x{Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor())} display; renderer {GpuInfo.Describe()}.");
        scene = new SceneRenderer();
        fonts = new FontLibrary(options.FontPath, startupNotes.Add);
        ui = new UiRenderer(scene, fonts);
        if (options.Audio)
        {
            audio = new RaylibAudioDevice();
            startupNotes.Add(audio.Status);
            sound = audio;
        }
        else sound = new RecordingAudioDevice();
        lastFrame = clock.Elapsed.TotalSeconds;
    }

    public IAudioDevice Audio => sound;
    public IScreenCapture Capture => this;
    public bool CloseRequested => Raylib.WindowShouldClose();
    public SceneRenderer Scene => scene;
    public int Width => Raylib.GetRenderWidth();
    public int Height => Raylib.GetRenderHeight();

    /// <summary>Connects an engine to this window's sound, capture and opener, and logs what start-up found.</summary>
    public void Attach(EngineContext engine)
    {
        engine.Audio = sound;
        engine.ScreenCapture = this;
        var log = engine.Log;
        engine.Platform.Opener ??= url => SystemOpener.Open(url, log);
        engine.Platform.ClipboardWriter ??= Raylib.SetClipboardText;
        foreach (var note in startupNotes) engine.Log.Info(note);
        startupNotes.Clear();
    }

    /// <summary>Raylib's rows run from the top, the engine's from the bottom.</summary>
    static unsafe void SetIcon(EngineTexture icon)
    {
        var rows = new uint[icon.pixels.Length];
        for (int y = 0; y < icon.height; y++)
            Array.Copy(icon.pixels, y * icon.width, rows, (icon.height - 1 - y) * icon.width, icon.width);
        fixed (uint* p = rows)
            Raylib.SetWindowIcon(new Image { Data = p, Width = icon.width, Height = icon.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    /// <summary>Raised after F11 switches full screen on (true) or off, so the settings can follow.</summary>
    public event Action<bool>? FullscreenToggled;

    /// <summary>Raised when the player resizes the window (not in full screen), with the new size.</summary>
    public event Action<int, int>? Resized;

    static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Shows the window as the settings ask, changing only what differs.</summary>
    public void Apply(DisplayMode mode)
    {
        if (mode.Fullscreen != IsFullscreen) Raylib.ToggleBorderlessWindowed();
        if (!mode.Fullscreen && (Raylib.GetScreenWidth() != mode.Width || Raylib.GetScreenHeight() != mode.Height))
            Raylib.SetWindowSize(mode.Width, mode.Height);
        Raylib.SetTargetFPS(mode.FrameCap);
        bool vsync = Raylib.IsWindowState(ConfigFlags.VSyncHint);
        if (mode.VSync && !vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else if (!mode.VSync && vsync) Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    public float BeginFrame(InputFrame frame)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            Raylib.ToggleBorderlessWindowed();
            FullscreenToggled?.Invoke(IsFullscreen);
        }
        if (Raylib.IsWindowResized() && !IsFullscreen) Resized?.Invoke(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input.Read(frame, Width, Height);
        frame.Focused = Raylib.IsWindowFocused();
        frame.Minimized = Raylib.IsWindowMinimized();
        if (audio is not null) audio.Suspended = frame.Minimized;
        double now = clock.Elapsed.TotalSeconds;
        float dt = (float)(now - lastFrame);
        lastFrame = now;
        return dt;
    }

    public void Render(EngineContext engine)
    {
        lastEngine = engine;
        Raylib.BeginDrawing();
        Draw(engine);
    }

    void Draw(EngineContext engine)
    {
        using var _ = engine.MakeCurrent();
        int w = Width, h = Height;
        scene.Render(engine, w, h);
        SceneDrawn?.Invoke();
        ui.Render(engine, h);
    }

    /// <summary>Called between the 3D scene and the interface, for the benchmark's phase times.</summary>
    public Action? SceneDrawn;

    public void Present() => Raylib.EndDrawing();

    /// <summary>
    /// The frame last shown. Presenting hands the back buffer to the screen, so the frame is drawn
    /// again from the same state and read back before anything changes.
    /// </summary>
    public EngineTexture CaptureLastFrame()
    {
        if (lastEngine is { } engine) Draw(engine);
        return FrameGrabber.ReadBackBuffer();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        audio?.Dispose();
        ui.Dispose();
        scene.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
    }
}
