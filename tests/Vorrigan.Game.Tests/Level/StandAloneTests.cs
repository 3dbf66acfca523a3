/*
 * Covers small parts that need no level scene: the stopwatch label, the progress reset and the
 * building of save keys. The stopwatch test loads a tiny scene; the others call SaveKeys directly,
 * with the host supplying the store behind Prefs.
 */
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

    /// <summary>
    /// Hundredths are cut off, not rounded: 67.505 is 1 minute, 7 seconds and 50 hundredths. The
    /// extra 0.005 puts a value in the middle of a hundredth, so a small float error cannot change
    /// the text.
    /// </summary>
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
    public void AResetSendsProgressBackButKeepsCoinsAndAnimals()
    {
        // The reset must clear "Level" and "SavedLevel" alone, so one coin value and one owned
        // animal are stored beside them.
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
        // The first argument picks the prefix: 0 is Car, 1 is Bus and 2 is Truck, while the ring
        // keys put the number itself in front. These strings are what the store is searched by, so
        // a changed one would no longer find values already saved.
        Assert.Equal("CarMinutes4", SaveKeys.Minutes(0, 4));
        Assert.Equal("TruckSeconds12", SaveKeys.Seconds(2, 12));
        Assert.Equal("2RingID", SaveKeys.RingId(2));
        Assert.Equal("BusColor3", SaveKeys.VehicleColor(1, 3));
        Assert.Equal("Truck0", SaveKeys.Owned(2, 0));
        Assert.Equal("1Ring0", SaveKeys.RingOwned(1, 0));
    }
}
