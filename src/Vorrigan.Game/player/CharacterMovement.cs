namespace Vorrigan.Game.Player;

/// <summary>Stand-alone joystick mover with a jump, driving its own object's character controller.</summary>
public class CharacterMovement : Behaviour
{
    internal CharacterController? controller;
    internal Vector3 playerVelocity;
    internal Joystick? fixedjoystick;
    internal bool groundedPlayer;
    internal float playerSpeed = 2f;
    internal float jumpHeight = 1f;
    internal float gravityValue = -9.81f;
}
