/*
 * Build lays out the whole screen once and wires it to a SettingsScreen component, which it
 * returns with its root switched off. Each row pairs controls with getter and setter functions
 * over GameSettings and is handed to the screen through Add. Clicks on choices and bindings go
 * back through the screen's Press with the row and a cell number. Rows are placed by line number,
 * settings and bindings each counting down their own half of the card.
 */
using Vorrigan.Game.Settings;

namespace Vorrigan.Game.Content.UI;

/// <summary>
/// The settings screen on its own canvas over everything else: sound, window and camera on the left,
/// the key bindings on the right, back at the bottom. It starts hidden; a menu's button opens it.
/// </summary>
public static class SettingsScreenBuilder
{
    const float RowHeight = 46, RowStep = 55, Top = -125;
    static readonly Color Grey = Color.FromHex(0x6B6F7A);
    static readonly Color Purple = Color.FromHex(0x8A4FC8);

    public static SettingsScreen Build()
    {
        var canvas = Ui.Canvas("SettingsCanvas", 50);
        // The component sits on the canvas and not on the shade, so hiding the shade leaves the
        // component's own object active.
        var screen = canvas.AddComponent<SettingsScreen>();
        var shade = Ui.Fill(canvas.transform, "Settings");
        Ui.Panel(shade, new Color(0, 0, 0, 0.6f));
        // Rows and headers are placed from this card's top-left corner, so x = 600 is its middle
        // and y is negative going down.
        var card = Ui.Panel(shade.transform, "Card", Ui.Centre, Vector2.Zero, new Vector2(1200, 690), Ui.Cream, 28).transform;
        Ui.Label(card, "Title", "Settings", 44, Ui.Ink, Ui.TopLeft, new Vector2(600, -36), new Vector2(600, 56));
        Ui.Label(card, "Hint", "Arrows or d-pad to move, left and right to slide, Enter or A to pick, Esc or B to go back.", 20, Grey,
            Ui.TopLeft, new Vector2(600, -74), new Vector2(1100, 24), bold: false);
        screen.root = shade;

        // Counts the rows of the left half, so a row can be added or moved without renumbering.
        // The nine rows end at y -565, above the Back button, whose top is at -611.
        int line = 0;
        Volume(screen, card, line++, "Master volume", s => s.MasterVolume, (s, v) => s.MasterVolume = v, showsSwitch: true);
        Volume(screen, card, line++, "Music", s => s.MusicVolume, (s, v) => s.MusicVolume = v);
        Volume(screen, card, line++, "Effects", s => s.EffectsVolume, (s, v) => s.EffectsVolume = v);
        // The functions convert between the setting and an index into the captions, so the order
        // of the captions matters: 1 is full screen.
        Choice(screen, card, line++, "Display", ["Windowed", "Full screen"], s => s.Fullscreen ? 1 : 0, (s, i) => s.Fullscreen = i == 1);
        // Captions and indexes come from the same table, so they stay in step when a size is
        // added. A size not in the table reads as -1.
        Choice(screen, card, line++, "Window size", Array.ConvertAll(GameSettings.WindowSizes, w => $"{w.Width} x {w.Height}"),
            s => Array.IndexOf(GameSettings.WindowSizes, (s.WindowWidth, s.WindowHeight)),
            (s, i) => (s.WindowWidth, s.WindowHeight) = GameSettings.WindowSizes[i]);
        // A cap of 0 is shown as "Unlimited".
        Choice(screen, card, line++, "Frame cap", Array.ConvertAll(GameSettings.FrameCaps, f => f == 0 ? "Unlimited" : $"{f} fps"),
            s => Array.IndexOf(GameSettings.FrameCaps, s.FrameCap), (s, i) => s.FrameCap = GameSettings.FrameCaps[i]);
        Choice(screen, card, line++, "VSync", ["Off", "On"], s => s.VSync ? 1 : 0, (s, i) => s.VSync = i == 1);
        // The index is cast straight to CameraMode, so the captions must follow the order of the
        // enum's numeric values.
        Choice(screen, card, line++, "Camera", ["Follow", "Chase"], s => (int)s.Camera, (s, i) => s.Camera = (CameraMode)i);
        Choice(screen, card, line++, "Camera shake", ["Off", "On"], s => s.CameraShake ? 1 : 0, (s, i) => s.CameraShake = i == 1);

        Ui.Label(card, "ActionHeader", "Action", 24, Grey, Ui.TopLeft, new Vector2(785, Top), new Vector2(200, RowHeight), TextAnchor.MiddleLeft);
        Ui.Label(card, "KeyHeader", "Key", 24, Grey, Ui.TopLeft, new Vector2(975, Top), new Vector2(170, RowHeight));
        Ui.Label(card, "PadHeader", "Pad", 24, Grey, Ui.TopLeft, new Vector2(1120, Top), new Vector2(100, RowHeight));
        for (int i = 0; i < KeyBindings.Actions.Length; i++) Binding(screen, card, i + 1, KeyBindings.Actions[i]);

        // The line after the last binding, 8 lower to set the button apart. With six actions it
        // would be Y(7) - 8 = -518.
        float resetY = Y(KeyBindings.Actions.Length + 1) - 8;
        // At 390 wide round x 975 it spans 780 to 1170, so its right edge lines up with the pad
        // column's.
        var reset = Ui.Button(card, "ResetKeysButton", "Reset keys", Ui.TopLeft, new Vector2(975, resetY), new Vector2(390, RowHeight + 4), Ui.Berry, null, Icons.Restart, 24);
        // Settings are looked up at the click and not when the screen is built. Refresh comes
        // last, so the rows are redrawn from the reset keys.
        reset.onClick.AddListener(() =>
        {
            var s = GameSettings.Current;
            s.Keys.Reset();
            s.NotifyChanged();
            screen.Refresh();
        });
        var back = Ui.Button(card, "BackButton", "Back", Ui.Bottom, new Vector2(0, 48), new Vector2(260, 62), Ui.Leaf, screen.Close, Icons.Back, 30);
        // Makes Escape and pad B press this button.
        back.cancel = true;
        // Comes after the card, so the cover is the later child of the shade and lies over it.
        Waiting(screen, shade.transform);

        shade.SetActive(false);
        return screen;
    }

    static float Y(int line) => Top - line * RowStep;

    /// <summary>
    /// The cover while a binding waits: nothing on it takes the focus, so the next key goes to the
    /// binding and not to a button; a click on it keeps the old binding.
    /// </summary>
    static void Waiting(SettingsScreen screen, Transform shade)
    {
        var cover = Ui.Fill(shade, "Waiting");
        Ui.Panel(cover, new Color(0, 0, 0, 0.55f));
        // The whole cover is the button, so a click anywhere on it ends the wait.
        var keep = cover.AddComponent<Button>();
        keep.navigable = false;
        keep.onClick.AddListener(screen.StopListening);
        var box = Ui.Panel(cover.transform, "Box", Ui.Centre, Vector2.Zero, new Vector2(640, 200), Ui.Ink, 24).transform;
        // The text starts empty and is left for the screen to fill, through the reference stored
        // here.
        screen.prompt = Ui.Label(box, "Prompt", "", 30, Ui.Cream, Ui.Centre, Vector2.Zero, new Vector2(580, 160));
        screen.waiting = cover;
        cover.SetActive(false);
    }

    /// <summary>
    /// x is the middle of the label, not its left edge: 165 with the usual width of 250 spans 40 to
    /// 290. The object's name is the text without spaces, so texts on the card should differ.
    /// </summary>
    static void Label(Transform card, int line, float x, string text, float width = 250) =>
        Ui.Label(card, text.Replace(" ", "") + "Label", text, 26, Ui.Ink, Ui.TopLeft, new Vector2(x, Y(line)), new Vector2(width, RowHeight), TextAnchor.MiddleLeft);

    /// <summary>
    /// Adds a slider row. The percent text starts empty, and the SliderRow gets both controls with
    /// the functions that read and write the setting.
    /// </summary>
    static void Volume(SettingsScreen screen, Transform card, int line, string name, Func<GameSettings, float> get, Action<GameSettings, float> set, bool showsSwitch = false)
    {
        Label(card, line, 165, name);
        var go = Ui.Rect(card, name.Replace(" ", "") + "Slider", Ui.TopLeft, new Vector2(435, Y(line)), new Vector2(290, RowHeight));
        var slider = go.AddComponent<Slider>();
        slider.color = Ui.Sky;
        slider.trackColor = new Color(0, 0, 0, 0.15f);
        slider.handleColor = Ui.Ink;
        var percent = Ui.Label(card, name.Replace(" ", "") + "Percent", "", 24, Ui.Ink, Ui.TopLeft, new Vector2(625, Y(line)), new Vector2(80, RowHeight));
        screen.Add(new SliderRow(slider, percent, get, set, showsSwitch));
    }

    static void Choice(SettingsScreen screen, Transform card, int line, string name, string[] names, Func<GameSettings, int> get, Action<GameSettings, int> set)
    {
        Label(card, line, 165, name);
        // Needs at least one name: the first is the caption at the start, and Ui.Button makes a
        // text object only for a caption that is not empty. The click is left null because the row
        // it presses is made from this button.
        var b = Ui.Button(card, name.Replace(" ", "") + "Button", names[0], Ui.TopLeft, new Vector2(480, Y(line)), new Vector2(300, RowHeight), Ui.Sky, null, null, 24);
        Clickable(screen, b, screen.Add(new ChoiceRow(b, names, get, set)), 0);
    }

    /// <summary>
    /// Adds one action's row with a key button and a pad button, both belonging to a single
    /// BindingRow that tells them apart by cell.
    /// </summary>
    static void Binding(SettingsScreen screen, Transform card, int line, GameAction action)
    {
        Label(card, line, 785, KeyBindings.ActionName(action), 200);
        var key = Ui.Button(card, action + "KeyButton", "", Ui.TopLeft, new Vector2(975, Y(line)), new Vector2(170, RowHeight), Grey, null, null, 24);
        var pad = Ui.Button(card, action + "PadButton", "", Ui.TopLeft, new Vector2(1120, Y(line)), new Vector2(100, RowHeight), Purple, null, null, 24);
        // A caption is made only for a non-empty text; the screen writes these when it opens.
        foreach (var b in new[] { key, pad })
            Ui.Label(b.transform, "Text", "", 24, Color.white, Ui.Centre, Vector2.Zero, new Vector2(b.GetComponent<RectTransform>()!.sizeDelta.X * 0.9f, RowHeight * 0.8f));
        var row = screen.Add(new BindingRow(action, key, pad, screen));
        // Cell 0 is the key and cell 1 the pad.
        Clickable(screen, key, row, 0);
        Clickable(screen, pad, row, 1);
    }

    /// <summary>
    /// Shared by choices and bindings, so their clicks all pass through the screen and not straight
    /// to the row.
    /// </summary>
    static void Clickable(SettingsScreen screen, Button b, SettingsRow row, int cell) => b.onClick.AddListener(() => screen.Press(row, cell));
}
