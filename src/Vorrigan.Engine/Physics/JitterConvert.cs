/*
 * Carries vectors and rotations across the border between engine code and the solver, where
 * vectors are reinterpreted as they are and quaternions are rebuilt part by part.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.LinearMath;

namespace Vorrigan.Engine.Physics;

/// <summary>Free conversions between System.Numerics and Jitter's maths types, which share a layout.</summary>
internal static class JitterConvert
{
    /// <summary>
    /// Works on the by-value copy, and holds only while both types are three floats in the same
    /// order.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JVector ToJ(this Vector3 v) => Unsafe.As<Vector3, JVector>(ref v);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 ToV(this JVector v) => Unsafe.As<JVector, Vector3>(ref v);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Quaternion ToV(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
