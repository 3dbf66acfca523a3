/*
 * Drives the main menu's share button and the screenshot component through a headless host, then
 * checks what reached the simulated platform and what was written to disk. Each test builds its
 * own host into one field, which Dispose releases and the folder helpers read, so those helpers
 * work only once a host exists. Most capture tests go through OpenCapture, which replaces the
 * engine's screen source with one that paints a single known colour. ReadPng then decodes the
 * saved file far enough to give its size and first pixel, so a test can tell one capture from
 * another.
 */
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
        // The ad network fills here on purpose: with one that never fills, the later check that no
        // full-screen ad is up would pass whatever the share button did.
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
        // Only the start and the end of the text are pinned, so the application id between them
        // can change without breaking the test.
        Assert.StartsWith("Let me recommend you this application https://play.google.com/store/apps/details?id=", text);
        Assert.EndsWith(" Vorrigan.", text);
        Assert.Equal("Share", host.Engine.Platform.ShareSheet!.Title);
        // No interstitial stands in front of a share, and the menu is left as it was.
        Assert.Equal(0, Mainmenu.a);
        Assert.False(TestAds.FullScreenUp);
        Assert.False(s.Menu.RateUs.activeSelf);
    }

    [Fact]
    public void EscapeClosesTheShareSheetAndNotTheMenuBehindIt()
    {
        host = new HeadlessHost(ads: TestAds.NeverFilling());
        var s = new MainmenuScene(host);
        MainmenuScene.WaitUntilReady(host);
        host.Click("ShareButton");
        host.Frame();
        // Focus has to move into the sheet first; the last assertion then shows that closing the
        // sheet hands it back to a menu button.
        Assert.Equal(ShareSheet.CopyButtonName, (host.Engine.UI.Focused as Component)?.name);

        host.TapKey(KeyCode.Escape);
        host.Frame();
        Assert.Null(host.Engine.Platform.ShareSheet);
        // The rate-us panel staying hidden is the sign that the menu did not act on the same
        // Escape press.
        Assert.False(s.Menu.RateUs.activeSelf);
        Assert.Equal("PlayButton", (host.Engine.UI.Focused as Component)?.name);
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

    /// <summary>
    /// Walks the PNG chunks after the 8-byte signature, taking the size from IHDR and joining the
    /// IDAT bodies, which form one zlib stream however many chunks it is split into. Checksums are
    /// not verified, and only the top-left pixel is decoded.
    /// </summary>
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
            // A chunk is a 4-byte length, a 4-byte type, the body and a 4-byte checksum, hence 12
            // bytes beyond the body. The 13-byte IHDR at offset 8 therefore puts the next chunk at
            // 33.
            at += 12 + length;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        // One filter byte, then the first four bytes of pixel data; only the first three are
        // returned, as red, green and blue.
        var firstRow = new byte[1 + 4];
        z.ReadExactly(firstRow);
        // The first row has no row above it, so "none" and "up" filtered bytes are the pixels themselves.
        Assert.Contains(firstRow[0], new byte[] { 0, 2 });
        return (w, h, firstRow[1], firstRow[2], firstRow[3]);
    }

    HeadlessHost OpenCapture(out TakeScreenshotURP shooter, out PaintedScreen screen)
    {
        host = new HeadlessHost(ads: TestAds.NeverFilling(), width: 64, height: 40);
        // The painted size repeats the host's 64 by 40, so the size assertions hold for a capture
        // from either source.
        screen = new PaintedScreen(64, 40);
        host.Engine.ScreenCapture = screen;
        TakeScreenshotURP s = null!;
        host.Load("Any", _ => s = new GameObject("Camera").AddComponent<TakeScreenshotURP>());
        host.Frame();
        shooter = s;
        return host;
    }

    /// <summary>
    /// Directory.GetFiles throws when the folder is missing, so a folder not yet created counts as
    /// no shots.
    /// </summary>
    string[] Shots() => Directory.Exists(ShotFolder) ? Directory.GetFiles(ShotFolder, "*.png") : [];

    string ShotFolder => Path.Combine(host.DataPath, "screenshots");

    [Fact]
    public void EveryCaptureKeepsItsOwnFileOfTheScreenAtTheWindowsSizeAndSaysWhere()
    {
        OpenCapture(out var shooter, out var screen);
        screen.Paint = Color.red;
        host.TapKey(KeyCode.T);
        var first = Assert.Single(Shots());
        Assert.Equal((64, 40, (byte)255, (byte)0, (byte)0), ReadPng(first));
        Assert.Equal($"Screenshot saved: screenshots/{Path.GetFileName(first)}", host.Engine.Platform.Toast!.Text);

        screen.Paint = Color.blue;
        shooter.Screenshot_URP();
        host.Frame();
        // The predicate leaves out the first file, so this fails both when the second capture
        // reused that name and when it wrote more than one new file.
        var second = Assert.Single(Shots(), f => f != first);
        Assert.Equal((64, 40, (byte)0, (byte)0, (byte)255), ReadPng(second));
        // Reading the first file again proves that the blue capture did not overwrite the red one.
        Assert.Equal((64, 40, (byte)255, (byte)0, (byte)0), ReadPng(first));
    }

    [Fact]
    public void TheRenderEndRequestCapturesOnceAndClearsItself()
    {
        OpenCapture(out var shooter, out var screen);
        screen.Paint = Color.green;
        shooter.Screenshot_HDRP();
        host.Frame();
        Assert.False(shooter.takescreenshot);
        Assert.Equal((byte)255, ReadPng(Assert.Single(Shots())).g);

        // Further frames would add files if the request were still pending after its first
        // capture.
        host.Frames(3);
        Assert.Single(Shots());
    }

    [Fact]
    public void AShotThatCannotBeWrittenSaysSoAndTheGameGoesOn()
    {
        OpenCapture(out _, out _);
        // A plain file at the folder's path makes creating the folder fail without depending on
        // file permissions.
        File.WriteAllText(ShotFolder, "a file where the folder should be");
        host.TapKey(KeyCode.T);
        host.Frame();
        Assert.Equal("The screenshot could not be saved.", host.Engine.Platform.Toast!.Text);
        Assert.Equal(0, host.Engine.ExceptionCount);
    }

    [Fact]
    public void TheEnginesOwnCaptureWritesGameScreenshot()
    {
        OpenCapture(out var shooter, out _);
        shooter.Screenshot();
        host.Frame();
        // This capture lands directly in the data path, outside the folder that Shots lists, so it
        // is read by its fixed name.
        var (w, h, _, _, _) = ReadPng(Path.Combine(host.DataPath, "GameScreenshot.png"));
        Assert.Equal((64, 40), (w, h));
    }

    [Theory]
    [InlineData("Splash")]
    [InlineData("Mainmenu")]
    [InlineData("InAppurchase")]
    [InlineData("LevelSelection")]
    [InlineData("Loading")]
    [InlineData("MainScene")]
    public void TSavesAScreenshotInEveryScene(string scene)
    {
        host = new HeadlessHost(ads: TestAds.NeverFilling(), width: 320, height: 180);
        Vorrigan.Game.Content.GameScenes.Register(host.Engine);
        host.Load(scene);
        host.Frames(2);
        host.TapKey(KeyCode.T);
        // The real scenes draw their own picture here, so only the size is compared and the
        // colours are ignored.
        var (w, h, _, _, _) = ReadPng(Assert.Single(Shots()));
        Assert.Equal((320, 180), (w, h));
    }
}
