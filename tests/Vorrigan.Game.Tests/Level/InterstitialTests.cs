/*
 * Presses six level buttons on a running LevelFixture and checks when their actions happen,
 * depending on whether the scripted ad network has an interstitial ready. Before brings the level
 * to a state that suits the button, Press calls the GameManager method, and Done looks for the
 * result. GameManager.d links the press to the ad: it holds the waiting action's code until a
 * close consumes it, and is 0 when nothing waits. The remaining tests cover a failed display, a
 * close nobody waits for, the banner, and a close after the level is gone.
 */
using Vorrigan.Engine.Ads;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Storage;
using Vorrigan.Game.Level;
using Vorrigan.Game.Menus;

namespace Vorrigan.Game.Tests.Level;

/// <summary>Buttons that offer an interstitial first: with one ready only the ad shows, and the action waits for its close.</summary>
public class InterstitialTests
{
    /// <summary>
    /// The order counts: CodeOf turns a member's position into the code expected in GameManager.d,
    /// so inserting or moving a member shifts the codes after it.
    /// </summary>
    public enum Button { StartOk, Nextlevel, Home, Restart, Rateus, Resume }

    /// <summary>
    /// Calls the button's method directly, with no UI click and no frame, so whatever is asserted
    /// straight after it was done within the press.
    /// </summary>
    static void Press(GameManager gm, Button b)
    {
        switch (b)
        {
            case Button.StartOk: gm.StartOk(); break;
            case Button.Nextlevel: gm.Nextlevel(); break;
            case Button.Home: gm.Home(); break;
            case Button.Restart: gm.Restart(); break;
            case Button.Rateus: gm.Rateus(); break;
            case Button.Resume: gm.Resume(); break;
        }
    }

    /// <summary>Puts the level where the button makes sense: mission up, won, or paused.</summary>
    static LevelFixture Before(Button b)
    {
        // SavedLevel starts at 3, so the 4 that Done looks for shows that the Nextlevel press
        // moved it on.
        var f = new LevelFixture(3, savedLevel: 3);
        // The mission panel comes up after two seconds, so 2.1 is just past it.
        f.Host.Seconds(2.1f);
        // No ad is ready yet, so this StartOk acts at once and leaves GameManager.d at 0 for the
        // press under test.
        if (b != Button.StartOk) { f.Gm.StartOk(); f.Host.Frame(); }
        if (b == Button.Resume) f.Gm.PauseManu();
        return f;
    }

    /// <summary>Whether the button's own action has happened, after the frame that follows.</summary>
    static bool Done(LevelFixture f, Button b) => b switch
    {
        Button.StartOk => f.Gm.timecheck && !f.Gm.Instruction.activeSelf,
        Button.Nextlevel => f.SceneName == "LevelSelection" && Prefs.GetInt("SavedLevel") == 4,
        Button.Home => f.SceneName == "Mainmenu",
        Button.Restart => f.SceneName == "Loading",
        Button.Rateus => f.Host.Engine.Platform.OpenedUrls.Contains("market://details?id=" + Vorrigan.Game.Ads.AdSettings.ApplicationId),
        Button.Resume => f.Gm.timecheck && !f.Gm.Pause.activeSelf,
        _ => false,
    };

    /// <summary>
    /// Codes start at 1 because 0 means no action waits: StartOk is 0 + 1 = 1, Home 2 + 1 = 3,
    /// Resume 5 + 1 = 6.
    /// </summary>
    static int CodeOf(Button b) => (int)b + 1;

    [Theory]
    [InlineData(Button.StartOk)]
    [InlineData(Button.Nextlevel)]
    [InlineData(Button.Home)]
    [InlineData(Button.Restart)]
    [InlineData(Button.Rateus)]
    [InlineData(Button.Resume)]
    public void WithAnInterstitialReadyTheActionWaitsForItsClose(Button b)
    {
        using var f = Before(b);
        // Set only after Before has run; otherwise its own StartOk would meet the ad and the level
        // would not be under way.
        f.Ads.InterstitialReady = true;
        Press(f.Gm, b);
        Assert.Equal(1, f.Ads.CountOf("ShowInterstitial"));
        Assert.Equal(CodeOf(b), GameManager.d);
        // A few frames give an action that wrongly ignored the ad time to show itself.
        f.Host.Frames(3);
        Assert.False(Done(f, b));

        f.Ads.CloseInterstitial();
        f.Host.Frame();
        Assert.Equal(0, GameManager.d);
        // These three change scene, and a load asked for while the close is handled needs one more
        // frame before the new scene is the active one.
        if (b is Button.Nextlevel or Button.Home or Button.Restart) f.Host.Frame();
        Assert.True(Done(f, b));
        Assert.Equal(0, f.Host.Engine.ExceptionCount);
    }

    [Theory]
    [InlineData(Button.StartOk)]
    [InlineData(Button.Nextlevel)]
    [InlineData(Button.Home)]
    [InlineData(Button.Restart)]
    [InlineData(Button.Rateus)]
    [InlineData(Button.Resume)]
    public void WithNoneReadyTheActionHappensAtOnceAndNoCodeIsSet(Button b)
    {
        using var f = Before(b);
        Press(f.Gm, b);
        Assert.Equal(0, GameManager.d);
        Assert.Equal(0, f.Ads.CountOf("ShowInterstitial"));
        f.Host.Frame();
        Assert.True(Done(f, b));
    }

    [Fact]
    public void ADisplayFailureLeavesTheCodeAndAsksForAnotherAd()
    {
        using var f = Before(Button.Home);
        f.Ads.InterstitialReady = true;
        f.Gm.Home();
        // Counted after the press, so the comparison below sees only the load that the failed
        // display asks for.
        int loads = f.Ads.CountOf("LoadInterstitial");
        f.Ads.Queue(AdEvents.Kind.InterstitialDisplayFailed);
        f.Host.Frames(2);
        // Home's code, 2 + 1, is still set and the scene has not changed: a failed display neither
        // runs the action nor clears it.
        Assert.Equal(3, GameManager.d);
        Assert.Equal("MainScene", f.SceneName);
        Assert.Equal(loads + 1, f.Ads.CountOf("LoadInterstitial"));

        // The next press, with nothing ready, acts at once.
        f.Gm.Restart();
        f.Host.Frame();
        Assert.Equal("Loading", f.SceneName);
    }

    [Fact]
    public void AClosedInterstitialWithNoWaitingActionChangesNothing()
    {
        // The level is running with its clock on, so a close that wrongly triggered an action
        // would show in the scene or in timecheck.
        using var f = Before(Button.Home);
        f.Ads.CloseInterstitial();
        f.Host.Frames(2);
        Assert.Equal(0, GameManager.d);
        Assert.Equal("MainScene", f.SceneName);
        Assert.True(f.Gm.timecheck);
    }

    [Fact]
    public void TheBannerShowsAtStartAndWhenItLoadsAndLeavesWithTheLevel()
    {
        using var f = new LevelFixture(0);
        string banner = Vorrigan.Game.Ads.AdSettings.BannerUnit;
        Assert.Contains(banner, f.Ads.VisibleBanners);
        // Hidden by hand, so that its return below can be put down to the loaded event.
        f.Ads.HideBanner(banner);
        f.Ads.Queue(AdEvents.Kind.BannerLoaded, banner);
        f.Host.Frame();
        Assert.Contains(banner, f.Ads.VisibleBanners);
        f.Gm.Home();
        // No frame runs after Home, so the press itself has to take the banner down.
        Assert.DoesNotContain(banner, f.Ads.VisibleBanners);
    }

    [Fact]
    public void OnceTheLevelIsLeftOnlyTheNextScreenAnswersAClose()
    {
        using var f = Before(Button.Nextlevel);
        Vorrigan.Game.Tests.Ads.AdScreen? next = null;
        // Takes the place of the fixture's empty LevelSelection, and must be registered before the
        // press that loads it. AdScreen counts the closes it hears.
        f.Host.Engine.Scenes.Register("LevelSelection", _ => next = new GameObject("Selection").AddComponent<Vorrigan.Game.Tests.Ads.AdScreen>());
        f.Gm.Nextlevel();
        f.Host.Frame();
        Assert.NotNull(next);
        GameManager.d = 3; // a stale code must not send level selection home
        f.Ads.CloseInterstitial();
        f.Host.Frames(2);
        // One close reached the new screen. The code left at 3 shows that the old controller no
        // longer answers, as it would have cleared it and gone to the main menu.
        Assert.Equal(1, next!.Closed);
        Assert.Equal("LevelSelection", f.SceneName);
        Assert.Equal(3, GameManager.d);
    }
}
