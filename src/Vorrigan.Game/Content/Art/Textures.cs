namespace Vorrigan.Game.Content.Art;

/// <summary>Textures painted in code, made once.</summary>
public static class Textures
{
    static Texture2D? facadeDay, facadeNight;

    /// <summary>One storey by one window bay of a facade, tiled over building walls.</summary>
    public static Texture2D FacadeDay => facadeDay ??= Facade(lit: false);

    /// <summary>The same facade at dusk, windows lit: the levels that swap the city's look use it.</summary>
    public static Texture2D FacadeNight => facadeNight ??= Facade(lit: true);

    static Texture2D Facade(bool lit)
    {
        // Drawn on a 32-unit grid, at 64 texels a side so that a wall a few metres from the camera
        // keeps crisp window frames instead of smears a hand wide.
        const int w = 64, h = 64, unit = w / 32;
        var t = new Texture2D(w, h) { name = lit ? "FacadeNight" : "FacadeDay", filterMode = FilterMode.Bilinear };
        var wall = lit ? new Color(0.55f, 0.52f, 0.6f) : new Color(0.93f, 0.9f, 0.84f);
        var frame = lit ? new Color(0.35f, 0.33f, 0.38f) : new Color(0.7f, 0.68f, 0.64f);
        var glass = new Color(0.45f, 0.62f, 0.78f);
        var litGlass = new Color(1f, 0.85f, 0.45f);
        for (int py = 0; py < h; py++)
            for (int px = 0; px < w; px++)
            {
                int x = px / unit, y = py / unit;
                bool window = x >= 8 && x < 24 && y >= 9 && y < 27;
                bool sill = x >= 7 && x < 25 && y >= 7 && y < 9;
                bool mullion = window && (x == 16 || y == 18);
                var c = window ? (mullion ? frame : lit ? litGlass : Color.Lerp(glass, Color.white, (py / (float)unit - 9) / 40f)) : sill ? frame : wall;
                t.SetPixel(px, py, c);
            }
        t.Apply();
        return t;
    }
}
