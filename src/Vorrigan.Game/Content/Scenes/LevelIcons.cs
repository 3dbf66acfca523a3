using Vorrigan.Game.Content.UI;

namespace Vorrigan.Game.Content.Scenes;

/// <summary>Level buttons show what the mission hunts: props, animals, vehicles or people.</summary>
public static class LevelIcons
{
    static readonly Color[] backs = [Ui.Sky, Ui.Leaf, Ui.Berry, Color.FromHex(0x8A4FC8), Color.FromHex(0xE07A2C)];

    static Sprite? locked;

    /// <summary>A locked level: the padlock on a grey button of the same shape as the open ones.</summary>
    public static Sprite Locked => locked ??= Paint(Icons.Padlock, new Color(0.45f, 0.47f, 0.52f), "Locked");

    public static Sprite For(int level)
    {
        var icon = level switch
        {
            0 or 8 => Icons.Prop,
            2 or 5 or 9 => Icons.Vehicle,
            3 or 4 or 7 => Icons.Human,
            _ => Icons.Paw,
        };
        return Paint(icon, backs[level % backs.Length], "Level" + level);
    }

    static Sprite Paint(Sprite icon, Color back, string name)
    {
        var p = new Painter(128);
        p.Disc(0.5f, 0.5f, 0.48f, MeshTint(back, 0.7f));
        p.Disc(0.5f, 0.52f, 0.44f, back);
        // Copy the mission icon into the upper middle of the button.
        var src = icon.texture;
        var t = p.Texture;
        for (int y = 0; y < 56; y++)
            for (int x = 0; x < 56; x++)
            {
                var c = src.GetPixel(x * src.width / 56, y * src.height / 56);
                if (c.a <= 0.01f) continue;
                var under = t.GetPixel(36 + x, 52 + y);
                t.SetPixel(36 + x, 52 + y, Color.Lerp(under, c with { a = 1 }, c.a));
            }
        t.Apply();
        return new Sprite(t, null, name);
    }

    static Color MeshTint(Color c, float k) => new(c.r * k, c.g * k, c.b * k, 1);
}
