/*
 * Turns a collider into a Jitter shape whose size already includes world scale, since the physics
 * frame carries none. Create first finds the collider's pose relative to the body's frame, then
 * builds the shape by type, and last shifts everything so that the given origin becomes zero. The
 * result is the bare shape when no placement is left, otherwise one wrapped with its offset and
 * turn.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Physics;

/// <summary>Makes the Jitter shape of a collider, placed in the frame of the body that carries it.</summary>
internal static class ShapeFactory
{
    const float MinSize = 1e-3f;
    /// <summary>
    /// Jitter's capsule runs along Y; these quarter turns lay it along X or Z, and its symmetry
    /// makes the sign of the turn irrelevant.
    /// </summary>
    static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
    static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    public static bool Supports(Collider c) => c is BoxCollider or SphereCollider or CapsuleCollider or CharacterController;

    /// <summary>The shape, placed relative to <paramref name="frame"/> moved to <paramref name="origin"/> (its centre of mass).</summary>
    public static RigidBodyShape Create(Collider c, Transform frame, Vector3 origin)
    {
        var t = c.transform;
        // Absolute values keep the sizes of a mirrored object positive.
        var s = Vector3.Abs(t.lossyScale);
        Vector3 offset = Vector3.Zero;
        Quaternion turn = Quaternion.Identity;
        if (t != frame)
        {
            var inv = Quaternion.Conjugate(frame.rotation);
            offset = Vector3.Transform(t.position - frame.position, inv);
            turn = Quaternion.Normalize(inv * t.rotation);
        }
        RigidBodyShape shape;
        Vector3 center;
        switch (c)
        {
            case BoxCollider b:
                shape = new BoxShape(Vector3.Max(b.size * s, new Vector3(MinSize)).ToJ());
                center = b.center * s;
                break;
            case SphereCollider sp:
                shape = new SphereShape(MathF.Max(sp.worldRadius, MinSize));
                center = sp.center * s;
                break;
            case CapsuleCollider cap:
            {
                float along = cap.direction switch { 0 => s.X, 2 => s.Z, _ => s.Y };
                // The radius follows the larger of the two scales across the axis, so the
                // cross-section stays round.
                float across = cap.direction switch { 0 => MathF.Max(s.Y, s.Z), 2 => MathF.Max(s.X, s.Y), _ => MathF.Max(s.X, s.Z) };
                float r = MathF.Max(cap.radius * across, MinSize);
                // Height includes both caps but Jitter wants the straight part: height 2 with
                // radius 0.5 gives 1, and a height below the diameter gives 0.
                shape = new CapsuleShape(r, MathF.Max(0f, cap.height * along - 2f * r));
                center = cap.center * s;
                break;
            }
            case CharacterController cc:
            {
                float r = MathF.Max(cc.radius, MinSize);
                shape = new CapsuleShape(r, MathF.Max(0f, cc.height - 2f * r));
                center = cc.center;
                break;
            }
            default:
                throw new NotSupportedException($"No physics shape for {c.GetType().Name}.");
        }
        // A controller stays upright whatever its object's rotation; the centre sits in the collider's own frame.
        if (c is CharacterController) turn = Quaternion.Identity;
        // The centre must be rotated before the capsule's axis turn joins in below, or that turn
        // would swing the centre too.
        offset += Vector3.Transform(center, turn) - origin;
        if (c is CapsuleCollider { direction: 0 }) turn *= AlongX;
        else if (c is CapsuleCollider { direction: 2 }) turn *= AlongZ;
        if (offset == Vector3.Zero && turn == Quaternion.Identity) return shape;
        return new TransformedShape(shape, offset.ToJ(), JMatrix.CreateFromQuaternion(turn.ToJ()));
    }
}
