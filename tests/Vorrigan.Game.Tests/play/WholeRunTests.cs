using Vorrigan.Engine.Ads;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Storage;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Content;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Tests.Play;

/// <summary>
/// A first session on a fresh store with the shipped house ads: every screen pressed through by its
/// buttons, the first level won by the bot, and the reward seen on the way back to the level grid.
/// </summary>
[Collection(PlayStatics.Name)]
public sealed class WholeRunTests : IDisposable
{
    readonly BotLevel run = new(new HouseAdNetwork());
    int adsClosed;

    public void Dispose() => run.Dispose();

    string Scene => run.Host.Engine.Scenes.Active.name;

    /// <summary>Runs until the condition holds, closing any interstitial the way a player does once it lets them.</summary>
    bool Until(Func<bool> condition, float seconds)
    {
        var host = run.Host;
        int frames = (int)MathF.Ceiling(seconds / host.Backend.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            using (host.Engine.MakeCurrent())
            {
                if (condition()) return true;
                if (GameObject.Find("AdCloseButton") is null) { host.Frame(); continue; }
            }
            host.Click("AdCloseButton");
            adsClosed++;
        }
        using (host.Engine.MakeCurrent()) return condition();
    }

    void Reach(string scene, float seconds) =>
        Assert.True(Until(() => Scene == scene, seconds), $"stuck in {Scene} on the way to {scene}");

    /// <summary>Waits for a button to be shown (menus slide theirs in) and taps it.</summary>
    void Tap(string name)
    {
        Assert.True(Until(() => GameObject.Find(name)?.GetComponent<Button>() is { isActiveAndEnabled: true, interactable: true }, 10f), $"'{name}' never came up in {Scene}");
        run.Host.Click(name);
    }

    [Fact]
    public void AFreshPlayerGoesFromTheSplashThroughTheShopToTheFirstLevelWinsItAndFindsTheSecondOpen()
    {
        var host = run.Host;
        host.Load(GameScenes.Start);
        Reach("Mainmenu", 15f);
        Tap("PlayButton");
        Reach("InAppurchase", 15f);
        Tap("Playbutton");
        Reach("LevelSelection", 15f);
        Tap("Level0");
        Reach("Loading", 15f);
        Reach("MainScene", 15f);

        Assert.True(Until(() => run.Results.Contains('\n'), LevelTable.Rows[0].Clock + 30f), "the bot never finished the first level");
        Assert.StartsWith("result: success level=0", run.Results);
        using (host.Engine.MakeCurrent())
        {
            Assert.Equal(600, Prefs.GetInt(SaveKeys.TotalScore));
            Assert.Equal("600", run.Game.score.text);
        }

        Tap("NextButton");
        Reach("LevelSelection", 15f);
        using (host.Engine.MakeCurrent())
        {
            Assert.Equal(1, Prefs.GetInt(SaveKeys.SavedLevel));
            var locked = GameObject.Find("Level2")!.GetComponent<Image>()!.sprite;
            Assert.NotSame(locked, GameObject.Find("Level1")!.GetComponent<Image>()!.sprite);
            Assert.Same(locked, GameObject.Find("Level9")!.GetComponent<Image>()!.sprite);
        }
        // Nothing bought: 600 coins do not reach the next animal, so the first one is still the one played.
        Assert.Equal(0, Vorrigan.Game.Menus.InAppurchase.count);
        Assert.True(adsClosed > 0, "no interstitial was shown on the way");
        run.AssertNoException();
        Assert.Equal(0, host.Log.Count(LogLevel.Warning));
    }
}
