namespace Vorrigan.Game.Content.Effects;

/// <summary>
/// The level's sense of weight, per engine: how hard the camera shakes, a moment of hit-stop after a
/// heavy blow, and puffs due a little later (a body settling). The level's driver steps it each frame.
/// </summary>
public sealed class Feel
{
    const float HitStopScale = 0.08f;
    const int MaxLater = 16;

    public static Feel Current => EngineContext.Current.State<Feel>();

    /// <summary>0..1; the camera shakes with its square and it dies away by itself.</summary>
    public float Trauma { get; private set; }

    float hitStopLeft;
    bool holding;

    readonly (ParticleBurst burst, Vector3 at, float when)[] later = new (ParticleBurst, Vector3, float)[MaxLater];
    int laterCount;

    public void Shake(float amount) => Trauma = MathF.Min(1f, Trauma + amount);

    /// <summary>Holds the game almost still for <paramref name="seconds"/> of real time.</summary>
    public void HitStop(float seconds) => hitStopLeft = MathF.Max(hitStopLeft, seconds);

    public void Puff(ParticleBurst burst, Vector3 at, float afterSeconds = 0f)
    {
        if (afterSeconds <= 0f) { EngineContext.Current.Rendering.Particles.Emit(burst, at, Vector3.UnitY); return; }
        if (laterCount == MaxLater) return;
        later[laterCount++] = (burst, at, Time.time + afterSeconds);
    }

    /// <summary>One frame: trauma decays, hit-stop runs in real time and gives the clock back, due puffs go off.</summary>
    public void Step(float realDelta)
    {
        Trauma = MathF.Max(0f, Trauma - realDelta * 1.6f);
        if (hitStopLeft > 0f)
        {
            hitStopLeft -= realDelta;
            // Only a clock running at full speed is held, and only ours is given back: a paused clock stays paused.
            if (!holding && Time.timeScale == 1f) { Time.timeScale = HitStopScale; holding = true; }
            if (hitStopLeft <= 0f) Release();
        }
        for (int i = laterCount - 1; i >= 0; i--)
        {
            if (later[i].when > Time.time) continue;
            EngineContext.Current.Rendering.Particles.Emit(later[i].burst, later[i].at, Vector3.UnitY);
            later[i] = later[--laterCount];
            later[laterCount] = default;
        }
    }

    public void Release()
    {
        hitStopLeft = 0f;
        if (holding && Time.timeScale == HitStopScale) Time.timeScale = 1f;
        holding = false;
    }
}
