using Raylib_cs;
using EngineTexture = Vorrigan.Engine.Rendering.Texture2D;
using Vorrigan.Engine.Rendering;

namespace Vorrigan.Desktop.Rendering;

/// <summary>
/// An engine texture on the GPU. Rows go up as they are stored (bottom row first), so a texture
/// coordinate's v of 0 is the bottom of the picture, as the engine's meshes and sprites expect.
/// A premultiplied copy holds colour already scaled by its alpha, for the interface's blending.
/// </summary>
public sealed unsafe class GpuTexture : IDisposable
{
    readonly bool premultiplied;

    public GpuTexture(EngineTexture source, bool premultiplied = false)
    {
        this.premultiplied = premultiplied;
        Version = source.Version;
        fixed (uint* p = Pixels(source))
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
        Raylib.UpdateTexture(Texture, Pixels(source));
        Version = source.Version;
        ApplySampling(source);
    }

    uint[] Pixels(EngineTexture source) => premultiplied ? Premultiply(source.pixels) : source.pixels;

    /// <summary>RGBA bytes, red lowest, with each colour channel scaled by the alpha.</summary>
    public static uint[] Premultiply(uint[] pixels)
    {
        var result = new uint[pixels.Length];
        for (int i = 0; i < pixels.Length; i++) result[i] = Premultiply(pixels[i]);
        return result;
    }

    public static uint Premultiply(uint p)
    {
        uint a = p >> 24;
        uint r = (p & 0xFF) * a / 255, g = ((p >> 8) & 0xFF) * a / 255, b = ((p >> 16) & 0xFF) * a / 255;
        return r | g << 8 | b << 16 | a << 24;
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
