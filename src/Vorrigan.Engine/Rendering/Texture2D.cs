using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Rendering;

public enum FilterMode { Point, Bilinear, Trilinear }
public enum TextureWrapMode { Repeat, Clamp }

/// <summary>An RGBA image made in code or captured from the screen; rows run bottom to top.</summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height)
    {
        this.width = width;
        this.height = height;
        pixels = new uint[width * height];
    }

    public string name = "Texture";
    public int width { get; private set; }
    public int height { get; private set; }
    /// <summary>Packed 0xAABBGGRR, row 0 at the bottom.</summary>
    public uint[] pixels { get; private set; }
    public FilterMode filterMode = FilterMode.Bilinear;
    public TextureWrapMode wrapMode = TextureWrapMode.Repeat;
    public bool mipmaps = true;

    /// <summary>Bumped by <see cref="Apply"/> so the renderer re-uploads the pixels.</summary>
    public int Version { get; private set; }

    public void SetPixel(int x, int y, Color c) => pixels[y * width + x] = c.ToRgba32();

    public Color GetPixel(int x, int y)
    {
        uint p = pixels[y * width + x];
        return Color.FromBytes((byte)p, (byte)(p >> 8), (byte)(p >> 16), (byte)(p >> 24));
    }

    public void Apply() => Version++;

    public void Reinitialize(int w, int h)
    {
        width = w;
        height = h;
        pixels = new uint[w * h];
        Version++;
    }
}
