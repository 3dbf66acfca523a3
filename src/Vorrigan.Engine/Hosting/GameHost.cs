using Vorrigan.Engine.Core;
using Vorrigan.Engine.Input;

namespace Vorrigan.Engine.Hosting;

/// <summary>Runs the frame loop of one engine over one backend.</summary>
public sealed class GameHost(EngineContext engine, IBackend backend)
{
    readonly InputFrame input = new();

    public EngineContext Engine { get; } = engine;
    public IBackend Backend { get; } = backend;

    /// <summary>Keys replayed from a script on top of the device's, if any.</summary>
    public KeyScriptPlayer? Keys { get; set; }

    /// <summary>Raised after each frame has been presented.</summary>
    public event Action<int>? FramePresented;

    /// <summary>Runs one whole frame: device input, game logic, drawing, end of frame.</summary>
    public void Frame()
    {
        using var _ = Engine.MakeCurrent();
        input.KeysPressed.Clear();
        float dt = Backend.BeginFrame(input);
        Keys?.Apply(Engine.Time.unscaledTime_ + MathF.Min(dt, EngineTime.MaxFrameDelta), input);
        Engine.Tick(dt, input);
        Backend.Render(Engine);
        Backend.Present();
        Engine.EndFrame();
        FramePresented?.Invoke(Engine.Time.frameCount);
    }

    /// <summary>Runs until the window closes, the game quits, or <paramref name="maxFrames"/> frames have run.</summary>
    public void Run(int maxFrames = int.MaxValue)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (Backend.CloseRequested || Engine.Platform.QuitRequested) break;
            Frame();
        }
    }
}
