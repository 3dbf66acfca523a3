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
    internal PlayerCollision? Player;
    internal PlayerButton? PlayButton;
}
