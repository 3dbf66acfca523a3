using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Input;
using Vorrigan.Engine.UI;

namespace Vorrigan.Engine.Hosting;

/// <summary>
/// An engine with no window for tests, tools and the bot: fixed frame time, its own temporary data
/// folder unless given one, scripted input, and presses of UI objects by name through the same
/// pointer path a mouse takes.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    readonly bool ownsData;
    readonly Vector2[] corners = new Vector2[4];

    /// <param name="options">What the engine is set up with besides the data folder, the ads and the devices, which the host fills in.</param>
    public HeadlessHost(string? dataPath = null, Ads.IAdNetwork? ads = null, int width = 1280, int height = 720, EngineOptions? options = null)
    {
        ownsData = dataPath is null;
        DataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "engine-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);
        Backend = new HeadlessBackend(width, height);
        Engine = new EngineContext((options ?? new EngineOptions()) with { DataPath = DataPath, EchoLogToStderr = false, AdNetwork = ads, Audio = Backend.Recorder });
        Engine.ScreenCapture = Backend;
        Host = new GameHost(Engine, Backend);
    }

    public string DataPath { get; }
    public EngineContext Engine { get; }
    public HeadlessBackend Backend { get; }
    public GameHost Host { get; }
    public InputFrame Script => Backend.Script;
    public EngineLog Log => Engine.Log;

    /// <summary>Registers a scene under a name and loads it at once.</summary>
    public void Load(string name, Action<Scene> builder)
    {
        using var _ = Engine.MakeCurrent();
        Engine.Scenes.Register(name, builder);
        Engine.Scenes.LoadNow(name);
    }

    /// <summary>Loads a registered scene at once.</summary>
    public void Load(string name)
    {
        using var _ = Engine.MakeCurrent();
        Engine.Scenes.LoadNow(name);
    }

    public void Frame() => Host.Frame();

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Host.Frame();
    }

    /// <summary>Runs frames until at least this much real (unscaled) frame time has passed.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Backend.FrameTime - 1e-4f));

    /// <summary>Runs frames until the condition holds or the time runs out; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / Backend.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            using (Engine.MakeCurrent())
                if (condition()) return true;
            Host.Frame();
        }
        using (Engine.MakeCurrent()) return condition();
    }

    /// <summary>The window position of the centre of the active UI object with this name.</summary>
    public Vector2 ScreenCentreOf(string objectName)
    {
        using var _ = Engine.MakeCurrent();
        var go = GameObject.Find(objectName) ?? throw new InvalidOperationException($"No active object named '{objectName}'.");
        if (go.transform is not RectTransform rt) throw new InvalidOperationException($"'{objectName}' is not a UI object.");
        float k = rt.canvas?.scaleFactor ?? 1f;
        rt.GetCanvasCorners(corners);
        return (corners[0] + corners[2]) * 0.5f * k;
    }

    /// <summary>Puts a finger down on the centre of the named UI object and runs one frame.</summary>
    /// <remarks>The press goes through hit testing like a mouse press, so a widget covering the object takes it; the log says so.</remarks>
    public void Press(string objectName, int finger = 0)
    {
        var p = ScreenCentreOf(objectName);
        using (Engine.MakeCurrent())
        {
            var hit = Engine.UI.Raycast(p);
            var target = GameObject.Find(objectName)!;
            if (hit is null || !(hit.transform.IsChildOf(target.transform) || target.transform.IsChildOf(hit.transform)))
                Log.Warning($"Press on '{objectName}' landed on {(hit is null ? "nothing" : $"'{hit.name}'")}.");
        }
        SetPointer(finger, p, true);
        Frame();
    }

    /// <summary>Lifts a finger where it is and runs one frame.</summary>
    public void Release(int finger = 0)
    {
        for (int i = 0; i < Script.Pointers.Count; i++)
            if (Script.Pointers[i].id == finger) Script.Pointers[i] = Script.Pointers[i] with { down = false };
        if (finger == 0) Script.KeysHeld.Remove(KeyCode.Mouse0);
        Frame();
        Script.Pointers.RemoveAll(p => p.id == finger);
    }

    /// <summary>Presses and releases the named UI object, as a tap.</summary>
    public void Click(string objectName)
    {
        Press(objectName);
        Release();
    }

    /// <summary>Moves a held finger by an offset in window pixels over a number of frames, running them.</summary>
    public void Drag(int finger, System.Numerics.Vector2 offset, int frames = 1)
    {
        int i = Script.Pointers.FindIndex(p => p.id == finger && p.down);
        if (i < 0) throw new InvalidOperationException($"Finger {finger} is not down.");
        var start = Script.Pointers[i].position;
        for (int f = 1; f <= frames; f++)
        {
            SetPointer(finger, start + offset * (f / (float)frames), true);
            Frame();
        }
    }

    /// <summary>Sets where a finger is and whether it touches; finger 0 is also the mouse and its left button.</summary>
    public void SetPointer(int finger, Vector2 position, bool down)
    {
        Script.Pointers.RemoveAll(p => p.id == finger);
        Script.Pointers.Add(new PointerState(finger, position, down));
        if (finger != 0) return;
        Script.MousePosition = position;
        if (down) Script.KeysHeld.Add(KeyCode.Mouse0);
        else Script.KeysHeld.Remove(KeyCode.Mouse0);
    }

    public void HoldKey(KeyCode key) => Script.KeysHeld.Add(key);
    public void ReleaseKey(KeyCode key) => Script.KeysHeld.Remove(key);

    /// <summary>Taps a key: down and up within the next frame.</summary>
    public void TapKey(KeyCode key)
    {
        Script.KeysPressed.Add(key);
        Frame();
    }

    public void Dispose()
    {
        Engine.Dispose();
        Backend.Dispose();
        if (ownsData)
        {
            try { Directory.Delete(DataPath, recursive: true); }
            catch (IOException) { }
        }
    }
}
