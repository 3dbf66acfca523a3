using System.Numerics;
using Raylib_cs;
using Vorrigan.Desktop.Rendering;

namespace Vorrigan.Desktop.UI;

/// <summary>
/// A scratch render texture a label is drawn into and read back from, for the atlas to take in as an
/// upload. The atlas itself is never drawn into: a software rasteriser sampling a texture it has drawn
/// into waits for everything sent before, so the first label of a frame would wait on the whole 3D scene.
/// </summary>
public sealed unsafe class LabelCanvas : IDisposable
{
    const int GlRgba = 0x1908, GlUnsignedByte = 0x1401;
    static readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> readPixels =
        (delegate* unmanaged<int, int, int, int, int, int, void*, void>)GlLibrary.Export("glReadPixels");

    RenderTexture2D target;
    uint[] pixels = [];

    public int Size => target.Texture.Width;

    /// <summary>Starts drawing a label of this size; returns the top-left corner to draw it at, in the canvas's draw coordinates.</summary>
    public Vector2 Begin(int width, int height)
    {
        int need = Math.Max(width, height);
        if (target.Id == 0 || need > Size)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            int size = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(256, need));
            target = Raylib.LoadRenderTexture(size, size);
        }
        Raylib.BeginTextureMode(target);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, width, height);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // The canvas draws top down and holds its rows bottom up: the label's rows are the first ones.
        return new Vector2(0, Size - height);
    }

    /// <summary>Ends the label and reads it back, rows bottom up as a texture holds them.</summary>
    public ReadOnlySpan<uint> End(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        int count = width * height;
        if (pixels.Length < count) pixels = new uint[Math.Max(count, pixels.Length * 2)];
        fixed (uint* p = pixels) if (readPixels != null) readPixels(0, 0, width, height, GlRgba, GlUnsignedByte, p);
        Raylib.EndTextureMode();
        return pixels.AsSpan(0, count);
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
