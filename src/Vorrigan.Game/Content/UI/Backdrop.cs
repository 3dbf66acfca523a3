namespace Vorrigan.Game.Content.UI;

/// <summary>The menus' painted backdrop: a sunset sky over the city's skyline, with the title.</summary>
public static class Backdrop
{
    static Sprite? sky;

    public static Sprite Sky => sky ??= PaintSky();

    static Sprite PaintSky()
    {
        // Stretched over the whole window: at 1024 texels the windows and roof lines stay sharp at 1280 wide.
        const int size = 1024;
        var p = new Painter(size);
        var t = p.Texture;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float v = y / (size - 1f);
                var c = Color.Lerp(Color.FromHex(0xFF9A4D), Color.FromHex(0x3B5BA8), MathF.Pow(v, 0.8f));
                t.SetPixel(x, y, c);
            }
        var rnd = new Random(5);
        // Far skyline, then near skyline, darker.
        for (float x = 0; x < 1; x += 0.05f)
            p.Box(x, 0, x + 0.045f, 0.18f + (float)rnd.NextDouble() * 0.18f, new Color(0.36f, 0.3f, 0.45f));
        for (float x = -0.02f; x < 1; x += 0.07f)
        {
            float h = 0.1f + (float)rnd.NextDouble() * 0.2f;
            p.Box(x, 0, x + 0.06f, h, new Color(0.17f, 0.14f, 0.24f));
            for (float wy = 0.03f; wy < h - 0.02f; wy += 0.04f)
                for (float wx = x + 0.01f; wx < x + 0.05f; wx += 0.02f)
                    if (rnd.Next(3) > 0) p.Box(wx, wy, wx + 0.008f, wy + 0.015f, new Color(1f, 0.85f, 0.45f, 0.85f));
        }
        return new Sprite(t, null, "Sky");
    }

    /// <summary>Fills the canvas with the sky and returns the backdrop object.</summary>
    public static GameObject Add(Transform canvas)
    {
        var go = Ui.Fill(canvas, "Backdrop");
        var img = Ui.Panel(go, Color.white, 0, Sky);
        img.raycastTarget = false;
        return go;
    }

    public static void Title(Transform canvas, float y = -90, int size = 96)
    {
        Ui.Label(canvas, "Title", "VORRIGAN", size, Ui.Sun, Ui.Top, new Vector2(0, y), new Vector2(900, 120));
        Ui.Label(canvas, "Subtitle", "wild in the city", 30, Ui.Cream, Ui.Top, new Vector2(0, y - 80), new Vector2(700, 44), bold: false);
    }
}
