namespace Vorrigan.Game.Settings;

/// <summary>
/// The settings screen over the main menu or the pause panel. Its controls take the mouse and the
/// engine's focus (arrows or d-pad to move, left and right on a slider, Enter or A to pick, Escape or B
/// for Back). Choosing a key or pad button covers the screen until the next key or button comes, so
/// that one reaches the binding rather than the menus. Every change is applied and kept at once.
/// </summary>
public sealed class SettingsScreen : Behaviour
{
    static readonly KeyCode[] everyKey = Enum.GetValues<KeyCode>();

    readonly List<SettingsRow> rows = new();
    BindingRow? listening;
    Button? listeningCell;
    bool listeningForPad;
    int listenFrom;

    /// <summary>The shade with the card on it; shown while the screen is open.</summary>
    public GameObject? root;
    /// <summary>Covers the screen while a binding waits for its key, with the words of <see cref="prompt"/>.</summary>
    public GameObject? waiting;
    public Text? prompt;
    /// <summary>Called when the screen closes, so the screen under it can take the keys back.</summary>
    public Action? closed;

    public bool IsOpen => root is not null && root.activeSelf;

    public T Add<T>(T r) where T : SettingsRow
    {
        rows.Add(r);
        return r;
    }

    public void Open()
    {
        if (root is null) return;
        root.SetActive(true);
        StopListening();
    }

    public void Close()
    {
        if (!IsOpen) return;
        StopListening();
        root!.SetActive(false);
        closed?.Invoke();
    }

    /// <summary>A click, Enter or pad A on a cell of a row.</summary>
    public void Press(SettingsRow r, int cell) => r.Activate(GameSettings.Current, cell);

    public void Listen(BindingRow r, bool pad, Button cell)
    {
        listening = r;
        listeningCell = cell;
        listeningForPad = pad;
        // The key or click that chose the cell is not the one being bound.
        listenFrom = Time.frameCount + 1;
        Prompt(pad ? $"Press a pad button for {KeyBindings.ActionName(r.Action)}" : $"Press a key for {KeyBindings.ActionName(r.Action)}");
        waiting?.SetActive(true);
        Refresh();
    }

    public bool IsListening(BindingRow r, bool pad) => listening == r && listeningForPad == pad;

    public void Refresh()
    {
        var settings = GameSettings.Current;
        for (int i = 0; i < rows.Count; i++) rows[i].Refresh(settings);
    }

    protected override void Update()
    {
        if (listening is null || !IsOpen || Time.frameCount < listenFrom) return;
        var settings = GameSettings.Current;
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.JoystickButton1))
        {
            // Held on, the back key would reach the menu underneath.
            EngineContext.Current.Input.Consume(KeyCode.Escape);
            EngineContext.Current.Input.Consume(KeyCode.JoystickButton1);
            StopListening();
            return;
        }
        foreach (var k in everyKey)
        {
            if (k is KeyCode.None or >= KeyCode.Mouse0 and <= KeyCode.Mouse2 || KeyBindings.IsPadButton(k) != listeningForPad || !Input.GetKeyDown(k)) continue;
            if (listeningForPad ? settings.Keys.SetPad(listening.Action, k) : settings.Keys.SetKey(listening.Action, k))
            {
                settings.NotifyChanged();
                StopListening();
            }
            else Prompt($"{KeyBindings.KeyName(k)} is kept for moving, back, screenshots or full screen: press another key");
            return;
        }
    }

    /// <summary>Leaves the binding as it is (Escape, or a click on the cover).</summary>
    public void StopListening()
    {
        listening = null;
        waiting?.SetActive(false);
        // The cover took the focus away; the keys go on from the cell that was chosen.
        if (listeningCell is not null) EngineContext.Current.UI.Focus(listeningCell);
        listeningCell = null;
        Refresh();
    }

    void Prompt(string text)
    {
        if (prompt is not null) prompt.text = text + "\n(Esc or a click keeps the old one)";
    }
}
