using Raylib_cs;
using EngineTexture = Vorrigan.Engine.Rendering.Texture2D;

namespace Vorrigan.Desktop.Devices;

/// <summary>Reads the drawn frame back from the GPU.</summary>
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
}
