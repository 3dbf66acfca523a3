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
    readonly PhysicsQueries queries;
    readonly BodySeparation separation;
    readonly Collision collisionA = new(), collisionB = new();
    readonly List<Collider> scratchColliders = new(64);

    internal PhysicsWorld(EngineContext engine)
    {
        this.engine = engine;
        PhysicsWarmup.Start();
        world = NewWorld();
        mover = new ControllerMover(this);
        queries = new PhysicsQueries(this);
        separation = new BodySeparation(mover);
    }

    /// <summary>
    /// Copied to the solver at each step, so a change made between steps counts from the next one.
    /// </summary>
    public Vector3 gravity = new(0, -9.81f, 0);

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
        // The body is not built here, so a collider's settings may still change until the next
        // Flush. The check keeps it from being queued twice.
        if (!pending.Contains(c)) pending.Add(c);
    }

    internal void Remove(Collider c)
    {
        // Taken from the queue as well, so a collider removed before its first Flush never gets a
        // body from that request.
        pending.Remove(c);
        Detach(c);
    }

    internal void Add(Rigidbody b) => Regroup(b);
    internal void Remove(Rigidbody b) => Regroup(b);

    // A body appearing or leaving changes which Jitter body carries the colliders under it.
    void Regroup(Rigidbody b)
    {
        b.gameObject.GetComponentsInChildren(scratchColliders, includeInactive: true);
        foreach (var c in scratchColliders)
        {
            if (c.physicsBody is null) continue;
            Detach(c);
            Add(c);
        }
    }

    internal void OnSceneBuilt()
    {
        Flush();
        ReserveContacts();
        // The solver's first contact must not wait on the JIT in the middle of play.
        if (bodies.Count > 0) PhysicsWarmup.Wait();
    }

    // A busy scene touches a few dozen pairs at once: made room for here, the first touches of play
    // allocate less.
    const int ReservedContacts = 128;
    bool contactsReserved;

    // The world recycles the arbiters (contact pairs) it removes: made and removed once between two
    // bodies set aside for it, they wait in its pool and its pair table keeps their room.
    void ReserveContacts()
    {
        if (contactsReserved) return;
        contactsReserved = true;
        var a = world.CreateRigidBody();
        var b = world.CreateRigidBody();
        a.MotionType = b.MotionType = MotionType.Dynamic;
        var made = new Arbiter[ReservedContacts];
        for (int i = 0; i < made.Length; i++) world.GetOrCreateArbiter(NextSpareKey(), NextSpareKey(), a, b, out made[i]);
        foreach (var arbiter in made) world.Remove(arbiter);
        world.Remove(a);
        world.Remove(b);
        contacts.Reserve(ReservedContacts);
    }

    // Jitter makes a body's own table of the pairs it is in at the body's first touch and grows it as
    // more touch it at once. Each new body is given a few pairs with a shapeless body kept for it, and a
    // fixed body as many as could lie on it, one for each 16 m² of its footprint up to the cap (the
    // ground keeps every street light knocked over): the next step enters them in the tables and,
    // finding no contact in them, ends them, so the tables keep the room and the first touches of play
    // make nothing. The spare is fixed for a moving body and moving for a fixed one, so that it never
    // joins an island of bodies or wakes one.
    const int PairsPerBody = 2, PairsCap = 128;
    const float FootprintPerPair = 16f;
    RigidBody? fixedSpare, movingSpare;
    ulong spareKey = ulong.MaxValue;

    ulong NextSpareKey() => spareKey--;

    static float Footprint(PhysicsBody pb)
    {
        if (pb.shapes.Count == 0) return 0f;
        var box = pb.shapes[0].WorldBoundingBox;
        for (int i = 1; i < pb.shapes.Count; i++) JBoundingBox.CreateMerged(box, pb.shapes[i].WorldBoundingBox, out box);
        return (box.Max.X - box.Min.X) * (box.Max.Z - box.Min.Z);
    }

    void MakeRoomForTouches(PhysicsBody pb)
    {
        var jb = pb.body;
        bool fixedBody = jb.MotionType == MotionType.Static;
        var spare = fixedBody ? movingSpare : fixedSpare;
        if (spare is null)
        {
            spare = world.CreateRigidBody();
            spare.MotionType = fixedBody ? MotionType.Dynamic : MotionType.Static;
            spare.AffectedByGravity = false;
            if (fixedBody) movingSpare = spare; else fixedSpare = spare;
        }
        int pairs = fixedBody ? (int)Math.Clamp(Footprint(pb) / FootprintPerPair, PairsPerBody, PairsCap) : PairsPerBody;
        for (int k = 0; k < pairs; k++) world.GetOrCreateArbiter(NextSpareKey(), NextSpareKey(), jb, spare, out _);
    }

    internal void Clear()
    {
        world.Dispose();
        world = NewWorld();
        contactsReserved = false;
        fixedSpare = movingSpare = null;
        spareKey = ulong.MaxValue;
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
            // The state is checked now rather than on queuing, since the collider may have been
            // destroyed, disabled or attached in between.
            if (c.destroyed || c.physicsBody is not null || !c.isActiveAndEnabled) continue;
            Attach(c);
        }
        pending.Clear();
    }

    /// <summary>
    /// The nearest Rigidbody on the collider's object or its parents decides alone. If that one is
    /// disabled the result is null, even when an active one sits higher up.
    /// </summary>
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
        if (!ShapeFactory.Supports(c))
        {
            engine.Log.Warning($"The physics has no shape for {c.GetType().Name} on '{c.gameObject.name}'; it collides with nothing.");
            return;
        }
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
        bool carried = rb is not null && !c.isTrigger;
        var owner = carried ? rb!.transform : c.transform;
        var jb = world.CreateRigidBody();
        pb = new PhysicsBody(jb, owner, rb, cc, c.isTrigger, carried ? rb!.centerOfMass : Vector3.Zero);
        jb.Position = pb.Origin(owner.position, owner.rotation).ToJ();
        jb.Orientation = (cc is null ? owner.rotation : Quaternion.Identity).ToJ();
        pb.syncedPosition = owner.position;
        pb.syncedRotation = owner.rotation;
        AddShape(pb, c);
        if (pb.IsDynamic)
        {
            jb.MotionType = MotionType.Dynamic;
            BodySync.ApplySettings(pb, rb!);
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
        else MakeRoomForTouches(pb);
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
        MakeRoomForTouches(pb);
    }

    /// <summary>
    /// Shape and collider are appended together so that the same index means the same pair. Detach
    /// and ColliderOf rely on this order.
    /// </summary>
    void AddShape(PhysicsBody pb, Collider c)
    {
        var shape = ShapeFactory.Create(c, pb.owner, pb.centerOfMass);
        pb.body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        pb.shapes.Add(shape);
        pb.colliders.Add(c);
        c.physicsBody = pb;
    }

    /// <summary>
    /// Takes a collider off its body at once. If others remain, only its shape goes and the body
    /// lives on; if it was the last, the whole body leaves the solver and the lists.
    /// </summary>
    void Detach(Collider c)
    {
        var pb = c.physicsBody;
        if (pb is null) return;
        c.physicsBody = null;
        overlaps.Forget(c);
        int i = pb.colliders.IndexOf(c);
        if (pb.colliders.Count > 1)
        {
            // Contacts are forgotten for the whole body, not just for the shape that leaves.
            contacts.Forget(pb);
            pb.body.RemoveShape(pb.shapes[i], MassInertiaUpdateMode.Preserve);
            pb.shapes.RemoveAt(i);
            pb.colliders.RemoveAt(i);
            if (pb.IsDynamic) pb.body.SetMassInertia(MathF.Max(pb.rigidbody!.mass, 1e-3f));
            return;
        }
        contacts.Forget(pb);
        // Events already queued may still hold this body; DispatchEvents skips them by this flag.
        pb.removed = true;
        // Terrain bodies never subscribed, and for them these two lines do nothing.
        pb.body.BeginCollide -= contacts.OnBegin;
        pb.body.EndCollide -= contacts.OnEnd;
        world.Remove(pb.body);
        bodies.Remove(pb);
        if (pb.isTrigger) triggers.Remove(pb);
        // A trigger body also names a Rigidbody but is not in the map, so the comparison keeps its
        // removal from dropping the solid body's entry.
        if (pb.rigidbody is not null && bodyOf.TryGetValue(pb.rigidbody, out var mine) && mine == pb) bodyOf.Remove(pb.rigidbody);
    }

    internal void Step(float dt)
    {
        CheckTriggerFlags();
        Flush();
        world.Gravity = gravity.ToJ();
        for (int i = 0; i < bodies.Count; i++) BodySync.BeforeStep(bodies[i], dt, world.DynamicTree);
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(dt, multiThread: false);
        LibraryAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        for (int i = 0; i < bodies.Count; i++) BodySync.AfterStep(bodies[i]);
        separation.Run(world.DynamicTree, bodies);
        overlaps.Update(world.DynamicTree, triggers);
    }

    // A collider switched between solid and trigger goes to the kind of body that suits it now, and a
    // body whose centre of mass moved is built again around it.
    void CheckTriggerFlags()
    {
        // Goes backwards because detaching can remove the body at the current index.
        for (int i = bodies.Count - 1; i >= 0; i--)
        {
            // Regroup can remove several bodies at once. With six bodies and three removed at
            // index 5, indices 4 and 3 are past the end and are skipped.
            if (i >= bodies.Count) continue;
            var pb = bodies[i];
            if (!pb.isTrigger && pb.rigidbody is { } rb && pb.controller is null && rb.centerOfMass != pb.centerOfMass)
            {
                Regroup(rb);
                continue;
            }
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

    /// <summary>
    /// Sends the queued contact events, then the trigger events. Nothing is sent from inside the
    /// solver's step, so handlers here may add, move or destroy objects.
    /// </summary>
    internal void DispatchEvents()
    {
        var guard = engine.Guard;
        var events = contacts.Pending;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.a.removed || e.b.removed) continue;
            var kind = e.enter ? PhysicsMessages.Kind.CollisionEnter : PhysicsMessages.Kind.CollisionExit;
            // Each side gets the velocity with its own sign: for a stored (3, 0, 0), a hears (-3,
            // 0, 0) and b hears (3, 0, 0).
            Fill(collisionA, e.b.Primary, e.a, -e.relativeVelocity);
            SendToBody(guard, e.a, e.a.Primary, kind, collisionA);
            // Checked again because the handlers of the first side may have removed either body.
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

    /// <summary>
    /// Derives point and normal from the pose instead of the solver's contact: the point of the
    /// other collider nearest to this body's owner, and the direction from there to the owner. An
    /// owner at (0, 2, 0) with nearest point (0, 0.5, 0) gets the normal (0, 1, 0). When the two
    /// nearly coincide there is no direction, and up is used.
    /// </summary>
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
        // The comparison keeps an object that holds both the collider and the Rigidbody from
        // hearing the event twice.
        if (bodyObject is not null && bodyObject != go) PhysicsMessages.Send(guard, bodyObject, kind, arg);
    }

    internal CollisionFlags MoveController(CharacterController cc, Vector3 motion) => mover.Move(cc, motion);

    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask) =>
        queries.Raycast(origin, direction, out hit, maxDistance, layerMask);

    internal Collider[] OverlapSphere(Vector3 center, float radius, int layerMask) => queries.OverlapSphere(center, radius, layerMask);

    internal int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask) =>
        queries.OverlapSphereNonAlloc(center, radius, results, layerMask);

    internal bool CheckSphere(Vector3 center, float radius, int layerMask) => queries.CheckSphere(center, radius, layerMask);
}
