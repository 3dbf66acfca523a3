/*
 * Describes a box and derives its world-space bounds from the transform's matrix.
 */
using System.Numerics;

namespace Vorrigan.Engine.Physics;

/// <summary>A box shape, <see cref="size"/> in local units around <see cref="center"/>.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;

    public override Bounds bounds
    {
        get
        {
            var m = transform.localToWorldMatrix;
            var c = Vector3.Transform(center, m);
            var h = size * 0.5f;
            // Each world axis sums the absolute share of the three half sizes, so rotation widens
            // the bounds: a 2-unit cube turned 45° about Y reaches 0.707 + 0.707 = 1.414 along X.
            var ext = new Vector3(
                MathF.Abs(m.M11 * h.X) + MathF.Abs(m.M21 * h.Y) + MathF.Abs(m.M31 * h.Z),
                MathF.Abs(m.M12 * h.X) + MathF.Abs(m.M22 * h.Y) + MathF.Abs(m.M32 * h.Z),
                MathF.Abs(m.M13 * h.X) + MathF.Abs(m.M23 * h.Y) + MathF.Abs(m.M33 * h.Z));
            return new Bounds(c, ext * 2f);
        }
    }
}
