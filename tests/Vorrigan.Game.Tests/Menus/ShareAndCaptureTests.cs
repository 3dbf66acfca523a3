using System.Buffers.Binary;
using System.IO.Compression;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Input;
using Vorrigan.Engine.Platform;
using Vorrigan.Engine.Rendering;
using Vorrigan.Game.Menus;

namespace Vorrigan.Game.Tests.Menus;

public sealed class ShareAndCaptureTests : IDisposable
{
    HeadlessHost host = null!;

    public void Dispose() => host?.Dispose();

    [Fact]
    public void ShareSendsOnePlainTextRecommendationThroughAChooserTitledShare()
    {
        host = new HeadlessHost(ads: TestAds.Filling());
        var s = new MainmenuScene(host);
        MainmenuScene.WaitUntilReady(host);
        host.Click("ShareButton");

        var started = Assert.Single(host.Engine.Platform.Android.StartedActivities);
        Assert.Equal("android.intent.action.SEND", started.Action);
        Assert.Equal("text/plain", started.Type);
        Assert.Equal("Share", started.ChooserTitle);
        var (key, text) = Assert.Single(started.Extras);
        Assert.Equal("android.intent.extra.TEXT", key);
        Assert.StartsWith("Let me recommend you this application https://play.google.com/store/apps/details?id=", text);
        Assert.EndsWith(" Vorrigan.", text);
        Assert.Equal("Share", host.Engine.Platform.ShareSheet!.Title);
        // No interstitial stands in front of a share, and the menu is left as it was.
        Assert.Equal(0, Mainmenu.a);
        Assert.False(TestAds.FullScreenUp);
        Assert.False(s.Menu.RateUs.activeSelf);
    }

    /// <summary>A screen painted in one colour, so two captures can be told apart.</summary>
    sealed class PaintedScreen(int width, int height) : IScreenCapture
    {
        public Color Paint = Color.black;

        public Texture2D CaptureLastFrame()
        {
            var t = new Texture2D(width, height);
            Array.Fill(t.pixels, Paint.ToRgba32());
            return t;
        }
    }

    static (int width, int height, byte r, byte g, byte b) ReadPng(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        int w = 0, h = 0;
        using var idat = new MemoryStream();
        for (int at = 8; at < file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var body = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                w = BinaryPrimitives.ReadInt32BigEndian(body);
                h = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
            }
            if (type == "IDAT") idat.Write(body);
            at += 12 + length;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var firstRow = new byte[1 + 4];
        z.ReadExactly(firstRow);
        // The first row has no row above it, so "none" and "up" filtered bytes are the pixels themselves.
        Assert.Contains(firstRow[0], new byte[] { 0, 2 });
        return (w, h, firstRow[1], firstRow[2], firstRow[3]);
    }

    HeadlessHost OpenCapture(out TakeScreenshotURP shooter, out PaintedScreen screen)
    {
        host = new HeadlessHost(ads: TestAds.NeverFilling(), width: 64, height: 40);
        screen = new PaintedScreen(64, 40);
        host.Engine.ScreenCapture = screen;
        TakeScreenshotURP s = null!;
        host.Load("Any", _ => s = new GameObject("Camera").AddComponent<TakeScreenshotURP>());
        host.Frame();
        shooter = s;
        return host;
    }

    string CaptureFile => Path.Combine(host.DataPath, "Camerascreenshot.png");

    [Fact]
    public void TwoCapturesLeaveOneFileWithTheLaterScreenAtTheWindowsSize()
    {
        OpenCapture(out var shooter, out var screen);
        screen.Paint = Color.red;
        host.TapKey(KeyCode.T);
        Assert.Equal((64, 40, (byte)255, (byte)0, (byte)0), ReadPng(CaptureFile));

        screen.Paint = Color.blue;
        shooter.Screenshot_URP();
        host.Frame();
        Assert.Equal((64, 40, (byte)0, (byte)0, (byte)255), ReadPng(CaptureFile));
        Assert.Single(Directory.GetFiles(host.DataPath, "*.png"));
    }

    [Fact]
    public void TheRenderEndRequestCapturesOnceAndClearsItself()
    {
        OpenCapture(out var shooter, out var screen);
        screen.Paint = Color.green;
        shooter.Screenshot_HDRP();
        host.Frame();
        Assert.False(shooter.takescreenshot);
        Assert.Equal((byte)255, ReadPng(CaptureFile).g);

        File.Delete(CaptureFile);
        host.Frames(3);
        Assert.False(File.Exists(CaptureFile));
    }

    [Fact]
    public void TheEnginesOwnCaptureWritesGameScreenshot()
    {
        OpenCapture(out var shooter, out _);
        shooter.Screenshot();
        host.Frame();
        var (w, h, _, _, _) = ReadPng(Path.Combine(host.DataPath, "GameScreenshot.png"));
        Assert.Equal((64, 40), (w, h));
    }
}
