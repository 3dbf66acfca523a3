using System.Numerics;
using Raylib_cs;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Rendering;
using EngineColor = Vorrigan.Engine.Core.Color;
using EngineMesh = Vorrigan.Engine.Rendering.Mesh;
using EngineMaterial = Vorrigan.Engine.Rendering.Material;
using EngineTexture = Vorrigan.Engine.Rendering.Texture2D;
using Bounds = Vorrigan.Engine.Physics.Bounds;

namespace Vorrigan.Desktop.Rendering;

/// <summary>
/// Draws the scene's cameras: renderers queued into batches by mesh and material and flushed as
/// instanced draws, opaque first, then blob shadows, then see-through surfaces, then particles.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    static readonly EngineMaterial Fallback = new((Vorrigan.Engine.Rendering.Shader?)null) { name = "Default" };
    const int RlCullFront = 0, RlCullBack = 1;
    /// <summary>Renderers whose bounds cover less than this many pixels from their centre are not drawn.</summary>
    const float MinPixelRadius = 1f;
    /// <summary>A map drawn straight down shows streets, buildings and cars, not the benches and bins, a pixel or two across.</summary>
    const float MinMapPixelRadius = 3f;
    /// <summary>A renderer's alpha below which it is not drawn, and from which it is drawn (and hides things) as opaque.</summary>
    const float Unseen = 0.004f, Opaque = 0.999f;
    /// <summary>
    /// A software rasteriser starts on the draws it has been handed only at a flush; handing it the opaque
    /// ones a few at a time lets its threads fill pixels while the rest are still being sent.
    /// </summary>
    const int DrawsPerFlush = 12;

    // Lit by the sun or not, each with and without a texture to sample.
    readonly SceneProgram[] programs = [new(lit: true, textured: true), new(lit: true, textured: false), new(lit: false, textured: true), new(lit: false, textured: false)];
    readonly GpuCache<EngineMesh, GpuMesh> meshes = new(m => new GpuMesh(MeshData.From(m), m.Version));
    readonly GpuCache<EngineTexture, GpuTexture> textures = new(t => new GpuTexture(t));
    readonly GpuCache<EngineTexture, GpuTexture> sprites = new(t => new GpuTexture(t, premultiplied: true));
    readonly GpuCache<RenderTexture, GpuRenderTarget> targets = new(t => new GpuRenderTarget(t.width, t.height));
    readonly Dictionary<BatchKey, DrawBatch> batches = new();
    readonly List<DrawBatch> queued = new(128);
    readonly InstancedDraw instanced = new();
    readonly OcclusionBuffer occlusion = new();
    readonly BlobShadows shadows;
    readonly ParticleDraw particles;
    int frame;

    public SceneRenderer()
    {
        shadows = new BlobShadows(Program(lit: false, textured: true));
        particles = new ParticleDraw(Program(lit: false, textured: true));
        if (!Array.TrueForAll(programs, p => p.IsValid)) throw new InvalidOperationException("The scene shaders did not compile on this GPU.");
    }

    SceneProgram Program(bool lit, bool textured) => programs[(lit ? 0 : 2) + (textured ? 0 : 1)];

    /// <summary>Called when the cameras that draw into textures (the minimap) are done, for the benchmark's phase times.</summary>
    public Action? TargetsDrawn;

    /// <summary>Draws made in the last frame and the instances they carried, for the benchmark.</summary>
    public int DrawCalls { get; private set; }
    public int Instances { get; private set; }
    public int Vertices { get; private set; }

    /// <summary>The GPU texture of an engine texture, uploaded or refreshed as needed.</summary>
    public GpuTexture Texture(EngineTexture t) => Fresh(textures, t);

    /// <summary>The premultiplied GPU copy of a texture the interface draws.</summary>
    public GpuTexture Sprite(EngineTexture t) => Fresh(sprites, t);

    static GpuTexture Fresh(GpuCache<EngineTexture, GpuTexture> cache, EngineTexture t)
    {
        var g = cache.Get(t);
        if (g.Version == t.Version) return g;
        if (g.Width == t.width && g.Height == t.height) g.Update(t);
        else g = cache.Replace(t);
        return g;
    }

    /// <summary>The colour buffer that cameras with this target texture draw into.</summary>
    public Raylib_cs.Texture2D TargetTexture(RenderTexture t) => targets.Get(t).Target.Texture;

    /// <summary>Draws every camera: those with a target texture into it, then the rest onto the screen.</summary>
    public void Render(EngineContext engine, int width, int height)
    {
        DrawCalls = Instances = Vertices = 0;
        var scene = engine.Rendering;
        var lighting = SceneLighting.From(scene);
        bool any = false;
        double now = Raylib.GetTime();
        // Indexed loops: the registry hands out interfaces, whose enumerators would be allocated every frame.
        var cameras = scene.Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            if (!cam.isActiveAndEnabled || cam.targetTexture is not { } rt) continue;
            var target = targets.Get(rt);
            // A fresh target is drawn at once; after that, at the camera's own rate.
            if (now - target.LastDrawn < cam.renderInterval) continue;
            target.LastDrawn = now;
            Raylib.BeginTextureMode(target.Target);
            DrawCamera(cam, scene, lighting, 0, 0, rt.width, rt.height, rt.width, rt.height);
            Raylib.EndTextureMode();
        }
        TargetsDrawn?.Invoke();
        for (int i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            if (!cam.isActiveAndEnabled || cam.targetTexture is not null) continue;
            var r = cam.rect;
            int x = (int)MathF.Round(Math.Clamp(r.X, 0, 1) * width), y = (int)MathF.Round(Math.Clamp(r.Y, 0, 1) * height);
            int w = (int)MathF.Round(Math.Clamp(r.Z, 0, 1 - Math.Clamp(r.X, 0, 1)) * width);
            int h = (int)MathF.Round(Math.Clamp(r.W, 0, 1 - Math.Clamp(r.Y, 0, 1)) * height);
            if (w <= 0 || h <= 0) continue;
            DrawCamera(cam, scene, lighting, x, y, w, h, width, height);
            any = true;
        }
        if (!any) Raylib.ClearBackground(Raylib_cs.Color.Black);
        meshes.EndFrame();
        textures.EndFrame();
        sprites.EndFrame();
        targets.EndFrame();
        frame++;
    }

    void DrawCamera(Camera cam, RenderRegistry scene, in SceneLighting lighting, int x, int y, int w, int h, int fbWidth, int fbHeight)
    {
        Rlgl.DrawRenderBatchActive();
        var view = ViewMath.View(cam.transform.position, cam.transform.rotation);
        var projection = ViewMath.Projection(cam, w / (float)h);
        Clear(cam, lighting, view * projection, x, y, w, h, fbHeight);
        // The raster threads clear the view and paint the sky while this thread picks what to draw.
        Rlgl.DrawRenderBatchActive();
        GlLibrary.Flush();
        var frustum = Frustum.FromViewProjection(view * projection);
        // Pixels per world unit at unit distance (perspective) or anywhere (orthographic), for dropping specks.
        float pixelsPerUnit = projection.M22 * h * 0.5f;
        bool perspective = !cam.orthographic;
        if (perspective) Occluders(cam, scene.Renderers, frustum, view, projection);
        Queue(cam, scene, frustum, pixelsPerUnit, perspective);

        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60, CameraProjection.Perspective));
        Rlgl.Viewport(x, y, w, h);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        foreach (var p in programs) p.SetFrame(lighting);
        Rlgl.SetCullFace(RlCullFront);
        instanced.Begin();
        // Opaque surfaces replace what lies behind them: blending them would read every pixel back for nothing.
        Rlgl.DisableColorBlend();

        int sent = 0;
        foreach (var b in queued)
        {
            if (b.Key.Transparent) continue;
            Draw(b);
            if (++sent % DrawsPerFlush == 0) GlLibrary.Flush();
        }
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        Flush(shadows.Batch, shadows.Texture.Id);
        foreach (var b in queued) if (b.Key.Transparent) Draw(b);
        // Particles live in the default layer and puff towards a viewer: a camera that leaves the layer out,
        // or a map drawn straight down, shows none.
        if ((cam.cullingMask & 1) != 0 && perspective && particles.Queue(scene.Particles, cam.transform.position, cam.transform.rotation, 1f / projection.M22))
        {
            Rlgl.DisableBackfaceCulling();
            Flush(particles.Batch, particles.Texture.Id);
            Rlgl.EnableBackfaceCulling();
        }
        Rlgl.EnableDepthMask();
        instanced.End();

        Rlgl.SetCullFace(RlCullBack);
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, fbWidth, fbHeight);
    }

    static void Clear(Camera cam, in SceneLighting lighting, in Matrix4x4 viewProjection, int x, int y, int w, int h, int fbHeight)
    {
        if (cam.clearFlags == CameraClearFlags.Nothing) return;
        var bg = cam.backgroundColor;
        // A sky that pales towards the horizon, into the fog colour when there is fog.
        bool fogged = lighting.FogRange.Y > lighting.FogRange.X;
        var horizon = fogged
            ? new EngineColor(lighting.FogColor.X, lighting.FogColor.Y, lighting.FogColor.Z)
            : EngineColor.Lerp(bg, EngineColor.white, 0.35f);
        var zenith = bg * 0.82f;
        bool sky = cam.clearFlags == CameraClearFlags.Skybox;
        if (sky) bg = horizon;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        if (cam.clearFlags == CameraClearFlags.Depth)
        {
            // An overlay camera keeps the picture below and only forgets its depth.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        else Raylib.ClearBackground(ToRaylib(bg));
        Rlgl.DisableScissorTest();
        if (!sky) return;
        int band = h;
        var top = zenith;
        if (fogged)
        {
            // Below the horizon a fogged world ends in the horizon's colour, which the view is cleared to,
            // so the gradient is painted over the band above it alone (a little past, for a tilted view):
            // a full-window blended quad costs the software rasteriser about a millisecond, and a level's
            // chase camera looks down past the horizon. The sky deepens with height, reaching the zenith's
            // colour once the horizon is 30 % down the view.
            float horizonAt = ViewMath.HorizonFromTop(cam.transform.forward, viewProjection);
            band = (int)MathF.Ceiling(MathF.Min(1f, horizonAt + 0.05f) * h);
            top = EngineColor.Lerp(horizon, zenith, MathF.Min(1f, horizonAt / 0.3f));
        }
        if (band > 0) Raylib.DrawRectangleGradientV(x, fbHeight - (y + h), w, band, ToRaylib(top), ToRaylib(horizon));
    }

    void Queue(Camera cam, RenderRegistry scene, in Frustum frustum, float pixelsPerUnit, bool perspective)
    {
        foreach (var b in queued) { b.Count = 0; b.Farthest = 0; b.Nearest = float.MaxValue; }
        var eye = cam.transform.position;
        queued.Clear();
        shadows.Batch.Count = 0;
        var renderers = scene.Renderers;
        bool occluded = perspective && occlusion.Covers;
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not MeshRenderer r || !r.isActiveAndEnabled || r.alpha < Unseen) continue;
            if ((cam.cullingMask & (1 << r.gameObject.layer)) == 0) continue;
            var mesh = r.meshFilter?.sharedMesh;
            if (mesh is null || mesh.vertices.Length == 0 || mesh.triangles.Length < 3) continue;
            var gpu = Mesh(mesh);
            var world = r.transform.localToWorldMatrix;
            var centre = Vector3.Transform(gpu.LocalCentre, world);
            float radius = gpu.LocalRadius * MaxScale(world);
            if (!frustum.Intersects(centre, radius)) continue;
            // Something under a pixel across costs its every vertex and shows as at most a speck, deep in the fog.
            float d = Vector3.DistanceSquared(centre, eye);
            float pixels = radius * pixelsPerUnit / (perspective ? MathF.Sqrt(d) : 1f);
            if (pixels < (perspective ? MinPixelRadius : MinMapPixelRadius)) continue;
            // Behind the buildings in front: not drawn, though its blob shadow may still show round the corner.
            if (occluded && occlusion.Hides(centre, radius))
            {
                CastShadow(r, world, gpu);
                continue;
            }
            var shown = mesh.lod is null ? gpu : Mesh(mesh.ForPixels(pixels, keepDrawn: !perspective));
            // Lost in the distance: neither it nor its shadow is drawn.
            if (shown.IsEmpty) continue;

            var material = r.sharedMaterial ?? Fallback;
            var texture = material.mainTexture is { } t ? Texture(t) : null;
            var program = Program(material.shader.IsLit, texture is not null);
            bool faded = r.alpha < Opaque;
            var key = new BatchKey(shown, program, texture, material.mainTextureScale, material.IsTransparent || faded, material.doubleSided, material.renderQueue);
            if (!batches.TryGetValue(key, out var batch)) batches[key] = batch = new DrawBatch(key);
            if (batch.Count == 0) queued.Add(batch);
            batch.LastUsed = frame;
            batch.Add(world, material.color with { a = material.color.a * r.alpha });
            batch.Farthest = MathF.Max(batch.Farthest, d);
            batch.Nearest = MathF.Min(batch.Nearest, d);
            CastShadow(r, world, gpu);
        }
        queued.Sort(static (a, b) =>
            a.Key.Queue != b.Key.Queue ? a.Key.Queue.CompareTo(b.Key.Queue)
            : a.Key.Transparent != b.Key.Transparent ? a.Key.Transparent.CompareTo(b.Key.Transparent)
            : a.Key.Transparent ? b.Farthest.CompareTo(a.Farthest)
            : a.Nearest.CompareTo(b.Nearest));
        if (frame % 300 == 0) DropIdleBatches();
    }

    void CastShadow(MeshRenderer r, in Matrix4x4 world, GpuMesh gpu)
    {
        if (!r.castBlobShadow) return;
        if (r.shadowBox is { } box) shadows.Add(world, box.center, box.extents, r.transform);
        else shadows.Add(world, gpu.LocalCentre, gpu.LocalExtents, r.transform);
    }

    /// <summary>
    /// Fills the occlusion buffer from the solid boxes of the opaque renderers in view, nearest first so
    /// that a box already hidden behind nearer ones is not drawn into it.
    /// </summary>
    void Occluders(Camera cam, IReadOnlyList<Renderer> renderers, in Frustum frustum, in Matrix4x4 view, in Matrix4x4 projection)
    {
        occlusion.Begin(view, projection.M11, projection.M22, cam.nearClipPlane);
        var eye = cam.transform.position;
        occluders.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not MeshRenderer { occluder: { } box } r || !r.isActiveAndEnabled || r.alpha < Opaque) continue;
            if ((cam.cullingMask & (1 << r.gameObject.layer)) == 0 || (r.sharedMaterial?.IsTransparent ?? false)) continue;
            var world = r.transform.localToWorldMatrix;
            var centre = Vector3.Transform(box.center, world);
            float radius = box.extents.Length() * MaxScale(world);
            if (frustum.Intersects(centre, radius)) occluders.Add(new Occluder(Vector3.DistanceSquared(centre, eye), centre, radius, world, box));
        }
        occluders.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var o in occluders)
            if (!occlusion.Hides(o.Centre, o.Radius)) occlusion.AddBox(o.World, o.Box.min, o.Box.max);
    }

    readonly record struct Occluder(float Distance, Vector3 Centre, float Radius, Matrix4x4 World, Bounds Box);
    readonly List<Occluder> occluders = new(64);

    GpuMesh Mesh(EngineMesh mesh)
    {
        var g = meshes.Get(mesh);
        // A replaced mesh is a new object and so a new batch key; the old batch then goes idle.
        return g.Version == mesh.Version ? g : meshes.Replace(mesh);
    }

    /// <summary>How much a placement stretches its longest axis: a bounding sphere's radius grows by it.</summary>
    static float MaxScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
        MathF.Max(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23, m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33)));

    void Draw(DrawBatch b)
    {
        var k = b.Key;
        if (k.DoubleSided) Rlgl.DisableBackfaceCulling();
        Flush(b, k.Texture?.Texture.Id ?? 0);
        if (k.DoubleSided) Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Draws a batch with its key's program; shadows and particles bring their own texture, not an engine one.</summary>
    void Flush(DrawBatch b, uint texture)
    {
        if (b.Count == 0 || b.Key.Mesh.IsEmpty) return;
        instanced.Draw(b, texture);
        DrawCalls++;
        Instances += b.Count;
        Vertices += b.Count * b.Key.Mesh.Mesh.VertexCount;
    }

    // Batches whose mesh or texture went away would otherwise keep them alive.
    void DropIdleBatches()
    {
        List<BatchKey>? idle = null;
        foreach (var (k, b) in batches) if (frame - b.LastUsed > 240) (idle ??= new()).Add(k);
        if (idle is null) return;
        foreach (var k in idle)
        {
            batches[k].Dispose();
            batches.Remove(k);
        }
    }

    public static Raylib_cs.Color ToRaylib(EngineColor c)
    {
        // Red sits in the lowest byte: 0x800040FF unpacks to red 255, green 64, blue 0, alpha 128.
        uint p = c.ToRgba32();
        return new Raylib_cs.Color((byte)p, (byte)(p >> 8), (byte)(p >> 16), (byte)(p >> 24));
    }

    public void Dispose()
    {
        foreach (var b in batches.Values) b.Dispose();
        batches.Clear();
        meshes.Clear();
        textures.Clear();
        sprites.Clear();
        targets.Clear();
        shadows.Dispose();
        particles.Dispose();
        foreach (var p in programs) p.Dispose();
    }
}
