using System.Collections;

namespace Vorrigan.Game.Menus;

/// <summary>Saves the screen as a PNG in the data folder, on the T key or from a bound control.</summary>
public class TakeScreenshotURP : Behaviour
{
    public bool takescreenshot;

    const string CaptureFile = "/Camerascreenshot.png";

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
        File.WriteAllBytes(Application.persistentDataPath + CaptureFile, shot.EncodeToPNG());
    }
}
