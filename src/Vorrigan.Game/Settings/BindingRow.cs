namespace Vorrigan.Game.Settings;

/// <summary>An action with its key and its pad button; choosing either waits for the next key or button.</summary>
public sealed class BindingRow(GameAction action, Button key, Button pad, SettingsScreen screen) : SettingsRow
{
    public GameAction Action => action;

    public override void Activate(GameSettings settings, int cell) => screen.Listen(this, pad: cell == 1, cell == 1 ? pad : key);

    public override void Refresh(GameSettings settings)
    {
        var keys = settings.Keys;
        Write(key.gameObject, screen.IsListening(this, pad: false) ? "Press a key" : KeyBindings.KeyName(keys.Key(action)));
        Write(pad.gameObject, screen.IsListening(this, pad: true) ? "Press" : KeyBindings.KeyName(keys.Pad(action)));
    }
}
