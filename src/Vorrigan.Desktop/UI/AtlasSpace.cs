namespace Vorrigan.Desktop.UI;

/// <summary>
/// The places of an atlas that is packed again from scratch when it is full: everything drawn after that
/// takes a new place, and a place from an older <see cref="Generation"/> is simply gone. If it fills up
/// again soon after, it doubles instead, up to a largest size.
/// </summary>
public sealed class AtlasSpace(int startSize, int maxSize, int regrowFrames)
{
    AtlasPacker packer = new(startSize);
    int lastRepack = -regrowFrames;

    /// <summary>Called after each repacking with the size, before any new place is given out.</summary>
    public Action<int>? Repacked;

    public int Size => packer.Size;
    public int Generation { get; private set; }

    /// <summary>A free place of at least this size, repacking (and maybe growing) once if there is none.</summary>
    public bool TryPlace(int width, int height, int frame, out AtlasRect place)
    {
        if (packer.TryPlace(width, height, out place)) return true;
        if (width > maxSize || height > maxSize) return false;
        bool recent = frame - lastRepack < regrowFrames;
        // Full at the largest size: packing again so soon would only churn.
        if (recent && Size >= maxSize) return false;
        int size = recent ? Math.Min(maxSize, Size * 2) : Size;
        if (size != Size) packer = new AtlasPacker(size);
        else packer.Clear();
        lastRepack = frame;
        Generation++;
        Repacked?.Invoke(size);
        return TryPlace(width, height, frame, out place);
    }

    /// <summary>Gives a place back, unless the atlas has been packed again since it was given.</summary>
    public void Free(AtlasRect place, int generation)
    {
        if (generation == Generation) packer.Free(place);
    }
}
