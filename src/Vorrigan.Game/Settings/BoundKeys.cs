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
        bound.button = button;
        bound.settings = GameSettings.Current;
        EngineContext.Current.State<BoundButtons>().Add(bound, bound.settings);
        bound.Apply();
    }

    void Apply()
    {
        if (button is null || settings is null) return;
        var keys = settings.Keys;
        if (button.keys.Length == 2 && button.keys[0] == keys.Key(action) && button.keys[1] == keys.Pad(action)) return;
        button.keys = [keys.Key(action), keys.Pad(action)];
    }

    /// <summary>
    /// The engine's bound buttons, all told of a rebinding by one handler made at the first binding, so
    /// that a button first shown mid-play (swimming's) subscribes nothing and makes no delegate.
    /// </summary>
    sealed class BoundButtons
    {
        readonly List<BoundKeys> bound = new(16);
        readonly Action applyAll;
        GameSettings? settings;

        public BoundButtons() => applyAll = ApplyAll;

        public void Add(BoundKeys keys, GameSettings to)
        {
            if (settings != to)
            {
                if (settings is not null) settings.Changed -= applyAll;
                settings = to;
                to.Changed += applyAll;
            }
            // The buttons of scenes gone are let go when the next scene binds its own.
            bound.RemoveAll(static b => !b.IsAlive());
            bound.Add(keys);
        }

        void ApplyAll()
        {
            for (int i = 0; i < bound.Count; i++)
                if (bound[i].IsAlive()) bound[i].Apply();
        }
    }
}
