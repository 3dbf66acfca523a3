/*
 * Keeps the sphere round under uneven scale by using the largest absolute axis: radius 0.5 at
 * scale (1, -3, 2) gives 1.5.
 */
using System.Numerics;

namespace Vorrigan.Engine.Physics;

/// <summary>A sphere shape.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;

    public float worldRadius
    {
        get
        {
            var s = transform.lossyScale;
            return radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        }
    }

    public override Bounds bounds => new(transform.TransformPoint(center), new Vector3(worldRadius * 2f));
}
