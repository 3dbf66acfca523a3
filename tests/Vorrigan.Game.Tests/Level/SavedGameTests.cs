/*
 * Checks how the game copes with a saved game that is damaged or out of range. Each test works in
 * a temporary folder of its own, and every call to Game starts the game on that same folder, so
 * repeated calls act as restarts. Values are written through Prefs or straight into the file, then
 * read back through the menu, level selection and level scenes.
 */
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Storage;
using Vorrigan.Game.App;
using Vorrigan.Game.Content;
using Vorrigan.Game.Level;
using Vorrigan.Game.Menus;

namespace Vorrigan.Game.Tests.Level;

/// <summary>The saved game as the game's own scenes meet it: damaged, restored, out of range.</summary>
public sealed class SavedGameTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vorrigan-saved-").FullName;
    string Store => Path.Combine(folder, GameOptions.PrefsFileName);

    /// <summary>
    /// The hosts are disposed inside the tests, so none is still using the folder when it is
    /// deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    HeadlessHost Game()
    {
        var host = new HeadlessHost(folder, ads: Menus.TestAds.NeverFilling(), options: GameOptions.Apply(new EngineOptions()));
        GameScenes.Register(host.Engine);
        return host;
    }

    [Fact]
    public void ADamagedStoreIsRestoredFromTheBackupAndTheMainMenuSaysSoOnce()
    {
        // Leaving the block ends the first run, so its values are on disk for the next start.
        using (var first = Game())
        {
            Prefs.SetInt("SavedLevel", 5);
            Prefs.SetInt("TotalScore", 2400);
        }
        using (Game()) { } // this start's good load keeps the backup
        // The text breaks off inside the key after "SavedLevel", so it is not valid JSON. It holds
        // no coins either, so the 2400 read below must come from the backup.
        File.WriteAllText(Store, """{"format":"vorrigan-prefs-1","int":{"SavedLevel":5,"Tot""");

        using var host = Game();
        Assert.Equal((5, 2400), (Prefs.GetInt("SavedLevel"), Prefs.GetInt("TotalScore")));
        host.Load("Mainmenu");
        host.Frames(2);
        var toast = host.Engine.Platform.Toast;
        Assert.NotNull(toast);
        Assert.Equal(Mainmenu.RestoredNotice, toast.Text);
        Assert.NotNull(GameObject.Find("Toast")); // on screen, over the menu

        host.Load("LevelSelection");
        host.Load("Mainmenu");
        host.Frames(2);
        // The same toast object after a second visit to the menu means that no new notice was
        // made.
        Assert.Same(toast, host.Engine.Platform.Toast); // told once
    }

    [Theory]
    [InlineData(999, 9)]
    [InlineData(-5, 0)]
    [InlineData(int.MinValue, 0)]
    public void AnOutOfRangeSavedLevelIsUsedAsTheNearestRealOneAndSaidOnce(int stored, int used)
    {
        using var host = Game();
        Prefs.SetInt("SavedLevel", stored);
        Prefs.SetInt("Level", stored);
        // Two visits are needed to show that the log message comes once and not on each load.
        for (int visit = 0; visit < 2; visit++)
        {
            host.Load("LevelSelection");
            host.Frames(3);
            var grid = EngineObject.FindObjectOfType<LevelSelection>()!;
            Assert.Equal(used, LevelSelection.levelcount);
            // Buttons up to and including the used level are enabled: 999 opens all up to 9, while
            // -5 leaves just the first.
            for (int i = 0; i < grid.totallevel; i++)
                Assert.Equal(i <= used, grid.Container.transform.GetChild(i).GetComponent<Vorrigan.Engine.UI.Button>()!.enabled);
        }
        Assert.Equal(0, host.Engine.ExceptionCount);
        Assert.Equal(1, host.Log.CountContaining($"The saved \"SavedLevel\" holds {stored}"));
        Assert.Equal(stored, Prefs.GetInt("SavedLevel")); // read in range, not rewritten behind the player's back
    }

    [Theory]
    [InlineData(999, 9)]
    [InlineData(-5, 0)]
    public void AnOutOfRangeLevelStillStartsALevel(int stored, int used)
    {
        // The stored level is brought into 0 to 9 while reading, and the level must then start and
        // run its clock as usual.
        using var host = Game();
        Prefs.SetInt("Level", stored);
        host.Load("MainScene");
        host.Seconds(2.2f);
        var gm = EngineObject.FindObjectOfType<GameManager>()!;
        Assert.Equal(used, gm.level_no);
        Assert.True(gm.Instruction.activeSelf);
        gm.StartOk();
        host.Seconds(1f);
        Assert.True(gm.timecheck);
        Assert.Equal(0, host.Engine.ExceptionCount);
    }

    [Theory]
    [InlineData(int.MaxValue - 100, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(-5000, 600)]
    public void CoinsStayBetweenNothingAndTheTopOfTheRange(int stored, int afterAWin)
    {
        // A negative balance reads as 0, so a win on -5000 gives 600. At int.MaxValue - 100 a
        // plain sum with 600 would wrap round to a negative number; the result is held at
        // int.MaxValue instead.
        using var host = Game();
        Prefs.SetInt("TotalScore", stored);
        Assert.Equal(Math.Max(0, stored), SaveKeys.ReadCoins());
        Assert.Equal(afterAWin, SaveKeys.PayWin(SaveKeys.ReadCoins()));
        Assert.Equal(int.MaxValue, SaveKeys.AddCoins(int.MaxValue - 1, 1500));
    }
}
