using Vorrigan.Engine.Core;
using Vorrigan.Engine.Rendering;
using Vorrigan.Engine.Storage;

namespace Vorrigan.Engine.Platform;

/// <summary>The desktop's stand-ins for the phone's services, for one engine.</summary>
public class PlatformServices
{
    readonly EngineContext engine;
    readonly List<string> pendingScreenshots = new(1);

    public PlatformServices(EngineContext engine, string dataPath)
    {
        this.engine = engine;
        DataPath = dataPath;
        Android = new AndroidBridge(this);
        engine.FrameRendered += WritePendingScreenshots;
        engine.FrameRendered += () => Toast?.Keep(engine.Time.realtimeAsDouble);
    }

    /// <summary>The toast shown last, while it shows and after.</summary>
    public Toast? Toast { get; private set; }

    /// <summary>Shows a line at the top of the window for a few seconds, replacing a toast already there.</summary>
    public void ShowToast(string text)
    {
        Toast?.Keep(double.PositiveInfinity);
        Toast = new Toast(text, engine.Time.realtimeAsDouble);
    }

    public string DataPath { get; }
    public bool QuitRequested { get; private set; }

    /// <summary>Addresses the game opened and the policy accepted, as the game gave them.</summary>
    public List<string> OpenedUrls { get; } = new();

    /// <summary>
    /// Opens an accepted address, a store address already turned into the store's web page. Null only
    /// records it (headless runs and tests); the desktop host sets it to <see cref="SystemOpener.Open"/>.
    /// </summary>
    public Action<string>? Opener { get; set; }

    /// <summary>Shows the window as asked; set by the desktop host, null where there is no window.</summary>
    public Action<DisplayMode>? Display { get; set; }

    /// <summary>The Android classes the game talks to by name.</summary>
    public AndroidBridge Android { get; }

    /// <summary>The share sheet on screen now, if any.</summary>
    public ShareSheet? ShareSheet { get; private set; }

    /// <summary>What "Copy" last put on the clipboard.</summary>
    public string? ClipboardText { get; private set; }

    /// <summary>Puts text on the system clipboard; set by the desktop host.</summary>
    public Action<string>? ClipboardWriter { get; set; }

    public virtual void OpenUrl(string url)
    {
        var target = LinkPolicy.ToOpenable(url, out string refusal);
        if (target is null)
        {
            engine.Log.Warning($"OpenURL refused an address: {refusal}.");
            return;
        }
        OpenedUrls.Add(url);
        engine.Log.Info($"Opening a link to {new Uri(target).Host}.");
        Opener?.Invoke(target);
    }

    public void Quit()
    {
        QuitRequested = true;
        engine.Log.Info("Application quit requested.");
    }

    /// <summary>Shows the in-window share sheet, replacing one already open.</summary>
    public void ShowShareSheet(string title, string text)
    {
        ShareSheet?.Close();
        ShareSheet = new ShareSheet(this, title, text);
    }

    internal void ShareSheetClosed(ShareSheet sheet)
    {
        if (ShareSheet == sheet) ShareSheet = null;
    }

    public void CopyToClipboard(string text)
    {
        ClipboardText = text;
        ClipboardWriter?.Invoke(text);
        engine.Log.Info("Copied the shared text to the clipboard.");
    }

    /// <summary>A full path in the data folder for a relative name; absolute paths stay as they are.</summary>
    public string InDataFolder(string fileName) => Path.IsPathRooted(fileName) ? fileName : Path.Combine(DataPath, fileName);

    /// <summary>Saves the screen as PNG when the current frame has been drawn.</summary>
    public void RequestScreenshot(string fileName) => pendingScreenshots.Add(InDataFolder(fileName));

    /// <summary>The last drawn frame, or a blank one of the window's size where nothing draws.</summary>
    public Texture2D CaptureScreen() =>
        engine.ScreenCapture?.CaptureLastFrame() ?? new Texture2D(Math.Max(1, engine.Input.ScreenWidth), Math.Max(1, engine.Input.ScreenHeight));

    void WritePendingScreenshots()
    {
        if (pendingScreenshots.Count == 0) return;
        byte[] png = ImageConversion.EncodeToPNG(CaptureScreen());
        foreach (var path in pendingScreenshots)
        {
            try
            {
                var written = SafeFile.Write(path, png);
                if (written.Note is { } note) engine.Log.Warning(note);
                engine.Log.Info($"Screenshot saved to '{path}'.");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                engine.Log.Error($"The screenshot could not be saved to '{path}': {ex.Message}");
            }
        }
        pendingScreenshots.Clear();
    }
}
