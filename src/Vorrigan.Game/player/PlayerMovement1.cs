namespace Vorrigan.Game.Player;

/// <summary>Moves the player animal through its rigid body's velocity, with swimming and creeping animations.</summary>
public class PlayerMovement1 : PlayerLocomotion
{
    public Rigidbody? _rigid;
    internal Vector3 inputVector;
}
