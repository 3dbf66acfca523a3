namespace Vorrigan.Game.Player;

/// <summary>Moves the player animal with its character controller from the joystick, and drives its animator.</summary>
public class PlayerMovement : PlayerLocomotion
{
}
