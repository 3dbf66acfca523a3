/*
 * Tests calls scheduled by method name with Invoke and InvokeRepeating. Ticker schedules itself in
 * Start and records the frame and time of its calls, and Spawn loads it, optionally adjusted
 * before Start runs. The tests advance the host with fixed or varying frame times and compare the
 * records with the expected due times, including after a cancel, a destroy or a stopped clock.
 */
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;

namespace Vorrigan.Engine.Tests.Core;

public class InvokeTests
{
    sealed class Ticker : Behaviour
    {
        public readonly List<int> Frames = new();
        public readonly List<double> Times = new();
        public string Method = "Tick";
        public float Delay = 0.5f, Rate = 0.5f;
        public double StartedAt;
        protected override void Start()
        {
            StartedAt = EngineContext.Current.Time.timeAsDouble;
            InvokeRepeating(Method, Delay, Rate);
        }
        /// <summary>
        /// Nothing calls this directly; it is found through the string in Method, so renaming it
        /// means changing the strings as well.
        /// </summary>
        void Tick() { Frames.Add(Time.frameCount); Times.Add(EngineContext.Current.Time.timeAsDouble); }
        /// <summary>
        /// The negative sign marks a one-off call, so it can be told from a Tick in the same list.
        /// </summary>
        public void Once() => Frames.Add(-Time.frameCount);
    }

    static Ticker Spawn(HeadlessHost host, Action<Ticker>? setUp = null)
    {
        Ticker t = null!;
        host.Load("S", _ => { t = new GameObject("ticker").AddComponent<Ticker>(); setUp?.Invoke(t); });
        return t;
    }

    [Fact]
    public void RepeatingEveryHalfSecondLandsOnEveryThirtiethFrameForAMinute()
    {
        // The last expected frame is 1 + 30 * 120 = 3601, so the run ends exactly on the 120th
        // call.
        using var host = new HeadlessHost();
        var t = Spawn(host);
        host.Frames(3601);
        // Started in frame 1's Start; 0.5 s at 60 frames a second is 30 frames.
        Assert.Equal(Enumerable.Range(1, 120).Select(k => 1 + 30 * k), t.Frames);
    }

    [Fact]
    public void RepeatingDoesNotDriftWhenFrameTimesVary()
    {
        using var host = new HeadlessHost();
        var t = Spawn(host);
        // The fixed seed makes the varying frame times, between 0.011 and 0.041 seconds, the same
        // on each run.
        var random = new Random(3);
        float longest = 0;
        while (host.Engine.Time.timeAsDouble < 60.0)
        {
            host.Backend.FrameTime = 0.011f + (float)random.NextDouble() * 0.03f;
            longest = MathF.Max(longest, host.Backend.FrameTime);
            host.Frame();
        }
        double t0 = t.StartedAt;
        // Read after the loop, so despite its name this is the time at the end of the run.
        double start = host.Engine.Time.timeAsDouble;
        Assert.InRange(t.Times.Count, 118, 120);
        // Call k is due at t0 + 0.5 * k and may come at most one frame late. Lateness that added
        // up from call to call would soon break this bound.
        for (int k = 1; k <= t.Times.Count; k++)
            Assert.InRange(t.Times[k - 1], t0 + 0.5 * k - 1e-4, t0 + 0.5 * k + longest);
        Assert.True(t.Times[^1] > start - 1.0 - longest);
    }

    [Fact]
    public void CancelStopsTheNamedCallsOnlyAndDestroyStopsAll()
    {
        using var host = new HeadlessHost();
        var t = Spawn(host);
        using (host.Engine.MakeCurrent()) t.Invoke("Once", 2f);
        host.Seconds(1.1f);
        using (host.Engine.MakeCurrent())
        {
            Assert.True(t.IsInvoking("Tick"));
            t.CancelInvoke("Tick");
            Assert.False(t.IsInvoking("Tick"));
        }
        int ticks = t.Frames.Count;
        // This brings the clock to about 2.6 seconds, past the one-off call's 2 seconds and past
        // several ticks that would have come without the cancel.
        host.Seconds(1.5f);
        Assert.Equal(ticks + 1, t.Frames.Count); // only the one-off call came
        Assert.True(t.Frames[^1] < 0);

        // The first repeat is due after 0.1 seconds, several frames later than the destroy, so no
        // call should be added.
        using (host.Engine.MakeCurrent()) { t.InvokeRepeating("Tick", 0.1f, 0.1f); EngineObject.Destroy(t); }
        host.Seconds(1f);
        Assert.Equal(ticks + 1, t.Frames.Count);
    }

    [Fact]
    public void TimersHoldAtTimeScaleZero()
    {
        using var host = new HeadlessHost();
        var t = Spawn(host);
        host.Engine.Time.timeScale = 0f;
        host.Seconds(5f);
        Assert.Empty(t.Frames);
        host.Engine.Time.timeScale = 1f;
        // One call is due at 0.5 seconds of scaled time and the next at 1.0, so 0.6 lets exactly
        // one through.
        host.Seconds(0.6f);
        Assert.Single(t.Frames);
    }

    [Fact]
    public void AnUnknownMethodNameIsLoggedOnceAndSchedulesNothing()
    {
        using var host = new HeadlessHost();
        Spawn(host, t => t.Method = "Tock");
        host.Seconds(2f);
        var again = Spawn(host, t => t.Method = "Tock");
        host.Seconds(2f);
        Assert.Empty(again.Frames);
        // Two tickers asked for the same missing method, yet one entry is logged: the report is
        // per type and method name, not per instance.
        Assert.Equal(1, host.Log.CountContaining("Ticker.Tock"));
        Assert.Equal(0, host.Engine.ExceptionCount);
    }
}
