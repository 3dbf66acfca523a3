/*
 * Drives the settings screen through simulated input, first over the main menu and then over a
 * paused level. The menu tests share a constructor that registers the scenes, attaches the keeper,
 * runs the menu for 2.5 seconds and opens the screen by its button. They then send keys, pad
 * buttons or mouse actions, let frames pass, and check the live GameSettings, the texts on screen
 * and the captured display modes. Key sequences depend on the layout of the screen, so moving a
 * control changes what they reach.
 */
using Vorrigan.Engine.Ads;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Input;
using Vorrigan.Engine.Platform;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Content;
using Vorrigan.Game.Level;
using Vorrigan.Game.Settings;
using Vorrigan.Game.Tests.Play;

namespace Vorrigan.Game.Tests.Settings;

/// <summary>The settings screen as the game builds it, over the real main menu, driven by keys, pad and mouse.</summary>
public class SettingsScreenTests : IDisposable
{
    readonly HeadlessHost host = new(ads: new NoFillAdNetwork());
    readonly List<DisplayMode> shown = new();
    readonly GameSettings settings;

    public SettingsScreenTests()
    {
        GameScenes.Register(host.Engine);
        settings = SettingsKeeper.Attach(host.Engine).Settings;
        host.Engine.Platform.Display = shown.Add;
        host.Load(SceneNames.Mainmenu);
        host.Seconds(2.5f);
        host.Click("SettingsButton");
        host.Frame();
        Assert.True(Screen.IsOpen);
    }

    /// <summary>
    /// Looked up afresh on each read with the engine current. The component must stay findable
    /// after closing, since tests read IsOpen as false through here.
    /// </summary>
    SettingsScreen Screen
    {
        get { using (host.Engine.MakeCurrent()) return EngineObject.FindObjectOfType<SettingsScreen>()!; }
    }

    /// <summary>
    /// A frame runs after each key, so the focus has moved before the next one arrives and repeated
    /// keys count as separate presses.
    /// </summary>
    void Tap(params KeyCode[] keys)
    {
        foreach (var k in keys)
        {
            host.TapKey(k);
            host.Frame();
        }
    }

    GameObject Find(string name)
    {
        using (host.Engine.MakeCurrent()) return GameObject.Find(name)!;
    }

    [Fact]
    public void The_arrows_and_enter_reach_the_settings_and_apply_them_at_once()
    {
        // The focus starts on the master volume, where left and right slide.
        Tap(KeyCode.LeftArrow);
        // One press of the left arrow takes a step of 0.05 from the starting volume of 1.
        Assert.Equal(0.95f, settings.MasterVolume, 3);
        // Three steps down pass the other two volumes and land on the fullscreen switch.
        Tap(KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.Return);
        Assert.True(settings.Fullscreen);
        Assert.True(shown[^1].Fullscreen);
        Tap(KeyCode.DownArrow, KeyCode.Return);
        Assert.Equal((1600, 900), (settings.WindowWidth, settings.WindowHeight));
        Tap(KeyCode.DownArrow, KeyCode.Return, KeyCode.Return, KeyCode.Return);
        Assert.Equal(0, settings.FrameCap);
        // The last mode shown carries the earlier choices together: fullscreen, 1600 by 900 and a
        // frame cap of 0, with the final flag left as it was.
        Assert.Equal(new DisplayMode(true, 1600, 900, 0, true), shown[^1]);
        Tap(KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.Return);
        Assert.Equal(CameraMode.Chase, settings.Camera);
        Assert.Equal("Chase", Find("CameraButton").GetComponentInChildren<Text>()!.text);
    }

    [Fact]
    public void The_mouse_drags_a_volume_and_clicks_a_choice()
    {
        var slider = Find("MusicSlider").GetComponent<Slider>()!;
        host.Press("MusicSlider");
        // The drag goes 400 pixels to the left, far enough to hit the slider's end, so the volume
        // is exactly 0.
        host.Drag(0, new System.Numerics.Vector2(-400, 0), frames: 2);
        host.Release();
        host.Frame();
        Assert.Equal(0f, settings.MusicVolume);
        Assert.Equal("0%", Find("MusicPercent").GetComponent<Text>()!.text);
        Assert.Equal(0f, slider.value);

        host.Click("CamerashakeButton");
        host.Frame();
        Assert.False(settings.CameraShake);
    }

    [Fact]
    public void A_binding_takes_the_next_key_or_pad_button_and_escape_keeps_the_old_one()
    {
        // Down to Display, across to the bindings (Creep's key on that line), up to Attack's.
        Tap(KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.UpArrow);
        Tap(KeyCode.Return);
        Assert.Equal("Press a key", Find("AttackKeyButton").GetComponentInChildren<Text>()!.text);
        // W is reserved, so it is refused while the button goes on waiting; K is then taken
        // without another Enter.
        Tap(KeyCode.W);
        Assert.Equal(KeyCode.Space, settings.Keys.Key(GameAction.Attack));
        Tap(KeyCode.K);
        Assert.Equal(KeyCode.K, settings.Keys.Key(GameAction.Attack));
        Assert.Equal("K", Find("AttackKeyButton").GetComponentInChildren<Text>()!.text);

        // Button 2 belonged to Eat, so the two actions swap and Eat gets button 0 from Attack.
        Tap(KeyCode.RightArrow, KeyCode.Return, KeyCode.JoystickButton2);
        Assert.Equal(KeyCode.JoystickButton2, settings.Keys.Pad(GameAction.Attack));
        Assert.Equal(KeyCode.JoystickButton0, settings.Keys.Pad(GameAction.Eat));

        // Escape ends the wait and goes no further; the same press must not also close the screen.
        Tap(KeyCode.Return, KeyCode.Escape);
        Assert.Equal(KeyCode.JoystickButton2, settings.Keys.Pad(GameAction.Attack));
        Assert.True(Screen.IsOpen);

        // With a pad alone: B leaves a waiting key or pad button as it was, and the screen stays open.
        Tap(KeyCode.JoystickButton0, KeyCode.JoystickButton1);
        Assert.Equal(KeyCode.JoystickButton2, settings.Keys.Pad(GameAction.Attack));
        Tap(KeyCode.LeftArrow, KeyCode.JoystickButton0);
        Assert.Equal("Press a key", Find("AttackKeyButton").GetComponentInChildren<Text>()!.text);
        Tap(KeyCode.JoystickButton1);
        Assert.Equal("K", Find("AttackKeyButton").GetComponentInChildren<Text>()!.text);
        Assert.True(Screen.IsOpen);

        host.Click("ResetKeysButton");
        host.Frame();
        Assert.True(settings.Keys.IsDefault);
    }

    [Fact]
    public void Escape_goes_back_to_the_menu_without_starting_its_exit_flow()
    {
        // Held for three frames, not tapped, so the key is still down once the screen has closed
        // and the menu could react to it.
        host.HoldKey(KeyCode.Escape);
        host.Frames(3);
        Assert.False(Screen.IsOpen);
        // The menu's held-Escape check would have brought up the rate-us panel of its exit flow.
        using (host.Engine.MakeCurrent()) Assert.Null(GameObject.Find("RateUs"));
        host.ReleaseKey(KeyCode.Escape);
        host.Frame();

        host.Click("SettingsButton");
        host.Frame();
        host.Click("BackButton");
        host.Frame();
        Assert.False(Screen.IsOpen);
    }

    public void Dispose() => host.Dispose();
}

public class SettingsFromThePausePanelTests
{
    [Fact]
    public void The_pause_panel_opens_the_settings_over_the_level_by_keys_and_escape_comes_back_to_the_pause()
    {
        using var run = BotLevel.Start(0);
        run.StandStill();
        // The pause and the lookups run with the level's engine current, as they go through the
        // engine's current state.
        using (run.Host.Engine.MakeCurrent()) run.Game.PauseManu();
        run.Host.Frames(2);
        SettingsScreen screen;
        // Found while the screen is still closed, and the same reference is used after it opens
        // and closes.
        using (run.Host.Engine.MakeCurrent()) screen = EngineObject.FindObjectOfType<SettingsScreen>()!;
        // The focus starts on Resume; Settings is the next button down.
        foreach (var k in new[] { KeyCode.DownArrow, KeyCode.Return })
        {
            run.Host.TapKey(k);
            run.Host.Frame();
        }
        Assert.True(screen.IsOpen);
        run.Host.TapKey(KeyCode.LeftArrow);
        run.Host.Frame();
        using (run.Host.Engine.MakeCurrent()) Assert.Equal(0.95f, GameSettings.Current.MasterVolume, 3);

        run.Host.TapKey(KeyCode.Escape);
        run.Host.Frames(2);
        Assert.False(screen.IsOpen);
        // One Escape must close one layer: the settings go, and the pause panel beneath stays
        // active.
        Assert.True(run.Game.Pause.activeSelf);
        run.AssertNoException();
    }
}
