using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vorrigan.Engine.Physics;

/// <summary>
/// Keeps kinematic movers (bodies driven by game code, and controllers) out of one another and out of
/// fixed colliders after each step: Jitter gives kinematic pairs no contacts, so without this an
/// agent-driven animal walks into the player or a car drives through a pig. Pushes are horizontal;
/// a controller gives way to a body, and two bodies give way to each other by mass.
/// </summary>
internal sealed class BodySeparation
{
    /// <summary>What lies no higher than this above a mover's lowest point is ground it stands on, not a thing beside it.</summary>
    const float GroundHeight = 0.3f;
    const float Slop = 1e-3f;

    readonly ControllerMover mover;
    // Room for what a busy street puts near one mover, so that a crowd's first meetings allocate nothing.
    readonly List<IDynamicTreeProxy> candidates = new(128);

    public BodySeparation(ControllerMover mover) => this.mover = mover;

    public void Run(DynamicTree tree, List<PhysicsBody> bodies)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var pb = bodies[i];
            // Only motion makes new overlaps, so movers standing still are met from the other side.
            if (!Separates(pb) || !Moving(pb)) continue;
            for (int s = 0; s < pb.shapes.Count; s++)
            {
                var shape = pb.shapes[s];
                var box = shape.WorldBoundingBox;
                candidates.Clear();
                tree.Query(candidates, box);
                for (int k = 0; k < candidates.Count; k++)
                {
                    if (candidates[k] is not RigidBodyShape os || os.RigidBody.Tag is not PhysicsBody ob || ob == pb) continue;
                    if (ob.isTrigger || ob.removed || ob.IsDynamic) continue;
                    // Each pair of movers once; a controller never needs pushing out of what stands still.
                    bool otherSeparates = Separates(ob);
                    if (otherSeparates && ob.id < pb.id && Moving(ob)) continue;
                    if (!otherSeparates && pb.controller is not null) continue;
                    if (os.WorldBoundingBox.Max.Y < box.Min.Y + GroundHeight) continue;
                    if (Related(pb, ob)) continue;
                    Resolve(pb, shape, ob, os);
                }
            }
        }
    }

    static bool Separates(PhysicsBody pb) =>
        !pb.isTrigger && !pb.removed && (pb.controller is not null || pb.rigidbody is { isKinematic: true });

    static bool Moving(PhysicsBody pb) => pb.body.Velocity.LengthSquared() > 1e-8f;

    // A body's own child colliders and a controller's children are one thing, not two.
    static bool Related(PhysicsBody a, PhysicsBody b)
    {
        var ta = a.owner;
        var tb = b.owner;
        return ta.IsChildOf(tb) || tb.IsChildOf(ta);
    }

    void Resolve(PhysicsBody a, RigidBodyShape sa, PhysicsBody b, RigidBodyShape sb)
    {
        if (!Penetration(a, sa, b, sb, out var n, out float depth) || depth <= Slop) return;
        // The normal points from a into b; only its level part pushes, so nothing is lifted off the ground.
        var flat = new Vector3(n.X, 0f, n.Z);
        float len = flat.Length();
        if (len < 0.3f) return;
        flat /= len;
        float push = depth / len;
        bool aMoves = !Fixed(a), bMoves = Separates(b) && !Fixed(b);
        if (!aMoves && !bMoves) return;
        float share = !bMoves ? 1f : !aMoves ? 0f : ShareOf(a, b);
        // What a controller could not take, pinned against something, the pusher takes back.
        float back = 1f - share;
        if (share > 0f) back += share - Displace(a, b, -flat * (push * share)) / push;
        if (back > 0f && bMoves) Displace(b, a, flat * (push * back));
    }

    // A controller counts a skin wider, as its own moves keep it: left touching, its next sweep would
    // start inside and find no way out.
    static bool Penetration(PhysicsBody a, RigidBodyShape sa, PhysicsBody b, RigidBodyShape sb, out Vector3 normal, out float depth)
    {
        JQuaternion qa = sa.RigidBody.Orientation, qb = sb.RigidBody.Orientation, q = JQuaternion.Identity;
        JVector pa = sa.RigidBody.Position, pb = sb.RigidBody.Position;
        JVector n;
        bool hit;
        if (a.controller is { } ca)
        {
            var capA = Inflated(ca);
            var at = Centre(ca);
            if (b.controller is { } cb)
            {
                var capB = Inflated(cb);
                var bt = Centre(cb);
                hit = NarrowPhase.MprEpa(in capA, in capB, in q, in q, in at, in bt, out _, out _, out n, out depth);
            }
            else hit = NarrowPhase.MprEpa(in capA, in sb, in q, in qb, in at, in pb, out _, out _, out n, out depth);
        }
        else if (b.controller is { } cb)
        {
            var capB = Inflated(cb);
            var bt = Centre(cb);
            hit = NarrowPhase.MprEpa(in sa, in capB, in qa, in q, in pa, in bt, out _, out _, out n, out depth);
        }
        else hit = NarrowPhase.MprEpa(in sa, in sb, in qa, in qb, in pa, in pb, out _, out _, out n, out depth);
        normal = n.ToV();
        return hit;
    }

    static SupportPrimitives.Capsule Inflated(CharacterController cc)
    {
        float r = MathF.Max(cc.radius, 1e-3f);
        return SupportPrimitives.CreateCapsule(r + MathF.Max(cc.skinWidth, 0f), MathF.Max(0f, cc.height * 0.5f - r));
    }

    // Where the controller stands now, shoves earlier in this pass included.
    static JVector Centre(CharacterController cc) => (cc.transform.position + cc.center).ToJ();

    /// <summary>How much of the push <paramref name="a"/> takes when both can move; the rest goes to <paramref name="b"/>.</summary>
    static float ShareOf(PhysicsBody a, PhysicsBody b)
    {
        if (a.controller is not null) return b.controller is null ? 1f : 0.5f;
        if (b.controller is not null) return 0f;
        float ma = MathF.Max(a.rigidbody!.mass, 1e-3f), mb = MathF.Max(b.rigidbody!.mass, 1e-3f);
        return mb / (ma + mb);
    }

    // A body held in place sideways stays where game code put it.
    static bool Fixed(PhysicsBody pb) =>
        pb.rigidbody is { } rb && (rb.constraints & (RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ)) ==
        (RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ);

    // A controller slides out, so a shove never puts it through a wall; a body's transform moves and
    // its next step carries the body there. Returns how far it went along the push.
    float Displace(PhysicsBody pb, PhysicsBody pusher, Vector3 by)
    {
        float length = by.Length();
        if (pb.controller is not { } cc)
        {
            pb.owner.position += by;
            return length;
        }
        var moved = mover.Shove(cc, by, pusher);
        return length > 0f ? Math.Clamp(Vector3.Dot(moved, by) / length, 0f, length) : 0f;
    }
}
