/*
 * Ties one slider to one volume through the get and set delegates. Moving the slider stores the
 * value, redraws the row and only then announces the change, while a refresh from outside goes the
 * other way, from the settings to the slider.
 */
namespace Vorrigan.Game.Settings;

/// <summary>A volume: a slider and its percentage; the master row also says when the sound switch has muted the game.</summary>
public sealed class SliderRow : SettingsRow
{
    readonly Slider slider;
    readonly Text percent;
    readonly Func<GameSettings, float> get;
    readonly Action<GameSettings, float> set;
    readonly bool showsSwitch;

    public SliderRow(Slider slider, Text percent, Func<GameSettings, float> get, Action<GameSettings, float> set, bool showsSwitch = false)
    {
        this.slider = slider;
        this.percent = percent;
        this.get = get;
        this.set = set;
        this.showsSwitch = showsSwitch;
        slider.onValueChanged.AddListener(v =>
        {
            var settings = GameSettings.Current;
            set(settings, v);
            Refresh(settings);
            settings.NotifyChanged();
        });
    }

    public override void Refresh(GameSettings settings)
    {
        float v = get(settings);
        // Set without notifying, or the listener from the constructor could run again and announce
        // a change the player did not make.
        slider.SetValueWithoutNotify(v);
        percent.text = showsSwitch && AudioListener.volume <= 0f ? "off" : $"{MathF.Round(v * 100):0}%";
    }
}
