using System.Diagnostics;
using Vorrigan.Engine.Ads;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Storage;
using Vorrigan.Game.Content;
using Vorrigan.Game.Content.Levels;
using Vorrigan.Game.Content.Scenes;
using Vorrigan.Game.Level;
using Vorrigan.Game.Menus;

namespace Vorrigan.Bench;

/// <summary>
/// Each of the ten levels as the game builds it, played by the bot with the first animal, each in a
/// process of its own so that its first play is as cold as a player's: the slowest frame of that first
/// play (rehearsed on the loading screen, then built, as after pressing GO), then, played again in the
/// same process, how long the scene takes to build, the median, p99 and
/// slowest headless frame (logic, physics, navigation, animation, UI) and the managed bytes a frame
/// allocates once play has settled. --copies N places each level's cast N times over to make crowds;
/// --level N runs one level (1–10) in this process. Frames drawn in a window are the render suite's.
/// </summary>
public static class LevelsBench
{
    const int Levels = 10, MeasuredFrames = 900, MaxFrames = 4000;
    const float SettleSeconds = 2f, StartSeconds = 10f;

    public static int Run(string[] args)
    {
        int copies = Math.Max(1, Options.Int(args, "--copies", 1));
        int only = Options.Int(args, "--level", 0);
        if (only > 0) return Level(only - 1, copies);
        Machine.Print();
        Console.WriteLine($"levels.copies: {copies} count");
        int failures = 0;
        for (int level = 0; level < Levels; level++) failures += InOwnProcess(level, copies);
        return failures == 0 ? 0 : 1;
    }

    static int InOwnProcess(int level, int copies)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!);
        // Run as "dotnet Vorrigan.Bench.dll" the process is the muxer and needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(LevelsBench).Assembly.Location);
        foreach (var a in new[] { "levels", "--level", (level + 1).ToString(), "--copies", copies.ToString() }) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        child.WaitForExit();
        return child.ExitCode == 0 ? 0 : 1;
    }

    /// <summary>What one play of a level measured.</summary>
    sealed class Play
    {
        public double RehearsalMs, BuildMs, StartMs, FirstMax, FirstMaxJit;
        public int FirstMaxGcs;
        public readonly double[] Window = new double[MeasuredFrames];
        public int Frames;
        public long Allocated, LibraryAllocated, Plans, Exceptions;
        public bool Started;
    }

    static int Level(int level, int copies)
    {
        var data = Directory.CreateTempSubdirectory("vorrigan-bench-").FullName;
        try
        {
            var first = Measure(level, copies, Path.Combine(data, "first"));
            var again = Measure(level, copies, Path.Combine(data, "again"));
            if (!first.Started || !again.Started)
            {
                Console.Error.WriteLine($"level {level + 1}: the bot never started the mission");
                return 1;
            }
            int n = level + 1, frames = again.Frames;
            var w = again.Window;
            Array.Sort(w, 0, frames);
            Console.WriteLine($"level.{n}.rehearsal.first: {first.RehearsalMs:F1} ms");
            Console.WriteLine($"level.{n}.build.first: {first.BuildMs:F1} ms");
            Console.WriteLine($"level.{n}.build: {again.BuildMs:F1} ms");
            Console.WriteLine($"level.{n}.start.first: {first.StartMs:F1} ms");
            Console.WriteLine($"level.{n}.frame.first.max: {first.FirstMax:F3} ms");
            Console.WriteLine($"level.{n}.frame.first.max.jit: {first.FirstMaxJit:F3} ms");
            Console.WriteLine($"level.{n}.frame.first.max.gcs: {first.FirstMaxGcs} count");
            Console.WriteLine($"level.{n}.frame.median: {w[frames / 2]:F3} ms");
            Console.WriteLine($"level.{n}.frame.p95: {w[frames * 95 / 100]:F3} ms");
            Console.WriteLine($"level.{n}.frame.p99: {w[frames * 99 / 100]:F3} ms");
            Console.WriteLine($"level.{n}.frame.max: {w[frames - 1]:F3} ms");
            Console.WriteLine($"level.{n}.frame.alloc: {(double)again.Allocated / frames:F0} B");
            // Of which the physics library's own (Jitter2 making room for new contacts), as the physics suite counts it.
            Console.WriteLine($"level.{n}.frame.alloc.library: {(double)again.LibraryAllocated / frames:F0} B");
            Console.WriteLine($"level.{n}.frames: {frames} count");
            Console.WriteLine($"level.{n}.plans: {again.Plans} count");
            Console.WriteLine($"level.{n}.exceptions: {first.Exceptions + again.Exceptions} count");
            return 0;
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Builds the level, lets the bot start the mission and settle, then times a window of frames. The
    /// slowest frame from the build on is the first-play figure; the window gives the steady ones.
    /// </summary>
    static Play Measure(int level, int copies, string data)
    {
        var play = new Play();
        using var host = new HeadlessHost(data, new NoFillAdNetwork());
        // The recorder's list of every sound played is for tests; a long play would grow it.
        host.Backend.Recorder.KeepsHistory = false;
        GameScenes.Register(host.Engine);
        if (copies > 1) host.Engine.Scenes.Register("MainScene", scene => { LevelSceneBuilder.Build(scene); Crowd(copies); });
        using (host.Engine.MakeCurrent())
        {
            GameLaunch.Autoplay = true;
            GameLaunch.ResultWriter = TextWriter.Null;
            GameLaunch.WarmUp = true;
            Prefs.SetInt("Level", level);
        }
        // The loading screen rehearses the level before it is built, as it does for a player who pressed GO.
        var clock = Stopwatch.StartNew();
        using (host.Engine.MakeCurrent()) LevelWarmUp.RehearseOnce(level);
        play.RehearsalMs = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        host.Load("MainScene");
        play.BuildMs = clock.Elapsed.TotalMilliseconds;
        var game = Game(host.Engine);
        // The scene's first frame starts every component: it belongs to loading, shown behind the mission panel.
        clock.Restart();
        host.Frame();
        play.StartMs = clock.Elapsed.TotalMilliseconds;
        int frames = 0;
        while (!Running(host, game) && frames++ < StartSeconds * 60) Timed(host, clock, play);
        if (!Running(host, game)) return play;
        play.Started = true;
        for (int i = 0; i < SettleSeconds * 60; i++) Timed(host, clock, play);
        long plans = host.Engine.Navigation.PlansMade, library = host.Engine.Physics.LibraryAllocatedBytes;
        while (play.Frames < MeasuredFrames && Running(host, game))
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            double ms = Timed(host, clock, play);
            play.Allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            play.Window[play.Frames++] = ms;
        }
        play.Plans = host.Engine.Navigation.PlansMade - plans;
        play.LibraryAllocated = host.Engine.Physics.LibraryAllocatedBytes - library;
        play.Exceptions = host.Engine.ExceptionCount;
        // The first of them, so that a failing level says why.
        foreach (var entry in host.Log.Entries)
            if (entry.Level == LogLevel.Exception) { Console.Error.WriteLine($"level {level + 1}: {entry.Message}"); break; }
        return play;
    }

    /// <summary>Times one frame; the slowest so far is remembered with how much of it the JIT took.</summary>
    static double Timed(HeadlessHost host, Stopwatch clock, Play play)
    {
        var jit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        int gcs = GC.CollectionCount(0);
        clock.Restart();
        host.Frame();
        double ms = clock.Elapsed.TotalMilliseconds;
        if (ms > play.FirstMax)
        {
            play.FirstMax = ms;
            play.FirstMaxJit = (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - jit).TotalMilliseconds;
            play.FirstMaxGcs = GC.CollectionCount(0) - gcs;
        }
        return ms;
    }

    static bool Running(HeadlessHost host, GameManager game)
    {
        using var _ = host.Engine.MakeCurrent();
        return game.timecheck;
    }

    /// <summary>
    /// The level's creatures placed again, copies − 1 more times, each copy a few metres off the
    /// last in a spiral so that crowds spread over the street instead of standing in one another;
    /// the target zones and their markers are not copied.
    /// </summary>
    static void Crowd(int copies)
    {
        var game = EngineObject.FindObjectOfType<GameManager>()!;
        int level = Math.Clamp(Prefs.GetInt("Level"), 0, LevelSceneBuilder.LevelCount - 1);
        var home = game.Levels.transform.GetChild(level);
        for (int k = 1; k < copies; k++)
        {
            var root = new GameObject("Copy" + k);
            root.transform.SetParent(home, false);
            LevelCasts.Creatures(new LevelCast(level, root.transform, game.Player));
            float angle = k * 2.39996f, radius = 2.5f * MathF.Sqrt(k);
            var shift = new System.Numerics.Vector3(MathF.Cos(angle) * radius, 0, MathF.Sin(angle) * radius);
            for (int i = root.transform.childCount - 1; i >= 0; i--)
            {
                var child = root.transform.GetChild(i).gameObject;
                // A crowd is its creatures: the mission's zones and their markers stay single.
                if (child.tag.StartsWith("Animal", StringComparison.Ordinal) || child.name.Contains("Marker", StringComparison.Ordinal))
                {
                    EngineObject.Destroy(child);
                    continue;
                }
                child.transform.position += shift;
                // The mission's targets are the originals; copies flee and fight alike but count for nothing.
                if (child.tag.StartsWith("Enemy", StringComparison.Ordinal)) child.tag = "Untagged";
            }
        }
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
