using System.Numerics;
using Vorrigan.Engine.Animation;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.UI;

namespace Vorrigan.Game.Tests.Menus;

/// <summary>Builders for menu fixture scenes: a canvas and buttons laid out in a grid so none overlaps another.</summary>
sealed class MenuUi
{
    int next;

    public GameObject Canvas { get; } = MakeCanvas();

    static GameObject MakeCanvas()
    {
        var go = new GameObject("Canvas", isUi: true);
        go.AddComponent<Canvas>();
        return go;
    }

    /// <summary>A panel object under the canvas (or under <paramref name="parent"/>).</summary>
    public GameObject Panel(string name, GameObject? parent = null, bool active = true)
    {
        var go = new GameObject(name, isUi: true);
        var rt = (RectTransform)go.transform;
        rt.SetParent((parent ?? Canvas).transform, false);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        go.SetActive(active);
        return go;
    }

    /// <summary>A button in the next free grid cell, calling <paramref name="onClick"/>.</summary>
    public Button Button(string name, Action onClick, GameObject? parent = null, bool active = true, bool enabled = true, bool animator = false)
    {
        int cell = next++;
        var go = new GameObject(name, isUi: true);
        var rt = (RectTransform)go.transform;
        rt.SetParent((parent ?? Canvas).transform, false);
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.pivot = Vector2.Zero;
        rt.sizeDelta = new Vector2(100, 50);
        rt.anchoredPosition = new Vector2(10 + cell % 10 * 120, 10 + cell / 10 * 60);
        go.AddComponent<Image>();
        var b = go.AddComponent<Button>();
        b.onClick.AddListener(onClick);
        b.enabled = enabled;
        if (animator) go.AddComponent<Animator>().enabled = false;
        go.SetActive(active);
        return b;
    }

    public Text Label(string name)
    {
        var go = new GameObject(name, isUi: true);
        go.transform.SetParent(Canvas.transform, false);
        return go.AddComponent<Text>();
    }
}
