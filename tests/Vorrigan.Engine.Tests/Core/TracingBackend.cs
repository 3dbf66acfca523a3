using Vorrigan.Engine.Audio;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Input;
using Vorrigan.Engine.Platform;

namespace Vorrigan.Engine.Tests.Core;

/// <summary>A headless backend that notes "render" in the test's call list when the frame is drawn.</summary>
sealed class TracingBackend(List<string> calls) : IBackend
{
    readonly HeadlessBackend inner = new();

    public float BeginFrame(InputFrame input) => inner.BeginFrame(input);
    public void Render(EngineContext engine) => calls.Add("render");
    public void Present() { }
    public bool CloseRequested => false;
    public IAudioDevice Audio => inner.Audio;
    public IScreenCapture Capture => inner;
    public void Dispose() => inner.Dispose();

    /// <summary>An in-memory engine on this backend with a scene built by <paramref name="build"/>.</summary>
    public static (EngineContext engine, GameHost host) Run(List<string> calls, Action<Scene> build)
    {
        var engine = new EngineContext(new EngineOptions { EchoLogToStderr = false });
        engine.Scenes.Register("S", build);
        engine.Scenes.LoadNow("S");
        return (engine, new GameHost(engine, new TracingBackend(calls)));
    }
}
