using Raylib_cs;
using EngineTexture = Vorrigan.Engine.Rendering.Texture2D;

namespace Vorrigan.Desktop.Devices;

/// <summary>Reads the drawn frame back from the GPU and writes pictures as PNG files.</summary>
public static unsafe class FrameGrabber
{
    /// <summary>The current back buffer, rows bottom to top as engine textures keep them.</summary>
    public static EngineTexture ReadBackBuffer()
    {
        // Whatever raylib still holds in its batch is not in the framebuffer yet.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var texture = new EngineTexture(image.Width, image.Height) { name = "Screen", mipmaps = false };
            var src = (uint*)image.Data;
            int w = image.Width, h = image.Height;
            // The image has its top row first; engine textures have their bottom row first.
            for (int y = 0; y < h; y++)
                new ReadOnlySpan<uint>(src + (h - 1 - y) * w, w).CopyTo(texture.pixels.AsSpan(y * w, w));
            texture.Apply();
            return texture;
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>Writes a texture as a PNG file (8 bits per channel with alpha); false when it could not be written.</summary>
    public static bool WritePng(EngineTexture texture, string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        int w = texture.width, h = texture.height;
        var rows = new uint[w * h];
        for (int y = 0; y < h; y++) texture.pixels.AsSpan((h - 1 - y) * w, w).CopyTo(rows.AsSpan(y * w, w));
        fixed (uint* p = rows)
        {
            var image = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            // raylib picks the format by extension; a temporary name also keeps a half-written file from showing.
            var temporary = full + ".part.png";
            if (!Raylib.ExportImage(image, temporary)) return false;
            File.Move(temporary, full, overwrite: true);
            return true;
        }
    }
}
