using Vorrigan.Engine.Ads;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Storage;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Content;
using Vorrigan.Game.Level;
using Vorrigan.Game.Menus;

namespace Vorrigan.Game.Tests.Play;

/// <summary>
/// A first session on a fresh store with the shipped house ads: every screen pressed through by its
/// buttons, levels won by the bot, their coins spent on an animal, and the bought animal played.
/// </summary>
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
        Assert.True(Until(() => Scene == scene, seconds), $"stuck in {Scene} on the way to {scene}; the log ends: {LogTail()}");

    string LogTail()
    {
        var entries = run.Host.Log.Entries;
        var tail = new System.Text.StringBuilder();
        for (int i = Math.Max(0, entries.Count - 8); i < entries.Count; i++) tail.Append(" | ").Append(entries[i].Message);
        return tail.ToString();
    }

    /// <summary>Waits for a button to be shown (menus slide theirs in) and taps it.</summary>
    void Tap(string name)
    {
        Assert.True(Until(() => GameObject.Find(name)?.GetComponent<Button>() is { isActiveAndEnabled: true, interactable: true }, 10f), $"'{name}' never came up in {Scene}");
        run.Host.Click(name);
    }

    /// <summary>Lets the bot play the level just loaded and checks that its new result line is a win.</summary>
    void Win(int level)
    {
        Reach("MainScene", 15f);
        int before = run.Results.Length;
        Assert.True(Until(() => run.Results.IndexOf('\n', before) >= 0, LevelTable.Rows[level].Clock + 30f), $"the bot never finished level {level}");
        Assert.StartsWith($"result: success level={level + 1} ", run.Results[before..]);
    }

    int Coins
    {
        get { using (run.Host.Engine.MakeCurrent()) return Prefs.GetInt(SaveKeys.TotalScore); }
    }

    [Fact]
    public void AFreshPlayerWinsThroughTheMenusBuysTheSecondAnimalWithTheCoinsAndPlaysIt()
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
        Win(0);
        Assert.Equal(600, Coins);
        using (host.Engine.MakeCurrent()) Assert.Equal("600", run.Game.score.text);

        Tap("NextButton");
        Reach("LevelSelection", 15f);
        using (host.Engine.MakeCurrent())
        {
            Assert.Equal(1, Prefs.GetInt(SaveKeys.SavedLevel));
            var locked = GameObject.Find("Level2")!.GetComponent<Image>()!.sprite;
            Assert.NotSame(locked, GameObject.Find("Level1")!.GetComponent<Image>()!.sprite);
            Assert.Same(locked, GameObject.Find("Level9")!.GetComponent<Image>()!.sprite);
        }
        // Nothing bought yet: 600 coins do not reach the next animal.
        Assert.Equal(0, InAppurchase.count);

        Tap("Level1");
        Win(1);
        Tap("NextButton");
        Reach("LevelSelection", 15f);
        Tap("Level2");
        Win(2);
        Tap("NextButton");
        Reach("LevelSelection", 15f);
        Tap("Level3");
        Win(3);
        Assert.Equal(2400, Coins);

        // Home keeps the progress where it was: level 3 stays the newest open one.
        Tap("HomeButton");
        Reach("Mainmenu", 15f);
        Tap("PlayButton");
        Reach("InAppurchase", 15f);
        Tap("Nextbutton");
        Tap("Unlockbutton");
        Tap("BuyButton");
        Assert.Equal(600, Coins);
        using (host.Engine.MakeCurrent()) Assert.NotEqual(0, Prefs.GetInt(SaveKeys.BoughtAnimal[1]));
        if (Until(() => GameObject.Find("MrecClose") is not null, 0.1f)) host.Click("MrecClose");
        Tap("Playbutton");
        Reach("LevelSelection", 15f);
        Tap("Level3");
        Reach("MainScene", 15f);
        Assert.Equal(1, InAppurchase.count);
        using (host.Engine.MakeCurrent())
        {
            var game = run.Game;
            Assert.True(game.Player[1].activeSelf && !game.Player[0].activeSelf, "the bought animal is not the one in the level");
        }
        Win(3);
        Assert.Equal(1200, Coins);

        Assert.True(adsClosed > 0, "no interstitial was shown on the way");
        run.AssertNoException();
        Assert.Equal(0, host.Log.Count(LogLevel.Warning));
    }
}
