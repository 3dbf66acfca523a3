/*
 * Builds a modal panel out of UI objects and reports back to the platform services that own it.
 * The constructor creates the whole tree under one root canvas: a shade, then a bottom panel
 * holding two labels and two buttons. Button presses run Copy, which leaves the sheet open, or
 * Close, which destroys the root and tells the platform to drop its reference. The sheet can
 * therefore end by Close or by its root being destroyed elsewhere.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.UI;

namespace Vorrigan.Engine.Platform;

/// <summary>
/// The desktop's share sheet: a panel over the game with the chooser's title, the shared text, and
/// "Copy" (to the clipboard) and "Close". It lives in the current scene; a scene change closes it.
/// </summary>
public sealed class ShareSheet
{
    public const int SortingOrder = 29000; // over the game, under a full-screen ad
    public const string RootName = "ShareSheet", CopyButtonName = "ShareCopyButton", CloseButtonName = "ShareCloseButton";

    readonly PlatformServices platform;
    readonly GameObject root;

    internal ShareSheet(PlatformServices platform, string title, string text)
    {
        this.platform = platform;
        Title = title;
        Text = text;
        root = new GameObject(RootName, isUi: true);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;

        var shade = Node("ShareShade", root, out var shadeRect);
        shadeRect.Stretch();
        shade.AddComponent<Image>().color = new Color(0, 0, 0, 0.55f); // takes presses meant for the game below

        var panel = Node("SharePanel", root, out var panelRect);
        // Anchors and pivot all sit at the bottom centre, so the panel rests on the lower edge and
        // grows upwards.
        panelRect.anchorMin = new Vector2(0.5f, 0); panelRect.anchorMax = new Vector2(0.5f, 0); panelRect.pivot = new Vector2(0.5f, 0);
        panelRect.sizeDelta = new Vector2(760, 300);
        var panelImage = panel.AddComponent<Image>();
        panelImage.color = new Color(0.97f, 0.97f, 0.97f);
        panelImage.cornerRadius = 18;

        Label(panel, "ShareTitle", title, new Vector2(0, 110), new Vector2(700, 50), 34, bold: true);
        Label(panel, "ShareText", text, new Vector2(0, 20), new Vector2(700, 110), 22, bold: false);
        // Centres 260 apart with buttons 220 wide leave a gap of 40 between them.
        ButtonNode(panel, CopyButtonName, "Copy", new Vector2(-130, -95), Copy);
        ButtonNode(panel, CloseButtonName, "Close", new Vector2(130, -95), Close);
    }

    public string Title { get; }
    public string Text { get; }
    /// <summary>
    /// Both checks count: a root destroyed without Close leaves closed false, while Close sets
    /// closed at once, whatever state the root is in.
    /// </summary>
    public bool IsOpen => root.IsAlive() && !closed;
    bool closed;

    public void Copy() => platform.CopyToClipboard(Text);

    public void Close()
    {
        // A repeated call does nothing, so the root is destroyed and the platform told at most
        // once.
        if (closed) return;
        closed = true;
        if (root.IsAlive()) EngineObject.Destroy(root);
        platform.ShareSheetClosed(this);
    }

    static GameObject Node(string name, GameObject parent, out RectTransform rect)
    {
        var go = new GameObject(name, isUi: true);
        // The cast relies on isUi giving the object a RectTransform.
        rect = (RectTransform)go.transform;
        rect.SetParent(parent.transform, false);
        return go;
    }

    static void Label(GameObject parent, string name, string text, Vector2 position, Vector2 size, int fontSize, bool bold)
    {
        var go = Node(name, parent, out var rect);
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.bold = bold;
        t.color = new Color(0.13f, 0.13f, 0.13f);
    }

    static void ButtonNode(GameObject parent, string name, string label, Vector2 position, Action onClick)
    {
        var go = Node(name, parent, out var rect);
        rect.anchoredPosition = position;
        rect.sizeDelta = new Vector2(220, 64);
        var image = go.AddComponent<Image>();
        image.color = new Color(0.16f, 0.45f, 0.85f);
        image.cornerRadius = 12;
        var button = go.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        // The match is by name, so a close button built under another name would not get the
        // cancel role.
        button.cancel = name == CloseButtonName; // Escape and pad B close the sheet
        var text = Node(name + "Label", go, out var textRect);
        textRect.Stretch();
        var t = text.AddComponent<Text>();
        t.text = label;
        t.fontSize = 28;
        t.bold = true;
        t.color = Color.white;
    }
}
