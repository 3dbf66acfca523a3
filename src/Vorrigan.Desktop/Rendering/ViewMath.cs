using System.Numerics;
using Vorrigan.Engine.Rendering;

namespace Vorrigan.Desktop.Rendering;

/// <summary>
/// The matrices that show the engine's left-handed space on OpenGL the right way round: camera space
/// looks down +Z with +X to the right, so the projection maps it straight to clip space without the
/// usual Z flip. That mirror turns the engine's clockwise front faces into clockwise faces on screen,
/// which is why the renderer culls counter-clockwise ones.
/// </summary>
public static class ViewMath
{
    /// <summary>Camera space (+Z forward) to OpenGL clip space, as a row-vector matrix.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        float a = aspect <= 0 ? 1f : aspect;
        return new Matrix4x4(
            f / a, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    /// <summary>An orthographic box <paramref name="halfHeight"/> tall each way from the centre.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        float h = halfHeight <= 0 ? 1f : halfHeight, w = h * (aspect <= 0 ? 1f : aspect);
        return new Matrix4x4(
            1f / w, 0, 0, 0,
            0, 1f / h, 0, 0,
            0, 0, 2f / (far - near), 0,
            0, 0, -(far + near) / (far - near), 1);
    }

    public static Matrix4x4 Projection(Camera camera, float aspect) => camera.orthographic
        ? Orthographic(camera.orthographicSize, aspect, camera.nearClipPlane, camera.farClipPlane)
        : Perspective(camera.fieldOfView, aspect, camera.nearClipPlane, camera.farClipPlane);

    /// <summary>World to camera space for a camera at this position and rotation, ignoring scale.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), out var view);
        return view;
    }

    /// <summary>A world point in normalised device coordinates (each −1..1 when on screen).</summary>
    public static Vector3 ToNdc(Vector3 world, Matrix4x4 viewProjection)
    {
        var c = Vector4.Transform(new Vector4(world, 1), viewProjection);
        return new Vector3(c.X, c.Y, c.Z) / c.W;
    }

    /// <summary>
    /// How far down the viewport (0 top, 1 bottom) the horizon straight ahead lies, for a camera without
    /// roll: 0 when it is above the picture (looking down steeply), 1 when below (looking up).
    /// </summary>
    public static float HorizonFromTop(Vector3 forward, Matrix4x4 viewProjection)
    {
        var level = new Vector3(forward.X, 0, forward.Z);
        if (level.LengthSquared() < 1e-8f) return forward.Y < 0 ? 0f : 1f;
        var c = Vector4.Transform(new Vector4(Vector3.Normalize(level), 0), viewProjection);
        if (c.W <= 1e-6f) return forward.Y < 0 ? 0f : 1f;
        return Math.Clamp((1f - c.Y / c.W) * 0.5f, 0f, 1f);
    }
}
