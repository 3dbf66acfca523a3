namespace Vorrigan.Engine.Platform;

/// <summary>How the window is shown: full screen or a window of a size, the frame cap (0 = none) and vsync.</summary>
public readonly record struct DisplayMode(bool Fullscreen, int Width, int Height, int FrameCap, bool VSync);
