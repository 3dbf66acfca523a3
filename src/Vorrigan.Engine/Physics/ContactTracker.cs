using System.Numerics;
using Jitter2.Dynamics;

namespace Vorrigan.Engine.Physics;

/// <summary>
/// Turns Jitter's per-shape-pair contact events into one enter and one exit per pair of bodies, queued
/// for dispatch after the step (the world must not change inside Jitter's callbacks).
/// </summary>
internal sealed class ContactTracker
{
    readonly HashSet<Arbiter> live = new();
    readonly Dictionary<long, int> pairCounts = new();
    readonly List<Arbiter> scratch = new();

    public readonly Action<Arbiter> OnBegin;
    public readonly Action<Arbiter> OnEnd;
    public readonly List<ContactEvent> Pending = new();

    public ContactTracker()
    {
        OnBegin = Begin;
        OnEnd = End;
    }

    static long Key(PhysicsBody a, PhysicsBody b) =>
        a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;

    // Jitter may tell both bodies of a pair; the arbiter set keeps each shape pair counted once.
    void Begin(Arbiter arbiter)
    {
        if (arbiter.Body1.Tag is not PhysicsBody a || arbiter.Body2.Tag is not PhysicsBody b) return;
        if (!live.Add(arbiter)) return;
        long key = Key(a, b);
        pairCounts.TryGetValue(key, out int n);
        pairCounts[key] = n + 1;
        if (n == 0) Pending.Add(new ContactEvent(a, b, true, (arbiter.Body1.Velocity - arbiter.Body2.Velocity).ToV()));
    }

    void End(Arbiter arbiter)
    {
        if (!live.Remove(arbiter)) return;
        if (arbiter.Body1.Tag is not PhysicsBody a || arbiter.Body2.Tag is not PhysicsBody b) return;
        long key = Key(a, b);
        if (!pairCounts.TryGetValue(key, out int n)) return;
        if (n > 1) { pairCounts[key] = n - 1; return; }
        pairCounts.Remove(key);
        Pending.Add(new ContactEvent(a, b, false, (arbiter.Body1.Velocity - arbiter.Body2.Velocity).ToV()));
    }

    /// <summary>Forgets a body's contacts silently, before it leaves the world (Jitter reports no end then).</summary>
    public void Forget(PhysicsBody pb)
    {
        scratch.Clear();
        foreach (var arb in live)
            if (ReferenceEquals(arb.Body1, pb.body) || ReferenceEquals(arb.Body2, pb.body)) scratch.Add(arb);
        foreach (var arb in scratch)
        {
            live.Remove(arb);
            if (arb.Body1.Tag is PhysicsBody a && arb.Body2.Tag is PhysicsBody b) pairCounts.Remove(Key(a, b));
        }
    }

    /// <summary>Room for this many touching pairs, so that the first touches of play allocate nothing.</summary>
    public void Reserve(int pairs)
    {
        live.EnsureCapacity(pairs);
        pairCounts.EnsureCapacity(pairs);
        Pending.Capacity = Math.Max(Pending.Capacity, pairs);
    }

    public void Clear()
    {
        live.Clear();
        pairCounts.Clear();
        Pending.Clear();
    }
}

internal readonly record struct ContactEvent(PhysicsBody a, PhysicsBody b, bool enter, Vector3 relativeVelocity);
