using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Platform;

/// <summary>Game-facing application services: data folder, links, quitting.</summary>
public static class Application
{
    static PlatformServices P => EngineContext.Current.Platform;

    /// <summary>The folder where saves, screenshots and the log live.</summary>
    public static string persistentDataPath => P.DataPath;

    /// <summary>Opens http, https and market addresses (the last as the store's web page); refuses the rest with a log line.</summary>
    public static void OpenURL(string url) => P.OpenUrl(url);

    public static void Quit() => P.Quit();

    public static bool isQuitting => P.QuitRequested;

    /// <summary>The window has the focus this frame.</summary>
    public static bool isFocused => EngineContext.Current.Input.Focused;

    public static string productName => EngineContext.Current.Options.Title;
}
