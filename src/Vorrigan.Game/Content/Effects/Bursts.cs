namespace Vorrigan.Game.Content.Effects;

/// <summary>The looks of the game's particle puffs, one row each.</summary>
public static class Bursts
{
    static Color C(uint rgb, float a = 1f) { var c = Color.FromHex(rgb); c.a = a; return c; }

    /// <summary>A street prop hitting the pavement: a low ring of pale dust.</summary>
    public static readonly ParticleBurst Dust = new()
    {
        Count = 18, SpeedMin = 1.5f, SpeedMax = 4f, Spread = 80f, Scatter = 0.4f,
        StartColor = C(0xE3D6BC, 0.85f), EndColor = C(0xD9CBB0, 0f), StartSize = 0.6f, EndSize = 2.2f,
        LifeMin = 0.6f, LifeMax = 1.1f, Gravity = -0.4f, Drag = 2.5f,
    };

    /// <summary>Bits of glass, plastic and concrete thrown up and falling back.</summary>
    public static readonly ParticleBurst Debris = new()
    {
        Count = 12, SpeedMin = 3f, SpeedMax = 6.5f, Spread = 50f, Scatter = 0.2f,
        StartColor = C(0x5A5E68), EndColor = C(0x3A3D45, 0.7f), StartSize = 0.28f, EndSize = 0.2f,
        LifeMin = 0.5f, LifeMax = 0.9f, Gravity = 14f, Drag = 0.3f,
    };

    /// <summary>Sparks off torn metal: small, hot and quick.</summary>
    public static readonly ParticleBurst Sparks = new()
    {
        Count = 32, SpeedMin = 4f, SpeedMax = 10f, Spread = 70f, Scatter = 0.3f,
        StartColor = C(0xFFF6C0), EndColor = C(0xFF6A10, 0.2f), StartSize = 0.32f, EndSize = 0.12f,
        LifeMin = 0.25f, LifeMax = 0.55f, Gravity = 12f, Drag = 0.8f,
    };

    /// <summary>The black cloud of a wreck.</summary>
    public static readonly ParticleBurst Smoke = new()
    {
        Count = 10, SpeedMin = 0.8f, SpeedMax = 2f, Spread = 35f, Scatter = 0.5f,
        StartColor = C(0x2A2A2E, 0.85f), EndColor = C(0x8A8A90, 0f), StartSize = 1.2f, EndSize = 3.6f,
        LifeMin = 1.2f, LifeMax = 2f, Gravity = -1.2f, Drag = 1f,
    };

    /// <summary>One puff of the smoke a wreck keeps giving off for a while.</summary>
    public static readonly ParticleBurst Smoulder = new()
    {
        Count = 1, SpeedMin = 0.6f, SpeedMax = 1.2f, Spread = 15f, Scatter = 0.25f,
        StartColor = C(0x3A3A40, 0.7f), EndColor = C(0x9A9AA0, 0f), StartSize = 0.7f, EndSize = 2.8f,
        LifeMin = 1.5f, LifeMax = 2.4f, Gravity = -0.8f, Drag = 0.6f,
    };

    /// <summary>Fur, dust and a little red where a blow lands on a creature.</summary>
    public static readonly ParticleBurst Strike = new()
    {
        Count = 14, SpeedMin = 2f, SpeedMax = 5f, Spread = 60f, Scatter = 0.2f,
        StartColor = C(0xFFF4E0), EndColor = C(0xC8302A, 0f), StartSize = 0.35f, EndSize = 0.75f,
        LifeMin = 0.3f, LifeMax = 0.55f, Gravity = 4f, Drag = 2f,
    };

    /// <summary>A body coming to rest on the ground.</summary>
    public static readonly ParticleBurst Settle = new()
    {
        Count = 10, SpeedMin = 1f, SpeedMax = 2.2f, Spread = 85f, Scatter = 0.6f,
        StartColor = C(0xD8CAAE, 0.75f), EndColor = C(0xCDBFA3, 0f), StartSize = 0.7f, EndSize = 2.2f,
        LifeMin = 0.7f, LifeMax = 1.2f, Gravity = -0.2f, Drag = 2.5f,
    };
}
