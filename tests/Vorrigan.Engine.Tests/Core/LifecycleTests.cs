/*
 * Fixes the order in which behaviours receive their callbacks, from waking through updates to
 * destruction. Probes write labelled entries to a shared list, and the tests compare that list
 * with the full expected sequence, so an extra or missing call fails as well as a misplaced one.
 * Later tests activate, create or destroy objects between frames or from inside an Update. The
 * destruction test uses a tracing backend so that rendering appears in the same list.
 */
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;

namespace Vorrigan.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void ASceneWakesInExecutionOrderAndStartsBeforeItsFirstUpdate()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        host.Load("S", _ =>
        {
            // Creation order is a, late, early, deliberately unlike the expected order, so only
            // execution order can explain the result.
            Probe.On(new GameObject("a"), calls, "a");
            var late = new GameObject("late").AddComponent<LateProbe>();
            // Labels are set after AddComponent yet appear in the Awake entries, so waking must
            // wait until the builder has finished.
            late.Calls = calls; late.Label = "late";
            var early = new GameObject("early").AddComponent<EarlyProbe>();
            early.Calls = calls; early.Label = "early";
        });
        host.Frame();

        Assert.Equal([
            "early.Awake", "early.OnEnable", "a.Awake", "a.OnEnable", "late.Awake", "late.OnEnable",
            "early.Start", "a.Start", "late.Start",
            "early.Update", "a.Update", "late.Update",
            "early.LateUpdate", "a.LateUpdate", "late.LateUpdate"], calls);
    }

    [Fact]
    public void AnObjectActivatedLaterGetsAwakeOnEnableAndStartThenUpdates()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        GameObject dormant = null!;
        host.Load("S", _ =>
        {
            dormant = new GameObject("dormant");
            Probe.On(dormant, calls, "d");
            // Switched off before the scene wakes, the object gets no callbacks at all, not even
            // Awake.
            dormant.SetActive(false);
        });
        host.Frames(3);
        Assert.Empty(calls);

        using (host.Engine.MakeCurrent()) dormant.SetActive(true);
        // Awake and OnEnable run inside SetActive itself; Start waits for the next frame.
        Assert.Equal(["d.Awake", "d.OnEnable"], calls);
        host.Frame();
        Assert.Equal(["d.Awake", "d.OnEnable", "d.Start", "d.Update", "d.LateUpdate"], calls);

        calls.Clear();
        using (host.Engine.MakeCurrent()) dormant.SetActive(false);
        // A frame while inactive adds nothing to the list.
        host.Frame();
        using (host.Engine.MakeCurrent()) dormant.SetActive(true);
        host.Frame();
        Assert.Equal(["d.OnDisable", "d.OnEnable", "d.Update", "d.LateUpdate"], calls); // Awake and Start only once
    }

    [Fact]
    public void AnObjectCreatedDuringUpdateAwakesAtOnceAndStartsNextFrame()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        host.Load("S", _ =>
        {
            var spawner = Probe.On(new GameObject("spawner"), calls, "s");
            spawner.OnUpdate = () =>
            {
                // The frame check limits this to a single child; without it each Update would add
                // another.
                if (Time.frameCount == 1) Probe.On(new GameObject("child"), calls, "c");
            };
        });
        host.Frames(2);
        // In frame 1 the child wakes in the middle of the spawner's Update but gets neither Update
        // nor LateUpdate. In frame 2 its Start comes before any Update.
        Assert.Equal([
            "s.Awake", "s.OnEnable", "s.Start", "s.Update", "c.Awake", "c.OnEnable", "s.LateUpdate",
            "c.Start", "s.Update", "c.Update", "s.LateUpdate", "c.LateUpdate"], calls);
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrameAfterRendering()
    {
        var calls = new List<string>();
        GameObject victim = null!, parent = null!;
        var (engine, host) = TracingBackend.Run(calls, _ =>
        {
            parent = new GameObject("parent");
            victim = new GameObject("victim");
            victim.transform.SetParent(parent.transform);
            Probe.On(victim, calls, "v");
            var killer = Probe.On(new GameObject("killer"), calls, "k");
            killer.OnUpdate = () =>
            {
                if (Time.frameCount != 2) return;
                // Only the parent is destroyed, so the victim's callbacks show that children go
                // with it.
                EngineObject.Destroy(parent);
                calls.Add(GameObject.Find("victim") is null ? "gone at once" : "still there");
            };
        });
        using var _ = engine;
        host.Frame();
        // Entries from the first frame are dropped, leaving only the frame in which the destroy is
        // requested.
        calls.Clear();
        host.Frame();

        Assert.Equal(["v.Update", "k.Update", "still there", "v.LateUpdate", "k.LateUpdate", "render", "v.OnDisable", "v.OnDestroy"], calls);
        // The C# reference is still not null after destruction, so liveness has to be asked
        // through IsAlive, and using the object throws.
        Assert.False(victim.IsAlive());
        Assert.False(parent.IsAlive());
        Assert.Null(GameObject.Find("victim"));
        Assert.Throws<MissingReferenceException>(() => victim.SetActive(true));
    }

    [Fact]
    public void DelayedDestroyWaitsForItsScaledTime()
    {
        using var host = new HeadlessHost();
        GameObject doomed = null!;
        host.Load("S", _ => doomed = new GameObject("doomed"));
        using (host.Engine.MakeCurrent()) EngineObject.Destroy(doomed, 1f);
        // One second is 60 frames at normal speed. Checking after 59 and again after 61 leaves a
        // frame of slack on either side for rounding.
        host.Frames(59);
        Assert.True(doomed.IsAlive());
        host.Frames(2);
        Assert.False(doomed.IsAlive());
    }
}
