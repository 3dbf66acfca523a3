/*
 * Attaches a SettingsKeeper to a headless engine and checks that changed settings reach what is
 * already running: playing sounds, the window mode, a bound button and the stored settings. The
 * constructor attaches the keeper, captures display calls and loads a small scene; each test then
 * edits the shared settings through Change. Results are read from the sound recorder, the shown
 * list, the button or a second engine started on the same data folder.
 */
using Vorrigan.Engine.Audio;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Input;
using Vorrigan.Engine.Platform;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Settings;

namespace Vorrigan.Game.Tests.Settings;

public class SettingsApplyTests : IDisposable
{
    static readonly AudioClip Tune = ClipSynth.Tone("Tune", 220, 4f);
    static readonly AudioClip Bang = ClipSynth.Tone("Bang", 880, 0.2f);

    readonly HeadlessHost host = new();
    readonly List<DisplayMode> shown = new();
    readonly SettingsKeeper keeper;
    AudioSource music = null!, effects = null!;
    Button attack = null!;

    public SettingsApplyTests()
    {
        keeper = SettingsKeeper.Attach(host.Engine);
        host.Engine.Platform.Display = shown.Add;
        host.Load("S", _ =>
        {
            music = new GameObject("Music").AddComponent<AudioSource>();
            music.clip = Tune;
            music.loop = true;
            music.group = AudioGroup.Music;
            // No group is set here, and the volume test expects this source to follow the effects
            // volume.
            effects = new GameObject("Effects").AddComponent<AudioSource>();
            var canvas = new GameObject("Canvas", isUi: true).AddComponent<Canvas>();
            var rect = new GameObject("Attack", isUi: true);
            rect.transform.SetParent(canvas.transform, false);
            rect.AddComponent<Image>(); // a button's keys work only while it can be seen
            attack = rect.AddComponent<Button>();
            BoundKeys.Bind(attack, GameAction.Attack);
        });
        host.Frame();
    }

    GameSettings Settings => keeper.Settings;

    /// <summary>
    /// The engine is current for both the edit and the notification, and one call sends one
    /// notification however many fields it sets.
    /// </summary>
    void Change(Action<GameSettings> change)
    {
        using var _ = host.Engine.MakeCurrent();
        change(Settings);
        Settings.NotifyChanged();
    }

    float Heard(string clip) => host.Backend.Recorder.HeardVolumeOf(clip);

    [Fact]
    public void Volumes_reach_the_sounds_already_playing_and_the_sound_switch_still_mutes()
    {
        using var _ = host.Engine.MakeCurrent();
        music.Play();
        Assert.Equal(1f, Heard("Tune"), 4);

        // Master and group volumes multiply: 0.5 × 0.5 = 0.25 for the music, 0.5 × 0.2 = 0.1 for
        // an effect.
        Change(s => { s.MasterVolume = 0.5f; s.MusicVolume = 0.5f; s.EffectsVolume = 0.2f; });
        Assert.Equal(0.25f, Heard("Tune"), 4);
        effects.PlayOneShot(Bang);
        Assert.Equal(0.1f, Heard("Bang"), 4);
        AudioSource.PlayClipAtPoint(Bang, default);
        Assert.Equal(0.1f, Heard("Bang"), 4);

        AudioListener.volume = 0f;
        Assert.Equal(0f, Heard("Tune"));
        // The group volume changes while the listener is at 0, so it must take effect without
        // unmuting; with the listener back at 1, 0.5 × 1 = 0.5 is heard.
        Change(s => s.MusicVolume = 1f);
        Assert.Equal(0f, Heard("Tune"));
        AudioListener.volume = 1f;
        Assert.Equal(0.5f, Heard("Tune"), 4);
    }

    [Theory]
    [InlineData("size")]
    [InlineData("fullscreen")]
    [InlineData("framecap")]
    [InlineData("vsync")]
    public void A_window_setting_is_shown_at_once_and_only_when_it_changes(string which)
    {
        // A volume change sends the same notification, so the empty list shows that the display is
        // called for a changed mode and not for every notification.
        Change(s => s.MasterVolume = 0.3f);
        Assert.Empty(shown);

        Change(s =>
        {
            switch (which)
            {
                case "size": (s.WindowWidth, s.WindowHeight) = (1600, 900); break;
                case "fullscreen": s.Fullscreen = true; break;
                case "framecap": s.FrameCap = 0; break;
                case "vsync": s.VSync = false; break;
            }
        });
        var mode = Assert.Single(shown);
        Assert.Equal(SettingsKeeper.DisplayOf(Settings), mode);
        Assert.NotEqual(SettingsKeeper.DisplayOf(new GameSettings()), mode);
    }

    [Fact]
    public void A_rebound_key_presses_its_hud_button_and_the_old_one_no_longer_does()
    {
        Change(s => s.Keys.SetKey(GameAction.Attack, KeyCode.K));
        // The keyboard key comes first and the pad button second; rebinding the key leaves the pad
        // entry alone.
        Assert.Equal([KeyCode.K, KeyCode.JoystickButton0], attack.keys);

        host.HoldKey(KeyCode.Space);
        host.Frame();
        Assert.False(attack.isPressed);
        host.ReleaseKey(KeyCode.Space);
        host.HoldKey(KeyCode.K);
        host.Frame();
        Assert.True(attack.isPressed);

        Change(s => s.Keys.Reset());
        Assert.Equal([KeyCode.Space, KeyCode.JoystickButton0], attack.keys);
    }

    [Fact]
    public void Changes_are_written_to_the_data_folder_and_read_by_the_next_start()
    {
        Change(s => { s.EffectsVolume = 0.4f; s.Camera = CameraMode.Chase; });
        // The changes must be on disk before the second host, which shares this data path, reads
        // them.
        keeper.Flush();

        using var next = new HeadlessHost(host.DataPath);
        var again = SettingsKeeper.Attach(next.Engine).Settings;
        Assert.Equal((0.4f, CameraMode.Chase), (again.EffectsVolume, again.Camera));
        // Nothing is changed on the second host, so Attach itself must put the loaded value into
        // the mix.
        Assert.Equal(0.4f, next.Engine.State<AudioMix>().Of(AudioGroup.Effects), 4);
    }

    public void Dispose() => host.Dispose();
}
