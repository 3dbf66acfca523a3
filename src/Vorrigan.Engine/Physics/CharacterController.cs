using System.Numerics;

namespace Vorrigan.Engine.Physics;

/// <summary>An upright capsule moved by sweeps that slide along what it meets and report each touch.</summary>
public sealed class CharacterController : Collider
{
    public Vector3 center;
    public float radius = 0.5f;
    public float height = 2f;
    public float skinWidth = 0.08f;
    public float stepOffset = 0.3f;
    public float slopeLimit = 45f;
    public float minMoveDistance = 0.001f;

    public bool isGrounded { get; internal set; }
    public Vector3 velocity { get; internal set; }
    public CollisionFlags collisionFlags { get; internal set; }

    public override Bounds bounds
    {
        get
        {
            var c = transform.position + center;
            return new Bounds(c, new Vector3(radius * 2f, MathF.Max(height, radius * 2f), radius * 2f));
        }
    }

    /// <summary>Sweeps the capsule by <paramref name="motion"/>, sliding along solid colliders.</summary>
    public CollisionFlags Move(Vector3 motion) => gameObject.context.Physics.MoveController(this, motion);

    /// <summary>Moves at a speed in metres per second, with gravity; returns whether grounded.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        var g = gameObject.context.Physics.gravity;
        Move(new Vector3(speed.X, 0, speed.Z) * Core.Time.deltaTime + g * Core.Time.deltaTime * Core.Time.deltaTime);
        return isGrounded;
    }
}
