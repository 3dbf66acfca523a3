namespace Vorrigan.Game.Settings;

/// <summary>A plain button on the settings screen (reset the keys, back).</summary>
public sealed class ButtonRow(Button button, Action<GameSettings> act) : SettingsRow(button.gameObject)
{
    public override void Activate(GameSettings settings, int cell) => act(settings);

    public override void Refresh(GameSettings settings) { }
}
