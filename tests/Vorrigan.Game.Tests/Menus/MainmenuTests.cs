/*
 * Checks the main menu's timed start, its links, the exit flow, the progress reset and the sound
 * switch. Open creates the host with a chosen ad network and loads MainmenuScene; tests that need
 * saved values first build the host themselves. Clicks go through the host by button name, and
 * results are read from the panels, the active scene, the opened addresses, the quit request and
 * the preferences. Mainmenu.a holds the code of an action waiting for an ad and is 0 when none
 * waits.
 */
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Input;
using Vorrigan.Engine.Storage;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Menus;

namespace Vorrigan.Game.Tests.Menus;

public sealed class MainmenuTests : IDisposable
{
    HeadlessHost host = null!;

    /// <summary>
    /// Saved values can't be slipped in before the load here, because the menu is already loaded
    /// when this returns. InAppurchase is an empty scene that gives Play a destination.
    /// </summary>
    MainmenuScene Open(Vorrigan.Engine.Ads.IAdNetwork ads, int grid = 0)
    {
        host = new HeadlessHost(ads: ads);
        host.Engine.Scenes.Register("InAppurchase", _ => { });
        return new MainmenuScene(host, grid);
    }

    public void Dispose() => host?.Dispose();

    string Scene => host.Engine.Scenes.Active.name;
    List<string> Opened => host.Engine.Platform.OpenedUrls;
    /// <summary>
    /// Find passes over inactive objects, so a null result means the button is hidden, not that it
    /// was never built.
    /// </summary>
    static bool Active(string name) => GameObject.Find(name) is not null;
    /// <summary>
    /// Needs the button to be active; on a hidden one Find returns null and the call throws.
    /// </summary>
    static bool Takes(string name) => GameObject.Find(name)!.GetComponent<Button>()!.enabled;

    [Fact]
    public void TheButtonsComeInTwoStagesAndPressesInTheFirstTwoSecondsDoNothing()
    {
        var s = Open(TestAds.NeverFilling());
        // The checks fall at 0.9, 1.1, 1.6 and 2.1 seconds: nothing shown, all but Play shown,
        // Play shown too, then all enabled.
        host.Seconds(0.9f);
        Assert.All(MainmenuScene.ButtonNames, n => Assert.False(Active(n)));

        host.Seconds(0.2f);
        Assert.All(MainmenuScene.ButtonNames.Skip(1), n => Assert.True(Active(n)));
        Assert.False(Active("PlayButton"));
        // These buttons are visible but still disabled, so neither the link nor the exit panel may
        // open.
        host.Click("FbButton");
        host.Click("ExitButton");
        Assert.Empty(Opened);
        Assert.False(s.Menu.RateUs.activeSelf);

        host.Seconds(0.5f);
        Assert.True(Active("PlayButton"));
        Assert.True(s.Menu.PlayButton.GetComponent<Vorrigan.Engine.Animation.Animator>()!.enabled);
        // Play is already pulsing at 1.6 seconds, yet a press must still leave the scene as it is.
        host.Click("PlayButton");
        host.Frame();
        Assert.Equal("Mainmenu", Scene);

        host.Seconds(0.5f);
        Assert.All(MainmenuScene.ButtonNames, n => Assert.True(Takes(n)));
        host.Click("PlayButton");
        host.Frame();
        Assert.Equal("InAppurchase", Scene);
    }

    public static TheoryData<string, string> Links => new()
    {
        { "FbButton", MenuLinks.Facebook },
        { "YoutubeButton", MenuLinks.Youtube },
        { "TwitterButton", MenuLinks.Twitter },
        { "MoreButton", MenuLinks.MoreGames },
        { "RateusButton", MenuLinks.RateUs },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void WithNoInterstitialALinkOpensAtOnce(string button, string url)
    {
        Open(TestAds.NeverFilling());
        MainmenuScene.WaitUntilReady(host);
        host.Click(button);
        Assert.Equal([url], Opened);
        Assert.Equal(0, Mainmenu.a);
    }

    /// <summary>
    /// The number is the value of Mainmenu.a while the ad is up; it tells the menu which action to
    /// carry out after the close.
    /// </summary>
    public static TheoryData<string, int> Codes => new()
    {
        { "PlayButton", 1 }, { "FbButton", 2 }, { "YoutubeButton", 3 }, { "TwitterButton", 4 },
        { "MoreButton", 5 }, { "RateusButton", 6 }, { "ExitButton", 7 }, { "Yes", 8 },
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void WithAnInterstitialReadyTheActionWaitsForTheAdToClose(string button, int code)
    {
        var s = Open(TestAds.Filling());
        MainmenuScene.WaitUntilReady(host);
        if (button == "Yes")
        {
            // Reach the exit confirmation by the panels, so the exit button's own ad is not in the way.
            s.Menu.RateUs.SetActive(true);
            // RateusNo closes the rating question and opens the exit confirmation, where the Yes
            // button sits.
            s.Menu.RateusNo();
        }
        host.Click(button);
        host.Frame();
        // While the ad is up the code is held and nothing else has happened: no address, no scene
        // change, no quit.
        Assert.True(TestAds.FullScreenUp);
        Assert.Equal(code, Mainmenu.a);
        Assert.Empty(Opened);
        Assert.Equal("Mainmenu", Scene);
        Assert.False(host.Engine.Platform.QuitRequested);

        TestAds.CloseFullScreen(host);
        host.Frames(2);
        // The code must go back to 0 once the action has run.
        Assert.Equal(0, Mainmenu.a);
        switch (code)
        {
            case 1: Assert.Equal("InAppurchase", Scene); break;
            case 7:
                Assert.True(s.Menu.RateUs.activeSelf);
                Assert.True(s.Menu.MrecPanel.activeSelf);
                Assert.True(host.RunUntil(() => TestAds.MrecUp, 1f));
                break;
            case 8: Assert.True(host.Engine.Platform.QuitRequested); break;
            // Codes 2 to 6 are the link buttons; the expected address is the second value of the
            // Links row whose first value is the button's name.
            default: Assert.Equal([Links.First(l => (string)l[0] == button)[1]], Opened); break;
        }
    }

    [Fact]
    public void ExitFlowDeclineKeepsTheMrecUpUntilItIsHidden()
    {
        var s = Open(TestAds.NeverFilling());
        MainmenuScene.WaitUntilReady(host);
        host.Click("ExitButton");
        Assert.True(s.Menu.RateUs.activeSelf);
        Assert.True(s.Menu.MrecPanel.activeSelf);
        // An open question disables the nine menu buttons, so the click on FbButton below must
        // open nothing.
        Assert.All(MainmenuScene.ButtonNames, n => Assert.False(Takes(n)));
        host.Click("FbButton");
        Assert.Empty(Opened);

        host.Click("RateusNo");
        Assert.False(s.Menu.RateUs.activeSelf);
        Assert.True(s.Menu.Exit.activeSelf);
        host.Click("No");
        Assert.False(s.Menu.Exit.activeSelf);
        Assert.All(MainmenuScene.ButtonNames, n => Assert.True(Takes(n)));
        // Declining gives the menu back but leaves the MREC panel up; it goes away through its own
        // button.
        Assert.True(s.Menu.MrecPanel.activeSelf);

        host.Click("HideMrec");
        Assert.False(s.Menu.MrecPanel.activeSelf);
        Assert.False(host.Engine.Platform.QuitRequested);
    }

    [Fact]
    public void ExitFlowYesQuitsAtOnceWithNoInterstitial()
    {
        Open(TestAds.NeverFilling());
        MainmenuScene.WaitUntilReady(host);
        host.Click("ExitButton");
        host.Click("RateusNo");
        host.Click("Yes");
        Assert.True(host.Engine.Platform.QuitRequested);
    }

    [Fact]
    public void HoldingTheBackKeyOpensTheExitFlowAndRepeatsTheClick()
    {
        var s = Open(TestAds.NeverFilling());
        MainmenuScene.WaitUntilReady(host);
        // Taken after the menu is ready, so the count below covers just the clicks from the held
        // key.
        int clicks = host.Backend.Recorder.History.Count;
        host.HoldKey(KeyCode.Escape);
        host.Frames(5);
        host.ReleaseKey(KeyCode.Escape);
        host.Frame();
        // One click sound for each of the five held frames, and none for the frame after the
        // release.
        Assert.Equal(clicks + 5, host.Backend.Recorder.History.Count);
        Assert.True(s.Menu.RateUs.activeSelf);
        // Repeated frames of a held key must not answer the first question and move on to the
        // second.
        Assert.False(s.Menu.Exit.activeSelf);
        Assert.All(MainmenuScene.ButtonNames, n => Assert.False(Takes(n)));
    }

    [Fact]
    public void ResetRelocksTheGridAndKeepsCoinsAndAnimals()
    {
        host = new HeadlessHost(ads: TestAds.NeverFilling());
        // The host is built by hand because these values must be stored before the menu and grid
        // load. The coins and the two animals are there to show that a reset leaves them alone.
        using (host.Engine.MakeCurrent())
        {
            Prefs.SetInt("Level", 4);
            Prefs.SetInt("SavedLevel", 5);
            Prefs.SetInt("TotalScore", 2400);
            Prefs.SetInt("car2", 1);
            Prefs.SetInt("car3", 1);
        }
        var s = new MainmenuScene(host, grid: 10);
        MainmenuScene.WaitUntilReady(host);
        Assert.True(LevelGridScene.Playable(s.Grid!, 5));

        // The first click only asks; keeping progress changes nothing and gives the menu back.
        host.Click("ResetButton");
        Assert.True(s.Menu.ResetConfirm.activeSelf);
        Assert.All(MainmenuScene.ButtonNames, n => Assert.False(Takes(n)));
        host.Click("KeepprogressButton");
        Assert.False(s.Menu.ResetConfirm.activeSelf);
        Assert.Equal(5, Prefs.GetInt("SavedLevel"));
        Assert.True(LevelGridScene.Playable(s.Grid!, 5));
        Assert.All(MainmenuScene.ButtonNames, n => Assert.True(Takes(n)));

        // Escape answers "keep" too, rather than opening the exit flow over the question.
        host.Click("ResetButton");
        host.HoldKey(KeyCode.Escape);
        host.Frames(3);
        host.ReleaseKey(KeyCode.Escape);
        host.Frame();
        Assert.False(s.Menu.ResetConfirm.activeSelf);
        Assert.False(s.Menu.RateUs.activeSelf);
        Assert.Equal(5, Prefs.GetInt("SavedLevel"));

        host.Click("ResetButton");
        // StartoverButton is the one answer that erases progress: both level values drop to 0
        // while the score stays 2400.
        host.Click("StartoverButton");
        Assert.False(s.Menu.ResetConfirm.activeSelf);
        Assert.Equal(0, Prefs.GetInt("Level"));
        Assert.Equal(0, Prefs.GetInt("SavedLevel"));
        Assert.Equal(2400, Prefs.GetInt("TotalScore"));
        Assert.Equal(1, Prefs.GetInt("car2"));
        Assert.Equal(1, Prefs.GetInt("car3"));
        // The grid keeps the level it read at load, 4, although the stored one is now 0.
        Assert.Equal(4, s.Grid!.level);
        Assert.True(LevelGridScene.Playable(s.Grid, 0));
        for (int i = 1; i < 10; i++)
        {
            Assert.False(LevelGridScene.Playable(s.Grid, i));
            Assert.Same(LevelGridScene.Padlock, LevelGridScene.SpriteOf(s.Grid, i));
        }
    }

    [Fact]
    public void ResetWithoutAGridInTheSceneWritesNothing()
    {
        host = new HeadlessHost(ads: TestAds.NeverFilling());
        using (host.Engine.MakeCurrent()) Prefs.SetInt("SavedLevel", 5);
        // With no grid count the scene has no LevelSelection, so confirming the reset must leave
        // the saved 5 in place and throw nothing.
        new MainmenuScene(host);
        MainmenuScene.WaitUntilReady(host);
        host.Click("ResetButton");
        host.Click("StartoverButton");
        Assert.Equal(5, Prefs.GetInt("SavedLevel"));
        Assert.Equal(0, host.Engine.ExceptionCount);
    }

    [Fact]
    public void SoundButtonsSwitchTheListenerVolume()
    {
        var s = Open(TestAds.NeverFilling());
        s.Menu.SoundStop();
        // The volume is a static value of the listener, switched between 0 and 1.
        Assert.Equal(0f, Vorrigan.Engine.Audio.AudioListener.volume);
        s.Menu.SoundPlay();
        Assert.Equal(1f, Vorrigan.Engine.Audio.AudioListener.volume);
    }
}
