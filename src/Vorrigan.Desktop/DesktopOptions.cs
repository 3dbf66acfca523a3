namespace Vorrigan.Desktop;

/// <summary>How the desktop window is opened.</summary>
public sealed class DesktopOptions
{
    public string Title { get; init; } = "";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    /// <summary>Frames per second to hold to; 0 runs as fast as the machine draws.</summary>
    public int TargetFps { get; init; } = 60;
    /// <summary>Wait for the screen's refresh before showing a frame; unset, only when the frame rate is capped.</summary>
    public bool? VSync { get; init; }
    public bool Resizable { get; init; } = true;
    /// <summary>Draw without showing a window (tools that only want pictures).</summary>
    public bool Hidden { get; init; }
    /// <summary>A TrueType font to use before the system's.</summary>
    public string? FontPath { get; init; }
    /// <summary>The window's icon.</summary>
    public Vorrigan.Engine.Rendering.Texture2D? Icon { get; init; }
    /// <summary>Open the sound device; off for tools and benchmarks.</summary>
    public bool Audio { get; init; } = true;
}
