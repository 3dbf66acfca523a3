/*
 * Culls by bounding sphere: FromViewProjection takes six inward-facing planes from a matrix, and
 * Intersects tests a sphere against them.
 */
using System.Numerics;

namespace Vorrigan.Desktop.Rendering;

/// <summary>The six planes of a view, for skipping objects that cannot be seen.</summary>
public struct Frustum
{
    Plane left, right, bottom, top, near, far;

    /// <summary>From a row-vector world-to-clip matrix with OpenGL's −1..1 depth range.</summary>
    public static Frustum FromViewProjection(Matrix4x4 m)
    {
        // Each clip coordinate is the point's dot product with one column, so -w <= x becomes
        // dot(c4 + c1, point) >= 0.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            left = Make(c4 + c1), right = Make(c4 - c1),
            bottom = Make(c4 + c2), top = Make(c4 - c2),
            near = Make(c4 + c3), far = Make(c4 - c3),
        };
    }

    /// <summary>
    /// Unit normals make Inside's result a true distance, comparable with a radius.
    /// </summary>
    static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    /// <summary>
    /// A sphere just outside a corner can still pass, as planes are tested separately.
    /// </summary>
    public readonly bool Intersects(Vector3 centre, float radius) =>
        Inside(left, centre, radius) && Inside(right, centre, radius) && Inside(bottom, centre, radius) &&
        Inside(top, centre, radius) && Inside(near, centre, radius) && Inside(far, centre, radius);

    /// <summary>
    /// A centre 2 behind the plane passes with radius 3, since -2 &gt;= -3.
    /// </summary>
    static bool Inside(Plane p, Vector3 c, float r) => Vector3.Dot(p.Normal, c) + p.D >= -r;
}
