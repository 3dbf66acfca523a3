/*
 * Answers ray and sphere queries from the physics world's tree. Both paths flush the world first,
 * so colliders enabled since the last flush are found. A ray is filtered inside the tree's own
 * cast and skips triggers; a sphere gathers candidates by bounding box, then tests each shape
 * exactly. The mask and both lists are shared between calls, so each query overwrites what the one
 * before left there.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vorrigan.Engine.Physics;

/// <summary>Rays and sphere overlaps against the world's colliders, filtered by layer, into reused buffers.</summary>
internal sealed class PhysicsQueries
{
    readonly PhysicsWorld world;
    // Room for a busy street's answers, so that a query mid-play does not grow them.
    readonly List<IDynamicTreeProxy> candidates = new(128);
    readonly List<Collider> overlapResults = new(128);
    /// <summary>
    /// Made once and kept, so a ray creates no delegate; the mask therefore reaches the filter
    /// through rayMask, which must be set before the cast.
    /// </summary>
    readonly DynamicTree.RayCastFilterPre rayFilter;
    readonly DynamicTree.RayCastFilterPost rayStartsOutside;
    int rayMask;

    public PhysicsQueries(PhysicsWorld world)
    {
        this.world = world;
        rayFilter = RayAccepts;
        rayStartsOutside = r => r.Lambda > 0f;
    }

    // As players expect from rays: one starting inside a collider does not see that collider.
    bool RayAccepts(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape { RigidBody.Tag: PhysicsBody pb } shape && !pb.isTrigger &&
        (rayMask & (1 << pb.ColliderOf(shape).gameObject.layer)) != 0;

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        float len = direction.Length();
        // Written as a negation so that a NaN distance is refused along with zero and negative
        // ones.
        if (len < 1e-8f || !(maxDistance > 0f)) return false;
        world.Flush();
        var dir = direction / len;
        rayMask = layerMask;
        // An endless ray is cut to a finite length for the tree.
        float max = float.IsPositiveInfinity(maxDistance) ? 1e7f : maxDistance;
        if (!world.Tree.RayCast(origin.ToJ(), dir.ToJ(), max, rayFilter, rayStartsOutside, out var proxy, out var normal, out float lambda))
            return false;
        if (proxy is not RigidBodyShape { RigidBody.Tag: PhysicsBody pb } shape) return false;
        hit.collider = pb.ColliderOf(shape);
        hit.distance = lambda;
        // The direction was normalised, so lambda is a true distance: (0, 0, 5) and (0, 0, 1) give
        // the same hit.
        hit.point = origin + dir * lambda;
        hit.normal = normal.ToV();
        return true;
    }

    /// <summary>Colliders overlapping a sphere, triggers included, into a list this world reuses.</summary>
    List<Collider> Overlap(Vector3 center, float radius, int layerMask, bool firstOnly)
    {
        world.Flush();
        overlapResults.Clear();
        // The box only narrows the search. With radius 2, a small shape at (1.9, 1.9, 1.9) from
        // the centre lies in the box but about 3.3 away, and the exact test below drops it.
        var box = new JBoundingBox((center - new Vector3(radius)).ToJ(), (center + new Vector3(radius)).ToJ());
        candidates.Clear();
        world.Tree.Query(candidates, box);
        // A radius of zero still tests a tiny sphere, which makes it a point query.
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

    /// <summary>
    /// Copies the shared list, so the caller's array outlives the next query.
    /// </summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask) =>
        Overlap(center, radius, layerMask, false).ToArray();

    /// <summary>
    /// Results beyond the array's length are dropped, and slots past the returned count keep their
    /// old contents.
    /// </summary>
    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask)
    {
        var found = Overlap(center, radius, layerMask, false);
        int n = Math.Min(found.Count, results.Length);
        for (int i = 0; i < n; i++) results[i] = found[i];
        return n;
    }

    /// <summary>
    /// One overlap settles the answer, so the search stops at the first.
    /// </summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask) => Overlap(center, radius, layerMask, true).Count > 0;
}
