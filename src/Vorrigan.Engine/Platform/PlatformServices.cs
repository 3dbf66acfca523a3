using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Platform;

/// <summary>The desktop's stand-ins for the phone's services, for one engine.</summary>
public class PlatformServices(EngineContext engine, string dataPath)
{
    public string DataPath { get; } = dataPath;
    public bool QuitRequested { get; private set; }

    /// <summary>Addresses handed to the system opener, for tests and the log.</summary>
    public List<string> OpenedUrls { get; } = new();

    /// <summary>Set by the desktop host to open an address with the system's opener.</summary>
    public Action<string>? Opener { get; set; }

    public virtual void OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        Opener?.Invoke(url);
    }

    public void Quit()
    {
        QuitRequested = true;
        engine.Log.Info("Application quit requested.");
    }
}
