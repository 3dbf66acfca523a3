/*
 * Tests how coroutines start, wait, nest, stop and fail when the host drives frames. Runner is the
 * behaviour that owns the routines: it launches a supplied iterator from Start or from its first
 * Update and keeps the handle. Spawn covers the Start case, while tests that need another
 * hierarchy or a tracing backend build their own scene. Iterators report through captured counters
 * or lists, which the tests compare after a known number of frames, at 60 frames a second by
 * default.
 */
using System.Collections;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;

namespace Vorrigan.Engine.Tests.Core;

public class CoroutineTests
{
    sealed class Runner : Behaviour
    {
        public Func<Runner, IEnumerator>? OnStart;
        public Func<Runner, IEnumerator>? OnFirstUpdate;
        public Coroutine? Routine;
        bool updated;
        /// <summary>
        /// StartCoroutine runs the iterator up to its first yield before it returns, so Routine is
        /// assigned only after that first stretch has run.
        /// </summary>
        protected override void Start() { if (OnStart is not null) Routine = StartCoroutine(OnStart(this)); }
        protected override void Update()
        {
            if (updated || OnFirstUpdate is null) return;
            // The flag is set before the launch so that a launch that throws is not tried again on
            // the next frame.
            updated = true;
            Routine = StartCoroutine(OnFirstUpdate(this));
        }
    }

    static Runner Spawn(HeadlessHost host, Func<Runner, IEnumerator> routine)
    {
        Runner r = null!;
        host.Load("S", _ => r = new GameObject("runner").AddComponent<Runner>());
        // Setting this after the load still works because Start does not run until the first
        // frame. The builder itself must run during Load, or r would be null here.
        r.OnStart = routine;
        return r;
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(2f, 30)]
    [InlineData(0.5f, 120)]
    public void WaitForSecondsCountsScaledTime(float scale, int frames)
    {
        using var host = new HeadlessHost();
        int resumedAt = -1;
        IEnumerator Wait(Runner _)
        {
            // Counting from the routine's own start keeps the result independent of the frame in
            // which Start ran.
            int started = Time.frameCount;
            yield return new WaitForSeconds(1f);
            resumedAt = Time.frameCount - started;
        }
        Spawn(host, Wait);
        host.Engine.Time.timeScale = scale;
        // The wait takes 60 / scale frames: 30 at double speed, 120 at half speed. Five spare
        // frames let a late resume show up as a wrong number instead of the initial -1.
        host.Frames(frames + 5);
        Assert.Equal(frames, resumedAt);
    }

    [Fact]
    public void AtTimeScaleZeroTimedWaitsHoldAndFrameWaitsGoOn()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        IEnumerator Timed(Runner _) { yield return new WaitForSeconds(0.1f); seen.Add("timed"); }
        IEnumerator Framed(Runner _) { yield return null; seen.Add("frame"); yield return new WaitForSecondsRealtime(0.5f); seen.Add("realtime"); }
        var r = Spawn(host, Timed);
        host.Engine.Time.timeScale = 0f;
        // This frame runs Start, so Timed is already waiting before the second routine is added.
        host.Frame();
        using (host.Engine.MakeCurrent()) r.StartCoroutine(Framed(r));
        // Five real seconds are far more than either wait needs, so a missing "timed" shows that
        // its clock stood still.
        host.Seconds(5f);
        Assert.Equal(["frame", "realtime"], seen);

        host.Engine.Time.timeScale = 1f;
        host.Seconds(0.2f);
        Assert.Equal(["frame", "realtime", "timed"], seen);
    }

    [Fact]
    public void YieldsResumeAtTheirPointsOfTheFrame()
    {
        var calls = new List<string>();
        // The routine writes to the same list as the tracing backend, so the order of entries
        // shows where in the frame each yield resumes.
        IEnumerator Steps(Runner _)
        {
            calls.Add("begin");
            yield return null;
            calls.Add("next frame");
            yield return WaitForEndOfFrame.Instance;
            calls.Add("end of frame");
            yield return WaitForFixedUpdate.Instance;
            calls.Add("after fixed step");
            yield return Inner();
            calls.Add("after nested");
        }
        // Yielding an iterator runs it at once, so "nested" lands in the same frame as "after
        // fixed step". When it ends, its parent goes on within that frame too.
        IEnumerator Inner() { calls.Add("nested"); yield return null; calls.Add("nested resumed"); }

        Runner r = null!;
        var (engine, host) = TracingBackend.Run(calls, _ =>
        {
            r = new GameObject("runner").AddComponent<Runner>();
            // Launching from Update instead of Start fixes the point in the frame at which the
            // routine begins.
            r.OnFirstUpdate = Steps;
        });
        using var _ = engine;
        for (int i = 0; i < 4; i++) { host.Frame(); calls.Add($"frame {engine.Time.frameCount} done"); }

        Assert.Equal([
            "begin", "render", "frame 1 done",                          // started in Update: not resumed in the same frame
            "next frame", "render", "end of frame", "frame 2 done",      // end of frame comes after the drawing
            "after fixed step", "nested", "render", "frame 3 done",      // frame 3 is the first with a whole fixed step due after the wait
            "nested resumed", "after nested", "render", "frame 4 done"], calls);
    }

    public static TheoryData<string> Stoppers => new() { "deactivate object", "deactivate parent", "destroy", "StopAllCoroutines", "StopCoroutine" };

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void ARoutineStopsWhenItsOwnerStopsIt(string how)
    {
        using var host = new HeadlessHost();
        int ticks = 0;
        // An endless routine with one tick per resume: a count that stops rising means the routine
        // was stopped from outside.
        IEnumerator Tick(Runner _) { while (true) { ticks++; yield return null; } }
        Runner r = null!;
        GameObject parent = null!;
        host.Load("S", _ =>
        {
            parent = new GameObject("parent");
            r = new GameObject("runner").AddComponent<Runner>();
            r.transform.SetParent(parent.transform);
            r.OnStart = Tick;
        });
        host.Frames(3);
        // Taking the count here keeps the test free of assumptions about how many ticks the first
        // three frames give.
        int before = ticks;
        using (host.Engine.MakeCurrent())
        {
            switch (how)
            {
                case "deactivate object": r.gameObject.SetActive(false); break;
                case "deactivate parent": parent.SetActive(false); break;
                case "destroy": EngineObject.Destroy(r.gameObject); break;
                case "StopAllCoroutines": r.StopAllCoroutines(); break;
                case "StopCoroutine": r.StopCoroutine(r.Routine); break;
            }
        }
        host.Frames(3);
        // A destroy lands at the end of the frame, so the routine gets that one frame more.
        Assert.Equal(how == "destroy" ? before + 1 : before, ticks);
        // The handle must report the end even though the iterator never finished by itself.
        Assert.True(r.Routine!.IsDone);

        if (how.StartsWith("deactivate"))
        {
            // Reactivating does not bring a stopped routine back.
            using (host.Engine.MakeCurrent()) { r.gameObject.SetActive(true); parent.SetActive(true); }
            // Start does not run a second time after reactivation, so OnStart cannot launch a
            // fresh routine and raise the count.
            host.Frames(3);
            Assert.Equal(before, ticks);
        }
    }

    [Fact]
    public void WaitingOnAnotherRoutineResumesAfterItEnds()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        IEnumerator Child() { yield return new WaitForSeconds(0.5f); seen.Add("child done"); }
        IEnumerator Parent(Runner self) { yield return self.StartCoroutine(Child()); seen.Add("parent resumed"); }
        Spawn(host, Parent);
        // At 0.4 seconds the child's 0.5 second wait is still open; the next 0.2 take it past the
        // end.
        host.Seconds(0.4f);
        Assert.Empty(seen);
        host.Seconds(0.2f);
        Assert.Equal(["child done", "parent resumed"], seen);
    }

    [Fact]
    public void AThrowingRoutineEndsAloneAndIsLoggedOnce()
    {
        using var host = new HeadlessHost();
        int survivor = 0;
        // The first yield lets StartCoroutine return normally, so the exception comes from a later
        // resume and Routine holds a handle.
        IEnumerator Faulty(Runner _) { while (true) { yield return null; throw new InvalidOperationException("routine broke"); } }
        IEnumerator Steady(Runner _) { while (true) { survivor++; yield return null; } }
        var r = Spawn(host, Faulty);
        using (host.Engine.MakeCurrent()) r.StartCoroutine(Steady(r));
        host.Frames(5);

        Assert.True(r.Routine!.IsDone);
        // One tick comes from StartCoroutine itself and one from each of the five frames.
        Assert.Equal(6, survivor);
        Assert.Equal(1, host.Log.CountContaining("routine broke"));
        Assert.True(host.Log.Contains("coroutine Faulty"));
    }
}
