using Vorrigan.Engine.Audio;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Input;
using Vorrigan.Engine.Platform;

namespace Vorrigan.Engine.Hosting;

/// <summary>What a host needs from a platform: time, device input, drawing, sound and screen capture.</summary>
public interface IBackend : IDisposable
{
    /// <summary>Fills the device state of the new frame and returns the real time since the last frame in seconds.</summary>
    float BeginFrame(InputFrame input);

    /// <summary>Draws the engine's scene and user interface.</summary>
    void Render(EngineContext engine);

    /// <summary>Shows the drawn frame.</summary>
    void Present();

    bool CloseRequested { get; }
    IAudioDevice Audio { get; }
    IScreenCapture Capture { get; }
}
