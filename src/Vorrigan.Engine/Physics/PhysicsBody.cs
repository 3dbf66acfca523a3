using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Physics;

/// <summary>
/// One Jitter body and the colliders it carries: a static or trigger collider alone, a controller's
/// capsule, or every solid collider under one <see cref="Rigidbody"/>.
/// </summary>
internal sealed class PhysicsBody
{
    static int nextId;

    public readonly int id = ++nextId;
    public readonly RigidBody body;
    public readonly Transform owner;
    public readonly Rigidbody? rigidbody;
    public readonly CharacterController? controller;
    public readonly bool isTrigger;

    /// <summary>Where the body's centre of mass sits in its owner's frame; Jitter's body origin is there.</summary>
    public readonly Vector3 centerOfMass;
    public readonly List<Collider> colliders = new(1);
    public readonly List<RigidBodyShape> shapes = new(1);
    public bool removed;

    // The pose and velocity last exchanged with the transform, to see what game code changed since.
    public Vector3 syncedPosition;
    public Quaternion syncedRotation;
    public Vector3 syncedVelocity;
    public RigidbodyConstraints syncedConstraints = (RigidbodyConstraints)(-1);
    public float syncedMass = -1f;
    public float syncedDrag = -1f, syncedAngularDrag = -1f;
    public bool syncedKinematic;

    public PhysicsBody(RigidBody body, Transform owner, Rigidbody? rigidbody, CharacterController? controller, bool isTrigger, Vector3 centerOfMass = default)
    {
        this.centerOfMass = centerOfMass;
        this.body = body;
        this.owner = owner;
        this.rigidbody = rigidbody;
        this.controller = controller;
        this.isTrigger = isTrigger;
        body.Tag = this;
    }

    /// <summary>Moved by game code or the solver: has a body or is a controller.</summary>
    public bool IsMover => rigidbody is not null || controller is not null;

    public bool IsDynamic => rigidbody is { isKinematic: false } && controller is null && !isTrigger;

    public Collider Primary => colliders[0];

    /// <summary>The body origin for an owner pose.</summary>
    public Vector3 Origin(Vector3 position, Quaternion rotation) =>
        centerOfMass == Vector3.Zero ? position : position + Vector3.Transform(centerOfMass, rotation);

    public Collider ColliderOf(RigidBodyShape shape)
    {
        // Lone colliders (terrain among them, with its thousands of triangles) need no search.
        if (colliders.Count == 1) return colliders[0];
        for (int i = 0; i < shapes.Count; i++)
            if (ReferenceEquals(shapes[i], shape)) return colliders[i];
        return colliders[0];
    }
}
