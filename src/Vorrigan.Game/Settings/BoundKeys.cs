namespace Vorrigan.Game.Settings;

/// <summary>Gives a HUD button the key and pad button bound to its action, and follows the player rebinding them.</summary>
public sealed class BoundKeys : Behaviour
{
    public GameAction action;
    Button? button;
    GameSettings? settings;

    /// <summary>Binds a button to an action's keys from now on.</summary>
    public static void Bind(Button button, GameAction action)
    {
        var bound = button.gameObject.AddComponent<BoundKeys>();
        bound.action = action;
        bound.Apply();
    }

    protected override void Awake()
    {
        button = GetComponent<Button>();
        settings = GameSettings.Current;
        settings.Changed += Apply;
        Apply();
    }

    protected override void OnDestroy()
    {
        if (settings is not null) settings.Changed -= Apply;
    }

    void Apply()
    {
        if (button is null || settings is null) return;
        var keys = settings.Keys;
        if (button.keys.Length == 2 && button.keys[0] == keys.Key(action) && button.keys[1] == keys.Pad(action)) return;
        button.keys = [keys.Key(action), keys.Pad(action)];
    }
}
