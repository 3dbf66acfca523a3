/*
 * Loads the real shop scene and checks it as the player sees it. The layout test steps through the
 * animals with NextPlayer, projects each one's vertices and its stand's rim to the screen through
 * OnScreen, and compares that rectangle with the window and with the texts and buttons. The
 * caption test steps the same way and reads the labels.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Rendering;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Content;
using Vorrigan.Game.Menus;
using Vorrigan.Game.Tests.Menus;
using Vorrigan.Game.Tests.Support;

namespace Vorrigan.Game.Tests.Content;

public class ShopStageTests
{
    /// <summary>
    /// Names of the UI objects to keep clear of; one for which UiRects.ScreenRect gives null is
    /// skipped, not failed.
    /// </summary>
    static readonly string[] Texts = ["Title", "AnimalName", "AnimalBlurb", "AnimalSpeed", "Playbutton", "Unlockbutton", "Pricebutton", "Backbutton", "Nextbutton"];

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch along an edge do not overlap.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    /// <summary>Where the animal on show and its stand land on the screen, as the camera sees them now.</summary>
    static Rect OnScreen(GameObject animal)
    {
        var cam = Camera.main!;
        // The bounds start inside out, so the first point added sets both corners.
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        void Add(Vector3 world)
        {
            var p = cam.WorldToScreenPoint(world);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        foreach (var r in animal.GetComponentsInChildren<MeshRenderer>())
        {
            var m = r.transform.localToWorldMatrix;
            foreach (var v in r.meshFilter!.sharedMesh!.vertices) Add(Vector3.Transform(v, m));
        }
        // The stand's top rim.
        for (int i = 0; i < 16; i++) Add(new Vector3(MathF.Sin(i * MathF.Tau / 16) * 1.9f, 0.3f, MathF.Cos(i * MathF.Tau / 16) * 1.9f));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// The windows run from taller than wide, 800 by 1000 (0.8), to very wide, 1600 by 600 (about
    /// 2.67).
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 1000)]
    [InlineData(1600, 600)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Every_animal_stands_clear_of_the_texts_and_buttons_on_screen(int width, int height)
    {
        using var host = new HeadlessHost(ads: TestAds.Filling(), width: width, height: height);
        GameScenes.Register(host.Engine);
        host.Load("InAppurchase");
        host.Seconds(1.5f);
        using var _ = host.Engine.MakeCurrent();
        var shop = EngineObject.FindObjectOfType<InAppurchase>()!;
        for (int animal = 0; animal < shop.Player.Length; animal++)
        {
            // The first animal is already on show, so NextPlayer is called one time fewer than
            // there are animals.
            if (animal > 0) shop.NextPlayer();
            // A few turns of the turntable: the framing must hold whichever way the animal faces.
            for (int step = 0; step < 4; step++)
            {
                host.Seconds(1.2f);
                // The animal on show is found by its active flag, so the test does not rely on the
                // order of Player.
                var shown = Array.Find(shop.Player, p => p.activeSelf)!;
                var stage = OnScreen(shown);
                Assert.True(stage.xMin >= 0 && stage.yMin >= 0 && stage.xMax <= width && stage.yMax <= height, $"{shown.name} {stage} leaves the {width}×{height} window");
                foreach (var name in Texts)
                    if (UiRects.ScreenRect(name) is { } text)
                        Assert.False(Overlap(stage, text), $"{shown.name} {stage} runs into {name} {text} at {width}×{height}");
            }
        }
    }

    [Fact]
    public void The_caption_names_the_animal_its_speed_and_price()
    {
        using var host = new HeadlessHost();
        GameScenes.Register(host.Engine);
        host.Load("InAppurchase");
        host.Frames(3);
        using var _ = host.Engine.MakeCurrent();
        var shop = EngineObject.FindObjectOfType<InAppurchase>()!;
        // Looked up afresh on each call, because the text changes with the animal.
        string Speed() => GameObject.Find("AnimalSpeed")!.GetComponent<Text>()!.text;
        Assert.Equal("Grey Wolf", GameObject.Find("AnimalName")!.GetComponent<Text>()!.text);
        Assert.Equal("Runs at 12.5 m/s · free", Speed());
        shop.NextPlayer();
        // The label is read only after two frames have followed NextPlayer.
        host.Frames(2);
        Assert.Equal("Runs at 20 m/s · 1800 coins", Speed());
        shop.NextPlayer();
        host.Frames(2);
        Assert.Equal("Runs at 27.5 m/s · 3000 coins", Speed());
    }
}
