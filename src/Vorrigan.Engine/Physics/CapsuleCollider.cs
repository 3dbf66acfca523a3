/*
 * Describes a capsule and bounds it with a world-space cube.
 */
using System.Numerics;

namespace Vorrigan.Engine.Physics;

/// <summary>A capsule shape standing along the local axis <see cref="direction"/> (0 = X, 1 = Y, 2 = Z).</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;
    public float height = 2f;
    public int direction = 1;

    public override Bounds bounds
    {
        get
        {
            var s = transform.lossyScale;
            float r = radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z));
            // Never less than the two end caps. The cube takes this length on each axis, so
            // rotation and direction do not enter: radius 0.5 and height 2, unscaled, give 2 × 2 ×
            // 2.
            float h = MathF.Max(height * MathF.Abs(s.Y), 2 * r);
            return new Bounds(transform.TransformPoint(center), new Vector3(MathF.Max(2 * r, h), MathF.Max(2 * r, h), MathF.Max(2 * r, h)));
        }
    }
}
