using System.Numerics;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Rendering;

/// <summary>
/// The engine's particles: one fixed pool, stepped once a frame after LateUpdate and drawn by the
/// backend as one instanced batch. Emitting takes a free slot or none (a full pool drops the new
/// puff), so nothing is allocated while playing.
/// </summary>
public sealed class ParticlePool
{
    public const int Capacity = 2048;

    readonly Particle[] live = new Particle[Capacity];
    readonly Random random = new(7919);
    int count;

    public int Count => count;

    /// <summary>The live particles, oldest first.</summary>
    public ReadOnlySpan<Particle> Live => live.AsSpan(0, count);

    /// <summary>Starts one particle; false when the pool is full.</summary>
    public bool Emit(in Particle p)
    {
        if (count == Capacity) return false;
        live[count++] = p;
        return true;
    }

    /// <summary>A burst at <paramref name="at"/>, flying out around <paramref name="direction"/>.</summary>
    public void Emit(ParticleBurst burst, Vector3 at, Vector3 direction, float scale = 1f)
    {
        var axis = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : Vector3.UnitY;
        for (int i = 0; i < burst.Count; i++)
        {
            var p = new Particle
            {
                position = at + (burst.Scatter > 0f ? RandomInSphere() * burst.Scatter * scale : Vector3.Zero),
                velocity = RandomInCone(axis, burst.Spread) * Range(burst.SpeedMin, burst.SpeedMax) * scale,
                startColor = burst.StartColor,
                endColor = burst.EndColor,
                startSize = burst.StartSize * scale,
                endSize = burst.EndSize * scale,
                life = Range(burst.LifeMin, burst.LifeMax),
                gravity = burst.Gravity,
                drag = burst.Drag,
            };
            if (!Emit(p)) return;
        }
    }

    float Range(float a, float b) => a + (b - a) * random.NextSingle();

    Vector3 RandomInSphere()
    {
        while (true)
        {
            var v = new Vector3(Range(-1, 1), Range(-1, 1), Range(-1, 1));
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    // A unit vector within a cone of half-angle spread degrees around the axis.
    Vector3 RandomInCone(Vector3 axis, float spread)
    {
        float cosMax = MathF.Cos(Math.Clamp(spread, 0f, 180f) * Mathf.Deg2Rad);
        float z = Range(cosMax, 1f);
        float phi = Range(0f, MathF.Tau);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        var local = new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
        var from = Vector3.UnitZ;
        float d = Vector3.Dot(from, axis);
        if (d > 0.9999f) return local;
        if (d < -0.9999f) return new Vector3(local.X, local.Y, -local.Z);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(from, axis)), MathF.Acos(d));
        return Vector3.Transform(local, rotation);
    }

    /// <summary>Moves, ages and retires particles; order is kept so the oldest draw first.</summary>
    internal void Step(float dt)
    {
        if (dt <= 0f || count == 0) return;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref live[i];
            p.age += dt;
            if (p.age >= p.life) continue;
            p.velocity.Y -= p.gravity * dt;
            p.velocity *= MathF.Max(0f, 1f - p.drag * dt);
            p.position += p.velocity * dt;
            if (kept != i) live[kept] = p;
            kept++;
        }
        count = kept;
    }

    internal void Clear() => count = 0;
}
