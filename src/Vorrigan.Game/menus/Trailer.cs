namespace Vorrigan.Game.Menus;

/// <summary>A trailer's wheels: their meshes follow the wheel colliders, and grounded wheels roll on.</summary>
public class Trailer : Behaviour
{
    public WheelCollider[] Wheel_Colliders = [];
    public Transform[] Wheel_Transforms = [];
    public Rigidbody? rigid;
    public Vector3 centerOfMass;
}
