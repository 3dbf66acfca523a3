namespace Vorrigan.Game.Settings;

/// <summary>
/// One line of the settings screen: one or two cells the keys and pad can sit on, a step for left and
/// right, an action for Enter, A or a click, and a refresh that shows the settings' values.
/// </summary>
public abstract class SettingsRow(params GameObject[] cells)
{
    readonly Image?[] marks = Array.ConvertAll(cells, Mark);

    public int Cells => cells.Length;

    public GameObject Cell(int i) => cells[i];

    /// <summary>Left (-1) or right (+1) on a row of one cell.</summary>
    public virtual void Step(GameSettings settings, int direction) { }

    public virtual void Activate(GameSettings settings, int cell) { }

    public abstract void Refresh(GameSettings settings);

    /// <summary>Shows which cell the keys are on.</summary>
    public virtual void Highlight(int cell)
    {
        for (int i = 0; i < marks.Length; i++)
            if (marks[i] is { } mark) mark.enabled = i == cell;
    }

    /// <summary>A light wash over a button that the keys are on; sliders draw their own ring.</summary>
    static Image? Mark(GameObject cell)
    {
        if (cell.GetComponent<Button>() is null) return null;
        var go = new GameObject("Focus", isUi: true);
        var rt = (RectTransform)go.transform;
        rt.SetParent(cell.transform, false);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        var image = go.AddComponent<Image>();
        image.color = new Color(1f, 1f, 1f, 0.35f);
        image.cornerRadius = cell.GetComponent<Image>()?.cornerRadius ?? 0;
        image.raycastTarget = false;
        image.enabled = false;
        return image;
    }

    protected static void Write(GameObject cell, string text)
    {
        if (cell.GetComponentInChildren<Text>() is { } label) label.text = text;
    }
}
