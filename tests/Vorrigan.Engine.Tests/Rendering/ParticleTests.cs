/*
 * Exercises the particle pool and the emitter on a headless host, where time moves only when a
 * test steps it. Each test loads a scene, takes the pool from the engine's rendering side or plays
 * an emitter, then checks live counts and puff values after a known time. The load comes first
 * because the pool is used against a loaded scene, and a later load must empty it.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Rendering;

namespace Vorrigan.Engine.Tests.Rendering;

public class ParticleTests
{
    /// <summary>
    /// Equal minimum and maximum speeds and lives, with no spread and no drag, leave nothing to
    /// chance, so the first live puff can stand for all 20.
    /// </summary>
    static readonly ParticleBurst Falling = new()
    {
        Count = 20, SpeedMin = 2f, SpeedMax = 2f, Spread = 0f, Gravity = 10f, Drag = 0f,
        LifeMin = 1f, LifeMax = 1f, StartSize = 1f, EndSize = 3f,
        StartColor = new Color(1, 0, 0, 1), EndColor = new Color(0, 0, 1, 0),
    };

    [Fact]
    public void ABurstFliesFallsGrowsFadesAndIsGoneAtTheEndOfItsLife()
    {
        using var host = new HeadlessHost();
        host.Load("S", _ => { });
        var pool = host.Engine.Rendering.Particles;
        pool.Emit(Falling, new Vector3(0, 10, 0), Vector3.UnitX);
        Assert.Equal(20, pool.Count);
        host.Seconds(0.5f);
        var p = pool.Live[0];
        // After 0.5 s: x = 2 × 0.5 = 1, the fall is ½ × 10 × 0.5² = 1.25, and halfway through life
        // the size is 2 and the alpha 0.5. The margins leave room for stepping in frames.
        Assert.InRange(p.position.X, 0.9f, 1.1f);                 // 2 m/s along the direction
        Assert.InRange(p.position.Y, 10f - 1.35f, 10f - 1.15f);    // and falling at 10 m/s²
        Assert.InRange(p.Size, 1.9f, 2.1f);
        Assert.InRange(p.Tint.a, 0.4f, 0.6f);
        // 0.5 + 0.6 = 1.1 s, just past the life of 1 s.
        host.Seconds(0.6f);
        Assert.Equal(0, pool.Count);
    }

    [Fact]
    public void AFullPoolDropsNewPuffsAndEmittingAllocatesNothing()
    {
        using var host = new HeadlessHost();
        host.Load("S", _ => { });
        var pool = host.Engine.Rendering.Particles;
        // A life of 5 s keeps the pool full through the frames below, so the measured emits meet a
        // full pool.
        var big = Falling with { Count = ParticlePool.Capacity + 50, LifeMin = 5f, LifeMax = 5f };
        pool.Emit(big, Vector3.Zero, Vector3.UnitY);
        Assert.Equal(ParticlePool.Capacity, pool.Count);
        Assert.False(pool.Emit(new Particle { life = 1f }));
        host.Frames(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) pool.Emit(Falling, Vector3.Zero, Vector3.UnitY);
        long after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0, after - before);
    }

    [Fact]
    public void AnEmitterPuffsForItsSpellThenStopsAndALoadedSceneStartsClean()
    {
        using var host = new HeadlessHost();
        ParticleEmitter emitter = null!;
        host.Load("S", _ =>
        {
            emitter = new GameObject("Wreck").AddComponent<ParticleEmitter>();
            emitter.burst = Falling with { Count = 1, LifeMin = 0.3f, LifeMax = 0.3f };
            emitter.interval = 0.1f;
        });
        emitter.Play(1f);
        host.Seconds(0.5f);
        Assert.True(host.Engine.Rendering.Particles.Count > 0);
        // 1.5 s in total outlasts the spell of 1 s plus the 0.3 s life of its last puff.
        host.Seconds(1f);
        Assert.False(emitter.enabled);
        Assert.Equal(0, host.Engine.Rendering.Particles.Count);

        // This spell would run for 5 s, so after half a second only the scene load can account for
        // an empty pool.
        emitter.Play(5f);
        host.Seconds(0.5f);
        Assert.True(host.Engine.Rendering.Particles.Count > 0);
        host.Load("T", _ => { });
        host.Frame();
        Assert.Equal(0, host.Engine.Rendering.Particles.Count);
    }
}
