using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Physics;

/// <summary>The physics of one engine: bodies, colliders, the step, contact and trigger events, queries.</summary>
public sealed class PhysicsWorld
{
    readonly EngineContext engine;
    World world;
    readonly List<Collider> pending = new();
    readonly List<PhysicsBody> bodies = new(256);
    readonly List<PhysicsBody> triggers = new(64);
    readonly Dictionary<Rigidbody, PhysicsBody> bodyOf = new();
    readonly ContactTracker contacts = new();
    readonly TriggerTracker overlaps = new();
    readonly ControllerMover mover;
    readonly List<IDynamicTreeProxy> candidates = new();
    readonly DynamicTree.RayCastFilterPre rayFilter;
    readonly DynamicTree.RayCastFilterPost rayStartsOutside;
    readonly Collision collisionA = new(), collisionB = new();
    readonly List<Collider> overlapResults = new();
    readonly List<Collider> scratchColliders = new();
    int rayMask;

    internal PhysicsWorld(EngineContext engine)
    {
        this.engine = engine;
        world = NewWorld();
        mover = new ControllerMover(this);
        rayFilter = RayAccepts;
        rayStartsOutside = r => r.Lambda > 0f;
    }

    public Vector3 gravity = new(0, -9.81f, 0);

    /// <summary>A kinematic body or controller moved further than this in one step is placed, not driven.</summary>
    const float TeleportDistance = 3f;

    /// <summary>Bytes Jitter itself has allocated inside steps, so the benchmark can tell them from ours.</summary>
    internal long LibraryAllocatedBytes { get; private set; }

    internal void CountLibraryBytes(long bytes) => LibraryAllocatedBytes += bytes;

    internal DynamicTree Tree => world.DynamicTree;
    internal Guard Guard => engine.Guard;
    internal float DeltaTime => engine.Time.deltaTime;

    static World NewWorld() => new()
    {
        SolveMode = SolveMode.Deterministic,
        BroadPhaseFilter = new TriggerPairFilter(),
    };

    internal void Add(Collider c)
    {
        if (!pending.Contains(c)) pending.Add(c);
    }

    internal void Remove(Collider c)
    {
        pending.Remove(c);
        Detach(c);
    }

    internal void Add(Rigidbody b) => Regroup(b);
    internal void Remove(Rigidbody b) => Regroup(b);

    // A body appearing or leaving changes which Jitter body carries the colliders under it.
    void Regroup(Rigidbody b)
    {
        scratchColliders.Clear();
        scratchColliders.AddRange(b.gameObject.GetComponentsInChildren<Collider>(includeInactive: true));
        foreach (var c in scratchColliders)
        {
            if (c.physicsBody is null) continue;
            Detach(c);
            Add(c);
        }
    }

    internal void OnSceneBuilt() => Flush();

    internal void Clear()
    {
        world.Dispose();
        world = NewWorld();
        pending.Clear();
        bodies.Clear();
        triggers.Clear();
        bodyOf.Clear();
        contacts.Clear();
        overlaps.Clear();
    }

    /// <summary>Creates bodies for colliders enabled since the last call.</summary>
    internal void Flush()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var c = pending[i];
            if (c.destroyed || c.physicsBody is not null || !c.isActiveAndEnabled) continue;
            Attach(c);
        }
        pending.Clear();
    }

    static Rigidbody? ActiveRigidbody(Collider c)
    {
        for (var t = c.transform; t is not null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb is not null) return rb.isActiveAndEnabled ? rb : null;
        }
        return null;
    }

    void Attach(Collider c)
    {
        if (c is HeightFieldCollider field) { AttachField(field); return; }
        var cc = c as CharacterController;
        var rb = cc is null ? ActiveRigidbody(c) : null;
        PhysicsBody pb;
        if (rb is not null && !c.isTrigger && bodyOf.TryGetValue(rb, out var shared))
        {
            pb = shared;
            AddShape(pb, c);
            if (pb.IsDynamic) pb.body.SetMassInertia(MathF.Max(rb.mass, 1e-3f));
            return;
        }
        var owner = c.isTrigger || rb is null ? c.transform : rb.transform;
        var jb = world.CreateRigidBody();
        pb = new PhysicsBody(jb, owner, rb, cc, c.isTrigger);
        jb.Position = owner.position.ToJ();
        jb.Orientation = (cc is null ? owner.rotation : Quaternion.Identity).ToJ();
        pb.syncedPosition = owner.position;
        pb.syncedRotation = owner.rotation;
        AddShape(pb, c);
        if (pb.IsDynamic)
        {
            jb.MotionType = MotionType.Dynamic;
            ApplyBodySettings(pb, rb!);
            pb.syncedVelocity = rb!.velocity;
            jb.Velocity = rb.velocity.ToJ();
        }
        else
        {
            jb.MotionType = cc is not null || (rb is not null && !c.isTrigger) ? MotionType.Kinematic : MotionType.Static;
        }
        pb.syncedKinematic = rb?.isKinematic ?? false;
        jb.BeginCollide += contacts.OnBegin;
        jb.EndCollide += contacts.OnEnd;
        bodies.Add(pb);
        if (pb.isTrigger) triggers.Add(pb);
        if (rb is not null && !c.isTrigger) bodyOf[rb] = pb;
    }

    // Terrain: one static body of many triangles, never part of a moving body.
    void AttachField(HeightFieldCollider field)
    {
        if (!field.IsValid) return;
        var (vertices, indices) = field.Triangulate();
        var jv = new JVector[vertices.Length];
        for (int i = 0; i < jv.Length; i++) jv[i] = vertices[i].ToJ();
        var mesh = TriangleMesh.Create<JVector>(jv, indices, ignoreDegenerated: true);
        var jb = world.CreateRigidBody();
        var pb = new PhysicsBody(jb, field.transform, null, null, false);
        jb.Position = field.transform.position.ToJ();
        jb.Orientation = field.transform.rotation.ToJ();
        pb.syncedPosition = field.transform.position;
        pb.syncedRotation = field.transform.rotation;
        foreach (var tri in TriangleShape.CreateAllShapes(mesh))
        {
            jb.AddShape(tri, MassInertiaUpdateMode.Preserve);
            pb.shapes.Add(tri);
        }
        jb.MotionType = MotionType.Static;
        pb.colliders.Add(field);
        field.physicsBody = pb;
        bodies.Add(pb);
    }

    void AddShape(PhysicsBody pb, Collider c)
    {
        var shape = ShapeFactory.Create(c, pb.owner);
        pb.body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        pb.shapes.Add(shape);
        pb.colliders.Add(c);
        c.physicsBody = pb;
    }

    void Detach(Collider c)
    {
        var pb = c.physicsBody;
        if (pb is null) return;
        c.physicsBody = null;
        overlaps.Forget(c);
        int i = pb.colliders.IndexOf(c);
        if (pb.colliders.Count > 1)
        {
            contacts.Forget(pb);
            pb.body.RemoveShape(pb.shapes[i], MassInertiaUpdateMode.Preserve);
            pb.shapes.RemoveAt(i);
            pb.colliders.RemoveAt(i);
            if (pb.IsDynamic) pb.body.SetMassInertia(MathF.Max(pb.rigidbody!.mass, 1e-3f));
            return;
        }
        contacts.Forget(pb);
        pb.removed = true;
        pb.body.BeginCollide -= contacts.OnBegin;
        pb.body.EndCollide -= contacts.OnEnd;
        world.Remove(pb.body);
        bodies.Remove(pb);
        if (pb.isTrigger) triggers.Remove(pb);
        if (pb.rigidbody is not null && bodyOf.TryGetValue(pb.rigidbody, out var mine) && mine == pb) bodyOf.Remove(pb.rigidbody);
    }

    static void ApplyBodySettings(PhysicsBody pb, Rigidbody rb)
    {
        var jb = pb.body;
        if (pb.syncedMass != rb.mass)
        {
            jb.SetMassInertia(MathF.Max(rb.mass, 1e-3f));
            pb.syncedMass = rb.mass;
        }
        if (pb.syncedConstraints != rb.constraints)
        {
            jb.AllowedMotion = ToMotionAxes(rb.constraints);
            pb.syncedConstraints = rb.constraints;
        }
        jb.AffectedByGravity = rb.useGravity;
        if (pb.syncedDrag != rb.drag || pb.syncedAngularDrag != rb.angularDrag)
        {
            jb.Damping = (DampingPerStep(rb.drag), DampingPerStep(rb.angularDrag));
            pb.syncedDrag = rb.drag;
            pb.syncedAngularDrag = rb.angularDrag;
        }
    }

    // Drag slows a body by v·drag·dt each step: the share of velocity lost per fixed step.
    static float DampingPerStep(float drag)
    {
        float k = MathF.Max(drag, 0f) * EngineTime.FixedStep;
        return Math.Clamp(k / (1f + k), 0f, 1f);
    }

    internal static MotionAxes ToMotionAxes(RigidbodyConstraints c)
    {
        var m = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) m &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) m &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) m &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) m &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) m &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) m &= ~MotionAxes.AngularZ;
        return m;
    }

    /// <summary>Velocity with the frozen position axes zeroed.</summary>
    internal static Vector3 Mask(Vector3 v, RigidbodyConstraints c) => new(
        (c & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : v.X,
        (c & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : v.Y,
        (c & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : v.Z);

    internal void Step(float dt)
    {
        CheckTriggerFlags();
        Flush();
        world.Gravity = gravity.ToJ();
        for (int i = 0; i < bodies.Count; i++) BeforeStep(bodies[i], dt);
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(dt, multiThread: false);
        LibraryAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        for (int i = 0; i < bodies.Count; i++) AfterStep(bodies[i]);
        overlaps.Update(world.DynamicTree, triggers);
    }

    // A collider switched between solid and trigger goes to the kind of body that suits it now.
    void CheckTriggerFlags()
    {
        for (int i = bodies.Count - 1; i >= 0; i--)
        {
            if (i >= bodies.Count) continue;
            var pb = bodies[i];
            for (int k = pb.colliders.Count - 1; k >= 0; k--)
            {
                var c = pb.colliders[k];
                if (c.isTrigger == pb.isTrigger || c is CharacterController or HeightFieldCollider) continue;
                Detach(c);
                Add(c);
                if (pb.removed) break;
            }
        }
    }

    void BeforeStep(PhysicsBody pb, float dt)
    {
        var jb = pb.body;
        var rb = pb.rigidbody;
        if (rb is not null && !pb.isTrigger && pb.controller is null && rb.isKinematic != pb.syncedKinematic)
        {
            pb.syncedKinematic = rb.isKinematic;
            jb.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            if (!rb.isKinematic) { pb.syncedMass = -1f; pb.syncedConstraints = (RigidbodyConstraints)(-1); }
        }
        var t = pb.owner;
        if (jb.MotionType == MotionType.Dynamic)
        {
            ApplyBodySettings(pb, rb!);
            bool wake = false;
            var p = t.position;
            var q = t.rotation;
            if (p != pb.syncedPosition || q != pb.syncedRotation)
            {
                jb.Position = p.ToJ();
                jb.Orientation = q.ToJ();
                wake = true;
            }
            if (rb!.velocity != pb.syncedVelocity)
            {
                jb.Velocity = Mask(rb.velocity, rb.constraints).ToJ();
                wake = true;
            }
            if (wake && !jb.IsActive) jb.SetActivationState(true);
        }
        else if (jb.MotionType == MotionType.Kinematic)
        {
            var target = t.position;
            var v = (target - jb.Position.ToV()) / dt;
            if ((v * dt).LengthSquared() > TeleportDistance * TeleportDistance)
            {
                // Placed somewhere new, not walked there: sweeping that far in one step would bat everything aside.
                jb.Position = target.ToJ();
                jb.Orientation = (pb.controller is null ? t.rotation : Quaternion.Identity).ToJ();
                jb.Velocity = JVector.Zero;
                jb.AngularVelocity = JVector.Zero;
                return;
            }
            jb.Velocity = v.ToJ();
            var q = pb.controller is null ? t.rotation : Quaternion.Identity;
            jb.AngularVelocity = AngularVelocity(jb.Orientation.ToV(), q, dt).ToJ();
            if (v != Vector3.Zero && !jb.IsActive) jb.SetActivationState(true);
        }
        else
        {
            var p = t.position;
            var q = t.rotation;
            if (p == pb.syncedPosition && q == pb.syncedRotation) return;
            pb.syncedPosition = p;
            pb.syncedRotation = q;
            jb.Position = p.ToJ();
            jb.Orientation = q.ToJ();
            for (int i = 0; i < pb.shapes.Count; i++) world.DynamicTree.Update(pb.shapes[i]);
        }
    }

    static Vector3 AngularVelocity(Quaternion from, Quaternion to, float dt)
    {
        var d = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (d.W < 0) d = new Quaternion(-d.X, -d.Y, -d.Z, -d.W);
        var axis = new Vector3(d.X, d.Y, d.Z);
        float s = axis.Length();
        if (s < 1e-6f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(s, d.W);
        return axis / s * (angle / dt);
    }

    void AfterStep(PhysicsBody pb)
    {
        if (pb.body.MotionType != MotionType.Dynamic) return;
        var jb = pb.body;
        var t = pb.owner;
        t.position = jb.Position.ToV();
        t.rotation = Quaternion.Normalize(jb.Orientation.ToV());
        pb.syncedPosition = t.position;
        pb.syncedRotation = t.rotation;
        var v = jb.Velocity.ToV();
        var rb = pb.rigidbody!;
        rb.velocity = v;
        rb.angularVelocity = jb.AngularVelocity.ToV();
        pb.syncedVelocity = v;
    }

    internal void DispatchEvents()
    {
        var guard = engine.Guard;
        var events = contacts.Pending;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.a.removed || e.b.removed) continue;
            var kind = e.enter ? PhysicsMessages.Kind.CollisionEnter : PhysicsMessages.Kind.CollisionExit;
            Fill(collisionA, e.b.Primary, e.a, -e.relativeVelocity);
            SendToBody(guard, e.a, e.a.Primary, kind, collisionA);
            if (e.a.removed || e.b.removed) continue;
            Fill(collisionB, e.a.Primary, e.b, e.relativeVelocity);
            SendToBody(guard, e.b, e.b.Primary, kind, collisionB);
        }
        events.Clear();
        var trig = overlaps.Pending;
        for (int i = 0; i < trig.Count; i++)
        {
            var (trigger, other, enter) = trig[i];
            var kind = enter ? PhysicsMessages.Kind.TriggerEnter : PhysicsMessages.Kind.TriggerExit;
            if (!StillThere(trigger, other, enter)) continue;
            SendToBody(guard, trigger.physicsBody ?? other.physicsBody!, trigger, kind, other);
            if (!StillThere(trigger, other, enter)) continue;
            SendToBody(guard, other.physicsBody ?? trigger.physicsBody!, other, kind, trigger);
        }
        trig.Clear();
    }

    // An exit is still told when the pair simply moved apart; anything deactivated was forgotten already.
    static bool StillThere(Collider a, Collider b, bool enter) =>
        enter ? a.physicsBody is not null && b.physicsBody is not null : a.IsAlive() && b.IsAlive();

    static void Fill(Collision c, Collider other, PhysicsBody mine, Vector3 relativeVelocity)
    {
        c.collider = other;
        var me = mine.owner.position;
        var p = other.ClosestPoint(me);
        c.point = p;
        var n = me - p;
        c.normal = n.LengthSquared() > 1e-10f ? Vector3.Normalize(n) : Vector3.UnitY;
        c.relativeVelocity = relativeVelocity;
    }

    // The collider's own object hears it, and so does its body's object when that is another one.
    static void SendToBody(Guard guard, PhysicsBody pb, Collider c, PhysicsMessages.Kind kind, object arg)
    {
        var go = c.gameObject;
        PhysicsMessages.Send(guard, go, kind, arg);
        var bodyObject = pb.rigidbody?.gameObject;
        if (bodyObject is not null && bodyObject != go) PhysicsMessages.Send(guard, bodyObject, kind, arg);
    }

    internal CollisionFlags MoveController(CharacterController cc, Vector3 motion) => mover.Move(cc, motion);

    // As players expect from rays: one starting inside a collider does not see that collider.
    bool RayAccepts(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape { RigidBody.Tag: PhysicsBody pb } shape && !pb.isTrigger &&
        (rayMask & (1 << pb.ColliderOf(shape).gameObject.layer)) != 0;

    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        float len = direction.Length();
        if (len < 1e-8f || !(maxDistance > 0f)) return false;
        Flush();
        var dir = direction / len;
        rayMask = layerMask;
        float max = float.IsPositiveInfinity(maxDistance) ? 1e7f : maxDistance;
        if (!world.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), max, rayFilter, rayStartsOutside, out var proxy, out var normal, out float lambda))
            return false;
        if (proxy is not RigidBodyShape { RigidBody.Tag: PhysicsBody pb } shape) return false;
        hit.collider = pb.ColliderOf(shape);
        hit.distance = lambda;
        hit.point = origin + dir * lambda;
        hit.normal = normal.ToV();
        return true;
    }

    /// <summary>Colliders overlapping a sphere, triggers included, into a list this world reuses.</summary>
    List<Collider> Overlap(Vector3 center, float radius, int layerMask, bool firstOnly)
    {
        Flush();
        overlapResults.Clear();
        var box = new JBoundingBox((center - new Vector3(radius)).ToJ(), (center + new Vector3(radius)).ToJ());
        candidates.Clear();
        world.DynamicTree.Query(candidates, box);
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-4f));
        JQuaternion qa = JQuaternion.Identity;
        JVector pa = center.ToJ();
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not RigidBodyShape { RigidBody.Tag: PhysicsBody pb } shape) continue;
            var c = pb.ColliderOf(shape);
            if ((layerMask & (1 << c.gameObject.layer)) == 0) continue;
            JQuaternion qb = pb.body.Orientation;
            JVector pp = pb.body.Position;
            if (!NarrowPhase.Overlap(in sphere, in shape, in qa, in qb, in pa, in pp)) continue;
            overlapResults.Add(c);
            if (firstOnly) break;
        }
        return overlapResults;
    }

    internal Collider[] OverlapSphere(Vector3 center, float radius, int layerMask) =>
        Overlap(center, radius, layerMask, false).ToArray();

    internal int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask)
    {
        var found = Overlap(center, radius, layerMask, false);
        int n = Math.Min(found.Count, results.Length);
        for (int i = 0; i < n; i++) results[i] = found[i];
        return n;
    }

    internal bool CheckSphere(Vector3 center, float radius, int layerMask) => Overlap(center, radius, layerMask, true).Count > 0;
}
