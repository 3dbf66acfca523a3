using System.Collections;

namespace Vorrigan.Game.Menus;

/// <summary>
/// Saves the screen as a PNG in the data folder's screenshots folder, on the T key or from a bound
/// control, and says where in a short notice. Every shot keeps its own file, named by the time it was taken.
/// </summary>
public class TakeScreenshotURP : Behaviour
{
    public bool takescreenshot;

    public const string Folder = "screenshots";

    Action? endOfRendering;
    EngineContext? engine;

    protected override void OnEnable()
    {
        engine = EngineContext.Current;
        endOfRendering ??= OnEndCameraRendering;
        engine.FrameRendered += endOfRendering;
    }

    protected override void OnDisable()
    {
        if (engine is not null) engine.FrameRendered -= endOfRendering;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.T)) StartCoroutine(CaptureAtEndOfFrame());
    }

    /// <summary>Saves "GameScreenshot.png" through the engine's own capture.</summary>
    public void Screenshot() => ScreenCapture.CaptureScreenshot("GameScreenshot.png");

    public void Screenshot_URP() => StartCoroutine(CaptureAtEndOfFrame());

    /// <summary>Asks for one capture when the frame has been drawn.</summary>
    public void Screenshot_HDRP() => takescreenshot = true;

    /// <summary>Runs when the frame has been drawn; takes the capture asked for, once.</summary>
    public void OnEndCameraRendering()
    {
        if (!takescreenshot) return;
        takescreenshot = false;
        Capture();
    }

    IEnumerator CaptureAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        Capture();
    }

    static void Capture()
    {
        int w = Screen.width, h = Screen.height;
        var shot = new Texture2D(w, h) { mipmaps = false };
        var screen = ScreenCapture.CaptureScreenshotAsTexture();
        int cw = Math.Min(w, screen.width), ch = Math.Min(h, screen.height);
        for (int y = 0; y < ch; y++)
            Array.Copy(screen.pixels, y * screen.width, shot.pixels, y * w, cw);
        shot.Apply();
        var folder = Path.Combine(Application.persistentDataPath, Folder);
        try
        {
            Directory.CreateDirectory(folder);
            var path = FreshName(folder, DateTime.Now);
            if (SafeFile.Write(path, shot.EncodeToPNG()).Note is { } note) Debug.LogWarning(note);
            EngineContext.Current.Platform.ShowToast($"Screenshot saved: {Folder}/{Path.GetFileName(path)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The screenshot could not be saved in '{folder}': {e.Message}");
            EngineContext.Current.Platform.ShowToast("The screenshot could not be saved.");
        }
    }

    /// <summary>"Vorrigan-20261224-031500.png", with "-2", "-3" … for more shots in the same second.</summary>
    static string FreshName(string folder, DateTime at)
    {
        string stem = Path.Combine(folder, $"Vorrigan-{at:yyyyMMdd-HHmmss}");
        string path = stem + ".png";
        for (int n = 2; SafeFile.Exists(path); n++) path = $"{stem}-{n}.png"; // a dangling link counts as taken
        return path;
    }
}
