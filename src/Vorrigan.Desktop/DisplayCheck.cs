namespace Vorrigan.Desktop;

/// <summary>Whether a window can be opened: raylib crashes the process when there is no display.</summary>
public static class DisplayCheck
{
    public const string Advice = "No display found (DISPLAY is not set). Run with --headless, or under xvfb-run.";

    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
               !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
