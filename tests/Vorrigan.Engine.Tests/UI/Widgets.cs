/*
 * Builds the objects that UI tests share. Panel builds on Rect and Button builds on Panel, so they
 * are all placed the same way, and a test can change the anchors or pivot of the returned
 * transform afterwards.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.UI;

namespace Vorrigan.Engine.Tests.UI;

/// <summary>Small builders for UI test scenes: a canvas, and rectangles placed by their bottom-left corner.</summary>
static class Widgets
{
    public static GameObject Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name, isUi: true);
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return go;
    }

    /// <summary>A rectangle anchored at the parent's bottom-left with its corner at <paramref name="corner"/>.</summary>
    public static RectTransform Rect(string name, GameObject parent, Vector2 corner, Vector2 size)
    {
        var go = new GameObject(name, isUi: true);
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent.transform, false);
        // With both anchors on one point, sizeDelta is the full size, and with the pivot at zero,
        // anchoredPosition is the bottom-left corner.
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.pivot = Vector2.Zero;
        rt.sizeDelta = size;
        rt.anchoredPosition = corner;
        return rt;
    }

    public static Image Panel(string name, GameObject parent, Vector2 corner, Vector2 size) =>
        Rect(name, parent, corner, size).gameObject.AddComponent<Image>();

    /// <summary>
    /// When a list is given, the events are logged in the order they fire, as the name plus a
    /// suffix, such as "Pause.click". With null no listeners are added.
    /// </summary>
    public static Button Button(string name, GameObject parent, Vector2 corner, Vector2 size, List<string>? events = null)
    {
        var go = Panel(name, parent, corner, size).gameObject;
        var b = go.AddComponent<Button>();
        if (events is not null)
        {
            b.onPress.AddListener(() => events.Add(name + ".press"));
            b.onRelease.AddListener(() => events.Add(name + ".release"));
            b.onClick.AddListener(() => events.Add(name + ".click"));
        }
        return b;
    }
}
