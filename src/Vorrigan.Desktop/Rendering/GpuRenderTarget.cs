using Raylib_cs;

namespace Vorrigan.Desktop.Rendering;

/// <summary>An off-screen colour and depth target for a camera with a target texture.</summary>
public sealed class GpuRenderTarget(int width, int height) : IDisposable
{
    public RenderTexture2D Target = Raylib.LoadRenderTexture(Math.Max(1, width), Math.Max(1, height));

    /// <summary>Whether anything has been drawn into it yet.</summary>
    public bool Drawn;

    public void Dispose()
    {
        if (Target.Id != 0) Raylib.UnloadRenderTexture(Target);
        Target = default;
    }
}
