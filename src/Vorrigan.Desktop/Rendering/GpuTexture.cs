using Raylib_cs;
using EngineTexture = Vorrigan.Engine.Rendering.Texture2D;
using Vorrigan.Engine.Rendering;

namespace Vorrigan.Desktop.Rendering;

/// <summary>
/// An engine texture on the GPU. Rows go up as they are stored (bottom row first), so a texture
/// coordinate's v of 0 is the bottom of the picture, as the engine's meshes and sprites expect.
/// </summary>
public sealed unsafe class GpuTexture : IDisposable
{
    public GpuTexture(EngineTexture source)
    {
        Version = source.Version;
        fixed (uint* p = source.pixels)
        {
            var image = new Image { Data = p, Width = source.width, Height = source.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Texture = Raylib.LoadTextureFromImage(image);
        }
        Width = source.width;
        Height = source.height;
        ApplySampling(source);
    }

    public Raylib_cs.Texture2D Texture;
    public int Version { get; private set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Re-sends changed pixels; the caller makes a new texture when the size changed.</summary>
    public void Update(EngineTexture source)
    {
        Raylib.UpdateTexture(Texture, source.pixels);
        Version = source.Version;
        ApplySampling(source);
    }

    void ApplySampling(EngineTexture source)
    {
        bool mip = source.mipmaps && source.filterMode != FilterMode.Point && source.width > 1 && source.height > 1;
        if (mip) Raylib.GenTextureMipmaps(ref Texture);
        var filter = source.filterMode switch
        {
            FilterMode.Point => TextureFilter.Point,
            FilterMode.Trilinear when mip => TextureFilter.Trilinear,
            _ => mip ? TextureFilter.Trilinear : TextureFilter.Bilinear,
        };
        Raylib.SetTextureFilter(Texture, filter);
        Raylib.SetTextureWrap(Texture, source.wrapMode == TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
    }

    public void Dispose()
    {
        if (Texture.Id != 0) Raylib.UnloadTexture(Texture);
        Texture = default;
    }
}
