using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Storage;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Level;
using Timer = Vorrigan.Game.Level.Timer;

namespace Vorrigan.Game.Tests.Level;

public class StandAloneTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static Text Label(string name) => new GameObject(name, isUi: true).AddComponent<Text>();

    [Theory]
    [InlineData(67.505f, "01 : 07 : 50")]
    [InlineData(5.005f, "00 : 05 : 00")]
    [InlineData(600.25f, "10 : 00 : 25")]
    public void TheStopwatchShowsMinutesSecondsAndHundredths(float elapsed, string text)
    {
        Timer watch = null!;
        host.Load("Watch", _ =>
        {
            watch = new GameObject("Watch").AddComponent<Timer>();
            watch.timerLabel = Label("Label");
        });
        host.Frame();
        watch.starttime = Time.time - elapsed + 1f / 60f; // the next frame adds one frame's time
        host.Frame();
        Assert.Equal(text, watch.timerLabel.text);
    }

    [Fact]
    public void TheVehiclePauseMenuStopsTimeShowsCoinsAndLeaves()
    {
        PauseMen menu = null!;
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

    [Fact]
    public void AResetSendsProgressBackButKeepsCoinsAndAnimals()
    {
        Prefs.SetInt("Level", 6);
        Prefs.SetInt("SavedLevel", 7);
        Prefs.SetInt("TotalScore", 2400);
        Prefs.SetInt("car2", 1);
        SaveKeys.ResetProgress();
        Assert.Equal(0, Prefs.GetInt("Level"));
        Assert.Equal(0, Prefs.GetInt("SavedLevel"));
        Assert.Equal(2400, Prefs.GetInt("TotalScore"));
        Assert.Equal(1, Prefs.GetInt("car2"));
    }

    [Fact]
    public void CompositeKeysAreCollisionFreeConcatenations()
    {
        Assert.Equal("CarMinutes4", SaveKeys.Minutes(0, 4));
        Assert.Equal("TruckSeconds12", SaveKeys.Seconds(2, 12));
        Assert.Equal("2RingID", SaveKeys.RingId(2));
        Assert.Equal("BusColor3", SaveKeys.VehicleColor(1, 3));
        Assert.Equal("Truck0", SaveKeys.Owned(2, 0));
        Assert.Equal("1Ring0", SaveKeys.RingOwned(1, 0));
    }
}
