using System.Numerics;
using Raylib_cs;
using Vorrigan.Desktop.Rendering;
using Vorrigan.Engine.Rendering;
using EngineTexture = Vorrigan.Engine.Rendering.Texture2D;

namespace Vorrigan.Desktop.UI;

/// <summary>
/// One texture holding the interface's labels and its small sprites, so that they draw together. Sprites
/// keep a border that reads as their own edges would and mipmaps like their own textures'; labels are
/// drawn texel for texel. Its places come from an <see cref="AtlasSpace"/>: when that packs again, the
/// texture follows (doubling if it grew).
/// </summary>
public sealed class UiAtlas : IDisposable
{
    /// <summary>Sprites up to this size go in; bigger ones are drawn from their own textures.</summary>
    public const int LargestSprite = 256;
    const int Border = AtlasPacker.Step, ChangesApart = 60;

    sealed class SpriteSlot(AtlasSpace space) : IDisposable
    {
        public AtlasRect Place;
        public int Generation = -1, Version, ChangedFrame = int.MinValue / 2;
        // Repainted again soon after a change: left to its own texture, which updates without a mipmap pass over the atlas.
        public bool Changing;
        public void Dispose()
        {
            space.Free(Place, Generation);
            Generation = -1;
        }
    }

    readonly AtlasSpace space = new(1024, 4096, regrowFrames: 600);
    readonly GpuCache<EngineTexture, SpriteSlot> sprites;
    Raylib_cs.Texture2D atlasTexture;
    bool mipmapsStale;
    int frame;

    /// <summary>Called before the atlas is packed again, for whatever was queued to be drawn from it as it is.</summary>
    public Action? BeforeRepack;

    public UiAtlas()
    {
        sprites = new(_ => new SpriteSlot(space));
        space.Repacked = Repacked;
        Create(space.Size);
    }

    public uint TextureId => atlasTexture.Id;
    public int Size => space.Size;
    public int Generation => space.Generation;

    unsafe void Create(int size)
    {
        // A plain texture filled by uploads (see LabelCanvas for why it is never drawn into).
        const PixelFormat Rgba = PixelFormat.UncompressedR8G8B8A8;
        atlasTexture = new Raylib_cs.Texture2D { Id = Rlgl.LoadTexture(null, size, size, Rgba, 1), Width = size, Height = size, Mipmaps = 1, Format = Rgba };
        Raylib.GenTextureMipmaps(ref atlasTexture);
        Raylib.SetTextureFilter(atlasTexture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(atlasTexture, TextureWrap.Clamp);
    }

    void Repacked(int size)
    {
        // What is already queued reads the atlas as it was.
        BeforeRepack?.Invoke();
        Rlgl.DrawRenderBatchActive();
        if (size == atlasTexture.Width) return;
        Raylib.UnloadTexture(atlasTexture);
        Create(size);
    }

    /// <summary>A free place of at least this size (see <see cref="AtlasSpace.TryPlace"/>).</summary>
    public bool TryPlace(int width, int height, out AtlasRect place) => space.TryPlace(width, height, frame, out place);

    public void Free(AtlasRect place, int generation) => space.Free(place, generation);

    /// <summary>
    /// Where a sprite's texture sits in the atlas, as the texture coordinates of its corner and its size;
    /// false when it is to be drawn from its own texture instead: too big, not filtered as the atlas is, or
    /// repainted again within a second of its last change.
    /// A sprite put in now has its mipmaps made by <see cref="MakeMipmaps"/>, before anything is drawn from it.
    /// </summary>
    public bool TrySprite(EngineTexture texture, out Vector2 uvOrigin, out Vector2 uvSize)
    {
        uvOrigin = uvSize = default;
        if (!Fits(texture)) return false;
        var slot = sprites.Get(texture);
        if (slot.Changing) return false;
        if (slot.Generation != Generation || slot.Version != texture.Version)
        {
            if (slot.Generation == Generation)
            {
                slot.Changing = frame - slot.ChangedFrame < ChangesApart;
                slot.ChangedFrame = frame;
                if (slot.Changing)
                {
                    slot.Dispose();
                    return false;
                }
            }
            else
            {
                if (!TryPlace(texture.width + 2 * Border, texture.height + 2 * Border, out slot.Place)) return false;
                slot.Generation = Generation;
            }
            slot.Version = texture.Version;
            Upload(texture, slot.Place);
        }
        uvOrigin = new Vector2(slot.Place.X + Border, slot.Place.Y + Border) / Size;
        uvSize = new Vector2(texture.width, texture.height) / Size;
        return true;
    }

    /// <summary>What the sprite's own texture would be: small, filtered and mipmapped (see <see cref="GpuTexture"/>).</summary>
    static bool Fits(EngineTexture t) =>
        t.width > 1 && t.height > 1 && t.width <= LargestSprite && t.height <= LargestSprite && t.mipmaps && t.filterMode != FilterMode.Point;

    /// <summary>
    /// The sprite premultiplied, with a border that reads as its wrap mode would at every mipmap level the
    /// border covers: a repeating sprite continues from its far side, a clamped one is mirrored, since a
    /// mirrored block averages to the same edge texel that clamping repeats.
    /// </summary>
    void Upload(EngineTexture texture, AtlasRect place)
    {
        int w = texture.width, h = texture.height;
        bool clamp = texture.wrapMode == TextureWrapMode.Clamp;
        var source = texture.pixels;
        var pixels = new uint[place.Width * place.Height];
        for (int y = 0; y < place.Height; y++)
        {
            int sy = Edge(y - Border, h, clamp);
            for (int x = 0; x < place.Width; x++)
                pixels[y * place.Width + x] = GpuTexture.Premultiply(source[sy * w + Edge(x - Border, w, clamp)]);
        }
        Put(place.X, place.Y, place.Width, place.Height, pixels);
        mipmapsStale = true;
    }

    /// <summary>Writes premultiplied pixels, rows bottom up, into the top level at (x, y).</summary>
    public unsafe void Put(int x, int y, int width, int height, ReadOnlySpan<uint> pixels)
    {
        fixed (uint* p = pixels) Raylib.UpdateTextureRec(atlasTexture, new Rectangle(x, y, width, height), p);
    }

    static int Edge(int i, int n, bool clamp)
    {
        if (!clamp) return ((i % n) + n) % n;
        if (i < 0) i = -1 - i;
        if (i >= n) i = 2 * n - 1 - i;
        return Math.Clamp(i, 0, n - 1);
    }

    /// <summary>Mipmaps for the sprites put in since the last time.</summary>
    public void MakeMipmaps()
    {
        if (!mipmapsStale) return;
        Raylib.GenTextureMipmaps(ref atlasTexture);
        mipmapsStale = false;
    }

    /// <summary>After each frame: sprites no longer drawn give their places back after a while.</summary>
    public void EndFrame()
    {
        sprites.EndFrame();
        frame++;
    }

    public void Dispose()
    {
        sprites.Clear();
        if (atlasTexture.Id != 0) Raylib.UnloadTexture(atlasTexture);
        atlasTexture = default;
    }
}
