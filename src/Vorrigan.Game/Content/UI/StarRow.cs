namespace Vorrigan.Game.Content.UI;

/// <summary>Three stars side by side, lit up to a level's rating and dim beyond it.</summary>
public sealed class StarRow : Component
{
    static readonly Color Lit = Color.white, Dim = new(0.2f, 0.2f, 0.25f, 0.45f);

    public Image[] stars = [];

    public void Show(int count)
    {
        for (int i = 0; i < stars.Length; i++) stars[i].color = i < count ? Lit : Dim;
    }

    /// <summary>A row of three stars of <paramref name="size"/> pixels centred at <paramref name="offset"/>.</summary>
    public static StarRow Add(Transform parent, Vector2 anchor, Vector2 offset, float size)
    {
        var go = Ui.Rect(parent, "Stars", anchor, offset, new Vector2(size * 3.2f, size));
        var row = go.AddComponent<StarRow>();
        row.stars = new Image[3];
        for (int i = 0; i < 3; i++)
            row.stars[i] = Ui.Icon(go.transform, "Star" + i, Icons.Star, Ui.Centre, new Vector2((i - 1) * size * 1.08f, 0), new Vector2(size, size));
        row.Show(0);
        return row;
    }
}
