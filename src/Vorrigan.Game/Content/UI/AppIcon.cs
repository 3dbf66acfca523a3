namespace Vorrigan.Game.Content.UI;

/// <summary>The game's icon (the window's, the desktop entry's): a cream paw with claw marks on a berry-red rounded square.</summary>
public static class AppIcon
{
    public static Texture2D Paint(int size)
    {
        var p = new Painter(size);
        var back = Ui.Berry;
        const float r = 0.16f, lo = 0.04f, hi = 0.96f;
        p.Box(lo + r, lo, hi - r, hi, back);
        p.Box(lo, lo + r, hi, hi - r, back);
        foreach (var (x, y) in new[] { (lo + r, lo + r), (hi - r, lo + r), (lo + r, hi - r), (hi - r, hi - r) }) p.Disc(x, y, r, back);
        for (int i = 0; i < 3; i++) p.Line((0.64f + i * 0.09f, 0.62f), (0.72f + i * 0.09f, 0.84f), 0.045f, Ui.Sun);
        p.Disc(0.4f, 0.3f, 0.17f, Ui.Cream);
        p.Disc(0.18f, 0.5f, 0.075f, Ui.Cream);
        p.Disc(0.3f, 0.62f, 0.075f, Ui.Cream);
        p.Disc(0.46f, 0.64f, 0.075f, Ui.Cream);
        p.Disc(0.59f, 0.53f, 0.075f, Ui.Cream);
        return p.Texture;
    }
}
