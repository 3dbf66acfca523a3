namespace Vorrigan.Game.Settings;

/// <summary>
/// The settings screen over the main menu or the pause panel. The mouse works on its controls
/// directly; the arrows or the pad's d-pad move between them (up and down by row, left and right
/// within a row or through its values), Enter or A picks, and Escape or B goes back. Every change is
/// applied and kept at once.
/// </summary>
public sealed class SettingsScreen : Behaviour
{
    static readonly KeyCode[] everyKey = Enum.GetValues<KeyCode>();

    readonly List<SettingsRow> rows = new();
    int row, cell;
    BindingRow? listening;
    bool listeningForPad, backArmed;
    int listenFrom;

    /// <summary>The shade with the card on it; shown while the screen is open.</summary>
    public GameObject? root;
    /// <summary>A line under the title: how to move, or what just went wrong.</summary>
    public Text? hint;
    public string hintText = "";
    /// <summary>Called when the screen closes, so the screen under it can take the keys back.</summary>
    public Action? closed;

    public bool IsOpen => root is not null && root.activeSelf;

    public IReadOnlyList<SettingsRow> Rows => rows;

    public T Add<T>(T r) where T : SettingsRow
    {
        rows.Add(r);
        return r;
    }

    public void Open()
    {
        if (root is null) return;
        root.SetActive(true);
        listening = null;
        backArmed = false;
        Say(hintText);
        MoveTo(0, 0);
        Refresh();
    }

    public void Close()
    {
        if (!IsOpen) return;
        listening = null;
        root!.SetActive(false);
        closed?.Invoke();
    }

    /// <summary>A click on a cell: the keys follow the mouse there, and the cell does what it does.</summary>
    public void Press(SettingsRow r, int c)
    {
        MoveTo(rows.IndexOf(r), c);
        r.Activate(GameSettings.Current, c);
    }

    public void Listen(BindingRow r, bool pad)
    {
        listening = r;
        listeningForPad = pad;
        // The key or click that chose the cell is not the one being bound.
        listenFrom = Time.frameCount + 1;
        Say(pad ? $"Press a pad button for {KeyBindings.ActionName(r.Action)} (Esc to keep it)." : $"Press a key for {KeyBindings.ActionName(r.Action)} (Esc to keep it).");
        r.Refresh(GameSettings.Current);
    }

    public bool IsListening(BindingRow r, bool pad) => listening == r && listeningForPad == pad;

    public void Refresh()
    {
        var settings = GameSettings.Current;
        for (int i = 0; i < rows.Count; i++) rows[i].Refresh(settings);
    }

    protected override void Update()
    {
        if (!IsOpen || rows.Count == 0) return;
        if (listening is not null)
        {
            if (Time.frameCount >= listenFrom) ListenForKey(listening);
            return;
        }
        var settings = GameSettings.Current;
        if (Input.GetKeyDown(KeyCode.UpArrow)) MoveTo(row - 1, cell);
        if (Input.GetKeyDown(KeyCode.DownArrow)) MoveTo(row + 1, cell);
        int sideways = (Input.GetKeyDown(KeyCode.RightArrow) ? 1 : 0) - (Input.GetKeyDown(KeyCode.LeftArrow) ? 1 : 0);
        if (sideways != 0)
        {
            var r = rows[row];
            if (r.Cells > 1) MoveTo(row, cell + sideways);
            else r.Step(settings, sideways);
        }
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.JoystickButton0)) rows[row].Activate(settings, cell);
        // Back on release: the menu underneath reads a held Escape as its own back key.
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.JoystickButton1)) backArmed = true;
        if (backArmed && (Input.GetKeyUp(KeyCode.Escape) || Input.GetKeyUp(KeyCode.JoystickButton1))) Close();
    }

    void ListenForKey(BindingRow r)
    {
        var settings = GameSettings.Current;
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            StopListening(r, hintText);
            return;
        }
        foreach (var k in everyKey)
        {
            if (k == KeyCode.None || !Input.GetKeyDown(k) || KeyBindings.IsPadButton(k) != listeningForPad) continue;
            if (listeningForPad ? settings.Keys.SetPad(r.Action, k) : settings.Keys.SetKey(r.Action, k))
            {
                settings.NotifyChanged();
                StopListening(r, hintText);
            }
            else if (k is not (KeyCode.Mouse0 or KeyCode.Mouse1 or KeyCode.Mouse2))
                Say($"{KeyBindings.KeyName(k)} is kept by the game (moving, back, screenshot or full screen); press another key, or Esc.");
            return;
        }
    }

    void StopListening(BindingRow r, string say)
    {
        listening = null;
        // Escape let go after cancelling must not close the screen as well.
        backArmed = false;
        Say(say);
        Refresh();
        r.Highlight(cell);
    }

    void MoveTo(int r, int c)
    {
        rows[row].Highlight(-1);
        row = Math.Clamp(r, 0, rows.Count - 1);
        cell = Math.Clamp(c, 0, rows[row].Cells - 1);
        rows[row].Highlight(cell);
    }

    void Say(string text)
    {
        if (hint is not null) hint.text = text;
    }
}
