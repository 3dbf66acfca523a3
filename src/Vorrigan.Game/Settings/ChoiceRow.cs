namespace Vorrigan.Game.Settings;

/// <summary>A setting with a few named values; Enter, A or a click moves on to the next, left and right step through them.</summary>
public sealed class ChoiceRow(Button button, string[] names, Func<GameSettings, int> get, Action<GameSettings, int> set) : SettingsRow(button.gameObject)
{
    public override void Step(GameSettings settings, int direction)
    {
        int i = Math.Max(0, get(settings));
        set(settings, ((i + direction) % names.Length + names.Length) % names.Length);
        Refresh(settings);
        settings.NotifyChanged();
    }

    public override void Activate(GameSettings settings, int cell) => Step(settings, +1);

    public override void Refresh(GameSettings settings)
    {
        int i = get(settings);
        Write(button.gameObject, i >= 0 ? names[i] : "Other");
    }
}
