/*
 * Carries state both ways between transforms and Jitter bodies. BeforeStep branches on motion
 * type: a dynamic body receives what game code changed, a kinematic one a velocity that takes it
 * to its transform, a static one a new pose if it moved. After the step, AfterStep copies a
 * dynamic body's result back. The synced fields on PhysicsBody link the two: they hold the last
 * exchanged values, so a difference means game code wrote in between.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Physics;

/// <summary>
/// Exchanges poses and velocities between transforms and Jitter bodies around each step: game code's
/// changes go in before it, the solver's results come out after it.
/// </summary>
internal static class BodySync
{
    /// <summary>A kinematic body or controller moved further than this in one step is placed, not driven.</summary>
    const float TeleportDistance = 3f;

    public static void ApplySettings(PhysicsBody pb, Rigidbody rb)
    {
        var jb = pb.body;
        if (pb.syncedMass != rb.mass)
        {
            // The floor keeps a zero or negative mass from Jitter, while the raw value is
            // remembered, so a mass of 0 is not sent again each step.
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
        // With k = 0.25 the share is 0.25 / 1.25 = 0.2. Dividing by 1 + k keeps a large drag from
        // taking more than the whole velocity; negative drag counts as none.
        float k = MathF.Max(drag, 0f) * EngineTime.FixedStep;
        return Math.Clamp(k / (1f + k), 0f, 1f);
    }

    public static MotionAxes ToMotionAxes(RigidbodyConstraints c)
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
    public static Vector3 Mask(Vector3 v, RigidbodyConstraints c) => new(
        (c & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : v.X,
        (c & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : v.Y,
        (c & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : v.Z);

    public static void BeforeStep(PhysicsBody pb, float dt, DynamicTree tree)
    {
        var jb = pb.body;
        var rb = pb.rigidbody;
        if (rb is not null && !pb.isTrigger && pb.controller is null && rb.isKinematic != pb.syncedKinematic)
        {
            // On a switch to dynamic, the synced mass and constraints are overwritten with marker
            // values so that ApplySettings sends both again below.
            pb.syncedKinematic = rb.isKinematic;
            jb.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            if (!rb.isKinematic) { pb.syncedMass = -1f; pb.syncedConstraints = (RigidbodyConstraints)(-1); }
        }
        var t = pb.owner;
        if (jb.MotionType == MotionType.Dynamic)
        {
            ApplySettings(pb, rb!);
            bool wake = false;
            var p = t.position;
            var q = t.rotation;
            // Exact comparison works because AfterStep stored what it read back from the
            // transform; an untouched pose leaves the solver's own in place.
            if (p != pb.syncedPosition || q != pb.syncedRotation)
            {
                jb.Position = pb.Origin(p, q).ToJ();
                jb.Orientation = q.ToJ();
                wake = true;
            }
            if (rb!.velocity != pb.syncedVelocity)
            {
                jb.Velocity = Mask(rb.velocity, rb.constraints).ToJ();
                wake = true;
            }
            // The solver does not advance a sleeping body, so a changed pose or velocity has to
            // wake it.
            if (wake && !jb.IsActive) jb.SetActivationState(true);
        }
        else if (jb.MotionType == MotionType.Kinematic)
        {
            var target = pb.Origin(t.position, t.rotation);
            // The step itself then moves the body to the target: 0.1 away with a dt of 0.02 gives
            // a speed of 5. Needs dt above zero.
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
            // A moved static body must also refresh its shapes in the tree, or sweeps would still
            // look for them at the old place.
            if (p == pb.syncedPosition && q == pb.syncedRotation) return;
            pb.syncedPosition = p;
            pb.syncedRotation = q;
            jb.Position = p.ToJ();
            jb.Orientation = q.ToJ();
            for (int i = 0; i < pb.shapes.Count; i++) tree.Update(pb.shapes[i]);
        }
    }

    static Vector3 AngularVelocity(Quaternion from, Quaternion to, float dt)
    {
        var d = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        // A quaternion and its negation are the same rotation; a positive W picks the short way,
        // so a 270° turn becomes 90° the other way.
        if (d.W < 0) d = new Quaternion(-d.X, -d.Y, -d.Z, -d.W);
        var axis = new Vector3(d.X, d.Y, d.Z);
        float s = axis.Length();
        if (s < 1e-6f) return Vector3.Zero;
        // For a 90° turn s and W are both 0.707, so the angle is 1.571 and a dt of 0.1 gives 15.71
        // radians per second.
        float angle = 2f * MathF.Atan2(s, d.W);
        return axis / s * (angle / dt);
    }

    public static void AfterStep(PhysicsBody pb)
    {
        if (pb.body.MotionType != MotionType.Dynamic) return;
        var jb = pb.body;
        var t = pb.owner;
        var q = Quaternion.Normalize(jb.Orientation.ToV());
        t.rotation = q;
        // Needs the new rotation: the centre-of-mass offset is local and must be turned before it
        // is taken off.
        t.position = jb.Position.ToV() - Vector3.Transform(pb.centerOfMass, q);
        // Read back from the transform, so that rounding in its setters cannot pass for a change
        // by game code in the next BeforeStep.
        pb.syncedPosition = t.position;
        pb.syncedRotation = t.rotation;
        var v = jb.Velocity.ToV();
        var rb = pb.rigidbody!;
        rb.velocity = v;
        rb.angularVelocity = jb.AngularVelocity.ToV();
        pb.syncedVelocity = v;
    }
}
