/*
 * Renders one known scene, saves it and lets RenderChecks judge the file. Main sets up engine,
 * backend and scene over a temporary data folder, runs the host and captures the last frame;
 * Expectations then asks the live scene where its parts should appear. The exit code is 0 when the
 * checks hold, 1 when some do not and 3 without a display.
 */
using System.Numerics;
using Vorrigan.Desktop;
using Vorrigan.Desktop.Diagnostics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Platform;
using Vorrigan.Engine.Rendering;
using Vorrigan.Engine.UI;

namespace Vorrigan.RenderSmoke;

/// <summary>
/// Opens a real window, draws the renderer's test scene, saves the frame as PNG and checks the saved
/// picture where each thing was drawn. Needs a display; the CI runs it under a virtual one.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string output = args.Length >= 2 && args[0] == "--out" ? args[1] : Path.Combine(Path.GetTempPath(), "vorrigan-render-smoke.png");
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine("render smoke: " + DisplayCheck.Advice);
            return 3;
        }
        var data = Directory.CreateTempSubdirectory("vorrigan-smoke-").FullName;
        try
        {
            using var engine = new EngineContext(new EngineOptions { DataPath = data, EchoLogToStderr = false });
            using var backend = new DesktopBackend(new DesktopOptions { Width = 1280, Height = 720, TargetFps = 0, Audio = false, Resizable = false });
            backend.Attach(engine);
            RenderTestScene.Register(engine);
            engine.Scenes.LoadNow(RenderTestScene.Name);
            var host = new GameHost(engine, backend);
            host.Run(10);

            // The engine stays current from here to the end of the block because Expectations
            // looks up the camera and objects in it.
            using var _ = engine.MakeCurrent();
            var frame = backend.Capture.CaptureLastFrame();
            File.WriteAllBytes(output, frame.EncodeToPNG());
            // The picture is read back from the file instead of from the captured frame, so
            // encoding and saving are tested as well.
            var picture = PngPicture.Load(output);
            var checks = new RenderChecks(picture, Expectations(engine, backend.Width, backend.Height));
            int failed = checks.Run(Console.Out);
            Console.WriteLine(failed == 0
                ? $"render smoke: every check holds on {output}"
                : $"render smoke: {failed} check(s) do not hold on {output}");
            return failed == 0 ? 0 : 1;
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>Where the scene's parts must show, worked out from the scene itself.</summary>
    static Expected Expectations(EngineContext engine, int width, int height)
    {
        // Positions come from the camera and the canvas, so moving an object in the scene moves
        // its expected place too. The scene must still be loaded, and each name below must exist
        // in it.
        var cam = Camera.main!;
        // Screen points count y from the bottom while the picture counts from the top, hence the
        // flip: in a 720 pixel high window, y = 500 becomes 220.
        Vector2 Screen(string name, Vector3 offset = default)
        {
            var p = cam.WorldToScreenPoint(GameObject.Find(name)!.transform.position + offset);
            return new Vector2(p.X, height - p.Y);
        }
        // One buffer serves each UiRect call; its values are copied into the Rect before the next
        // call overwrites them.
        var corners = new Vector2[4];
        Rect UiRect(string name)
        {
            var rt = (RectTransform)GameObject.Find(name)!.transform;
            float k = rt.canvas!.scaleFactor;
            rt.GetCanvasCorners(corners);
            // Corner 0 is used as the lower left and corner 2 as the upper right, in canvas units
            // that k turns into pixels. With k = 2, height 720 and corners (10, 20) and (110, 70),
            // the result is x 20, y 580, width 200, height 100.
            return new Rect(corners[0].X * k, height - corners[2].Y * k, (corners[2].X - corners[0].X) * k, (corners[2].Y - corners[0].Y) * k);
        }
        // Both ground points are offsets from the ball, one unit below its centre: 1.15 to the
        // side for the shadowed spot and 3.5 for the open one.
        return new Expected(width, height, Screen("RightBall"), Screen("LeftBox"), Screen("TexturedBox"),
            Screen("RightBall", new Vector3(1.15f, -1, 0)), Screen("RightBall", new Vector3(3.5f, -1, 0)),
            UiRect("Panel"), UiRect("Title"), UiRect("BarBack"), UiRect("Minimap"));
    }
}
