/*
 * Waits for a blow to land in a running level and saves five pictures of it. Capture picks a
 * watcher for the moment, has Program.Until run frames until the watcher reports true, then steps
 * the host by hand between shots. Each watcher gathers its objects once, up front, and returns a
 * condition that Until polls with the engine current.
 */
using System.Numerics;
using Vorrigan.Desktop;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Platform;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Content.Behaviours;
using Vorrigan.Game.Content.Effects;
using Vorrigan.Game.Creatures.Fighting;
using Vorrigan.Game.Level;
using Vorrigan.Game.Player;

namespace Vorrigan.PanelShots;

/// <summary>
/// A blow as it happens, frame by frame: the bot's first wreck or first kill in a level, or a wild
/// animal's first bite (the animal is set down beside the player). The first picture is the frame
/// the blow lands in, the rest follow it.
/// </summary>
static class Moments
{
    /// <summary>
    /// Frames counted from the one the blow lands in, not from the previous shot. They must rise,
    /// because the counter in Capture only goes forward.
    /// </summary>
    static readonly int[] After = [0, 5, 12, 24, 45];

    public static int Capture(string moment, EngineContext engine, DesktopBackend backend, GameHost host, GameManager game, string folder)
    {
        Func<bool> landed = moment switch
        {
            "wreck" => Wrecked(engine),
            "kill" => Killed(engine),
            _ => Bitten(engine, host, game),
        };
        if (!Program.Until(host, landed, 90)) return Program.Fail($"no {moment} happened");
        Directory.CreateDirectory(folder);
        int frame = 0;
        for (int shot = 0; shot < After.Length; shot++)
        {
            // Runs just the difference, so going from 5 to 12 takes seven frames. The first shot
            // runs none: Until returns before drawing another frame, so the last one is still the
            // blow's.
            while (frame < After[shot]) { host.Frame(); frame++; }
            using var _ = engine.MakeCurrent();
            var path = Path.Combine(folder, $"{moment}-{shot + 1}.png");
            File.WriteAllBytes(path, backend.Capture.CaptureLastFrame().EncodeToPNG());
            Console.WriteLine($"panel shots: {path}");
        }
        return engine.ExceptionCount == 0 ? 0 : Program.Fail($"{engine.ExceptionCount} exception(s) were logged");
    }

    static Func<bool> Wrecked(EngineContext engine)
    {
        // Things that topple are left out. IsAlive is asked first because an object in this fixed
        // list may be destroyed while it is watched.
        Wreckable[] all;
        using (engine.MakeCurrent()) all = EngineObject.FindObjectsOfType<Wreckable>().Where(w => !w.topples).ToArray();
        return () => all.Any(w => w.IsAlive() && w.IsWrecked);
    }

    static Func<bool> Killed(EngineContext engine)
    {
        // Gathers the life bars of everything but the player, so only another creature's bar
        // reaching empty counts as a kill.
        var lives = new List<Image>();
        using (engine.MakeCurrent())
            foreach (var r in EngineObject.FindObjectsOfType<HitReaction>())
                if (r.life is { } l && r.GetComponent<PlayerCollision>() is null) lives.Add(l);
        return () => lives.Any(l => l.IsAlive() && l.fillAmount <= 0f);
    }

    static Func<bool> Bitten(EngineContext engine, GameHost host, GameManager game)
    {
        // The level has to be started by hand here, as the bot is off for a bite. The animal is
        // moved only after timecheck turns true or five seconds pass.
        using (engine.MakeCurrent()) game.StartOk();
        Program.Until(host, () => game.timecheck, 5);
        using (engine.MakeCurrent())
        {
            var player = EngineObject.FindObjectOfType<PlayerCollision>()!.transform;
            var wild = EngineObject.FindObjectOfType<FightingAnimal>()!;
            var at = player.position + new Vector3(3f, 0f, 3f);
            // Agent and transform are both sent to the same spot, 3 units along x and z from the
            // player, so that they agree on where the animal is.
            wild.GetComponent<Vorrigan.Engine.Navigation.NavMeshAgent>()!.Warp(at);
            wild.transform.position = at;
        }
        return () => game.playerLife.fillAmount < 1f;
    }
}
