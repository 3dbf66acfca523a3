/*
 * Each icon is a short recipe of shapes handed to Get under a text key. Get paints the recipe into
 * a new Painter the first time the key is asked for, and returns the stored sprite after that, so
 * callers may read these properties as often as they like. Shapes are blended in the order
 * written, so rims and bodies come first and details last. Coordinates run from 0 to 1 with y
 * pointing up. The dictionary of finished sprites is the only shared state, and Get reads and
 * writes it under a lock.
 */
namespace Vorrigan.Game.Content.UI;

/// <summary>Icon sprites painted in code with a few shapes: coins, padlock, play, pause, markers and the rest.</summary>
public static class Icons
{
    /// <summary>
    /// Finished sprites by key; nothing here removes an entry, so a sprite stays for the life of
    /// the process. It is also the object Get locks on.
    /// </summary>
    static readonly Dictionary<string, Sprite> cache = new();

    /// <summary>
    /// The smaller, lighter disc leaves a rim 0.1 wide, from radius 0.36 to 0.46, and the bar takes
    /// the rim's colour.
    /// </summary>
    public static Sprite Coin => Get("coin", p => { p.Disc(0.5f, 0.5f, 0.46f, Color.FromHex(0xE0A21A)); p.Disc(0.5f, 0.5f, 0.36f, Color.FromHex(0xFFD24A)); p.Box(0.44f, 0.3f, 0.56f, 0.7f, Color.FromHex(0xE0A21A)); });
    /// <summary>
    /// The body must follow the ring: both span x 0.22 to 0.78, so the box hides all of the ring
    /// below y 0.58 and only the arch of the shackle is left.
    /// </summary>
    public static Sprite Padlock => Get("padlock", p => { p.Ring(0.5f, 0.62f, 0.24f, 0.08f, Color.FromHex(0xC9CED6)); p.Box(0.22f, 0.1f, 0.78f, 0.58f, Color.FromHex(0xF2B233)); p.Disc(0.5f, 0.36f, 0.07f, Color.FromHex(0x5A4210)); });
    public static Sprite Play => Get("play", p => p.Triangle((0.3f, 0.2f), (0.3f, 0.8f), (0.8f, 0.5f), Color.white));
    public static Sprite Pause => Get("pause", p => { p.Box(0.25f, 0.2f, 0.42f, 0.8f, Color.white); p.Box(0.58f, 0.2f, 0.75f, 0.8f, Color.white); });
    /// <summary>
    /// The door is painted last, in blue over the white wall. The wall reaches 0.52, a little above
    /// the roof's base at 0.5, so no gap shows between them.
    /// </summary>
    public static Sprite Home => Get("home", p => { p.Triangle((0.15f, 0.5f), (0.85f, 0.5f), (0.5f, 0.85f), Color.white); p.Box(0.25f, 0.15f, 0.75f, 0.52f, Color.white); p.Box(0.43f, 0.15f, 0.57f, 0.38f, Color.FromHex(0x3A8EE6)); });
    public static Sprite Restart => Get("restart", p => { p.Ring(0.5f, 0.5f, 0.3f, 0.1f, Color.white); p.Triangle((0.62f, 0.92f), (0.62f, 0.6f), (0.88f, 0.76f), Color.white); });
    /// <summary>
    /// The second triangle starts at x 0.5, before the first one's tip at 0.55, which joins the two
    /// arrows.
    /// </summary>
    public static Sprite Next => Get("next", p => { p.Triangle((0.2f, 0.2f), (0.2f, 0.8f), (0.55f, 0.5f), Color.white); p.Triangle((0.5f, 0.2f), (0.5f, 0.8f), (0.85f, 0.5f), Color.white); });
    public static Sprite Back => Get("back", p => p.Triangle((0.7f, 0.2f), (0.7f, 0.8f), (0.25f, 0.5f), Color.white));
    // A dark amber rim, so the star reads on the yellow buttons too.
    public static Sprite Star => Get("star", p => { StarShape(p, 1f, Color.FromHex(0xA8700E)); StarShape(p, 0.82f, Color.FromHex(0xFFD24A)); });
    public static Sprite Video => Get("video", p => { p.Box(0.1f, 0.25f, 0.68f, 0.75f, Color.white); p.Triangle((0.68f, 0.5f), (0.92f, 0.75f), (0.92f, 0.25f), Color.white); });
    public static Sprite Camera => Get("camera", p => { p.Box(0.12f, 0.25f, 0.88f, 0.72f, Color.white); p.Box(0.35f, 0.72f, 0.6f, 0.82f, Color.white); p.Disc(0.5f, 0.48f, 0.16f, Color.FromHex(0x3A8EE6)); });
    /// <summary>
    /// The ring is centred on the wide end of the cone; without rightHalfOnly its left half would
    /// stick out round the speaker.
    /// </summary>
    public static Sprite Sound => Get("sound", p => { p.Box(0.15f, 0.38f, 0.35f, 0.62f, Color.white); p.Triangle((0.3f, 0.5f), (0.6f, 0.85f), (0.6f, 0.15f), Color.white); p.Ring(0.6f, 0.5f, 0.25f, 0.05f, Color.white, rightHalfOnly: true); });
    /// <summary>
    /// The speaker repeats the box and triangle of Sound, so a change to one needs the same change
    /// in the other to keep the pair alike.
    /// </summary>
    public static Sprite Mute => Get("mute", p => { p.Box(0.15f, 0.38f, 0.35f, 0.62f, Color.white); p.Triangle((0.3f, 0.5f), (0.6f, 0.85f), (0.6f, 0.15f), Color.white); p.Line((0.66f, 0.32f), (0.9f, 0.68f), 0.07f, Color.white); p.Line((0.66f, 0.68f), (0.9f, 0.32f), 0.07f, Color.white); });
    public static Sprite Share => Get("share", p => { p.Disc(0.25f, 0.5f, 0.1f, Color.white); p.Disc(0.75f, 0.78f, 0.1f, Color.white); p.Disc(0.75f, 0.22f, 0.1f, Color.white); p.Line((0.25f, 0.5f), (0.75f, 0.78f), 0.05f, Color.white); p.Line((0.25f, 0.5f), (0.75f, 0.22f), 0.05f, Color.white); });
    public static Sprite Exit => Get("exit", p => { p.Line((0.25f, 0.25f), (0.75f, 0.75f), 0.1f, Color.white); p.Line((0.25f, 0.75f), (0.75f, 0.25f), 0.1f, Color.white); });
    /// <summary>
    /// Two discs make the lobes and a triangle the point. All three share one opaque colour, so
    /// their overlaps do not show.
    /// </summary>
    public static Sprite Heart => Get("heart", p => { p.Disc(0.33f, 0.62f, 0.2f, Color.FromHex(0xE0454B)); p.Disc(0.67f, 0.62f, 0.2f, Color.FromHex(0xE0454B)); p.Triangle((0.14f, 0.56f), (0.86f, 0.56f), (0.5f, 0.1f), Color.FromHex(0xE0454B)); });
    /// <summary>
    /// The blue face leaves a white rim 0.08 wide. Both hands start round the centre, one going up
    /// to 0.78 and the shorter one right to 0.72, which reads as three o'clock.
    /// </summary>
    public static Sprite Clock => Get("clock", p => { p.Disc(0.5f, 0.5f, 0.42f, Color.white); p.Disc(0.5f, 0.5f, 0.34f, Color.FromHex(0x3A8EE6)); p.Box(0.47f, 0.47f, 0.53f, 0.78f, Color.white); p.Box(0.47f, 0.47f, 0.72f, 0.53f, Color.white); });
    public static Sprite Prop => Get("prop", p => { p.Box(0.46f, 0.05f, 0.54f, 0.85f, Color.FromHex(0xD0D4DA)); p.Box(0.46f, 0.78f, 0.8f, 0.86f, Color.FromHex(0xD0D4DA)); p.Disc(0.78f, 0.74f, 0.09f, Color.FromHex(0xFFE27A)); });
    public static Sprite Human => Get("human", p => { p.Disc(0.5f, 0.78f, 0.14f, Color.FromHex(0xF0CDB0)); p.Box(0.34f, 0.3f, 0.66f, 0.62f, Color.FromHex(0x3A8EE6)); p.Box(0.36f, 0.05f, 0.47f, 0.32f, Color.FromHex(0x2B2F3A)); p.Box(0.53f, 0.05f, 0.64f, 0.32f, Color.FromHex(0x2B2F3A)); });
    /// <summary>
    /// The window goes over the cabin and the wheels over the body: a wheel's top is at 0.39, above
    /// the body's lower edge at 0.3.
    /// </summary>
    public static Sprite Vehicle => Get("vehicle", p => { p.Box(0.08f, 0.3f, 0.92f, 0.58f, Color.FromHex(0xE0454B)); p.Box(0.25f, 0.58f, 0.72f, 0.8f, Color.FromHex(0xE0454B)); p.Box(0.3f, 0.6f, 0.67f, 0.76f, Color.FromHex(0x9FC7E0)); p.Disc(0.28f, 0.28f, 0.11f, Color.FromHex(0x222222)); p.Disc(0.72f, 0.28f, 0.11f, Color.FromHex(0x222222)); });
    public static Sprite Paw => Get("paw", p => { p.Disc(0.5f, 0.35f, 0.2f, Color.white); p.Disc(0.25f, 0.6f, 0.09f, Color.white); p.Disc(0.42f, 0.72f, 0.09f, Color.white); p.Disc(0.58f, 0.72f, 0.09f, Color.white); p.Disc(0.75f, 0.6f, 0.09f, Color.white); });
    /// <summary>
    /// Three parallel strokes 0.2 apart, each leaning right by 0.2: they start at x 0.25, 0.45 and
    /// 0.65 and end at 0.45, 0.65 and 0.85.
    /// </summary>
    public static Sprite Claw => Get("claw", p => { for (int i = 0; i < 3; i++) p.Line((0.25f + i * 0.2f, 0.15f), (0.45f + i * 0.2f, 0.85f), 0.07f, Color.white); });
    /// <summary>
    /// The trunk and both legs meet at (0.45, 0.42), where the round ends of the lines cover the
    /// joint.
    /// </summary>
    public static Sprite Walk => Get("walk", p => { p.Disc(0.55f, 0.82f, 0.1f, Color.white); p.Line((0.52f, 0.7f), (0.45f, 0.42f), 0.09f, Color.white); p.Line((0.45f, 0.42f), (0.3f, 0.1f), 0.08f, Color.white); p.Line((0.45f, 0.42f), (0.65f, 0.12f), 0.08f, Color.white); p.Line((0.5f, 0.62f), (0.72f, 0.45f), 0.07f, Color.white); });
    public static Sprite Creep => Get("creep", p => { p.Box(0.15f, 0.3f, 0.85f, 0.45f, Color.white); p.Disc(0.82f, 0.5f, 0.1f, Color.white); p.Box(0.2f, 0.12f, 0.28f, 0.3f, Color.white); p.Box(0.7f, 0.12f, 0.78f, 0.3f, Color.white); });
    public static Sprite Swim => Get("swim", p => { p.Disc(0.35f, 0.62f, 0.1f, Color.white); p.Line((0.1f, 0.35f), (0.9f, 0.35f), 0.06f, Color.white); p.Line((0.1f, 0.2f), (0.9f, 0.2f), 0.06f, Color.white); p.Line((0.42f, 0.55f), (0.8f, 0.5f), 0.08f, Color.white); });
    public static Sprite Eat => Get("eat", p => { p.Disc(0.5f, 0.45f, 0.3f, Color.white); p.Triangle((0.5f, 0.45f), (0.9f, 0.7f), (0.9f, 0.2f), Color.FromHex(0x4CB050)); });
    /// <summary>
    /// Two halves share the edge from the tip to the notch at (0.5, 0.3); the right one is slightly
    /// darker, so the arrow looks folded.
    /// </summary>
    public static Sprite Arrow => Get("arrow", p => { p.Triangle((0.5f, 0.95f), (0.15f, 0.1f), (0.5f, 0.3f), Color.white); p.Triangle((0.5f, 0.95f), (0.5f, 0.3f), (0.85f, 0.1f), Color.FromHex(0xDDE6F0)); });
    /// <summary>
    /// Paints a five-pointed star as an upright triangle and an inverted one, shrunk by k towards
    /// (0.5, 0.55). With k 0.82 the top point drops from 0.95 to 0.878, and the larger star painted
    /// before it shows as a rim.
    /// </summary>
    static void StarShape(Painter p, float k, Color c)
    {
        (float, float) At(float x, float y) => (0.5f + (x - 0.5f) * k, 0.55f + (y - 0.55f) * k);
        p.Triangle(At(0.5f, 0.95f), At(0.2f, 0.1f), At(0.8f, 0.1f), c);
        p.Triangle(At(0.05f, 0.62f), At(0.95f, 0.62f), At(0.5f, 0.3f), c);
    }

    /// <summary>
    /// The colour is part of the key, so each distinct colour gets its own sprite. The translucent
    /// black disc beneath leaves a dark rim 0.09 wide.
    /// </summary>
    public static Sprite Dot(Color c) => Get("dot" + c.ToRgba32(), p => { p.Disc(0.5f, 0.5f, 0.45f, new Color(0, 0, 0, 0.6f)); p.Disc(0.5f, 0.5f, 0.36f, c); });
    public static Sprite Gear => Get("gear", p =>
    {
        for (int i = 0; i < 8; i++)
        {
            // Eight spokes 45 degrees apart; for i = 1 the spoke ends near (0.8, 0.8).
            float a = i * MathF.PI / 4;
            p.Line((0.5f, 0.5f), (0.5f + 0.42f * MathF.Cos(a), 0.5f + 0.42f * MathF.Sin(a)), 0.13f, Color.white);
        }
        // Covers the inner part of the spokes, so that only their outer ends stand out as teeth.
        // The hub has to come after it.
        p.Disc(0.5f, 0.5f, 0.3f, Color.white);
        p.Disc(0.5f, 0.5f, 0.12f, Color.FromHex(0xFFC233));
    });

    /// <summary>
    /// Keys must be unique among the icons: a second recipe under a key in use would never be
    /// painted, and its caller would get the first one's sprite.
    /// </summary>
    static Sprite Get(string key, Action<Painter> paint)
    {
        // Held while painting too, so two threads asking for the same new icon get one sprite: the
        // second waits and then finds it in the cache.
        lock (cache)
        {
            if (cache.TryGetValue(key, out var s)) return s;
            // Drawn up to about 200 px on a large window (a panel's star, the play button's arrow): 128 keeps the edges sharp.
            var p = new Painter(128);
            paint(p);
            s = new Sprite(p.Texture, null, key);
            // Stored only once painting has finished; if the recipe throws, the key stays free and
            // the next request tries again.
            cache[key] = s;
            return s;
        }
    }
}
