using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Storage;
using Vorrigan.Game.App;
using Vorrigan.Game.Content;
using Vorrigan.Game.Menus;

namespace Vorrigan.Game.Tests.Level;

/// <summary>The saved game as the game's own scenes meet it: damaged, restored, out of range.</summary>
public sealed class SavedGameTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vorrigan-saved-").FullName;
    string Store => Path.Combine(folder, GameOptions.PrefsFileName);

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
        using (var first = Game())
        {
            Prefs.SetInt("SavedLevel", 5);
            Prefs.SetInt("TotalScore", 2400);
        }
        using (Game()) { } // this start's good load keeps the backup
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
        Assert.Same(toast, host.Engine.Platform.Toast); // told once
    }
}
