using System.Numerics;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Rendering;

/// <summary>One live particle: a camera-facing quad that moves, grows and fades over its life.</summary>
public struct Particle
{
    public Vector3 position, velocity;
    public Color startColor, endColor;
    public float startSize, endSize;
    public float age, life;
    /// <summary>Downward acceleration in m/s²; negative rises, as smoke does.</summary>
    public float gravity;
    /// <summary>Share of its speed lost per second.</summary>
    public float drag;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float T => life > 0f ? MathF.Min(1f, age / life) : 1f;

    public readonly float Size => startSize + (endSize - startSize) * T;

    public readonly Color Tint => Color.Lerp(startColor, endColor, T);
}
