using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Input;
using Vorrigan.Engine.Storage;
using Vorrigan.Game.Content;
using Vorrigan.Game.Level;
using Vorrigan.Game.Menus;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Tests.Menus;

/// <summary>The game's own scenes played with the keyboard alone, with every interstitial in the way.</summary>
public sealed class KeyboardJourneyTests : IDisposable
{
    readonly HeadlessHost host;

    public KeyboardJourneyTests()
    {
        host = new HeadlessHost(ads: TestAds.Filling());
        GameScenes.Register(host.Engine);
    }

    public void Dispose() => host.Dispose();

    string Scene => host.Engine.Scenes.Active.name;

    string? Focused => (host.Engine.UI.Focused as Component)?.name;

    void Reach(string scene, float seconds) =>
        Assert.True(host.RunUntil(() => Scene == scene, seconds), $"stuck in {Scene} on the way to {scene}");

    /// <summary>Taps a key with the focus where it is expected.</summary>
    void Press(KeyCode key, string focus)
    {
        Assert.Equal(focus, Focused);
        host.TapKey(key);
    }

    /// <summary>An interstitial came up: the back key does nothing until its close shows, then closes it.</summary>
    void CloseAd(KeyCode key)
    {
        Assert.True(host.RunUntil(() => TestAds.FullScreenUp, 1f), $"no interstitial in {Scene}");
        host.TapKey(KeyCode.Escape);
        Assert.True(TestAds.FullScreenUp);
        Assert.True(host.RunUntil(() => GameObject.Find("AdCloseButton") is not null, 2f));
        host.Seconds(0.5f); // Space and pad A wait a moment on a close that has just shown
        if (key != KeyCode.Escape) Assert.Equal("AdCloseButton", Focused);
        host.TapKey(key);
        host.Frame();
        Assert.False(TestAds.FullScreenUp);
    }

    [Fact]
    public void FromTheMainMenuThroughAWonLevelAndNextWithNoPointer()
    {
        host.Load(SceneNames.Mainmenu);
        host.Seconds(2.1f);
        Press(KeyCode.Return, "PlayButton");
        CloseAd(KeyCode.Escape); // Escape on the ad must not start the menu's exit
        Reach(SceneNames.InAppurchase, 0.5f);
        using (host.Engine.MakeCurrent()) Assert.False(GameObject.Find("RateUs") is not null);

        host.Seconds(0.5f);
        Press(KeyCode.Space, "Playbutton");
        CloseAd(KeyCode.Return);
        Reach(SceneNames.LevelSelection, 0.5f);

        host.Seconds(0.5f);
        Press(KeyCode.JoystickButton0, "Level0");
        Reach(SceneNames.MainScene, 8f);
        if (TestAds.FullScreenUp) CloseAd(KeyCode.Escape);

        var gm = EngineObject.FindObjectOfType<GameManager>()!;
        Assert.True(host.RunUntil(() => gm.Instruction.activeSelf, 3f));
        host.Frame();
        Press(KeyCode.Return, "GOButton");
        CloseAd(KeyCode.Escape);
        Assert.True(gm.timecheck);
        Assert.Null(host.Engine.UI.Focused); // the keys belong to play now

        host.Seconds(0.5f);
        host.TapKey(KeyCode.P);
        host.Frame();
        Assert.True(gm.Pause.activeSelf);
        Assert.False(gm.timecheck);
        Press(KeyCode.Escape, "ResumeButton");
        CloseAd(KeyCode.Escape);
        Assert.False(gm.Pause.activeSelf);
        Assert.True(gm.timecheck);

        using (host.Engine.MakeCurrent()) EngineObject.FindObjectOfType<PlayerCollision>()!.SuccessSequence();
        Assert.True(host.RunUntil(() => gm.Success.activeSelf, 3f));
        host.Frame();
        Press(KeyCode.Return, "NextButton");
        CloseAd(KeyCode.JoystickButton0);
        Reach(SceneNames.LevelSelection, 0.5f);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.SavedLevel));
        host.Frame();
        Assert.Equal("Level1", Focused);

        // Back leaves level selection for the main menu.
        host.TapKey(KeyCode.Escape);
        Reach(SceneNames.Mainmenu, 0.5f);

        Assert.Empty(host.Script.Pointers);
        Assert.Equal(0, host.Engine.ExceptionCount);
    }

    [Fact]
    public void EscapeAndPadBDeclineTheMainMenusQuestions()
    {
        using var quiet = new HeadlessHost(ads: TestAds.NeverFilling());
        GameScenes.Register(quiet.Engine);
        quiet.Load(SceneNames.Mainmenu);
        quiet.Seconds(2.1f);
        bool Up(string panel)
        {
            using (quiet.Engine.MakeCurrent()) return GameObject.Find(panel) is not null;
        }

        // Escape opens the exit flow; on its questions Escape and pad B answer no, one question a press.
        quiet.HoldKey(KeyCode.Escape);
        quiet.Frames(3);
        quiet.ReleaseKey(KeyCode.Escape);
        quiet.Frame();
        Assert.True(Up("RateUs"));
        quiet.TapKey(KeyCode.Escape);
        quiet.Frame();
        Assert.False(Up("RateUs"));
        Assert.True(Up("Exit"));
        quiet.TapKey(KeyCode.JoystickButton1);
        quiet.Frame();
        Assert.False(Up("Exit"));
        Assert.False(quiet.Engine.Platform.QuitRequested);

        using (quiet.Engine.MakeCurrent()) Prefs.SetInt(SaveKeys.SavedLevel, 3);
        quiet.Click("ResetButton");
        quiet.Frame();
        Assert.True(Up("ResetConfirm"));
        quiet.TapKey(KeyCode.JoystickButton1);
        quiet.Frame();
        Assert.False(Up("ResetConfirm"));
        Assert.False(Up("RateUs"));
        using (quiet.Engine.MakeCurrent()) Assert.Equal(3, Prefs.GetInt(SaveKeys.SavedLevel));
        Assert.Equal(0, quiet.Engine.ExceptionCount);
    }

    [Fact]
    public void EnterStraightAfterTheExitFlowsQuestionsComeUpAnswersNo()
    {
        using var quiet = new HeadlessHost(ads: TestAds.NeverFilling());
        GameScenes.Register(quiet.Engine);
        quiet.Load(SceneNames.Mainmenu);
        quiet.Seconds(2.1f);
        bool Up(string panel)
        {
            using (quiet.Engine.MakeCurrent()) return GameObject.Find(panel) is not null;
        }

        quiet.HoldKey(KeyCode.Escape);
        quiet.Frames(3);
        quiet.ReleaseKey(KeyCode.Escape);
        quiet.Frame();
        Assert.True(Up("RateUs"));
        quiet.TapKey(KeyCode.Return);
        quiet.Frame();
        Assert.False(Up("RateUs"));
        Assert.Empty(quiet.Engine.Platform.OpenedUrls); // "No thanks", not the store page
        Assert.True(Up("Exit"));
        quiet.TapKey(KeyCode.Return);
        quiet.Frame();
        Assert.False(Up("Exit"));
        Assert.False(quiet.Engine.Platform.QuitRequested); // "No", not "Yes"
    }

    [Fact]
    public void EnterMashedAsTheMainMenuComesUpWaitsForPlay()
    {
        // Through the splash's ad a player mashes Enter: the gear and the sound buttons are up at once,
        // the menu's buttons a second later and Play last; none of the early ones may take the press.
        using var quiet = new HeadlessHost(ads: TestAds.NeverFilling());
        GameScenes.Register(quiet.Engine);
        quiet.Load(SceneNames.Mainmenu);
        Mainmenu menu;
        using (quiet.Engine.MakeCurrent()) menu = EngineObject.FindObjectOfType<Mainmenu>()!;
        for (int i = 0; i < 7; i++)
        {
            Assert.Null(quiet.Engine.UI.Focused);
            quiet.TapKey(KeyCode.Return);
            quiet.Seconds(0.2f);
        }
        Assert.False(menu.settings!.IsOpen);
        Assert.Equal(SceneNames.Mainmenu, quiet.Engine.Scenes.Active.name);

        Assert.True(quiet.RunUntil(() => quiet.Engine.UI.Focused is not null, 1f));
        Assert.Equal("PlayButton", (quiet.Engine.UI.Focused as Component)?.name);
        quiet.TapKey(KeyCode.Return);
        Assert.True(quiet.RunUntil(() => quiet.Engine.Scenes.Active.name == SceneNames.InAppurchase, 1f));
        Assert.Equal(0, quiet.Engine.ExceptionCount);
    }
}
