/*
 * Gives the render checks a managed copy of a saved picture that they can index by x and y. Load
 * does the native work and frees it again, so an instance holds no Raylib memory and needs no
 * disposal.
 */
using Raylib_cs;

namespace Vorrigan.RenderSmoke;

/// <summary>A PNG file read back from disk, pixels top row first.</summary>
public sealed unsafe class PngPicture
{
    PngPicture(int width, int height, Raylib_cs.Color[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    readonly Raylib_cs.Color[] pixels;
    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Coordinates outside the picture read the nearest edge pixel, so x = -3 gives column 0. Rows
    /// lie end to end: at width 1280, (5, 2) is index 2565.
    /// </summary>
    public Raylib_cs.Color this[int x, int y] => pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    public static PngPicture Load(string path)
    {
        var image = Raylib.LoadImage(path);
        if (image.Width == 0) throw new InvalidDataException($"{path} is not a readable PNG.");
        var colours = Raylib.LoadImageColors(image);
        var copy = new Raylib_cs.Color[image.Width * image.Height];
        // The colours live in native memory, so they must be copied before UnloadImageColors
        // releases them.
        new ReadOnlySpan<Raylib_cs.Color>(colours, copy.Length).CopyTo(copy);
        Raylib.UnloadImageColors(colours);
        var picture = new PngPicture(image.Width, image.Height, copy);
        Raylib.UnloadImage(image);
        return picture;
    }
}
