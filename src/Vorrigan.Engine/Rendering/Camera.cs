using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Physics;

namespace Vorrigan.Engine.Rendering;

public enum CameraClearFlags { Skybox, SolidColor, Depth, Nothing }

/// <summary>A perspective or orthographic view into the scene, drawn into its viewport rectangle.</summary>
public sealed class Camera : Behaviour
{
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public float depth;
    public bool orthographic;
    public float orthographicSize = 5f;
    public CameraClearFlags clearFlags = CameraClearFlags.Skybox;
    public Color backgroundColor = new(0.53f, 0.75f, 0.95f);
    /// <summary>Normalised viewport: x, y from the bottom-left, width, height.</summary>
    public Vector4 rect = new(0, 0, 1, 1);
    public int cullingMask = LayerMask.Everything;
    /// <summary>Drawn into this texture instead of the screen when set (the minimap).</summary>
    public RenderTexture? targetTexture;

    /// <summary>
    /// A camera drawing into a texture redraws it once this many seconds of real time have passed and
    /// leaves the last picture in between (0: every frame): a small map seen beside the play needs no
    /// full rate, and a fixed rate costs less the faster the game draws.
    /// </summary>
    public float renderInterval;

    public static Camera? main => EngineContext.Current.Rendering.MainCamera;

    public float aspect
    {
        get
        {
            var s = EngineContext.Current.Input;
            float w = targetTexture?.width ?? s.ScreenWidth * rect.Z, h = targetTexture?.height ?? s.ScreenHeight * rect.W;
            return h <= 0 ? 1f : w / h;
        }
    }

    /// <summary>World to view space, looking down +Z with +X right and +Y up.</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position), out var m);
            return m;
        }
    }

    /// <summary>A screen point (pixels from the bottom-left) and depth for a world point.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = Vector3.Transform(world, worldToCameraMatrix);
        var s = EngineContext.Current.Input;
        float w = s.ScreenWidth * rect.Z, h = s.ScreenHeight * rect.W;
        float x, y;
        if (orthographic)
        {
            x = v.X / (orthographicSize * aspect);
            y = v.Y / orthographicSize;
        }
        else
        {
            float f = 1f / MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2f);
            float z = MathF.Max(v.Z, 1e-5f);
            x = v.X * f / (aspect * z);
            y = v.Y * f / z;
        }
        return new Vector3(s.ScreenWidth * rect.X + (x + 1) * 0.5f * w, s.ScreenHeight * rect.Y + (y + 1) * 0.5f * h, v.Z);
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var s = EngineContext.Current.Input;
        float w = s.ScreenWidth * rect.Z, h = s.ScreenHeight * rect.W;
        float nx = (screen.X - s.ScreenWidth * rect.X) / w * 2 - 1, ny = (screen.Y - s.ScreenHeight * rect.Y) / h * 2 - 1;
        float f = MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2f);
        var dir = new Vector3(nx * f * aspect, ny * f, 1);
        return new Ray(transform.position, Vector3.Normalize(transform.TransformDirection(dir)));
    }

    protected override void OnEnable() => gameObject.context.Rendering.Add(this);
    protected override void OnDisable() => gameObject.context.Rendering.Remove(this);
}

/// <summary>An off-screen colour target a camera can draw into.</summary>
public sealed class RenderTexture(int width, int height)
{
    public int width { get; } = width;
    public int height { get; } = height;
}
