using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Rendering;

/// <summary>
/// What a puff of particles looks like: how many, how fast and how widely they fly (a cone around
/// a direction), their colours and sizes from birth to death, how long they live and how they fall.
/// </summary>
public sealed record ParticleBurst
{
    public int Count { get; init; } = 8;
    public float SpeedMin { get; init; } = 1f;
    public float SpeedMax { get; init; } = 3f;
    /// <summary>Half-angle of the cone they fly in, in degrees; 180 is every way.</summary>
    public float Spread { get; init; } = 60f;
    public Color StartColor { get; init; } = Color.white;
    public Color EndColor { get; init; } = new(1, 1, 1, 0);
    public float StartSize { get; init; } = 0.3f;
    public float EndSize { get; init; } = 0.6f;
    public float LifeMin { get; init; } = 0.5f;
    public float LifeMax { get; init; } = 1f;
    public float Gravity { get; init; }
    public float Drag { get; init; } = 1f;
    /// <summary>Radius of the sphere around the point they start in.</summary>
    public float Scatter { get; init; }
}
