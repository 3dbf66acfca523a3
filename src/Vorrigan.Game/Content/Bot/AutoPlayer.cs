using Vorrigan.Game.Content;
using Vorrigan.Game.Creatures.Civilians;
using Vorrigan.Game.Creatures.Fighting;
using Vorrigan.Game.Level;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Content.Bot;

/// <summary>
/// Plays the level with the player's own joystick and buttons: confirms the mission, holds attack,
/// runs along a planned path to the nearest remaining target (coming at townspeople from the church
/// side), and veers away from wild animals on the hunt. When the level ends it writes one result line.
/// </summary>
public sealed class AutoPlayer : Behaviour
{
    const float Replan = 0.4f, DangerRadius = 11f;

    GameManager game;
    PlayerCollision player;
    Joystick stick;
    ChaseCamera? chase;
    Button attack;
    BotTargets targets;
    FightingAnimal[] wild = [];
    NavigationSystem navigation;
    readonly List<Vector3> path = new(64);
    int corner;
    float replanAt, stuckSince, dodgeUntil;
    Vector3 lastPosition;
    int dodgeSide = 1;
    GameObject? engaged;
    bool attacking, reported;

    protected override void Start()
    {
        game = FindObjectOfType<GameManager>()!;
        player = FindObjectOfType<PlayerCollision>()!;
        stick = GameObject.Find("Fixed Joystick")!.GetComponent<Joystick>()!;
        chase = FindObjectOfType<ChaseCamera>();
        attack = game.Player_Buttons[ActionButton.Attack].GetComponent<Button>()!;
        targets = new BotTargets(game.level_no, player);
        wild = FindObjectsOfType<FightingAnimal>();
        navigation = EngineContext.Current.Navigation;
    }

    protected override void Update()
    {
        if (reported) return;
        if (AdOnScreen()) return;
        if (game.success_canvas || game.fail_canvas) { Finish(); return; }
        if (game.Instruction.activeInHierarchy) { Press(game.Instruction.GetComponentInChildren<Button>()); return; }
        if (!game.timecheck) return;
        if (!attacking && attack.isActiveAndEnabled)
        {
            attack.OnPointerDown(default);
            attacking = true;
        }
        Steer();
    }

    void Steer()
    {
        var me = player.transform.position;
        var target = targets.Nearest(me);
        if (target is null) { stick.Steer = null; return; }
        var goal = Approach(me, target);
        if (Time.time >= replanAt)
        {
            replanAt = Time.time + Replan;
            corner = 0;
            if (!navigation.CalculatePath(me, goal, path)) { path.Clear(); path.Add(goal); }
        }
        while (corner < path.Count - 1 && Vector3.GroundDistance(path[corner], me) < 1.2f) corner++;
        var next = path.Count > 0 ? path[Math.Min(corner, path.Count - 1)] : goal;
        var dir = (next - me).Flat();
        // Close in, or with nothing in the way, run straight at it.
        var at = target.transform.position;
        if (Vector3.GroundDistance(at, me) < 8f) dir = (at - me).Flat();
        else if (navigation.Grid?.LineWalkable(me, goal) == true) dir = (goal - me).Flat();
        dir = dir.normalized + Danger(me, target) * 1.5f;
        var d = new Vector2(dir.X, dir.Z);
        Unstick(me, ref d);
        if (d.LengthSquared() < 1e-6f) { stick.Steer = null; return; }
        d = Vector2.Normalize(d);
        // With the chase camera the stick is read from the camera's side.
        stick.Steer = chase is { Engaged: true } ? StickFrame.FromWorld(d, chase.yaw) : d;
    }

    /// <summary>When the animal has hardly moved for a second, it side-steps for a moment.</summary>
    void Unstick(Vector3 me, ref Vector2 d)
    {
        float now = Time.time;
        if (Vector3.GroundDistance(me, lastPosition) > 1f) { lastPosition = me; stuckSince = now; }
        else if (now - stuckSince > 1f && now > dodgeUntil)
        {
            dodgeUntil = now + 0.6f;
            dodgeSide = -dodgeSide;
            stuckSince = now;
        }
        if (now < dodgeUntil) d = new Vector2(-d.Y, d.X) * dodgeSide - d * 0.3f;
    }

    /// <summary>
    /// Townspeople flee straight away, so come at them from the church's side (north): circle round
    /// to a point north of the target, then charge, and keep charging while still level with it.
    /// </summary>
    Vector3 Approach(Vector3 me, GameObject target)
    {
        var t = target.transform.position;
        if (target.GetComponent<Civilian>() is null) return t;
        if (engaged == target && me.Z > t.Z - 4f) return t;
        if (me.Z > t.Z + 5f)
        {
            engaged = target;
            return t;
        }
        engaged = null;
        return t + new Vector3(me.X < t.X ? -16f : 16f, 0, 20f);
    }

    Vector3 Danger(Vector3 me, GameObject target)
    {
        var push = Vector3.Zero;
        for (int i = 0; i < wild.Length; i++)
        {
            var w = wild[i];
            if (!w.IsAlive() || w.gameObject == target || w.enemyDeath) continue;
            var away = (me - w.transform.position).Flat();
            float d = away.Length();
            if (d < DangerRadius && d > 0.01f) push += away / d * (1f - d / DangerRadius);
        }
        return push;
    }

    GameObject? adRoot;
    Transform? adScreen, adClose;
    float adLookAt;

    /// <summary>A full-screen ad covers the game: wait for its close button, as a player must, and press it.</summary>
    bool AdOnScreen()
    {
        if (!adRoot.IsAlive())
        {
            if (Time.unscaledTime < adLookAt) return false;
            adLookAt = Time.unscaledTime + 1f;
            adRoot = GameObject.Find("HouseAdCanvas");
            if (adRoot is null) return false;
            adScreen = adRoot.transform.FindDescendant("AdFullScreen");
            adClose = adRoot.transform.FindDescendant("AdCloseButton");
        }
        if (adScreen is null || !adScreen.gameObject.activeInHierarchy) return false;
        if (adClose is not null && adClose.gameObject.activeInHierarchy) Press(adClose.GetComponent<Button>());
        return true;
    }

    static void Press(Button? b)
    {
        if (b is null || !b.isActiveAndEnabled) return;
        b.OnPointerDown(default);
        b.OnPointerUp(default);
        b.OnPointerClick(default);
    }

    void Finish()
    {
        stick.Steer = null;
        if (attacking) { attack.OnPointerUp(default); attacking = false; }
        if (!(game.Success.activeInHierarchy || game.Fail.activeInHierarchy || game.Skip.activeInHierarchy || (game.End?.activeInHierarchy ?? false))) return;
        reported = true;
        // The time the level's clock ran, as the success panel and the log give it.
        float played = game.runTime;
        // People number the levels from 1.
        int level = game.level_no + 1;
        string line = game.success_canvas
            ? string.Create(System.Globalization.CultureInfo.InvariantCulture, $"result: success level={level} time={played:0.0}")
            : $"result: fail level={level} reason={(player.isDeath ? "death" : game.timer < 1f ? "timeout" : "escape")}";
        // The result line itself goes to its writer only, so a headless run prints it once.
        Debug.Log($"The bot's play of level {level} is over.");
        GameLaunch.ResultWriter.WriteLine(line);
        if (GameLaunch.QuitWhenLevelEnds) Application.Quit();
    }
}
