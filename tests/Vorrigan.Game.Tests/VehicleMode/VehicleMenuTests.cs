/*
 * Tests the garage and driving components that share saved choices, from the level menu to the
 * paint and the garage camera. Most tests write Prefs keys, load a scene whose callback builds the
 * objects, step frames, and then read the objects or Prefs back. Many keys begin with the vehicle
 * type, where 0 is Car, 1 is Bus and 2 is Truck. Keys that a component reads at its start must be
 * written before the load. xUnit makes a new instance of the class for each test, so no two tests
 * share a host.
 */
using System.Numerics;
using Vorrigan.Engine.Audio;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Rendering;
using Vorrigan.Engine.Storage;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Tests.Menus;
using Vorrigan.Game.VehicleMode;

namespace Vorrigan.Game.Tests.VehicleMode;

public sealed class VehicleMenuTests : IDisposable
{
    readonly HeadlessHost host = new(ads: TestAds.NeverFilling());

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds a LevelSelect with four locks and as many time labels as asked for. Saved values must
    /// be set before the call, because the frame it runs lets the menu read them.
    /// </summary>
    LevelSelect OpenLevelMenu(int vehicleType, int bestTimes = 0)
    {
        LevelSelect menu = null!;
        host.Load("Garage", _ =>
        {
            var ui = new MenuUi();
            var go = new GameObject("LevelMenu");
            menu = go.AddComponent<LevelSelect>();
            menu.vehicleType = vehicleType;
            menu.Locks = [.. Enumerable.Range(0, 4).Select(i => new GameObject("Lock" + i))];
            menu.LevelSelectMenu = new GameObject("LevelSelectMenu");
            menu.CarSelectMenu = new GameObject("CarSelectMenu");
            menu.CarSelectMenu.SetActive(false);
            menu.nightMode = new GameObject("Night").AddComponent<Toggle>();
            menu.nightMode.isOn = false;
            menu.bestTime = [.. Enumerable.Range(0, bestTimes).Select(i => ui.Label("Best" + i))];
        });
        host.Frame();
        return menu;
    }

    [Fact]
    public void WithNoUnlockedLevelsEveryLockStaysAndNoLevelCanBeChosen()
    {
        var menu = OpenLevelMenu(0);
        Assert.All(menu.Locks, l => Assert.True(l.activeSelf));
        menu.LoadLevel(0);
        // HasKey is asked because GetInt gives 0 for a missing key, which would look the same as
        // level 0 being stored.
        Assert.False(Prefs.HasKey("CarLevelID"));
        Assert.True(menu.LevelSelectMenu.activeSelf);
        Assert.False(menu.CarSelectMenu.activeSelf);
    }

    [Fact]
    public void UnlockedLevelsOfTheMenusOwnVehicleTypeOpenAndOnlyThoseCanBeChosen()
    {
        // Two levels are open for Bus and four for Car. A menu of type 1 must use the 2, so locks
        // 0 and 1 go while 2 and 3 stay.
        Prefs.SetInt("BusLevelNum", 2);
        Prefs.SetInt("CarLevelNum", 4);
        Prefs.SetInt("BusLevelID", 0);
        var menu = OpenLevelMenu(1);
        Assert.Equal([false, false, true, true], menu.Locks.Select(l => l.activeSelf));

        // With two levels open, index 2 is the first locked one, so the saved 0 and the open menu
        // must stay as they are.
        menu.LoadLevel(2);
        Assert.Equal(0, Prefs.GetInt("BusLevelID"));
        Assert.True(menu.LevelSelectMenu.activeSelf);

        menu.LoadLevel(1);
        Assert.Equal(1, Prefs.GetInt("BusLevelID"));
        Assert.Equal(0, Prefs.GetInt("CarLevelID"));
        Assert.True(menu.CarSelectMenu.activeSelf);
        Assert.False(menu.LevelSelectMenu.activeSelf);
    }

    /// <summary>
    /// Seconds are cut, not rounded: 7.9 reads as 07, and 59.99 stays 59 where rounding would give
    /// 60.
    /// </summary>
    [Theory]
    [InlineData(5f, 7.9f, "05:07")]
    [InlineData(0f, 0f, "00:00")]
    [InlineData(12f, 30.2f, "12:30")]
    [InlineData(9f, 59.99f, "09:59")]
    [InlineData(1f, 10f, "01:10")]
    public void BestTimesReadAsTwoDigitMinutesAndWholeSeconds(float minutes, float seconds, string shown)
    {
        Prefs.SetFloat("TruckMinutes1", minutes);
        Prefs.SetFloat("TruckSeconds1", seconds);
        var menu = OpenLevelMenu(2, bestTimes: 2);
        // Only index 1 has saved Truck times, so label 0 shows what a level without a time looks
        // like.
        Assert.Equal("00:00", menu.bestTime[0].text);
        Assert.Equal(shown, menu.bestTime[1].text);
    }

    [Fact]
    public void NightModeFollowsTheSavedSwitchAndIsSavedAMomentAfterTheToggleMoves()
    {
        // The switch is stored as 3 for on and 0 for off, not as 1 and 0.
        Prefs.SetInt("NightMode", 3);
        var menu = OpenLevelMenu(0);
        Assert.True(menu.nightMode.isOn);

        menu.nightMode.isOn = false;
        menu.SetNightMode();
        // The save is delayed: after 0.25 s the old 3 is still stored, and after 0.35 s in all the
        // 0 is there.
        host.Seconds(0.25f);
        Assert.Equal(3, Prefs.GetInt("NightMode"));
        host.Seconds(0.1f);
        Assert.Equal(0, Prefs.GetInt("NightMode"));

        menu.nightMode.isOn = true;
        menu.SetNightMode();
        host.Seconds(0.35f);
        Assert.Equal(3, Prefs.GetInt("NightMode"));
    }

    [Fact]
    public void TheLoaderActivatesTheChosenLevelOfItsVehicleType()
    {
        // Type 2 must lead the loader to the Truck key. All levels start inactive, so the active
        // one at index 2 is the loader's doing.
        Prefs.SetInt("TruckLevelID", 2);
        GameObject[] levels = [];
        host.Load("Drive", _ =>
        {
            levels = [.. Enumerable.Range(0, 3).Select(i => new GameObject("Level" + i))];
            foreach (var l in levels) l.SetActive(false);
            var loader = new GameObject("Loader").AddComponent<LevelLoader>();
            loader.vehicleType = 2;
            loader.Levels = levels;
        });
        host.Frame();
        Assert.Equal([false, false, true], levels.Select(l => l.activeSelf));
    }

    /// <summary>
    /// A stored 3 turns a setting on and 0 turns it off. The last row shows that 2 and 1 also count
    /// as off.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true, "Standard")]
    [InlineData(0, 0, false, "Mobile/Diffuse")]
    [InlineData(2, 1, false, "Mobile/Diffuse")]
    public void SettingsSwitchAmbientSoundAndTheSeaShader(int ambient, int sea, bool playing, string shader)
    {
        Prefs.SetInt("AmbientSound", ambient);
        Prefs.SetInt("Sea", sea);
        SettingsLoader settings = null!;
        host.Load("Drive", _ =>
        {
            settings = new GameObject("Settings").AddComponent<SettingsLoader>();
            settings.AmbiantSound = new GameObject("Ambience").AddComponent<AudioSource>();
            settings.AmbiantSound.clip = new AudioClip("wind", new float[44100]);
            settings.AmbiantSound.loop = true;
            // The source is set to play by itself, so in the silent rows SettingsLoader has to
            // keep it from playing.
            settings.AmbiantSound.playOnAwake = true;
            var sea = new GameObject("Sea");
            sea.AddComponent<MeshFilter>();
            settings.Sea = sea.AddComponent<MeshRenderer>();
            settings.Sea.sharedMaterial = new Material(Shader.Find("Standard"));
        });
        host.Frames(2);
        Assert.Equal(playing, settings.AmbiantSound.isPlaying);
        Assert.Equal(shader, settings.Sea.material.shader.name);
    }

    [Fact]
    public void TheChosenVehicleIsBuiltAtTheLoadersPlace()
    {
        // Car holds factories, not finished objects, so the list of names proves that only index 1
        // was run.
        Prefs.SetInt("CarID", 1);
        var built = new List<string>();
        host.Load("Drive", _ =>
        {
            var go = new GameObject("Spawn");
            go.transform.position = new Vector3(3, 0, 7);
            go.transform.rotation = Quaternion.Euler(0, 90, 0);
            var loader = go.AddComponent<CarLoader>();
            loader.Car =
            [
                () => { built.Add("Hatch"); return new GameObject("Hatch"); },
                () => { built.Add("Pickup"); return new GameObject("Pickup"); },
            ];
        });
        // No frame is stepped after the load, so the vehicle must already stand there when Load
        // returns.
        var car = GameObject.Find("Pickup")!;
        Assert.Equal(["Pickup"], built);
        Assert.Equal(new Vector3(3, 0, 7), car.transform.position);
        Assert.Equal(90f, car.transform.eulerAngles.Y, 2);
    }

    /// <summary>
    /// The number picks a whole set: with 2, all four rims of rings_2 show and the other three sets
    /// hide. 7 matches no set, and then every rim stays on.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { false, false, true, false })]
    [InlineData(0, new[] { true, false, false, false })]
    [InlineData(7, new[] { true, true, true, true })]
    public void OnlyTheChosenRimSetOfTheChosenCarShows(int ring, bool[] shown)
    {
        Prefs.SetInt("CarID", 4);
        Prefs.SetInt("4RingID", ring);
        // A different choice for car 0: rings_1 would show if the lookup ignored the CarID of 4.
        Prefs.SetInt("0RingID", 1);
        GameObject[][] sets = [];
        host.Load("Garage", _ =>
        {
            sets = [.. Enumerable.Range(0, 4).Select(s => Enumerable.Range(0, 4).Select(i => new GameObject($"rim{s}_{i}")).ToArray())];
            var rings = new GameObject("Rings").AddComponent<CarRings>();
            rings.rings_0 = sets[0];
            rings.rings_1 = sets[1];
            rings.rings_2 = sets[2];
            rings.rings_3 = sets[3];
        });
        for (int s = 0; s < 4; s++) Assert.All(sets[s], rim => Assert.Equal(shown[s], rim.activeSelf));
    }

    [Fact]
    public void PickingAColourSavesItForTheCurrentVehicleAndPaintsThePlayersVehicle()
    {
        // BusID 3 makes bus 3 the current one, so its colour lies under BusColor3. The ColorLoader
        // carries the same number as text in its CarID.
        Prefs.SetInt("BusID", 3);
        Prefs.SetInt("BusColor3", 1);
        Color[] colors = [Color.red, Color.green, Color.blue];
        ColorPicker picker = null!;
        ColorLoader paint = null!;
        host.Load("Garage", _ =>
        {
            // The picker gets no reference to the ColorLoader. It has to reach it through the
            // object tagged Player, on whose child the loader sits.
            var bus = new GameObject("Bus") { tag = "Player" };
            var body = new GameObject("Body");
            body.transform.SetParent(bus.transform, false);
            paint = body.AddComponent<ColorLoader>();
            paint.Colors = colors;
            paint.mat = new Material(Shader.Find("Standard"));
            paint.CarID = "3";
            paint.vehicleType = 1;
            picker = new GameObject("Picker").AddComponent<ColorPicker>();
            picker.Colors = colors;
            picker.vehicleType = 1;
        });
        host.Frame();
        Assert.Equal(Color.green, paint.mat.color);

        // No frame runs after SetColor, so both the save and the repaint must happen within the
        // call.
        picker.SetColor(2);
        Assert.Equal(2, Prefs.GetInt("BusColor3"));
        Assert.Equal(Color.blue, paint.mat.color);
    }

    [Fact]
    public void ASavedColourOutsideThePaletteChangesNothing()
    {
        // The array below has nine entries, so index 8 does exist in it. The material still keeps
        // its white, which shows that the accepted range ends before 8 and not at the array's
        // length.
        Prefs.SetInt("CarColor0", 8);
        ColorLoader paint = null!;
        host.Load("Garage", _ =>
        {
            paint = new GameObject("Car").AddComponent<ColorLoader>();
            paint.Colors = [.. Enumerable.Repeat(Color.red, 9)];
            paint.mat = new Material(Shader.Find("Standard"));
            paint.CarID = "0";
        });
        host.Frame();
        Assert.Equal(Color.white, paint.mat.color);
    }

    [Fact]
    public void TheTurntableTurnsFiveDegreesASecond()
    {
        Transform table = null!;
        host.Load("Garage", _ => table = new GameObject("Table").AddComponent<CarRotate>().transform);
        // Two seconds at 5 degrees each give 10, compared in whole degrees so that frame timing
        // does not matter.
        host.Seconds(2f);
        Assert.Equal(10f, table.eulerAngles.Y, 0);
    }

    [Fact]
    public void TheGarageCameraTravelsBetweenItsStopsInASecondAndWrapsAround()
    {
        GarageCamera cam = null!;
        host.Load("Garage", _ =>
        {
            var target = new GameObject("Car");
            cam = new GameObject("Camera").AddComponent<GarageCamera>();
            cam.camPosition = [new Vector3(0, 2, -5), new Vector3(5, 2, 0), new Vector3(0, 2, 5)];
            cam.transform.position = cam.camPosition[0];
            cam.SetTarget(target.transform);
        });
        host.Frame();
        cam.NextTarget();
        host.Seconds(0.5f);
        // Halfway from x = 0 to x = 5 is 2.5; the range leaves room for frame steps.
        Assert.InRange(cam.transform.position.X, 2.3f, 2.8f);
        host.Seconds(0.6f);
        Assert.Equal(new Vector3(5, 2, 0), cam.transform.position);
        // The target stands at the origin, so the direction to it is the negated camera position.
        Assert.True(Vector3.Dot(cam.transform.forward, Vector3.Normalize(-cam.transform.position)) > 0.99f);

        // N steps on like NextTarget, from 1 to 2. With three stops the next step wraps to 0, and
        // the camera must still arrive there in time although it had just set off for stop 2.
        host.TapKey(Vorrigan.Engine.Input.KeyCode.N);
        Assert.Equal(2, cam.targetPosition);
        cam.NextTarget();
        Assert.Equal(0, cam.targetPosition);
        host.Seconds(1.1f);
        Assert.Equal(new Vector3(0, 2, -5), cam.transform.position);

        // At stop 0 DeActivateTarget leaves the index alone; from stop 1 it sends the camera back
        // to 0.
        cam.DeActivateTarget();
        Assert.Equal(0, cam.targetPosition);
        cam.GoTarget(1);
        cam.DeActivateTarget();
        host.Seconds(1.1f);
        Assert.Equal(0, cam.targetPosition);
        Assert.Equal(new Vector3(0, 2, -5), cam.transform.position);
    }
}
