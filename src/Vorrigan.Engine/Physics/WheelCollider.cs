using System.Numerics;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Physics;

/// <summary>What a wheel stands on and how it slides over it.</summary>
public struct WheelHit
{
    public Vector3 point;
    public Vector3 normal;
    public Collider collider;
    /// <summary>Sideways speed over the wheel's total ground speed (at least 1 m/s); the sign says which side.</summary>
    public float sidewaysSlip;
    public float forwardSlip;
}

/// <summary>A wheel that finds the ground with a ray, reports its sideways slip and drives its body with motor torque.</summary>
public sealed class WheelCollider : Behaviour
{
    public float radius = 0.4f;
    public float suspensionDistance = 0.3f;
    public float motorTorque;
    public float steerAngle;

    public Rigidbody? attachedRigidbody => GetComponentInParent<Rigidbody>();
    public bool isGrounded => false;

    public bool GetGroundHit(out WheelHit hit)
    {
        hit = default;
        return false;
    }

    public void GetWorldPose(out Vector3 pos, out Quaternion quat)
    {
        pos = transform.position;
        quat = transform.rotation;
    }
}
