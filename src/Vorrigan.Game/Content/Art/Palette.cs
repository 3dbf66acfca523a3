namespace Vorrigan.Game.Content.Art;

/// <summary>
/// The game's one palette: a bright toy city under a clear sky. World models, the sky and fog, and the
/// interface all take their colours from here, so a change of mood is one edit. Species coats and
/// vehicle paints are their own tables, picked to sit inside this range (warm, saturated, never pure
/// black or white).
/// </summary>
public static class Palette
{
    static Color C(uint rgb) => Color.FromHex(rgb);

    // Sky and air, by time of day: the zenith colour, the horizon the fog fades into, ambient and sun.
    public static readonly Color DaySky = C(0x7FB8EC), DayFog = C(0xC8DDEE), DayAmbient = new(0.42f, 0.44f, 0.5f), DaySun = C(0xFFF4E0);
    public static readonly Color NoonSky = C(0x6FB0F0), NoonFog = C(0xD4E6F2), NoonAmbient = new(0.46f, 0.47f, 0.52f), NoonSun = C(0xFFFFFF);
    public static readonly Color DuskSky = C(0xE89470), DuskFog = C(0xDDA08A), DuskAmbient = new(0.42f, 0.36f, 0.45f), DuskSun = C(0xFFC08A);

    // Ground: mid-tones, since the sun and the sky's ambient light together brighten a flat field by a third.
    public static readonly Color Grass = C(0x62963F), ParkGrass = C(0x5A9A3A), SavannahGrass = C(0xB3A152);
    public static readonly Color FieldGreen = C(0x76A045), FieldEarth = C(0x9A7C4C), Sand = C(0xC2AE7E);
    public static readonly Color RiverBed = C(0x2A5A88), Water = new(0.25f, 0.55f, 0.85f, 0.78f);

    // Streets.
    public static readonly Color Paving = C(0xB9B6AE), Asphalt = C(0x4A4C52), RoadLine = C(0xF2F0E6);
    public static readonly Color Kerb = C(0xC4C0B6), Slab = C(0xA8A59D), SquarePaving = C(0xB8AF9E);

    // Materials of things.
    public static readonly Color Bark = C(0x6B4A2E), Leaf = C(0x4E9A3A), DarkLeaf = C(0x3F8A45), Fir = C(0x2F6E3A);
    public static readonly Color Timber = C(0x9C6B3E), Iron = C(0x3C4148), Stone = C(0xE8E0D0), RoofTile = C(0x8C3B2E), Gold = C(0xD4AF37);
    public static readonly Color LampGlow = C(0xFFF4C2), BarnRed = C(0xA8322B), Warning = C(0xE23B2E), Safety = C(0xF26B1D);

    // Interface accents.
    public static readonly Color Ink = C(0x1E2230), Cream = C(0xFFF6E0), Sun = C(0xFFC233), Go = C(0x4CB050), Danger = C(0xE0454B), Sea = C(0x3A8EE6);
}
