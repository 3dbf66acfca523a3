using Vorrigan.Game.Level;

namespace Vorrigan.Game.Player;

/// <summary>What both player movers share: the joystick, the "Player" object's parts and the two companion components.</summary>
public abstract class PlayerLocomotion : Behaviour
{
    internal CharacterController? m_Controller;
    internal Animator? m_animator;
    internal Joystick? fixedjoystick;
    internal float inputX, inputZ;
    internal Vector3 v_movement;
    internal float moveSpeed;
    internal float gravity;
    internal Transform? meshPlayer;
    internal bool isEnableAttack, isCountType2;
    internal float horizontalSpeed = 2f, verticalSpeed = 2f;
    internal GameManager? Game;
    internal PlayerCollision? Player;
    internal PlayerButton? PlayButton;
    ChaseCamera? chase;

    /// <summary>Finds the active animal, its mesh and controller, the joystick and the companions.</summary>
    protected void FindParts()
    {
        gravity = 0.5f;
        var animal = GameObject.FindWithTag("Player");
        if (animal is null || animal.transform.childCount == 0) return;
        meshPlayer = animal.transform.GetChild(0);
        m_Controller = animal.GetComponent<CharacterController>();
        m_animator = meshPlayer.GetComponent<Animator>();
        fixedjoystick = GameObject.Find("Fixed Joystick")?.GetComponent<Joystick>();
        Game = FindObjectOfType<GameManager>();
        Player = FindObjectOfType<PlayerCollision>();
        PlayButton = FindObjectOfType<PlayerButton>();
        chase = FindObjectOfType<ChaseCamera>();
    }

    /// <summary>
    /// The stick's deflection in world axes (x east, y north), seen from the chase camera when that is
    /// the player's choice; nothing while the level is not being played, so the animal stands still
    /// under the mission, pause and end panels.
    /// </summary>
    protected Vector2 Stick()
    {
        if (fixedjoystick is not { } j || !LevelPlay.InPlay(Game)) return Vector2.Zero;
        var stick = new Vector2(j.Horizontal, j.Vertical);
        return chase is { Engaged: true } ? chase.ToWorld(stick) : stick;
    }

    /// <summary>True while the stick is away from its centre on either axis.</summary>
    protected bool StickMoving => Stick() != Vector2.Zero;

    protected void Set(string parameter, bool value) => m_animator!.SetBool(parameter, value);
}
