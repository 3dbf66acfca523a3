using System.Numerics;
using Raylib_cs;
using Vorrigan.Engine.Core;
using Color = Vorrigan.Engine.Core.Color;
using Transform = Vorrigan.Engine.Core.Transform;
using EngineMesh = Vorrigan.Engine.Rendering.Mesh;

namespace Vorrigan.Desktop.Rendering;

/// <summary>
/// Soft round shadows on the ground under marked renderers: one gradient texture on one quad,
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

    /// <summary>
    /// Queues the shadow of a mesh drawn with <paramref name="world"/>. It lies where the model stands:
    /// its parent's origin (models stand on their object's origin), unless the mesh is well above that.
    /// </summary>
    public void Add(in Matrix4x4 world, GpuMesh mesh, Transform transform)
    {
        var centre = Vector3.Transform(mesh.LocalCentre, world);
        var e = mesh.LocalExtents;
        float ex = MathF.Abs(world.M11) * e.X + MathF.Abs(world.M21) * e.Y + MathF.Abs(world.M31) * e.Z;
        float ey = MathF.Abs(world.M12) * e.X + MathF.Abs(world.M22) * e.Y + MathF.Abs(world.M32) * e.Z;
        float ez = MathF.Abs(world.M13) * e.X + MathF.Abs(world.M23) * e.Y + MathF.Abs(world.M33) * e.Z;
        float bottom = centre.Y - ey;
        float ground = bottom;
        var parent = transform.parent;
        if (parent is not null)
        {
            float py = parent.position.Y;
            // A tipped or sunk model (a wreck) dips a little below its origin; its shadow stays on the ground.
            if (bottom - py > -0.6f && bottom - py < 1.5f) ground = py;
        }
        float size = MathF.Max(ex, ez) * 2.8f;
        var m = Matrix4x4.CreateScale(size, 1, size) * Matrix4x4.CreateTranslation(centre.X, ground + 0.04f, centre.Z);
        Batch.Add(m, Shade);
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
