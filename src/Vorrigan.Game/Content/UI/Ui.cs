/*
 * Every object other than a canvas is created by Rect, with a fixed size at an anchor point, or by
 * Fill, stretched over its parent. The other helpers add components to such an object and set them
 * up: Panel a coloured image, Write a text, Icon a sprite, and the button builders combine these.
 * Positions are offsets from an anchor in canvas units, with y pointing up. Most helpers return
 * the component a caller is likely to change later.
 */
using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.UI;

/// <summary>Builds user-interface objects: canvases, panels, labels, images and buttons on a 1280×720 layout.</summary>
public static class Ui
{
    /// <summary>
    /// Names the palette's colours by their use in the interface, so a change in Palette carries
    /// over to the screens built here.
    /// </summary>
    public static readonly Color Ink = Palette.Ink;
    public static readonly Color Cream = Palette.Cream;
    public static readonly Color Sun = Palette.Sun;
    public static readonly Color Leaf = Palette.Go;
    public static readonly Color Berry = Palette.Danger;
    public static readonly Color Sky = Palette.Sea;
    public static readonly Color Shadow = new(0, 0, 0, 0.55f);

    /// <summary>
    /// Makes a root object without a parent. Canvases with a higher order are drawn over lower
    /// ones, as the settings screen does with 50.
    /// </summary>
    public static GameObject Canvas(string name, int order = 0)
    {
        var go = new GameObject(name, isUi: true);
        go.AddComponent<Canvas>().sortingOrder = order;
        return go;
    }

    /// <summary>A rectangle placed by an anchor point of its parent (0..1 each way) and an offset in canvas units.</summary>
    public static GameObject Rect(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name, isUi: true);
        // False keeps the local values as they are and does not preserve a world position; the
        // layout set below is relative to the parent.
        go.transform.SetParent(parent, false);
        var rt = (RectTransform)go.transform;
        // With both anchors on one point the rectangle does not stretch with its parent, and
        // sizeDelta is simply its size.
        rt.anchorMin = rt.anchorMax = anchor;
        // The default pivot is the middle, so the offset places the rectangle's centre. A 210 x 80
        // button at (130, 60) from the bottom left spans x 25 to 235 and y 20 to 100.
        rt.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = offset;
        return go;
    }

    /// <summary>A rectangle covering its parent.</summary>
    public static GameObject Fill(Transform parent, string name, float margin = 0)
    {
        var go = new GameObject(name, isUi: true);
        go.transform.SetParent(parent, false);
        ((RectTransform)go.transform).Stretch(margin, margin, margin, margin);
        return go;
    }

    /// <summary>
    /// Gives an existing object a background and returns the image; the overload below makes the
    /// object as well and returns that instead.
    /// </summary>
    public static Image Panel(GameObject go, Color color, float radius = 0, Sprite? sprite = null)
    {
        var img = go.AddComponent<Image>();
        img.color = color;
        img.cornerRadius = radius;
        img.sprite = sprite;
        return img;
    }

    public static GameObject Panel(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, float radius = 16)
    {
        var go = Rect(parent, name, anchor, offset, size);
        Panel(go, color, radius);
        return go;
    }

    public static Text Label(Transform parent, string name, string text, int fontSize, Color color, Vector2 anchor, Vector2 offset, Vector2 size, TextAnchor align = TextAnchor.MiddleCenter, bool bold = true) =>
        Write(Rect(parent, name, anchor, offset, size), text, fontSize, color, align, bold);

    /// <summary>A label filling its parent.</summary>
    public static Text Caption(Transform parent, string text, int fontSize, Color color, TextAnchor align = TextAnchor.MiddleCenter) =>
        Write(Fill(parent, "Text"), text, fontSize, color, align, bold: true);

    /// <summary>
    /// Common end of Label and Caption, so both get the same fitting and rim rules. It adds the
    /// Text even for an empty string, so the text can be filled in later.
    /// </summary>
    static Text Write(GameObject go, string text, int fontSize, Color color, TextAnchor align, bool bold)
    {
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color;
        t.alignment = align;
        t.bold = bold;
        t.bestFit = true;
        // A dark rim keeps light text readable over the city; dark text sits on the light cards, where a
        // rim round it only blurs its letters.
        t.outlineColor = color.grayscale < 0.5f ? Color.clear : new Color(0, 0, 0, 0.35f);
        return t;
    }

    public static Image Icon(Transform parent, string name, Sprite sprite, Vector2 anchor, Vector2 offset, Vector2 size, Color? tint = null)
    {
        var go = Rect(parent, name, anchor, offset, size);
        var img = go.AddComponent<Image>();
        img.sprite = sprite;
        img.color = tint ?? Color.white;
        // A sprite keeps its proportions when the given size is not square.
        img.preserveAspect = true;
        // Icons let the pointer through, so a click on a button's icon reaches the button beneath.
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A big rounded button with a caption (and an icon to its left when given), calling <paramref name="onClick"/>.</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 offset, Vector2 size, Color color, Action? onClick, Sprite? icon = null, int fontSize = 30)
    {
        var go = Rect(parent, name, anchor, offset, size);
        // Rounds the corners by 0.3 of the shorter side: 25.8 for a button of 330 x 86.
        Panel(go, color, MathF.Min(size.X, size.Y) * 0.3f);
        var b = go.AddComponent<Button>();
        // Null is allowed for callers that need the finished button before they can attach a
        // listener, as the settings rows do.
        if (onClick is not null) b.onClick.AddListener(onClick);
        if (icon is not null)
        {
            // The icon takes 62% of the height and is centred half a height in from the left edge.
            // On a 330 x 86 button it spans about 16 to 70, and the caption, 244 wide and moved
            // right by 25.8, starts at about 69, so the two just meet.
            float s = size.Y * 0.62f;
            Icon(go.transform, "Icon", icon, new Vector2(0, 0.5f), new Vector2(size.Y * 0.5f, 0), new Vector2(s, s));
            if (caption.Length > 0)
                Label(go.transform, "Text", caption, fontSize, Color.white, new Vector2(0.5f, 0.5f), new Vector2(size.Y * 0.3f, 0), new Vector2(size.X - size.Y, size.Y * 0.8f));
        }
        else if (caption.Length > 0)
            Label(go.transform, "Text", caption, fontSize, Color.white, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size.X * 0.9f, size.Y * 0.8f));
        // With an empty caption the button has no "Text" child, so a caller that wants to write
        // one later has to add the label itself.
        return b;
    }

    /// <summary>A round button showing only an icon.</summary>
    public static Button RoundButton(Transform parent, string name, Sprite icon, Vector2 anchor, Vector2 offset, float diameter, Color color, Action? onClick)
    {
        var go = Rect(parent, name, anchor, offset, new Vector2(diameter, diameter));
        // A corner radius of half the side turns the square into a circle.
        Panel(go, color, diameter / 2);
        var b = go.AddComponent<Button>();
        if (onClick is not null) b.onClick.AddListener(onClick);
        Icon(go.transform, "Icon", icon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(diameter * 0.6f, diameter * 0.6f));
        return b;
    }

    /// <summary>The bottom-left "Menu" button of a screen that leads back to the main menu; Escape and pad B press it too.</summary>
    public static Button BackToMenu(Transform parent, Action onClick)
    {
        // The offset is to the button's centre, which leaves 25 units free on its left and 20
        // below.
        var b = Button(parent, "MenuButton", "Menu", BottomLeft, new Vector2(130, 60), new Vector2(210, 80), Color.FromHex(0x6B6F7A), onClick, Icons.Back, 30);
        b.cancel = true;
        return b;
    }

    /// <summary>
    /// Anchor points as fractions of the parent, where x 1 is the right edge and y 1 the top.
    /// Offsets from a top anchor therefore need a negative y to move into the parent.
    /// </summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 Bottom = new(0.5f, 0);
}
