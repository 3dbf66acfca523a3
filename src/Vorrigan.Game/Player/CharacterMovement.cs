/*
 * Each frame moves the controller twice, first along the stick and then vertically by a velocity
 * kept between frames, and does nothing if the controller or joystick was not found in Start.
 */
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

    protected override void Start()
    {
        controller = GetComponent<CharacterController>();
        fixedjoystick = GameObject.Find("Fixed Joystick")?.GetComponent<Joystick>();
    }

    protected override void Update()
    {
        if (controller is null || fixedjoystick is null) return;
        float dt = Time.deltaTime;
        groundedPlayer = controller.isGrounded;
        // Clears the fall speed built up by gravity, so a jump below starts from zero.
        if (groundedPlayer && playerVelocity.Y < 0f) playerVelocity.Y = 0f;

        var move = new Vector3(fixedjoystick.Horizontal, 0f, fixedjoystick.Vertical);
        controller.Move(move * dt * playerSpeed);
        // A centred stick keeps the last facing, as a zero vector gives no direction.
        if (move != Vector3.Zero) transform.forward = move;

        // The root needs a negative gravityValue: 1 × -3 × -9.81 = 29.43, a take-off speed of
        // about 5.42.
        if (Input.GetButtonDown("Jump") && groundedPlayer)
            playerVelocity.Y += MathF.Sqrt(jumpHeight * -3f * gravityValue);
        playerVelocity.Y += gravityValue * dt;
        controller.Move(new Vector3(0f, playerVelocity.Y, 0f) * dt);
    }
}
