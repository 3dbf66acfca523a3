/*
 * Gives game code a static way to the PhysicsWorld of the current engine and keeps no state of its
 * own. The queries there first build bodies for newly enabled colliders, so an object can be found
 * before the next step. Rays ignore triggers, while the sphere queries include them.
 */
using System.Numerics;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Physics;

/// <summary>Game-facing physics queries of the current engine.</summary>
public static class Physics
{
    /// <summary>
    /// Looked up again on each use, so calls follow whichever engine is current.
    /// </summary>
    static PhysicsWorld W => EngineContext.Current.Physics;

    public static Vector3 gravity
    {
        get => W.gravity;
        // Only stored here; the solver receives it at the start of the next step.
        set => W.gravity = value;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything) =>
        W.Raycast(origin, direction, out hit, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything) =>
        W.Raycast(origin, direction, out _, maxDistance, layerMask);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything) =>
        W.Raycast(ray.origin, ray.direction, out hit, maxDistance, layerMask);

    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = LayerMask.Everything) =>
        W.OverlapSphere(center, radius, layerMask);

    /// <summary>Fills <paramref name="results"/> without allocating; returns how many were written.</summary>
    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = LayerMask.Everything) =>
        W.OverlapSphereNonAlloc(center, radius, results, layerMask);

    public static bool CheckSphere(Vector3 center, float radius, int layerMask = LayerMask.Everything) =>
        W.CheckSphere(center, radius, layerMask);
}
