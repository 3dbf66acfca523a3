using System.Globalization;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Level;

/// <summary>
/// Writes one line every half second of game time saying where the game stands: the scene, the
/// animal's place, heading and life, what is left to do, the clock and the panel up. Values a scene
/// does not have (menus have no animal) read "-".
/// </summary>
public sealed class PlayTrace(TextWriter output)
{
    public const double Interval = 0.5;

    double next = Interval;

    /// <summary>After each frame: writes a line when game time has reached the next half second.</summary>
    public void AfterFrame()
    {
        double now = Time.unscaledTime;
        if (now + 1e-4 < next) return;
        while (next <= now + 1e-4) next += Interval;
        output.WriteLine(Line(now));
        output.Flush();
    }

    /// <summary>The trace line of the current scene at game time <paramref name="t"/>.</summary>
    public static string Line(double t)
    {
        var c = CultureInfo.InvariantCulture;
        string scene = SceneManager.GetActiveScene()?.name ?? "-";
        var game = EngineObject.FindObjectOfType<GameManager>();
        if (game is null)
            return string.Create(c, $"trace t={t:0.00} scene={scene} x=- z=- heading=- life=- left=- clock=- panel=none");
        var animal = Animal(game);
        string x = "-", z = "-", heading = "-";
        if (animal is not null)
        {
            var p = animal.position;
            var model = animal.childCount > 0 ? animal.GetChild(0) : animal;
            float yaw = model.rotation.Yaw() % 360f;
            if (yaw < 0f) yaw += 360f;
            x = p.X.ToString("0.00", c);
            z = p.Z.ToString("0.00", c);
            heading = yaw.ToString("0", c);
        }
        string life = game.playerLife is { } bar ? bar.fillAmount.ToString("0.00", c) : "-";
        return string.Create(c, $"trace t={t:0.00} scene={scene} x={x} z={z} heading={heading} life={life} left={Left(game)} clock={game.timer:0.0} panel={Panel(game)}");
    }

    static Transform? Animal(GameManager game)
    {
        foreach (var a in game.Player)
            if (a.IsAlive() && a.activeSelf) return a.transform;
        return null;
    }

    /// <summary>The level's counter, or, in the levels without one, the target slots not yet taken.</summary>
    static int Left(GameManager game) => LevelTable.IconOf(game.level_no) switch
    {
        LevelRow.Props => game.destroy_no_prop,
        LevelRow.Humans => game.destroy_no_human,
        LevelRow.Vehicles => game.destroy_no_car,
        _ => SlotsLeft(game),
    };

    static int SlotsLeft(GameManager game)
    {
        if (game.PlayButton is not { } buttons) return Roster.SlotsNeeded(game.level_no);
        int left = 0;
        for (int k = 0; k < Roster.SlotsNeeded(game.level_no); k++)
            if (!buttons.IsDone(k)) left++;
        return left;
    }

    /// <summary>The panel in front, the later of the level's panels first.</summary>
    public static string Panel(GameManager game)
    {
        if (Up(game.Video) || Up(game.VideoNot)) return "video";
        if (Up(game.Skip)) return "skip";
        if (Up(game.Fail)) return "fail";
        if (Up(game.End)) return "end";
        if (Up(game.Success)) return "success";
        if (Up(game.Pause)) return "pause";
        if (Up(game.Instruction)) return "mission";
        return "none";
    }

    static bool Up(GameObject? panel) => panel.IsAlive() && panel.activeInHierarchy;
}
