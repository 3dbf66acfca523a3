using System.Numerics;
using Raylib_cs;
using Vorrigan.Engine.Core;
using Color = Vorrigan.Engine.Core.Color;
using Transform = Vorrigan.Engine.Core.Transform;
using EngineMesh = Vorrigan.Engine.Rendering.Mesh;

namespace Vorrigan.Desktop.Rendering;

/// <summary>
/// Soft oval shadows on the ground under marked renderers: one gradient texture on one quad,
/// drawn after opaque geometry without depth writes. Far cheaper than shadow maps on a software GPU.
/// </summary>
public sealed class BlobShadows : IDisposable
{
    static readonly Color Shade = new(0, 0, 0, 0.5f);
    readonly GpuMesh quad;
    Raylib_cs.Texture2D gradient;

    public BlobShadows(SceneProgram unlit)
    {
        quad = new GpuMesh(MeshData.From(Quad()), 0);
        gradient = RadialTexture(64, 0.4f, new Raylib_cs.Color(0, 0, 0, 255), new Raylib_cs.Color(0, 0, 0, 0));
        Batch = new DrawBatch(new BatchKey(quad, unlit, null, Vector2.One, true, false, 2400));
    }

    public DrawBatch Batch { get; }

    /// <summary>A soft round spot, <paramref name="inner"/> at the centre fading to <paramref name="outer"/> at the rim.</summary>
    internal static Raylib_cs.Texture2D RadialTexture(int size, float density, Raylib_cs.Color inner, Raylib_cs.Color outer)
    {
        var image = Raylib.GenImageGradientRadial(size, size, density, inner, outer);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
    public Raylib_cs.Texture2D Texture => gradient;

    /// <summary>Queues the shadow of the box (<paramref name="localCentre"/>, <paramref name="extents"/>) of a mesh drawn with <paramref name="world"/>.</summary>
    public void Add(in Matrix4x4 world, Vector3 localCentre, Vector3 extents, Transform transform) =>
        Batch.Add(Placement(world, localCentre, extents, transform), Shade);

    /// <summary>
    /// Where the shadow's quad lies: under the box, on the ground where the model stands, its parent's
    /// origin (models stand on their object's origin), unless the box is well above that.
    /// </summary>
    public static Matrix4x4 Placement(in Matrix4x4 world, Vector3 localCentre, Vector3 extents, Transform transform)
    {
        var centre = Vector3.Transform(localCentre, world);
        float ey = MathF.Abs(world.M12) * extents.X + MathF.Abs(world.M22) * extents.Y + MathF.Abs(world.M32) * extents.Z;
        float bottom = centre.Y - ey;
        float ground = bottom;
        var parent = transform.parent;
        if (parent is not null)
        {
            float py = parent.position.Y;
            // A tipped or sunk model (a wreck) dips a little below its origin; its shadow stays on the ground.
            if (bottom - py > -0.6f && bottom - py < 1.5f) ground = py;
        }
        return Spot(world, extents, new Vector3(centre.X, ground + 0.04f, centre.Z));
    }

    /// <summary>The placement of the shadow's unit quad: the footprint's ellipse, widened by its soft rim, at <paramref name="at"/>.</summary>
    public static Matrix4x4 Spot(in Matrix4x4 world, Vector3 extents, Vector3 at)
    {
        var (major, minor, angle) = Footprint(world, extents);
        // The quad's x turns onto the long axis (a turn about y by −angle takes x towards +z).
        return Matrix4x4.CreateScale(major * Spread, 1, minor * Spread) * Matrix4x4.CreateRotationY(-angle) * Matrix4x4.CreateTranslation(at);
    }

    /// <summary>The spot is this many times the footprint's half size across, so its soft rim reaches past the model.</summary>
    public const float Spread = 2.8f;
    const float ThinnestHalf = 0.1f, PlumpUpTo = 0.5f;

    /// <summary>
    /// The ellipse a box of half sizes <paramref name="extents"/> placed by <paramref name="world"/> covers
    /// seen from above: its half axes and the angle of the longer one from +x towards +z, in radians. A
    /// car's shadow is long, a standing pole's small, a toppled post's a streak along it; a round blob the
    /// size of the longest side had put a dark disc metres wide beside a lamp post. The short axis is at
    /// least half the long one, up to half a metre.
    /// </summary>
    public static (float Major, float Minor, float Angle) Footprint(in Matrix4x4 world, Vector3 extents)
    {
        // Each of the box's axes, stretched to its half size, seen from above; their spread is the footprint.
        Vector2 x = new Vector2(world.M11, world.M13) * extents.X;
        Vector2 y = new Vector2(world.M21, world.M23) * extents.Y;
        Vector2 z = new Vector2(world.M31, world.M33) * extents.Z;
        float xx = x.X * x.X + y.X * y.X + z.X * z.X;
        float zz = x.Y * x.Y + y.Y * y.Y + z.Y * z.Y;
        float xz = x.X * x.Y + y.X * y.Y + z.X * z.Y;
        float mean = (xx + zz) / 2, half = (xx - zz) / 2, r = MathF.Sqrt(half * half + xz * xz);
        float major = MathF.Max(MathF.Sqrt(mean + r), ThinnestHalf), minor = MathF.Sqrt(MathF.Max(mean - r, 0));
        // A narrow animal's spot stays a plump oval that grounds it; only long things get thinner streaks.
        minor = MathF.Max(minor, MathF.Max(MathF.Min(major * 0.5f, PlumpUpTo), ThinnestHalf));
        return (major, minor, 0.5f * MathF.Atan2(2 * xz, xx - zz));
    }

    static EngineMesh Quad() => new()
    {
        name = "BlobShadow",
        vertices = [new(-0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f)],
        normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        triangles = [0, 1, 2, 0, 2, 3],
    };

    public void Dispose()
    {
        Batch.Dispose();
        quad.Dispose();
        if (gradient.Id != 0) Raylib.UnloadTexture(gradient);
        gradient = default;
    }
}
