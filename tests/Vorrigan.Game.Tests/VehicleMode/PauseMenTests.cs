/*
 * Drives PauseMen through pause, resume, retry and exit in one headless run, checking the menu,
 * the labels and the time scale right after the calls. Scene changes are checked only after one
 * more frame. Retry loads the scene anew, so the menu is looked up again before Exit is tried.
 */
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Storage;
using Vorrigan.Engine.UI;
using Vorrigan.Game.VehicleMode;

namespace Vorrigan.Game.Tests.VehicleMode;

public class PauseMenTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static Text Label(string name) => new GameObject(name, isUi: true).AddComponent<Text>();

    [Fact]
    public void TheVehiclePauseMenuStopsTimeShowsCoinsAndLeaves()
    {
        PauseMen menu = null!;
        // An empty scene is registered under the name that Exit goes to, so the switch has a
        // target.
        host.Engine.Scenes.Register("Garage Bus", _ => { });
        host.Load("Parking", _ =>
        {
            menu = new GameObject("Pause").AddComponent<PauseMen>();
            menu.PauseMenu = new GameObject("Menu");
            menu.PauseMenu.SetActive(false);
            menu.LoadingText = Label("Loading");
            menu.AllScore = Label("Score");
        });
        Prefs.SetInt("Coins", 340);
        host.Frame();

        menu.Pause();
        Assert.True(menu.PauseMenu.activeSelf);
        Assert.Equal("Total Score is :   340", menu.AllScore.text);
        Assert.Equal(0f, Time.timeScale);
        menu.Resume();
        Assert.False(menu.PauseMenu.activeSelf);
        Assert.Equal(1f, Time.timeScale);

        menu.Pause();
        menu.Retry();
        Assert.Equal("Please Wait...", menu.LoadingText.text);
        // Checked before the next frame, so Retry itself, and not the new scene, must restore the
        // scale.
        Assert.Equal(1f, Time.timeScale);
        host.Frame();
        Assert.Equal("Parking", host.Engine.Scenes.Active.name);
        Assert.NotNull(GameObject.Find("Pause"));

        var again = GameObject.Find("Pause")!.GetComponent<PauseMen>()!;
        again.Pause();
        again.Exit();
        Assert.Equal(1f, Time.timeScale);
        host.Frame();
        Assert.Equal("Garage Bus", host.Engine.Scenes.Active.name);
    }
}
