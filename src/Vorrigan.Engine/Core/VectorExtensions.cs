/*
 * Adds members to Vector3 and Quaternion through extension blocks: those on the bare type are
 * called as statics, those with a named receiver on a value. The vector helpers compute here and
 * handle near-zero lengths explicitly, while the quaternion members forward to Rotations, where
 * any change of behaviour belongs.
 */
using System.Numerics;

namespace Vorrigan.Engine.Core;

/// <summary>Named directions and the vector operations scene code uses, on the System.Numerics types.</summary>
public static class VectorExtensions
{
    extension(Vector3)
    {
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
        {
            var d = target - current;
            float len = d.Length();
            // Never overshoots: from 0 towards x = 10 with a maximum of 3 gives 3, and from 8 it
            // returns the target exactly. The zero test avoids dividing by zero when maxDistance
            // is negative.
            return len <= maxDistance || len == 0f ? target : current + d / len * maxDistance;
        }

        public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal)
        {
            float n2 = normal.LengthSquared();
            // Dividing by the squared length means the normal needn't be a unit vector: (1, 2, 0)
            // against (0, 2, 0) gives (1, 0, 0). A near-zero normal returns v unchanged.
            return n2 < 1e-12f ? v : v - normal * (Vector3.Dot(v, normal) / n2);
        }

        /// <summary>Distance on the ground plane (X and Z), ignoring height.</summary>
        public static float GroundDistance(Vector3 a, Vector3 b)
        {
            float dx = a.X - b.X, dz = a.Z - b.Z;
            return MathF.Sqrt(dx * dx + dz * dz);
        }

        public static float AngleBetween(Vector3 a, Vector3 b)
        {
            float d = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
            // Unsigned, 0 to 180 degrees. The clamp matters because rounding can push the cosine
            // just past 1, where Acos returns NaN.
            return d < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / d, -1f, 1f)) * Mathf.Rad2Deg;
        }
    }

    extension(Vector3 v)
    {
        // Vectors of length 1e-6 or less give zero, where Vector3.Normalize would yield NaN for a
        // zero vector.
        public Vector3 normalized => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.Zero;
        public float magnitude => v.Length();
        public float sqrMagnitude => v.LengthSquared();
        public Vector3 WithY(float y) => new(v.X, y, v.Z);
        public Vector3 Flat() => new(v.X, 0f, v.Z);
    }

    extension(Quaternion)
    {
        public static Quaternion Euler(float x, float y, float z) => Rotations.Euler(x, y, z);
        public static Quaternion Euler(Vector3 e) => Rotations.Euler(e);
        public static Quaternion LookRotation(Vector3 forward) => Rotations.LookRotation(forward);
        public static Quaternion LookRotation(Vector3 forward, Vector3 up) => Rotations.LookRotation(forward, up);
        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) => Rotations.RotateTowards(from, to, maxDegrees);
        public static Quaternion AngleAxis(float degrees, Vector3 axis) => Rotations.AngleAxis(degrees, axis);
        public static float Angle(Quaternion a, Quaternion b) => Rotations.Angle(a, b);
    }

    extension(Quaternion q)
    {
        public Vector3 eulerAngles => q.ToEuler();
    }
}
