using System.Numerics;
using Vorrigan.Engine.Ads;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.UI;

namespace Vorrigan.Engine.Platform;

/// <summary>
/// The desktop's stand-in for the phone's toast: one line of text in a dark strip near the bottom of the
/// window, as wide as its words, for a few seconds of real time, taking no presses. The bottom centre is
/// what a level's HUD leaves free (clock and counter sit at the top, the stick and buttons in the lower
/// corners). It follows the player across scene changes until its time is up.
/// </summary>
public sealed class Toast
{
    public const int SortingOrder = 29500; // over the share sheet, under a full-screen ad
    public const string RootName = "Toast";
    public const float Seconds = 4f;
    const int FontSize = 22;

    GameObject? root;
    double until;

    internal Toast(string text, double now)
    {
        Text = text;
        until = now + Seconds;
    }

    public string Text { get; }

    public bool IsShowing(double now) => now < until;

    /// <summary>Keeps the strip in the current scene while the toast lasts; removes it after.</summary>
    internal void Keep(double now)
    {
        if (!IsShowing(now))
        {
            if (root.IsAlive()) EngineObject.Destroy(root!);
            return;
        }
        if (root.IsAlive()) return;
        root = new GameObject(RootName, isUi: true);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var strip = new GameObject("ToastStrip", isUi: true);
        var rect = (RectTransform)strip.transform;
        rect.SetParent(root.transform, false);
        rect.anchorMin = new Vector2(0.5f, 0); rect.anchorMax = new Vector2(0.5f, 0); rect.pivot = new Vector2(0.5f, 0);
        rect.anchoredPosition = new Vector2(0, 8);
        // About half an em a character in the game's sans font, plus a margin either side.
        rect.sizeDelta = new Vector2(MathF.Min(1100, Text.Length * FontSize * 0.55f + 48), 44);
        var image = strip.AddComponent<Image>();
        image.color = new Color(0.1f, 0.1f, 0.1f, 0.85f);
        image.cornerRadius = 14;
        image.raycastTarget = false;
        var label = new GameObject("ToastText", isUi: true);
        var labelRect = (RectTransform)label.transform;
        labelRect.SetParent(strip.transform, false);
        labelRect.Stretch();
        var t = label.AddComponent<Text>();
        t.text = Text;
        t.fontSize = FontSize;
        t.color = Color.white;
        t.raycastTarget = false;
    }
}
