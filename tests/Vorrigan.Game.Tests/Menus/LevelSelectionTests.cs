/*
 * Checks which levels the selection screen offers, what a press saves and opens, and what a reset
 * changes. Open writes the saved progress, loads a scene holding the grid from LevelGridScene and
 * runs one frame; the tests then read the buttons, the preferences and the static codes. The ad
 * network passed in decides whether a press meets an interstitial.
 */
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Storage;
using Vorrigan.Game.Level;
using Vorrigan.Game.Menus;
using static Vorrigan.Game.Tests.Menus.LevelGridScene;

namespace Vorrigan.Game.Tests.Menus;

public sealed class LevelSelectionTests : IDisposable
{
    HeadlessHost host = null!;
    LevelSelection grid = null!;

    /// <summary>
    /// The preferences are written before the load so that the screen finds them when it comes up.
    /// Loading is registered as an empty scene, which gives a level press somewhere to go.
    /// </summary>
    void Open(Vorrigan.Engine.Ads.IAdNetwork ads, int savedLevel = 0, int level = 0)
    {
        host = new HeadlessHost(ads: ads);
        host.Engine.Scenes.Register("Loading", _ => { });
        Prefs.SetInt("SavedLevel", savedLevel);
        Prefs.SetInt("Level", level);
        host.Load("LevelSelection", _ => grid = Build(new MenuUi()));
        host.Frame();
    }

    /// <summary>
    /// The host is made inside each test, so it is still null here if a test fails before that.
    /// </summary>
    public void Dispose() => host?.Dispose();

    string Scene => host.Engine.Scenes.Active.name;

    [Fact]
    public void OnAFreshStoreOnlyLevelZeroIsPlayable()
    {
        Open(TestAds.NeverFilling());
        Assert.True(Playable(grid, 0));
        Assert.Same(ScenePicture, SpriteOf(grid, 0));
        for (int i = 1; i < 10; i++)
        {
            Assert.False(Playable(grid, i));
            Assert.Same(Padlock, SpriteOf(grid, i));
            Assert.False(Pulsing(grid, i));
        }
        host.Click("Level4");
        host.Frame();
        Assert.Equal("LevelSelection", Scene);
        Assert.Equal(0, Prefs.GetInt("Level"));
    }

    [Fact]
    public void WithSavedLevelThreeLevelsUpToThreeShowTheirIconsAndPulse()
    {
        Open(TestAds.NeverFilling(), savedLevel: 3, level: 2);
        Assert.Equal(3, LevelSelection.levelcount);
        Assert.Equal(2, grid.level);
        // Level 0 is playable like the others but does not pulse, so it stays outside the loop.
        Assert.True(Playable(grid, 0));
        Assert.False(Pulsing(grid, 0));
        for (int i = 1; i <= 3; i++)
        {
            Assert.True(Playable(grid, i));
            Assert.Same(Icons[i], SpriteOf(grid, i));
            Assert.True(Pulsing(grid, i));
        }
        for (int i = 4; i < 10; i++)
        {
            Assert.False(Playable(grid, i));
            Assert.Same(Padlock, SpriteOf(grid, i));
        }
    }

    [Fact]
    public void WithNoInterstitialAPressOpensLoadingAtOnceWithTheLevelSaved()
    {
        Open(TestAds.NeverFilling(), savedLevel: 3);
        host.Click("Level3");
        Assert.Equal(3, Prefs.GetInt("Level"));
        host.Frame();
        Assert.Equal("Loading", Scene);
    }

    [Fact]
    public void WithAnInterstitialReadyLoadingOpensAQuarterSecondLaterWhileTheAdIsStillUp()
    {
        Open(TestAds.Filling(), savedLevel: 3);
        host.Seconds(0.3f);
        host.Click("Level2");
        Assert.Equal(2, Prefs.GetInt("Level"));
        // The two waits bracket the delay: at 0.2 seconds the old scene is still active, at 0.3
        // Loading has opened.
        host.Seconds(0.2f);
        Assert.Equal("LevelSelection", Scene);
        Assert.True(TestAds.FullScreenUp);
        host.Seconds(0.1f);
        Assert.Equal("Loading", Scene);
        Assert.Equal(0, LevelSelection.c);
    }

    [Fact]
    public void ResetLocksEveryLevelButZeroAtOnce()
    {
        Open(TestAds.NeverFilling(), savedLevel: 5, level: 5);
        grid.Reset();
        // Reset clears the stored values and locks the buttons, but the level and levelcount
        // already read by the screen keep their 5.
        Assert.Equal(5, grid.level);
        Assert.Equal(0, Prefs.GetInt("SavedLevel"));
        Assert.Equal(0, Prefs.GetInt("Level"));
        Assert.True(Playable(grid, 0));
        for (int i = 1; i < 10; i++) Assert.False(Playable(grid, i));
        Assert.Equal(5, LevelSelection.levelcount);
    }

    [Fact]
    public void EnteringTheScreenClearsTheLevelsFailureCount()
    {
        host = new HeadlessHost(ads: TestAds.NeverFilling());
        // Set after the host is built and before the load, so that entering the screen is what has
        // to clear it.
        GameManager.skip = 2;
        host.Load("LevelSelection", _ => grid = Build(new MenuUi()));
        host.Frame();
        Assert.Equal(0, GameManager.skip);
    }
}
