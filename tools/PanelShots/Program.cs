/*
 * Plays one level in a real window and saves either a panel or, through Moments, a series of
 * pictures of a blow. Main checks the options, sets the launch switches and level before loading
 * the scene, and waits for the mission panel; then it hands over to Moments or steers the game
 * until the wanted panel shows. Waiting goes through Until, which also drives the frames. The exit
 * code is 0 for success, 1 for a failure or logged exceptions, 2 for bad options and 3 without a
 * display.
 */
using System.Diagnostics;
using System.Globalization;
using Vorrigan.Desktop;
using Vorrigan.Desktop.Diagnostics;
using Vorrigan.Engine.Ads;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Platform;
using Vorrigan.Engine.Storage;
using Vorrigan.Game.App;
using Vorrigan.Game.Content;
using Vorrigan.Game.Level;
using Vorrigan.Game.Menus;

namespace Vorrigan.PanelShots;

/// <summary>
/// Saves a picture of a level's pause, success or fail panel as a player sees it: the level is played
/// in a real window (by the bot for a win, by the clock running out for a loss) until the panel is up.
/// </summary>
public static class Program
{
    const string Usage = "Usage: PanelShots --panel pause|success|fail --level 1-10 --out FILE.png [--window WxH]\n" +
        "       PanelShots --moment wreck|kill|bite --level 1-10 --out DIR [--window WxH]";

    public static int Main(string[] args)
    {
        string? panel = null, moment = null, output = null;
        int level = 2, width = 1280, height = 720;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--panel": panel = args[i + 1]; break;
                case "--moment": moment = args[i + 1]; break;
                case "--level": level = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--out": output = args[i + 1]; break;
                case "--window":
                    var wh = args[i + 1].Split('x');
                    width = int.Parse(wh[0], CultureInfo.InvariantCulture);
                    height = int.Parse(wh[1], CultureInfo.InvariantCulture);
                    break;
            }
        }
        // Exactly one of the two modes must be chosen: a known panel with no moment, or a known
        // moment with no panel.
        bool wanted = panel is "pause" or "success" or "fail" ? moment is null : panel is null && moment is "wreck" or "kill" or "bite";
        if (!wanted || output is null || level is < 1 or > 10)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine("panel shots: " + DisplayCheck.Advice);
            return 3;
        }

        var data = Directory.CreateTempSubdirectory("vorrigan-shots-").FullName;
        try
        {
            // Declared before the backend, so it is disposed after it; both are gone by the time
            // the data folder is deleted.
            using var engine = new EngineContext(GameOptions.Apply(new EngineOptions { DataPath = data, EchoLogToStderr = false, AdNetwork = new NoFillAdNetwork() }));
            using var backend = new DesktopBackend(new DesktopOptions { Width = width, Height = height, Audio = false, Resizable = false });
            backend.Attach(engine);
            GameScenes.Register(engine);
            using (engine.MakeCurrent())
            {
                // Set before the scene loads, so the level starts with them in place. The bot
                // plays for a win, a wreck or a kill, and stays off for pause, fail and bite. The
                // stored level counts from zero, so --level 2 writes 1.
                GameLaunch.Autoplay = panel == "success" || moment is "wreck" or "kill";
                GameLaunch.ResultWriter = TextWriter.Null;
                Prefs.SetInt("Level", level - 1);
            }
            engine.Scenes.LoadNow("MainScene");
            var host = new GameHost(engine, backend);
            GameManager game;
            using (engine.MakeCurrent()) game = EngineObject.FindObjectOfType<GameManager>()!;

            // Both modes wait here first, since the code after it acts on a level that is ready to
            // start.
            if (!Until(host, () => game.Instruction.activeSelf, 10)) return Fail("the mission panel never came up");
            if (moment is not null) return Moments.Capture(moment, engine, backend, host, game, output);
            if (panel != "success")
            {
                // With no bot to do it, the level is started by hand. The condition on the next
                // line never holds, so that call simply plays for two seconds.
                using (engine.MakeCurrent()) game.StartOk();
                Until(host, () => false, 2);
            }
            GameObject shown;
            switch (panel)
            {
                case "pause":
                    using (engine.MakeCurrent()) game.PauseManu();
                    shown = game.Pause;
                    break;
                // Loses by letting play go on with two seconds left; the wait after the switch
                // runs the game until the panel appears.
                case "fail":
                    // The last seconds of the clock: what the player sees when the time runs out.
                    game.timer = 2f;
                    shown = game.Fail;
                    break;
                default:
                    // Winning the last level shows the closing panel instead.
                    shown = level - 1 == SaveKeys.LastLevel ? game.End! : game.Success;
                    break;
            }
            // The limit is the level's own clock plus five seconds, enough for a win that uses all
            // its time. Rows counts from zero, so level 3 reads Rows[2].
            if (!Until(host, () => shown.activeSelf, LevelTable.Rows[level - 1].Clock + 5)) return Fail($"the {panel} panel never came up");
            // Panels slide in; let them settle.
            Until(host, () => false, 1.5);

            using var _ = engine.MakeCurrent();
            var frame = backend.Capture.CaptureLastFrame();
            // The path is made full first because a bare name such as win.png has no folder part,
            // and creating a directory from an empty name throws.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
            File.WriteAllBytes(output, frame.EncodeToPNG());
            Console.WriteLine($"panel shots: {panel} of level {level} saved to {output}");
            // The picture is already saved at this point, so a run that logged exceptions leaves a
            // file to look at and still exits with 1.
            return engine.ExceptionCount == 0 ? 0 : Fail($"{engine.ExceptionCount} exception(s) were logged");
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>Runs frames in real time until the condition holds or the seconds are up.</summary>
    internal static bool Until(GameHost host, Func<bool> condition, double seconds)
    {
        // The limit is measured by the wall clock, not by game time or a number of frames.
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            // The condition is tried before a frame is run, so one that already holds costs no
            // frame and the last picture stays as it was. The engine is current only for the test,
            // which lets conditions read game objects, and is released before the host runs its
            // frame.
            using (host.Engine.MakeCurrent())
                if (condition()) return true;
            host.Frame();
        }
        return false;
    }

    /// <summary>
    /// Returns the exit code so that callers, Moments among them, can report and leave in one
    /// statement.
    /// </summary>
    internal static int Fail(string why)
    {
        Console.Error.WriteLine("panel shots: " + why);
        return 1;
    }
}
