using Vorrigan.Engine.Core;
using Vorrigan.Engine.Rendering;

namespace Vorrigan.Engine.Platform;

/// <summary>Game-facing screen capture of the current engine.</summary>
public static class ScreenCapture
{
    /// <summary>Saves the screen as PNG once this frame has been drawn; a relative name goes into the data folder.</summary>
    public static void CaptureScreenshot(string fileName) => EngineContext.Current.Platform.RequestScreenshot(fileName);

    /// <summary>The last drawn frame as a texture of the window's size.</summary>
    public static Texture2D CaptureScreenshotAsTexture() => EngineContext.Current.Platform.CaptureScreen();
}
