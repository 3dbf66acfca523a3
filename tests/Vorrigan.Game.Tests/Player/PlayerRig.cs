/*
 * Builds the small scene the movement tests share and gives them short ways to steer it and read
 * it back. The constructor loads the scene, then the tests set Stick or the button and collision
 * fields, advance Host by frames, and read the animator through the indexer or TrueBools. The
 * caller must dispose the rig, which disposes its host.
 */
using System.Numerics;
using Vorrigan.Engine.Animation;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Physics;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Player;
using Vorrigan.Game.Content.Models;

namespace Vorrigan.Game.Tests.Player;

/// <summary>A small level: the tagged animal with its mesh and animator, the joystick, the buttons component.</summary>
sealed class PlayerRig : IDisposable
{
    /// <summary>
    /// The order is part of the contract: TrueBools returns names in it, and tests compare whole
    /// arrays, so moving an entry breaks them.
    /// </summary>
    public static readonly string[] Bools =
    [
        "isIdle", "isRun", "isWalk", "isAttack", "isAttackRun", "isDeath", "isCreeping", "isEating",
        "isSwimTail", "isSwimLeg", "isSwimAttack", "isIdle1", "isAngry",
    ];

    public static AnimatorController Controller() =>
        new AnimatorController("rig").Bool(Bools).Trigger("isSwimTrigger");

    public readonly HeadlessHost Host = new();
    public GameObject Animal = null!;
    public Transform Mesh = null!;
    public Animator Anim = null!;
    public PlayerCollision Col = null!;
    public PlayerButton Buttons = null!;

    public PlayerRig(Action<PlayerRig>? build = null, bool controller = true, bool body = false)
    {
        Host.Backend.FrameTime = 0.02f;   // one physics step a frame
        Host.Load("Rig", _ =>
        {
            Animal = new GameObject("Animal") { tag = "Player" };
            if (controller) Animal.AddComponent<CharacterController>();
            // There is no ground in the scene, so a body with gravity on would fall away during a
            // test.
            if (body) Animal.AddComponent<Rigidbody>().useGravity = false;
            var mesh = new GameObject("Mesh");
            mesh.transform.SetParent(Animal.transform, false);
            Mesh = mesh.transform;
            Anim = mesh.AddComponent<Animator>();
            Anim.controller = Controller();
            Col = Animal.AddComponent<PlayerCollision>();
            new GameObject("Fixed Joystick").AddComponent<Joystick>();
            Buttons = new GameObject("Buttons").AddComponent<PlayerButton>();
            // The caller's build runs last, so a mover added there finds the mesh, animator,
            // joystick and buttons already made.
            build?.Invoke(this);
        });
    }

    public Vector2 Stick
    {
        set => Host.Script.GamepadLeftStick = value;
    }

    public bool this[string parameter] => Anim.GetBool(parameter);

    /// <summary>The animator booleans that are currently true, in the fixture's order.</summary>
    public string[] TrueBools() => Bools.Where(Anim.GetBool).ToArray();

    public void Dispose() => Host.Dispose();
}
