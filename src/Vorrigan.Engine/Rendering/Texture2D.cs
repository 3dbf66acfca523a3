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

    /// <summary>Copies a rectangle of the last drawn frame (window pixels from the bottom-left) into this texture at (destX, destY).</summary>
    public void ReadPixels(UI.Rect source, int destX, int destY)
    {
        var screen = EngineContext.Current.Platform.CaptureScreen();
        int sx = (int)source.x, sy = (int)source.y;
        int w = Math.Min((int)source.width, Math.Min(screen.width - sx, width - destX));
        int h = Math.Min((int)source.height, Math.Min(screen.height - sy, height - destY));
        for (int row = 0; row < h; row++)
            Array.Copy(screen.pixels, (sy + row) * screen.width + sx, pixels, (destY + row) * width + destX, Math.Max(0, w));
    }

    public void Reinitialize(int w, int h)
    {
        width = w;
        height = h;
        pixels = new uint[w * h];
        Version++;
    }
}
