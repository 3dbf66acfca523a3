using Vorrigan.Game.Content.Behaviours;

namespace Vorrigan.Game.Content.UI;

/// <summary>
/// Dialog panels laid out around the centre, where the medium-rectangle ad sits when it shows: the
/// message on a card to the left, the buttons in a column to the right, a big icon in the middle.
/// </summary>
public static class Panels
{
    public static readonly Vector2 AdSize = new(420, 354);

    public static GameObject Side(Transform canvas, string name, string title, string text, Sprite icon, out Text message,
        params (string caption, Color color, Action action, Sprite? icon)[] buttons)
    {
        var shade = Ui.Fill(canvas, name);
        Ui.Panel(shade, new Color(0, 0, 0, 0.45f));
        // Solid: at nine tenths the lamp posts and stripes behind showed through it as faint marks.
        Ui.Icon(shade.transform, "Emblem", icon, Ui.Centre, Vector2.Zero, new Vector2(220, 220));
        var card = Ui.Panel(shade.transform, "Box", Ui.Centre, new Vector2(-425, 0), new Vector2(400, 360), Ui.Cream, 28);
        Ui.Label(card.transform, "Title", title, 40, Ui.Ink, Ui.Top, new Vector2(0, -70), new Vector2(360, 110));
        message = Ui.Label(card.transform, "Text", text, 28, Ui.Ink, Ui.Centre, new Vector2(0, -50), new Vector2(340, 160), bold: false);
        float h = 86, gap = 22, total = buttons.Length * h + (buttons.Length - 1) * gap;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (caption, color, action, bicon) = buttons[i];
            Ui.Button(shade.transform, caption.Replace(" ", "") + "Button", caption, Ui.Centre,
                new Vector2(425, total / 2 - h / 2 - i * (h + gap)), new Vector2(330, h), color, action, bicon, 32);
        }
        shade.SetActive(false);
        return shade;
    }

    /// <summary>Makes the named button of a panel the one Escape and pad B press: the panel's decline.</summary>
    public static void Declines(GameObject panel, string buttonName) =>
        panel.transform.FindDescendant(buttonName)!.GetComponent<Button>()!.cancel = true;

    /// <summary>The frame the medium-rectangle ad sits in, with a button that hides both.</summary>
    public static GameObject AdFrame(Transform canvas, Action hide)
    {
        var frame = Ui.Panel(canvas, "MrecPanel", Ui.Centre, Vector2.Zero, AdSize + new Vector2(20, 44), new Color(0.1f, 0.1f, 0.14f, 0.9f), 14);
        var label = Ui.Label(frame.transform, "Label", "Advertisement", 18, Ui.Cream, Ui.Bottom, new Vector2(0, 12), new Vector2(300, 22), bold: false);
        var close = Ui.RoundButton(frame.transform, "MrecClose", Icons.Exit, Ui.TopRight, new Vector2(4, 4), 44, Ui.Berry, hide);
        var visibility = frame.AddComponent<Behaviours.AdFrameVisibility>();
        visibility.frame = frame.GetComponent<Image>()!;
        visibility.parts = [label.gameObject, close.gameObject];
        visibility.frame.enabled = false;
        foreach (var p in visibility.parts) p.SetActive(false);
        frame.SetActive(false);
        return frame;
    }
}
