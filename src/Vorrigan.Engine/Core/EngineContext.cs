using Vorrigan.Engine.Ads;
using Vorrigan.Engine.Animation;
using Vorrigan.Engine.Audio;
using Vorrigan.Engine.Input;
using Vorrigan.Engine.Navigation;
using Vorrigan.Engine.Physics;
using Vorrigan.Engine.Platform;
using Vorrigan.Engine.Rendering;
using Vorrigan.Engine.Storage;
using Vorrigan.Engine.UI;

namespace Vorrigan.Engine.Core;

/// <summary>
/// One engine: its objects, clock, input, physics, UI, sound, preferences, ads and log. Game code
/// reaches the current one through static facades (Time, Input, Prefs …), so every test makes its own.
/// </summary>
public sealed class EngineContext : IDisposable
{
    [ThreadStatic] static EngineContext? current;

    /// <summary>The engine of this thread; set by the constructor and by <see cref="MakeCurrent"/>.</summary>
    public static EngineContext Current => current ?? throw new InvalidOperationException("No engine is running on this thread.");

    public static bool HasCurrent => current is not null;

    public EngineContext(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        current = this;
        Options = options;
        Log = new EngineLog(options.DataPath is null ? null : Path.Combine(options.DataPath, options.LogFileName), options.EchoLogToStderr);
        Log.BindFrameCounter(() => Time.frameCount);
        Guard = new Guard(Log);
        Random = new Random(options.RandomSeed);
        Lifecycle = new Lifecycle(this);
        Coroutines = new CoroutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Scenes = new SceneDirector(this);
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationSystem(this);
        Animation = new AnimationSystem(this);
        UI = new UISystem(this);
        Rendering = new RenderRegistry();
        Audio = options.Audio ?? new RecordingAudioDevice();
        Ads = options.AdNetwork ?? new NoFillAdNetwork();
        Platform = new PlatformServices(this, options.DataPath ?? Path.Combine(Path.GetTempPath(), options.MemoryFolderName));
        Storage.CannotSave += reason =>
        {
            Log.Error(StorageStatus.CannotSaveText(reason));
            Platform.ShowToast(StorageStatus.CannotSaveText(reason));
        };
        Log.FileFailed += Storage.ReportCannotSave;
        if (Log.FileFailure is { } logFailure) Storage.ReportCannotSave(logFailure);
        Prefs = new PrefsStore(options.DataPath is null ? null : Path.Combine(options.DataPath, options.PrefsFileName), Log, Storage, options.PrefsFormat);
    }

    public EngineOptions Options { get; }
    public EngineLog Log { get; }
    public EngineTime Time { get; } = new();
    public InputState Input { get; } = new();
    public SceneDirector Scenes { get; }
    public PhysicsWorld Physics { get; }
    public NavigationSystem Navigation { get; }
    public AnimationSystem Animation { get; }
    public UISystem UI { get; }
    public RenderRegistry Rendering { get; }
    public IAudioDevice Audio { get; set; }
    public PrefsStore Prefs { get; }
    public StorageStatus Storage { get; } = new();
    public IAdNetwork Ads { get; set; }
    public PlatformServices Platform { get; set; }
    public IScreenCapture? ScreenCapture { get; set; }
    public Random Random { get; }

    readonly Dictionary<Type, object> states = new();

    /// <summary>
    /// State that lives as long as this engine: the game keeps its process-wide values here so that
    /// every engine (and so every test) has its own. Made on first use.
    /// </summary>
    public T State<T>() where T : class, new()
    {
        if (!states.TryGetValue(typeof(T), out var state)) states[typeof(T)] = state = new T();
        return (T)state;
    }

    internal Guard Guard { get; }
    internal Lifecycle Lifecycle { get; }
    internal CoroutineScheduler Coroutines { get; }
    internal InvokeScheduler Invokes { get; }

    /// <summary>Exceptions thrown by game code and caught by the engine so far.</summary>
    public int ExceptionCount => Guard.ExceptionCount;

    /// <summary>Raised at the end of each frame after rendering, before destroys; capture hooks use it.</summary>
    public event Action? FrameRendered;

    /// <summary>Makes this the engine of the calling thread until the returned scope ends.</summary>
    public Scope MakeCurrent()
    {
        var previous = current;
        current = this;
        return new Scope(previous);
    }

    public readonly struct Scope(EngineContext? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }

    /// <summary>Runs a frame up to and including LateUpdate; the host renders, then calls <see cref="EndFrame"/>.</summary>
    public void Tick(float realDelta, InputFrame device)
    {
        current = this;
        Scenes.ApplyPending();
        Time.BeginFrame(realDelta);
        Lifecycle.RunStarts();
        RunFixedSteps();
        Input.Apply(device);
        Ads.Pump(Time.unscaledDeltaTime);
        UI.ProcessInput();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdate();
        Coroutines.Run(WaitKind.NextFrame);
        Invokes.Run();
        Lifecycle.RunDelayedDestroys();
        Animation.Evaluate(Time.deltaTime);
        Lifecycle.RunLateUpdate();
        Rendering.Particles.Step(Time.deltaTime);
        Audio.Update();
    }

    void RunFixedSteps()
    {
        int steps = 0;
        while (Time.fixedTime + EngineTime.FixedStep <= Time.time + 1e-7)
        {
            if (steps == EngineTime.MaxFixedStepsPerFrame)
            {
                Time.fixedTime = Time.time; // too far behind: drop the backlog rather than spiral
                break;
            }
            steps++;
            Time.fixedTime += EngineTime.FixedStep;
            Time.inFixedStep = true;
            try
            {
                Lifecycle.RunFixedUpdate();
                Navigation.FixedStep(EngineTime.FixedStep);
                Physics.Step(EngineTime.FixedStep);
                Physics.DispatchEvents();
                Coroutines.Run(WaitKind.FixedUpdate);
            }
            finally { Time.inFixedStep = false; }
        }
    }

    /// <summary>Finishes the frame after rendering: end-of-frame routines, then destroys.</summary>
    public void EndFrame()
    {
        FrameRendered?.Invoke();
        Coroutines.Run(WaitKind.EndOfFrame);
        Lifecycle.FlushDestroys();
    }

    internal void UnloadScene()
    {
        Lifecycle.DestroyAll();
        Coroutines.Clear();
        Invokes.Clear();
        Physics.Clear();
        Navigation.Clear();
        Animation.Clear();
        UI.Clear();
        Rendering.Clear();
    }

    internal void SceneBuilt()
    {
        Physics.OnSceneBuilt();
        Navigation.Bake();
    }

    public void Dispose()
    {
        Log.Dispose();
        if (current == this) current = null;
    }
}
