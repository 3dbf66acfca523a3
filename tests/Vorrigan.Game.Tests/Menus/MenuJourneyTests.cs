/*
 * Walks the game's registered scenes from the splash to MainScene, buying an animal on the way.
 * Reach runs the host until a scene is active and fails with the name of the scene it got stuck
 * in, so each step starts from a known place.
 */
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Storage;
using Vorrigan.Game.Content;
using Vorrigan.Game.Menus;

namespace Vorrigan.Game.Tests.Menus;

/// <summary>The game's own scenes from the splash to the level, pressed through as a player would.</summary>
public sealed class MenuJourneyTests : IDisposable
{
    readonly HeadlessHost host;

    public MenuJourneyTests()
    {
        host = new HeadlessHost(ads: TestAds.NeverFilling());
        GameScenes.Register(host.Engine);
    }

    public void Dispose() => host.Dispose();

    string Scene => host.Engine.Scenes.Active.name;

    void Reach(string scene, float seconds) =>
        Assert.True(host.RunUntil(() => Scene == scene, seconds), $"stuck in {Scene} on the way to {scene}");

    [Fact]
    public void FromTheSplashToTheLevelWithTheSecondAnimal()
    {
        // The coins must cover the purchase: 2000 less a price of 1800 leaves the 200 checked
        // below. SavedLevel 1 unlocks the Level1 button.
        Prefs.SetInt("TotalScore", 2000);
        Prefs.SetInt("SavedLevel", 1);
        host.Load(GameScenes.Start);
        Reach("Mainmenu", 5.5f);
        host.Seconds(2.1f);
        host.Click("PlayButton");
        Reach("InAppurchase", 0.5f);

        host.Click("Nextbutton");
        host.Click("Unlockbutton");
        host.Click("BuyButton");
        Assert.Equal(200, Prefs.GetInt("TotalScore"));
        host.Click("Playbutton");
        Reach("LevelSelection", 0.5f);

        host.Click("Level1");
        Reach("Loading", 0.5f);
        Assert.Equal(1, Prefs.GetInt("Level"));
        Reach("MainScene", 6f);
        // The selection is zero-based, so 1 is the second animal, carried through to the level.
        Assert.Equal(1, InAppurchase.count);
        host.Seconds(1f);
        Assert.Equal(0, host.Engine.ExceptionCount);
    }
}
