using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Physics;

/// <summary>
/// Delivers physics callbacks to every behaviour of an object, each through the engine's guard. As in
/// the engines this game was first made for, disabled behaviours hear them too, so a script can switch
/// itself on in response to a touch.
/// </summary>
internal static class PhysicsMessages
{
    public enum Kind { CollisionEnter, CollisionExit, TriggerEnter, TriggerExit, ControllerHit }

    static readonly string[] sites = ["OnCollisionEnter", "OnCollisionExit", "OnTriggerEnter", "OnTriggerExit", "OnControllerColliderHit"];

    public static void Send(Guard guard, GameObject go, Kind kind, object arg)
    {
        if (go.destroyed || !go.activeInHierarchy) return;
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || b.destroyed) continue;
            try
            {
                switch (kind)
                {
                    case Kind.CollisionEnter: b.OnCollisionEnter((Collision)arg); break;
                    case Kind.CollisionExit: b.OnCollisionExit((Collision)arg); break;
                    case Kind.TriggerEnter: b.OnTriggerEnter((Collider)arg); break;
                    case Kind.TriggerExit: b.OnTriggerExit((Collider)arg); break;
                    case Kind.ControllerHit: b.OnControllerColliderHit((ControllerColliderHit)arg); break;
                }
            }
            catch (Exception ex) { guard.Report(b, sites[(int)kind], ex); }
            if (go.destroyed || !go.activeInHierarchy) return;
        }
    }
}
