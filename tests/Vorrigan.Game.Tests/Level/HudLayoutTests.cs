using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Storage;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Content;
using Vorrigan.Game.Level;
using Vorrigan.Game.Tests.Menus;

namespace Vorrigan.Game.Tests.Level;

/// <summary>The HUD stays readable with the house banner up, whatever the window.</summary>
public class HudLayoutTests
{
    static readonly string[] HudParts = ["Timer", "Score", "PlayerLife", "Propicon2", "Pause", "Minimap"];
    static readonly string[] NoticeClears = [.. HudParts, "Fixed Joystick", "AttackButton", "WalkButton"];

    static Rect? ScreenRect(string name) => Support.UiRects.ScreenRect(name);

    static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1440)]
    [InlineData(720, 1280)]
    public void ClockCounterCoinsAndHealthLieOnScreenAndClearOfTheBanner(int width, int height)
    {
        using var host = new HeadlessHost(ads: TestAds.Filling(), width: width, height: height);
        GameScenes.Register(host.Engine);
        Prefs.SetInt("Level", 2); // a vehicle level: its counter shows
        host.Load(SceneNames.MainScene);
        host.Seconds(2.2f);
        var gm = EngineObject.FindObjectOfType<GameManager>()!;
        using (host.Engine.MakeCurrent()) gm.StartOk();
        host.Frames(2);
        if (TestAds.FullScreenUp) TestAds.CloseFullScreen(host);
        host.Seconds(1f);
        Assert.True(gm.timecheck);

        using var _ = host.Engine.MakeCurrent();
        Assert.True(TestAds.BannerUp);
        var ads = new List<Rect> { ScreenRect("AdBannerBody")!.Value };
        // The strip beside the banner counts only where the screen gives it a colour.
        if (GameObject.Find("AdBanner")!.GetComponent<Image>()!.color.a > 0.01f) ads.Add(ScreenRect("AdBanner")!.Value);
        var window = new Rect(0, 0, width, height);
        foreach (var part in HudParts)
        {
            var r = ScreenRect(part) ?? throw new InvalidOperationException($"{part} is not up");
            Assert.True(r.xMin >= 0 && r.yMin >= 0 && r.xMax <= window.xMax && r.yMax <= window.yMax, $"{part} {r} leaves the {width}×{height} window");
            foreach (var ad in ads) Assert.False(Overlap(r, ad), $"{part} {r} lies under the ad {ad} at {width}×{height}");
        }
        // A notice (the screenshot's, say) is read clear of the ads and hides none of the HUD.
        host.Engine.Platform.ShowToast("Screenshot saved: screenshots/Vorrigan-20261224-031500.png");
        host.Frame();
        var notice = ScreenRect("ToastStrip")!.Value;
        foreach (var ad in ads) Assert.False(Overlap(notice, ad), $"the notice {notice} lies under the ad {ad} at {width}×{height}");
        foreach (var part in NoticeClears)
            Assert.False(Overlap(notice, ScreenRect(part)!.Value), $"the notice {notice} hides {part} at {width}×{height}");
        // Sized as a phone's banner: a fifth of the height of a 720-unit canvas at most.
        var banner = ads[0];
        Assert.InRange(banner.width / banner.height, 6f, 7f);
        Assert.True(banner.height <= height / 5f);
    }
}
