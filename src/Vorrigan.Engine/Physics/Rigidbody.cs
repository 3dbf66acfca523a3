/*
 * Holds the settings and velocities of a moving body as plain fields, while its pose lives in the
 * transform. Enabling or disabling it makes the physics world regroup the colliders beneath it.
 */
using System.Numerics;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Physics;

/// <summary>Makes an object's colliders a moving body: dynamic under the solver, or kinematic under its pose.</summary>
public sealed class Rigidbody : Behaviour
{
    public float mass = 1f;
    public float drag;
    public float angularDrag = 0.05f;
    public bool useGravity = true;
    public bool isKinematic;
    public RigidbodyConstraints constraints;
    public Vector3 centerOfMass;
    public Vector3 velocity;
    public Vector3 angularVelocity;

    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        float dt = EngineTime.FixedStep;
        // Force and Acceleration are spread over one fixed step; the others act in full at once.
        // With mass 2, an Impulse of 10 adds 5, while a Force of 10 adds 5 times the step length.
        velocity += mode switch
        {
            ForceMode.Force => force / MathF.Max(mass, 1e-4f) * dt,
            ForceMode.Acceleration => force * dt,
            ForceMode.Impulse => force / MathF.Max(mass, 1e-4f),
            _ => force,
        };
    }

    public void MovePosition(Vector3 p) => transform.position = p;
    public void MoveRotation(Quaternion r) => transform.rotation = r;
    public void WakeUp() { }
    public void Sleep() => velocity = angularVelocity = Vector3.Zero;

    protected override void OnEnable() => gameObject.context.Physics.Add(this);
    /// <summary>
    /// The colliders beneath stay in the world and are queued for new bodies.
    /// </summary>
    protected override void OnDisable() => gameObject.context.Physics.Remove(this);
}
