using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Rendering;

/// <summary>The live cameras, renderers and lights of the scene, as the backend draws them.</summary>
public sealed class RenderRegistry
{
    readonly List<Camera> cameras = new();
    readonly List<Renderer> renderers = new(1024);
    readonly List<Light> lights = new();

    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<Renderer> Renderers => renderers;
    public IReadOnlyList<Light> Lights => lights;
    public RenderSettings Settings { get; private set; } = new();

    /// <summary>Dust, sparks and smoke: live particles for the backend to draw.</summary>
    public ParticlePool Particles { get; } = new();

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in cameras) if (c.CompareTag("MainCamera")) return c;
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>
    /// Sorting runs only here, so a later change of depth does not move a camera until another one
    /// is added.
    /// </summary>
    internal void Add(Camera c) { if (!cameras.Contains(c)) { cameras.Add(c); cameras.Sort((a, b) => a.depth.CompareTo(b.depth)); } }
    internal void Remove(Camera c) => cameras.Remove(c);
    internal void Add(Renderer r) => renderers.Add(r);
    internal void Remove(Renderer r) => renderers.Remove(r);
    internal void Add(Light l) { if (!lights.Contains(l)) lights.Add(l); }
    internal void Remove(Light l) => lights.Remove(l);

    internal void Clear()
    {
        cameras.Clear();
        renderers.Clear();
        lights.Clear();
        Particles.Clear();
        Settings = new RenderSettings();
    }
}
