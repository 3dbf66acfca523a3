using Vorrigan.Engine.Audio;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Input;
using Vorrigan.Engine.Platform;
using Vorrigan.Engine.Rendering;

namespace Vorrigan.Engine.Hosting;

/// <summary>No window: a fixed frame time, scripted input and a blank screen of the window's size.</summary>
public sealed class HeadlessBackend : IBackend, IScreenCapture
{
    public HeadlessBackend(int width = 1280, int height = 720, float frameTime = 1f / 60f)
    {
        Width = width;
        Height = height;
        FrameTime = frameTime;
    }

    public int Width { get; set; }
    public int Height { get; set; }
    public float FrameTime { get; set; }

    /// <summary>The device state the next frames report; tests and bots write it.</summary>
    public InputFrame Script { get; } = new();

    public RecordingAudioDevice Recorder { get; } = new();
    public IAudioDevice Audio => Recorder;
    public IScreenCapture Capture => this;
    public bool CloseRequested => false;

    public float BeginFrame(InputFrame input)
    {
        Script.ScreenWidth = Width;
        Script.ScreenHeight = Height;
        input.CopyFrom(Script);
        Script.KeysPressed.Clear();
        Recorder.Advance(FrameTime);
        return FrameTime;
    }

    public void Render(EngineContext engine) { }
    public void Present() { }

    public Texture2D CaptureLastFrame() => new(Width, Height);

    public void Dispose() { }
}
