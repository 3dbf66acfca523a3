/*
 * Copies each wheel collider's pose to the mesh at the same index every frame, so Wheel_Transforms
 * needs at least as many entries as Wheel_Colliders.
 */
namespace Vorrigan.Game.VehicleMode;

/// <summary>A trailer's wheels: their meshes follow the wheel colliders, and grounded wheels roll on.</summary>
public class Trailer : Behaviour
{
    public WheelCollider[] Wheel_Colliders = [];
    public Transform[] Wheel_Transforms = [];
    public Rigidbody? rigid;
    public Vector3 centerOfMass;

    const float RollingTorque = 0.3f;

    protected override void Start()
    {
        // Needs at least one wheel, attached to a rigidbody; the centre of mass is set on that
        // body.
        Wheel_Colliders[0].attachedRigidbody!.centerOfMass = centerOfMass;
        rigid = GetComponent<Rigidbody>();
    }

    protected override void Update()
    {
        for (int i = 0; i < Wheel_Colliders.Length; i++)
        {
            var wheel = Wheel_Colliders[i];
            wheel.GetWorldPose(out var pos, out var rot);
            Wheel_Transforms[i].SetPositionAndRotation(pos, rot);
            // Rewritten each frame, so a wheel that leaves the ground loses its torque.
            wheel.motorTorque = wheel.isGrounded ? RollingTorque : 0f;
        }
    }
}
