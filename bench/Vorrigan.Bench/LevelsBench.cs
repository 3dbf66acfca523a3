/*
 * Builds each level twice over at most: headless for build time and per-frame cost, then, if
 * asked, in a real window for drawn frames per second. Run sets the game's static switches, warms
 * up once, then sums the failure counts from Headless and Render into an exit code. The level
 * number reaches the scene only through the "Level" preference, so it is written before
 * "MainScene" loads. Both passes watch GameManager.timecheck to learn that play has begun, and
 * Headless also stops measuring when it turns false.
 */
using System.Diagnostics;
using Vorrigan.Desktop;
using Vorrigan.Engine.Ads;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Storage;
using Vorrigan.Game.Content;
using Vorrigan.Game.Level;
using Vorrigan.Game.Menus;

namespace Vorrigan.Bench;

/// <summary>
/// Each of the ten levels as the game builds it, played by the bot with the first animal: how long the
/// scene takes to build, the median cost of a whole headless frame (logic, physics, navigation,
/// animation, UI) and the managed bytes a frame allocates once play has settled; with --render, also
/// frames per second drawn in an uncapped 1280×720 window.
/// </summary>
public static class LevelsBench
{
    const int Levels = 10, MaxMeasuredFrames = 900;
    const float SettleSeconds = 2f;
    const double RenderSeconds = 4;

    public static int Run(bool render)
    {
        // Preferences and other engine data go under this temporary folder, in one subfolder per
        // host, and the finally block removes it.
        var data = Directory.CreateTempSubdirectory("vorrigan-bench-").FullName;
        // These switches are static and so outlive any one engine; they must be set before the
        // first Start call.
        GameLaunch.Autoplay = true;
        GameLaunch.QuitWhenLevelEnds = false;
        GameLaunch.ResultWriter = TextWriter.Null;
        InAppurchase.count = 0;
        int failures = 0;
        try
        {
            // The first build pays for the JIT; leave it out of the figures.
            using (var warm = Start(0, data, out _)) warm.Frames(300);
            for (int level = 0; level < Levels; level++) failures += Headless(level, data);
            if (render) failures += Render(data);
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// The clock starts after the host is made and the scenes are registered, so buildMs holds the
    /// cost of Load alone.
    /// </summary>
    static HeadlessHost Start(int level, string data, out double buildMs)
    {
        var host = new HeadlessHost(Path.Combine(data, "level" + level), new NoFillAdNetwork());
        GameScenes.Register(host.Engine);
        // Static fields keep their values from the previous level, so they are cleared before each
        // load.
        GameManager.d = GameManager.skip = 0;
        using (host.Engine.MakeCurrent()) Prefs.SetInt("Level", level);
        var clock = Stopwatch.StartNew();
        host.Load("MainScene");
        buildMs = clock.Elapsed.TotalMilliseconds;
        return host;
    }

    static int Headless(int level, string data)
    {
        using var host = Start(level, data, out double buildMs);
        Console.WriteLine($"level.{level}.build: {buildMs:F1} ms");
        var game = Game(host.Engine);
        if (!host.RunUntil(() => game.timecheck, 10f))
        {
            Console.Error.WriteLine($"level {level}: the bot never started the mission");
            return 1;
        }
        // These frames run but go unrecorded, which keeps start-up work out of the figures.
        host.Seconds(SettleSeconds);

        // Allocated at full size before the loop so that recording a frame allocates nothing.
        var times = new double[MaxMeasuredFrames];
        var allocs = new long[MaxMeasuredFrames];
        var clock = new Stopwatch();
        int frames = 0;
        long allocated = 0;
        // Stops at 900 frames or when the level ends, whichever comes first, so frames may be
        // smaller than the arrays.
        while (frames < MaxMeasuredFrames && game.timecheck)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            host.Frame();
            clock.Stop();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            times[frames] = clock.Elapsed.TotalMilliseconds;
            allocs[frames++] = bytes;
            allocated += bytes;
        }
        // Only the filled part is sorted; the unused zeros would otherwise move to the front and
        // drag every percentile down.
        Array.Sort(times, 0, frames);
        Array.Sort(allocs, 0, frames);
        Console.WriteLine($"level.{level}.frame.median: {times[frames / 2]:F3} ms");
        // With 900 frames the median is index 450, the 95th percentile index 855 and the maximum
        // index 899.
        Console.WriteLine($"level.{level}.frame.p95: {times[frames * 95 / 100]:F3} ms");
        Console.WriteLine($"level.{level}.frame.max: {times[frames - 1]:F3} ms");
        // The mean shows the effect of rare large allocations, while the median below shows what
        // an ordinary frame costs.
        Console.WriteLine($"level.{level}.frame.alloc: {(double)allocated / frames:F0} B");
        Console.WriteLine($"level.{level}.frame.alloc.median: {allocs[frames / 2]} B");
        Console.WriteLine($"level.{level}.frames: {frames} count");
        Console.WriteLine($"level.{level}.exceptions: {host.Engine.ExceptionCount} count");
        return 0;
    }

    static int Render(string data)
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine("levels --render: " + DisplayCheck.Advice);
            return 1;
        }
        // One window serves all the levels. TargetFps 0 also leaves out the vertical sync hint, so
        // neither limit holds the rate down.
        using var backend = new DesktopBackend(new DesktopOptions { Width = 1280, Height = 720, TargetFps = 0, Audio = false, Resizable = false });
        int failures = 0;
        for (int level = 0; level < Levels; level++)
        {
            using var engine = new EngineContext(new EngineOptions { DataPath = Path.Combine(data, "render" + level), EchoLogToStderr = false, AdNetwork = new NoFillAdNetwork() });
            backend.Attach(engine);
            GameScenes.Register(engine);
            GameManager.d = GameManager.skip = 0;
            using (engine.MakeCurrent()) Prefs.SetInt("Level", level);
            engine.Scenes.LoadNow("MainScene");
            var host = new GameHost(engine, backend);
            var game = Game(engine);
            var wait = Stopwatch.StartNew();
            while (!game.timecheck && wait.Elapsed.TotalSeconds < 10) host.Frame();
            if (!game.timecheck)
            {
                Console.Error.WriteLine($"level {level}: the bot never started the mission");
                failures++;
                continue;
            }
            // Thirty uncounted frames let the first draws of the level pass before the clock
            // starts.
            for (int i = 0; i < 30; i++) host.Frame();
            var clock = Stopwatch.StartNew();
            int frames = 0;
            while (clock.Elapsed.TotalSeconds < RenderSeconds)
            {
                host.Frame();
                frames++;
            }
            // Divides by the time really spent, since the last frame usually ends a little after
            // the four seconds.
            Console.WriteLine($"level.{level}.render.fps: {frames / clock.Elapsed.TotalSeconds:F0} fps");
        }
        return failures;
    }

    /// <summary>
    /// The search runs with the given engine made current, because FindObjectOfType takes no engine
    /// argument. The scene must already be loaded.
    /// </summary>
    static GameManager Game(EngineContext engine)
    {
        using var _ = engine.MakeCurrent();
        return EngineObject.FindObjectOfType<GameManager>()!;
    }
}
