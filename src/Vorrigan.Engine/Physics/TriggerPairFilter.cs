using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Vorrigan.Engine.Physics;

/// <summary>Keeps trigger bodies out of contact solving entirely; their overlaps are found by queries.</summary>
internal sealed class TriggerPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        !IsTrigger(proxyA) && !IsTrigger(proxyB);

    static bool IsTrigger(IDynamicTreeProxy p) =>
        p is RigidBodyShape { RigidBody.Tag: PhysicsBody { isTrigger: true } };
}
