using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vorrigan.Engine.Physics;

/// <summary>
/// Finds what each trigger overlaps after a step (tree query confirmed by the exact shapes) and diffs
/// it against the step before, queueing enters and exits.
/// </summary>
internal sealed class TriggerTracker
{
    // Room for a busy scene's overlaps from the start, so that the first ones of play allocate nothing.
    const int Room = 128;
    HashSet<long> current = new(Room), previous = new(Room);
    List<(Collider trigger, Collider other)> currentList = new(Room), previousList = new(Room);
    readonly List<IDynamicTreeProxy> candidates = new(Room);

    public readonly List<(Collider trigger, Collider other, bool enter)> Pending = new(Room);

    /// <summary>
    /// Gives the same key in either order: ids 3 and 7 both ways put 3 in the high half and 7 in
    /// the low. The uint cast stops a negative id from spreading its sign over the high half.
    /// </summary>
    static long Key(Collider a, Collider b)
    {
        int x = a.InstanceId, y = b.InstanceId;
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }

    public void Update(DynamicTree tree, List<PhysicsBody> triggers)
    {
        current.Clear();
        currentList.Clear();
        for (int t = 0; t < triggers.Count; t++)
        {
            var tb = triggers[t];
            // A trigger body is tested by its first shape alone, so it must have one.
            var shape = tb.shapes[0];
            var box = shape.WorldBoundingBox;
            candidates.Clear();
            tree.Query(candidates, box);
            for (int i = 0; i < candidates.Count; i++)
            {
                if (candidates[i] is not RigidBodyShape os || os.RigidBody.Tag is not PhysicsBody ob || ob == tb) continue;
                // A pair needs at least one mover to count.
                if (!tb.IsMover && !ob.IsMover) continue;
                var other = ob.ColliderOf(os);
                // A body's own parts never trigger each other, nor do an object's and its children's.
                if (SameThing(tb, tb.Primary, ob, other)) continue;
                if (!Overlaps(shape, os)) continue;
                // Two triggers that overlap find each other in turn; the key lets in the first
                // finding, so one pair gives one event.
                if (current.Add(Key(tb.Primary, other))) currentList.Add((tb.Primary, other));
            }
        }
        // Enters are queued before exits, and Pending is added to, not emptied, here.
        foreach (var pair in currentList)
            if (!previous.Contains(Key(pair.trigger, pair.other))) Pending.Add((pair.trigger, pair.other, true));
        foreach (var pair in previousList)
            if (!current.Contains(Key(pair.trigger, pair.other))) Pending.Add((pair.trigger, pair.other, false));
        (current, previous) = (previous, current);
        (currentList, previousList) = (previousList, currentList);
    }

    static bool SameThing(PhysicsBody tb, Collider trigger, PhysicsBody ob, Collider other)
    {
        if (tb.rigidbody is not null && tb.rigidbody == ob.rigidbody) return true;
        var a = trigger.transform;
        var b = other.transform;
        return a.IsChildOf(b) || b.IsChildOf(a);
    }

    static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        JQuaternion oa = a.RigidBody.Orientation, ob = b.RigidBody.Orientation;
        JVector pa = a.RigidBody.Position, pb = b.RigidBody.Position;
        return NarrowPhase.Overlap(in a, in b, in oa, in ob, in pa, in pb);
    }

    /// <summary>Ends a collider's overlaps without telling anyone, as deactivation does.</summary>
    public void Forget(Collider c)
    {
        // Walks backwards so that RemoveAt does not shift entries still to be visited. With the
        // pair gone from previous, no exit follows, and a later overlap counts as a new enter.
        for (int i = previousList.Count - 1; i >= 0; i--)
        {
            var p = previousList[i];
            if (p.trigger != c && p.other != c) continue;
            previous.Remove(Key(p.trigger, p.other));
            previousList.RemoveAt(i);
        }
    }

    public void Clear()
    {
        current.Clear(); previous.Clear(); currentList.Clear(); previousList.Clear(); Pending.Clear();
    }
}
