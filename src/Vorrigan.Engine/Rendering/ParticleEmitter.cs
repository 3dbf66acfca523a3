using System.Numerics;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Rendering;

/// <summary>Puffs a burst from its object every so often for a while, then goes quiet: smoke from a wreck.</summary>
public sealed class ParticleEmitter : Behaviour
{
    public ParticleBurst? burst;
    /// <summary>Seconds between puffs.</summary>
    public float interval = 0.2f;
    /// <summary>How long it keeps puffing; it fades out over the last third.</summary>
    public float duration = 6f;
    public Vector3 offset;
    public Vector3 direction = Vector3.UnitY;

    float elapsed, next;

    /// <summary>Starts (or starts again) a spell of puffing.</summary>
    public void Play(float seconds)
    {
        duration = seconds;
        elapsed = 0f;
        next = 0f;
        enabled = true;
    }

    protected override void Update()
    {
        if (burst is null) return;
        elapsed += Time.deltaTime;
        if (elapsed >= duration) { enabled = false; return; }
        if (elapsed < next) return;
        // Thinning out towards the end, so the smoke dies down rather than stops.
        float left = 1f - elapsed / duration;
        next = elapsed + interval / MathF.Max(0.25f, MathF.Min(1f, left * 3f));
        EngineContext.Current.Rendering.Particles.Emit(burst, transform.TransformPoint(offset), direction);
    }
}
