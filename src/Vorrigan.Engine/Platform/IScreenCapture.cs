using Vorrigan.Engine.Rendering;

namespace Vorrigan.Engine.Platform;

/// <summary>Reads back the last frame the backend drew.</summary>
public interface IScreenCapture
{
    /// <summary>The last presented frame, window-sized, rows bottom to top.</summary>
    Texture2D CaptureLastFrame();
}
