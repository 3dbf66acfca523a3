using Raylib_cs;

namespace Vorrigan.Desktop.Rendering;

/// <summary>An off-screen colour and depth target for a camera with a target texture.</summary>
public sealed class GpuRenderTarget(int width, int height) : IDisposable
{
    public RenderTexture2D Target = Raylib.LoadRenderTexture(Math.Max(1, width), Math.Max(1, height));

    /// <summary>When it was last drawn into, in seconds since the window opened.</summary>
    public double LastDrawn = double.NegativeInfinity;

    public void Dispose()
    {
        if (Target.Id != 0) Raylib.UnloadRenderTexture(Target);
        Target = default;
    }
}
