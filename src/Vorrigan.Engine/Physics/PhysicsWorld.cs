using System.Numerics;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Physics;

/// <summary>The physics of one engine: bodies, colliders, the step, contact and trigger events, queries.</summary>
public sealed class PhysicsWorld
{
    readonly EngineContext engine;
    readonly List<Collider> colliders = new();
    readonly List<Rigidbody> bodies = new();

    internal PhysicsWorld(EngineContext engine) => this.engine = engine;

    public Vector3 gravity = new(0, -9.81f, 0);

    internal void Add(Collider c) { if (!colliders.Contains(c)) colliders.Add(c); }
    internal void Remove(Collider c) => colliders.Remove(c);
    internal void Add(Rigidbody b) { if (!bodies.Contains(b)) bodies.Add(b); }
    internal void Remove(Rigidbody b) => bodies.Remove(b);

    internal void OnSceneBuilt() { }
    internal void Clear() { colliders.Clear(); bodies.Clear(); }

    internal void Step(float dt) { }
    internal void DispatchEvents() { }

    internal CollisionFlags MoveController(CharacterController cc, Vector3 motion)
    {
        cc.transform.position += motion;
        return CollisionFlags.None;
    }

    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        return false;
    }

    internal Collider[] OverlapSphere(Vector3 center, float radius, int layerMask) => [];
    internal int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask) => 0;
    internal bool CheckSphere(Vector3 center, float radius, int layerMask) => false;
}
