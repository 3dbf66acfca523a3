namespace Vorrigan.Game.Settings;

/// <summary>A setting with a few named values; Enter, A or a click moves on to the next.</summary>
public sealed class ChoiceRow(Button button, string[] names, Func<GameSettings, int> get, Action<GameSettings, int> set) : SettingsRow
{
    public override void Activate(GameSettings settings, int cell)
    {
        // A value the list does not hold (a size from an older file) moves on to the first.
        set(settings, (get(settings) + 1) % names.Length);
        Refresh(settings);
        settings.NotifyChanged();
    }

    public override void Refresh(GameSettings settings)
    {
        int i = get(settings);
        Write(button.gameObject, i >= 0 ? names[i] : "Other");
    }
}
