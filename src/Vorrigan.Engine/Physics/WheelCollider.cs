using System.Numerics;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Physics;

/// <summary>What a wheel stands on and how it slides over it.</summary>
public struct WheelHit
{
    public Vector3 point;
    public Vector3 normal;
    public Collider collider;
    /// <summary>Sideways speed over ground speed (speeds below 1 m/s count as 1); positive towards the wheel's right.</summary>
    public float sidewaysSlip;
}

/// <summary>
/// A wheel that finds the ground with a ray down its suspension, measures how fast it slides sideways,
/// pushes its body forward with motor torque and reports where its visible wheel should be drawn.
/// </summary>
public sealed class WheelCollider : Behaviour
{
    const int MaxSelfSkips = 4;

    public float radius = 0.4f;
    public float suspensionDistance = 0.3f;
    public float motorTorque;
    /// <summary>Degrees about the wheel's up axis; positive steers right.</summary>
    public float steerAngle;
    public int layerMask = LayerMask.Everything;

    WheelHit ground;
    bool grounded, hasLast;
    Vector3 lastPosition;
    float spinDegrees;

    public Rigidbody? attachedRigidbody => GetComponentInParent<Rigidbody>();

    public bool isGrounded => grounded;

    /// <summary>The contact of the latest physics step; false when the wheel is in the air.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = ground;
        return grounded;
    }

    /// <summary>Where the wheel's mesh goes: on the ground (or at full droop in the air), steered and rolled.</summary>
    public void GetWorldPose(out Vector3 pos, out Quaternion quat)
    {
        var up = transform.up;
        pos = grounded ? ground.point + up * radius : transform.position - up * suspensionDistance;
        quat = transform.rotation * Quaternion.AngleAxis(steerAngle, Vector3.UnitY) * Quaternion.AngleAxis(spinDegrees, Vector3.UnitX);
    }

    protected override void OnEnable() => hasLast = false;

    protected override void FixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        var position = transform.position;
        var velocity = hasLast ? (position - lastPosition) / dt : Vector3.Zero;
        lastPosition = position;
        hasLast = true;

        grounded = CastToGround(position, out var hit);
        if (!grounded) return;

        var steer = transform.rotation * Quaternion.AngleAxis(steerAngle, Vector3.UnitY);
        var forward = Vector3.Transform(Vector3.UnitZ, steer);
        var right = Vector3.Transform(Vector3.UnitX, steer);
        var along = Vector3.ProjectOnPlane(velocity, hit.normal);
        float forwardSpeed = Vector3.Dot(along, forward);
        ground = new WheelHit
        {
            point = hit.point,
            normal = hit.normal,
            collider = hit.collider,
            sidewaysSlip = Vector3.Dot(along, right) / MathF.Max(along.Length(), 1f),
        };
        spinDegrees = (spinDegrees + forwardSpeed / radius * dt * Mathf.Rad2Deg) % 360f;

        var body = attachedRigidbody;
        if (body is not null && !body.isKinematic && motorTorque != 0f)
            body.AddForce(Vector3.ProjectOnPlane(forward, hit.normal) * (motorTorque / radius));
    }

    // The ray starts inside the wheel's own vehicle more often than not; step past its colliders.
    bool CastToGround(Vector3 origin, out RaycastHit hit)
    {
        var down = -transform.up;
        float reach = suspensionDistance + radius;
        var own = attachedRigidbody;
        for (int i = 0; i < MaxSelfSkips; i++)
        {
            if (!Physics.Raycast(origin, down, out hit, reach, layerMask)) return false;
            if (own is null || hit.collider.attachedRigidbody != own) return true;
            const float skin = 0.01f;
            reach -= hit.distance + skin;
            if (reach <= 0f) return false;
            origin = hit.point + down * skin;
        }
        hit = default;
        return false;
    }
}
