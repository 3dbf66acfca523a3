using Vorrigan.Engine.Hosting;
using Vorrigan.Game.Content.Art;
using Vorrigan.Game.Level;
using Vorrigan.Game.Menus;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Content.Scenes;

/// <summary>
/// Work done while the level is built rather than in its first minutes of play: every sound made and
/// handed to the sound device, every animator's clips bound to its rig, hidden bodies included; and,
/// the first time a level is built in this process (when the launch asks for it), a rehearsal: the
/// same level built off screen in an engine of its own, where the bot starts the mission and the
/// animal is set down by each creature, vehicle and prop in turn, so that every code path of play
/// has run once before the player's first frame. The loading screen asks for the rehearsal while it
/// is shown, so the level's build itself stays short. The game's code is also compiled ahead on
/// background threads.
/// </summary>
public static class LevelWarmUp
{
    // A second by a vehicle or a prop: long enough for it to be struck, fall and land.
    const int FramesPerVisit = 12, FramesPerWreck = 60, MaxVisits = 24;
    const float MaxStartSeconds = 10f;
    static readonly TimeSpan MaxCompileWait = TimeSpan.FromSeconds(2);

    static readonly HashSet<int> rehearsed = new();

    public static void Run(int level, params GameObject[] roots)
    {
        Sounds.Prepare(EngineContext.Current.Audio);
        foreach (var root in roots)
            foreach (var animator in root.GetComponentsInChildren<Animator>(includeInactive: true)) animator.PrepareClips();
        // Normally the loading screen has rehearsed the level already; a level opened straight away has not.
        RehearseOnce(level);
    }

    /// <summary>
    /// The level's rehearsal, the first time it is asked for in this process and when the launch wants
    /// warm-ups; the loading screen asks while it is shown. Whether it ran now.
    /// </summary>
    public static bool RehearseOnce(int level)
    {
        if (!GameLaunch.WarmUp) return false;
        AheadCompiler.Start(typeof(EngineContext).Assembly, typeof(LevelWarmUp).Assembly, typeof(Jitter2.World).Assembly);
        lock (rehearsed)
            if (!rehearsed.Add(level)) return false;
        // The rehearsal's frames make its own engine the thread's; this one is current again afterwards.
        using (EngineContext.Current.MakeCurrent()) Rehearse(level, InAppurchase.count);
        // Compiling still going on would take its threads' share of the machine from the first frames.
        AheadCompiler.Wait(MaxCompileWait);
        return true;
    }

    static void Rehearse(int level, int animal)
    {
        var data = Path.Combine(Path.GetTempPath(), "vorrigan-warmup-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(data, new NoFillAdNetwork());
            host.Backend.Recorder.KeepsHistory = false;
            GameScenes.Register(host.Engine);
            using (host.Engine.MakeCurrent())
            {
                Prefs.SetInt("Level", level);
                InAppurchase.count = animal;
                GameLaunch.Autoplay = true;
                GameLaunch.ResultWriter = TextWriter.Null;
            }
            host.Load("MainScene");
            GameManager? game;
            using (host.Engine.MakeCurrent()) game = EngineObject.FindObjectOfType<GameManager>();
            if (game is null) return;
            // The bot confirms the mission as a player would; play begins once the clock runs.
            if (!host.RunUntil(() => game.timecheck, MaxStartSeconds)) return;
            Tour(host, game);
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
            // The rehearsal's whole scene is garbage now: collect it here, not in a frame of play.
            GC.Collect();
        }
    }

    // The animal set down beside each creature, vehicle and street prop of the level while the bot holds attack.
    static void Tour(HeadlessHost host, GameManager game)
    {
        List<(Transform At, int Frames)> stops;
        Transform? animal;
        GameObject crates;
        using (host.Engine.MakeCurrent())
        {
            animal = EngineObject.FindObjectOfType<PlayerCollision>()?.transform;
            if (animal is null) return;
            stops = Stops(game.Levels.transform.GetChild(game.level_no));
            crates = Crates(animal.position);
        }
        foreach (var (stop, frames) in stops)
        {
            using (host.Engine.MakeCurrent())
            {
                if (!stop.IsAlive() || !animal.IsAlive()) continue;
                var at = stop.position;
                animal.position = new Vector3(at.X + 1.2f, animal.position.Y, at.Z);
            }
            host.Frames(frames);
        }
        // And gone again: the contact's end runs once too.
        using (host.Engine.MakeCurrent()) EngineObject.Destroy(crates);
        host.Frames(3);
    }

    static List<(Transform, int)> Stops(Transform level)
    {
        var stops = new List<(Transform, int)>();
        var seen = new HashSet<Type>();
        // One of each kind is enough: the code is the kind's, not the copy's.
        foreach (var agent in level.GetComponentsInChildren<NavMeshAgent>())
            if (stops.Count < MaxVisits && seen.Add(KindOf(agent.gameObject))) stops.Add((agent.transform, FramesPerVisit));
        foreach (var tag in new[] { "CarEnemy", "LightEnemy" })
        {
            var found = GameObject.FindWithTag(tag);
            if (found is not null) stops.Add((found.transform, FramesPerWreck));
        }
        return stops;
    }

    // Two loose boxes that fall, land and stack: the first contacts between bodies otherwise come mid-play.
    static GameObject Crates(Vector3 near)
    {
        var crates = new GameObject("Warm-up crates");
        for (int i = 0; i < 2; i++)
        {
            var crate = new GameObject("Crate");
            crate.transform.SetParent(crates.transform, false);
            crate.transform.position = near + new Vector3(3f, 2f + 1.5f * i, 3f);
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<Rigidbody>();
        }
        return crates;
    }

    static Type KindOf(GameObject go)
    {
        foreach (var c in go.GetComponents<Behaviour>())
            if (c is not NavMeshAgent && c is not Animator && c is not MapMarker) return c.GetType();
        return typeof(NavMeshAgent);
    }
}
