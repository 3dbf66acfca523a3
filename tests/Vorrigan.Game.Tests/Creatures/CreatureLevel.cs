/*
 * Gives creature tests a running level and short ways to fill and observe it. The constructor
 * plays a LevelFixture and puts the player animals, buttons and cameras into a known state.
 * Fighter, Grazer and Person all build on Creature, then attach the behaviour and link it to the
 * player array. Tests advance time through Frame, Frames or Seconds and read back animator flags,
 * destinations, life and hidden buttons. Disposing the object disposes the fixture underneath.
 */
using System.Numerics;
using Vorrigan.Engine.Animation;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Navigation;
using Vorrigan.Engine.Physics;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Level;
using Vorrigan.Game.Player;
using Vorrigan.Game.Tests.Level;
using Vorrigan.Game.Content.Levels;
using Vorrigan.Game.Content.Models;
using Vorrigan.Game.Creatures.Civilians;
using Vorrigan.Game.Creatures.Fighting;
using Vorrigan.Game.Creatures.Grazing;

namespace Vorrigan.Game.Tests.Creatures;

/// <summary>
/// A level scene with its controller, HUD and three player animals (tagged "Player"), into which a test
/// places creatures. The level has been started, so the HUD and the action buttons are showing.
/// </summary>
sealed class CreatureLevel : IDisposable
{
    /// <summary>
    /// A test controller knows only the parameters declared here, so a flag that a creature sets or
    /// a test reads needs an entry.
    /// </summary>
    public static readonly string[] Bools =
    [
        "isIdle", "isIdle1", "isWalk", "isRun", "isJump", "isAttack", "isAttackRun", "isAttackBox", "isRoaring",
        "isDeath", "isMastticate", "isDrinking", "isEating", "isEat", "isGallop", "isRunFast", "isRunWithJump",
        "isSwimTail", "isAngry", "isAlert",
    ];

    /// <summary>
    /// Shared by the creatures built here. Its single state has no clip, so the flags can be set
    /// and read but select no pose; a test about poses has to assign another controller.
    /// </summary>
    public static readonly AnimatorController Controller = new AnimatorController("Creature").Bool(Bools).State("Still", null);

    public readonly LevelFixture Level;

    public CreatureLevel(int level = 0, int animal = 0)
    {
        Level = new LevelFixture(level, animal);
        Level.Play();
        foreach (var p in Gm.Player) p.tag = "Player";
        foreach (var b in Gm.Player_Buttons) b.SetActive(true);
        Gm.PlayerCam.SetActive(true);
        // Starts hidden, so a test that finds it active knows the failure presentation turned it
        // on.
        Pc.cameraRotate = Inactive("PlayerRotateCamera");
    }

    public GameManager Gm => Level.Gm;
    public PlayerCollision Pc => Level.Pc;
    public GameObject Player => Gm.Player[Level.Animal];
    public float Life => Gm.playerLife.fillAmount;

    public void Frame() => Level.Host.Frame();
    public void Seconds(float s) => Level.Host.Seconds(s);
    public void Frames(int n) => Level.Host.Frames(n);

    /// <summary>A fighting animal; given a species, with the solid body the levels give it.</summary>
    public T Fighter<T>(Vector3 at, string? name = null, Species? body = null) where T : FightingAnimal, new()
    {
        var go = Creature(name ?? typeof(T).Name, at);
        // Kinematic, so forces and gravity do not move the animal and its agent does.
        go.AddComponent<Rigidbody>().isKinematic = true;
        if (body is not null) Spawn.Body(go, body, 1f);
        var f = go.AddComponent<T>();
        f.Player = Gm.Player;
        // One empty slot for each player animal, keeping the two arrays the same length.
        f.Player1 = new GameObject?[Gm.Player.Length];
        // Named after the creature and private to it, so a test with several animals can tell
        // which one presented the kill.
        f.cameraRotate = Inactive(go.name + "Rotate");
        f.HealthBar = new GameObject(go.name + "Bar");
        return f;
    }

    public T Grazer<T>(Vector3 at) where T : GrazingAnimal, new()
    {
        var g = Creature(typeof(T).Name, at).AddComponent<T>();
        g.Player = Gm.Player;
        return g;
    }

    public T Person<T>(Vector3 at) where T : Civilian, new()
    {
        var c = Creature(typeof(T).Name, at).AddComponent<T>();
        c.Player = Gm.Player;
        return c;
    }

    /// <summary>
    /// The animator and agent go on before the callers add the behaviour, so it finds both on its
    /// object from the start.
    /// </summary>
    static GameObject Creature(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<Animator>().controller = Controller;
        go.AddComponent<NavMeshAgent>();
        return go;
    }

    public static GameObject Inactive(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    public static GameObject Volume(string tag) => new("Volume " + tag) { tag = tag };

    /// <summary>Sets every fixture boolean of the creature's animator.</summary>
    public static void SetAll(Component creature, bool value)
    {
        var a = creature.GetComponent<Animator>()!;
        foreach (var b in Bools) a.SetBool(b, value);
    }

    public static bool Bool(Component creature, string name) => creature.GetComponent<Animator>()!.GetBool(name);

    /// <summary>
    /// Reads the agent's target, not the creature's position, so a change of mind shows before any
    /// movement.
    /// </summary>
    public static Vector3 Destination(Component creature) => creature.GetComponent<NavMeshAgent>()!.destination;

    /// <summary>Which of the five action buttons are hidden, as a string of their indices.</summary>
    public string HiddenButtons()
    {
        var s = "";
        // Indices are appended in ascending order, so hiding buttons 2 and 0 reads "02".
        for (int i = 0; i < Gm.Player_Buttons.Length; i++)
            if (!Gm.Player_Buttons[i].activeSelf) s += i;
        return s;
    }

    public void Dispose() => Level.Dispose();
}
