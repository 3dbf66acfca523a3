/*
 * Moves an upright capsule through the world by repeated sweeps. Move and Shove both call Begin to
 * load the controller's measurements into the fields, then Slide to find the new centre; Slide,
 * TryStep, PushOut and ProbeGround reach the tree through Sweep or the narrow phase and pass
 * contacts to Record. The fields describe the move in progress, so Begin must run before the
 * others. Move writes the transform, velocity and flags first and sends its messages last, while
 * Shove throws its contacts away.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Physics;

/// <summary>
/// Sweep-and-slide for character controllers: a few capsule sweeps per move that stop at what they
/// meet, keep a skin-width gap along the contact normal, climb steps up to the step offset and slide
/// along the rest; every collider touched is reported to the controller's object once per move.
/// </summary>
internal sealed class ControllerMover
{
    /// <summary>
    /// Caps the passes of one slide; motion still left after the fourth is dropped.
    /// </summary>
    const int Iterations = 4;
    const float Tiny = 1e-5f;

    readonly PhysicsWorld world;
    readonly DynamicTree.SweepCastFilterPre solidOthers;
    /// <summary>
    /// Entry i is the object at pool[i], filled in again by later moves, so a handler that keeps
    /// one will see its contents change.
    /// </summary>
    readonly List<ControllerColliderHit> hits = new(8);
    readonly List<ControllerColliderHit> pool = new(8);
    PhysicsBody? self, pusher;
    CharacterController cc = null!;
    float radius, halfLength, skin;
    CollisionFlags flags;
    Vector3 moveDirection;
    float moveLength;

    public ControllerMover(PhysicsWorld world)
    {
        this.world = world;
        solidOthers = IsSolidOther;
        // A move touching more at once than it did before must not make its hit mid-play.
        for (int i = 0; i < pool.Capacity; i++) pool.Add(new ControllerColliderHit());
    }

    /// <summary>
    /// Leaves out the mover's own capsule, which would stop each sweep at its start, and during a
    /// shove the body that pushes, which may already overlap it.
    /// </summary>
    bool IsSolidOther(IDynamicTreeProxy p) =>
        p is RigidBodyShape { RigidBody.Tag: PhysicsBody pb } && !pb.isTrigger && pb != self && pb != pusher;

    struct Hit
    {
        public float distance;
        public Vector3 normal, point;
        public RigidBodyShape shape;
        public PhysicsBody body;
    }

    public CollisionFlags Move(CharacterController controller, Vector3 motion)
    {
        if (!controller.isActiveAndEnabled) return CollisionFlags.None;
        world.Flush();
        Begin(controller, motion);

        var start = cc.transform.position;
        if (moveLength < cc.minMoveDistance)
        {
            // Too small to move: standing still keeps what the last move touched.
            cc.velocity = Vector3.Zero;
            self = null;
            return cc.collisionFlags;
        }
        // Slide works on the capsule's centre, so the unrotated centre offset is added here and
        // taken off again below.
        var pos = Slide(start + cc.center, motion);
        // Walking level over the ground keeps touching it, so the grounded flag does not flicker.
        if (motion.Y <= 0f && (flags & CollisionFlags.Below) == 0) ProbeGround(pos);

        var end = pos - cc.center;
        cc.transform.position = end;
        float dt = world.DeltaTime;
        cc.velocity = dt > 0f ? (end - start) / dt : Vector3.Zero;
        cc.collisionFlags = flags;
        cc.isGrounded = (flags & CollisionFlags.Below) != 0;
        self = null;

        var guard = world.Guard;
        var go = cc.gameObject;
        // The transform and flags are already final when handlers run. One handler may destroy a
        // collider that comes later in the list, hence the check before each send.
        for (int i = 0; i < hits.Count; i++)
        {
            if (!hits[i].collider.IsAlive()) continue;
            PhysicsMessages.Send(guard, go, PhysicsMessages.Kind.ControllerHit, hits[i]);
        }
        return flags;
    }

    void Begin(CharacterController controller, Vector3 motion)
    {
        cc = controller;
        self = controller.physicsBody;
        radius = MathF.Max(cc.radius, 1e-3f);
        // Half the straight part between the caps: height 2 and radius 0.5 give 0.5. A height
        // below twice the radius gives 0, which leaves a sphere.
        halfLength = MathF.Max(0f, cc.height * 0.5f - radius);
        skin = MathF.Max(cc.skinWidth, 1e-3f);
        flags = CollisionFlags.None;
        hits.Clear();
        moveLength = motion.Length();
        moveDirection = moveLength > Tiny ? motion / moveLength : Vector3.Zero;
    }

    /// <summary>
    /// Slides a controller aside because <paramref name="by"/> moved into it, stopping at anything else;
    /// no contacts are told and its velocity and grounded state stay those of its own last move.
    /// Returns how far it went.
    /// </summary>
    public Vector3 Shove(CharacterController controller, Vector3 motion, PhysicsBody by)
    {
        if (!controller.isActiveAndEnabled) return Vector3.Zero;
        Begin(controller, motion);
        pusher = by;
        var from = cc.transform.position;
        cc.transform.position = Slide(from + cc.center, motion) - cc.center;
        // Slide has recorded contacts as usual; they are dropped here, and flags is not copied to
        // the controller.
        hits.Clear();
        self = null;
        pusher = null;
        return cc.transform.position - from;
    }

    /// <summary>
    /// Each pass goes as far as the first contact, then keeps only the part of the motion that does
    /// not press into that surface, so a corner takes several passes.
    /// </summary>
    Vector3 Slide(Vector3 pos, Vector3 remaining)
    {
        bool stepped = false;
        float cosLimit = MathF.Cos(Math.Clamp(cc.slopeLimit, 0f, 90f) * Mathf.Deg2Rad);
        for (int iter = 0; iter < Iterations; iter++)
        {
            float dist = remaining.Length();
            if (dist < Tiny) break;
            var dir = remaining / dist;
            // Looks one skin beyond the motion, so that a surface just past the end still gets its
            // gap.
            if (!Sweep(pos, dir, dist + skin, out var hit)) { pos += remaining; break; }
            // Already overlapping: this pass only separates the two, and the whole motion waits
            // for the next one.
            if (hit.distance <= 0f)
            {
                pos = PushOut(pos, hit);
                continue;
            }
            var n = hit.normal;
            // The normal points towards the controller, so its Y is the cosine of the slope: a
            // limit of 45 degrees accepts about 0.707 and up.
            bool walkable = n.Y >= cosLimit - 1e-4f;
            Record(hit, walkable);
            // Ceilings are ruled out by the normal, and a second step within one slide by the
            // flag.
            if (!walkable && !stepped && n.Y > -0.1f)
            {
                float feet = pos.Y - halfLength - radius;
                var flat = new Vector3(remaining.X, 0, remaining.Z);
                if (hit.point.Y - feet <= cc.stepOffset + 1e-3f && flat.LengthSquared() > Tiny * Tiny)
                {
                    stepped = true;
                    // The step has used up the horizontal motion, even if it was cut short; only
                    // falling carries on.
                    if (TryStep(ref pos, flat, cosLimit)) { remaining = new Vector3(0, MathF.Min(remaining.Y, 0f), 0); continue; }
                }
                // Too steep to walk up and too high to step onto: it acts as an upright wall.
                if (n.Y > 0f && hit.point.Y - feet > cc.stepOffset + 1e-3f)
                {
                    var h = new Vector3(n.X, 0, n.Z);
                    if (h.LengthSquared() > 1e-8f) n = Vector3.Normalize(h);
                }
            }
            float travel = MathF.Min(hit.distance, dist);
            pos += dir * travel;
            // Restores the skin along the normal. Heading straight at a wall 0.55 away with 0.5 to
            // go and a skin of 0.08, the gap left is 0.05, so the capsule backs off 0.03.
            float gap = (hit.distance - travel) * MathF.Max(0f, -Vector3.Dot(dir, n));
            if (gap < skin) pos += n * (skin - gap);
            remaining = dir * (dist - travel);
            float into = Vector3.Dot(remaining, n);
            if (into < 0f) remaining -= n * into;
        }
        return pos;
    }

    // Ground within the skin counts as touched: the skin is the controller's contact offset.
    void ProbeGround(Vector3 pos)
    {
        float cosLimit = MathF.Cos(Math.Clamp(cc.slopeLimit, 0f, 90f) * Mathf.Deg2Rad);
        // A resting capsule hovers one skin above the ground, so half a skin more is tolerated.
        // The position is not changed.
        if (Sweep(pos, -Vector3.UnitY, skin * 2f, out var hit) && hit.distance <= skin * 1.5f && hit.normal.Y >= cosLimit - 1e-4f)
            Record(hit, true);
    }

    /// <summary>
    /// Tries up, forward, then down on a copy; pos changes only if the landing is walkable, so a
    /// failed try leaves Slide free to treat the contact as a wall.
    /// </summary>
    bool TryStep(ref Vector3 pos, Vector3 flat, float cosLimit)
    {
        var p = pos;
        float up = cc.stepOffset;
        // A low ceiling shortens the rise: one found at 0.25 with a skin of 0.08 allows 0.17.
        if (Sweep(p, Vector3.UnitY, up + skin, out var hit)) up = MathF.Max(0f, hit.distance - skin);
        p.Y += up;
        float d = flat.Length();
        var dir = flat / d;
        float travel = d;
        if (Sweep(p, dir, d + skin, out hit)) travel = MathF.Max(0f, hit.distance - skin);
        // Still blocked at the raised height, so the obstacle is no step.
        if (travel < 1e-3f) return false;
        p += dir * travel;
        // Reaches two skins below the starting height. Finding nothing, starting in overlap or
        // landing on too steep a slope refuses the step.
        if (!Sweep(p, -Vector3.UnitY, up + skin * 2f, out hit) || hit.distance <= 0f || hit.normal.Y < cosLimit) return false;
        p.Y -= MathF.Max(0f, hit.distance - skin);
        Record(hit, true);
        pos = p;
        return true;
    }

    /// <summary>
    /// A sweep that starts in overlap gives no usable distance, so the penetration depth and normal
    /// are computed here. If that finds none, the capsule is lifted by one skin.
    /// </summary>
    Vector3 PushOut(Vector3 pos, in Hit hit)
    {
        var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
        var shape = hit.shape;
        JQuaternion qa = JQuaternion.Identity, qb = shape.RigidBody.Orientation;
        JVector pa = pos.ToJ(), pb = shape.RigidBody.Position;
        if (!NarrowPhase.MprEpa(in capsule, in shape, in qa, in qb, in pa, in pb, out _, out var pointB, out var normal, out float depth))
            return pos + Vector3.UnitY * skin;
        var n = -normal.ToV();
        if (n.LengthSquared() < 1e-8f) n = Vector3.UnitY;
        n = Vector3.Normalize(n);
        var h = hit;
        h.normal = n;
        h.point = pointB.ToV();
        // Ground here means within about 45 degrees of level, whatever the controller's slope
        // limit.
        Record(h, n.Y >= 0.7f);
        return pos + n * (MathF.Max(depth, 0f) + skin);
    }

    /// <summary>
    /// Expects dir at unit length, since lambda is used as a distance. The normal is flipped to
    /// point from the surface to the capsule.
    /// </summary>
    bool Sweep(Vector3 from, Vector3 dir, float maxDistance, out Hit hit)
    {
        JQuaternion q = JQuaternion.Identity;
        JVector p = from.ToJ(), d = dir.ToJ();
        hit = default;
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool found = world.Tree.SweepCastCapsule(radius, halfLength, in q, in p, in d, maxDistance, solidOthers, null,
            out var proxy, out _, out var pointB, out var normal, out float lambda);
        world.CountLibraryBytes(GC.GetAllocatedBytesForCurrentThread() - before);
        if (!found) return false;
        if (proxy is not RigidBodyShape { RigidBody.Tag: PhysicsBody pb } shape) return false;
        hit.distance = lambda;
        hit.normal = -normal.ToV();
        hit.point = pointB.ToV();
        hit.shape = shape;
        hit.body = pb;
        return true;
    }

    void Record(in Hit hit, bool below)
    {
        // A surface counts as above when its normal is within 60 degrees of straight down.
        if (below) flags |= CollisionFlags.Below;
        else if (hit.normal.Y < -0.5f) flags |= CollisionFlags.Above;
        else flags |= CollisionFlags.Sides;
        var collider = hit.body.ColliderOf(hit.shape);
        // Flags add up over all contacts, but a collider met again keeps the point and normal of
        // its first contact.
        for (int i = 0; i < hits.Count; i++)
            if (hits[i].collider == collider) return;
        while (pool.Count <= hits.Count) pool.Add(new ControllerColliderHit());
        var h = pool[hits.Count];
        h.controller = cc;
        h.collider = collider;
        h.point = hit.point;
        h.normal = hit.normal;
        h.moveDirection = moveDirection;
        h.moveLength = moveLength;
        hits.Add(h);
    }
}
