using System.Numerics;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Physics;

/// <summary>A solid or trigger shape of an object; static unless the object has a <see cref="Rigidbody"/> or a controller.</summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger;

    /// <summary>Static solid colliders marked so block the navigation grid (buildings, fences).</summary>
    public bool isNavObstacle;

    public Rigidbody? attachedRigidbody => GetComponentInParent<Rigidbody>();

    internal PhysicsBody? physicsBody;

    /// <summary>World-space bounding box of the shape.</summary>
    public abstract Bounds bounds { get; }

    protected override void OnEnable() => gameObject.context.Physics.Add(this);
    protected override void OnDisable() => gameObject.context.Physics.Remove(this);

    /// <summary>The point of the shape nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public virtual Vector3 ClosestPoint(Vector3 point)
    {
        var b = bounds;
        return Vector3.Clamp(point, b.min, b.max);
    }
}
