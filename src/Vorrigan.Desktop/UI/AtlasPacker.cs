namespace Vorrigan.Desktop.UI;

/// <summary>A place in the atlas, in texels from its bottom-left corner (the rows as the texture holds them).</summary>
public readonly record struct AtlasRect(int X, int Y, int Width, int Height);

/// <summary>
/// Places rectangles in a square in rows (shelves) and takes them back. Everything is placed and sized in
/// whole steps of <see cref="Step"/> texels, so a sprite's first few mipmap levels see only its own blocks.
/// A shelf that empties is merged with empty neighbours and can be split again for other heights.
/// </summary>
public sealed class AtlasPacker(int size)
{
    public const int Step = 8;

    sealed class Shelf
    {
        public int Y, Height;
        // Free runs along the shelf as (x, width), in order, never touching.
        public readonly List<(int X, int Width)> Free = new();
        public bool Empty(int size) => Free.Count == 1 && Free[0].Width == size;
    }

    readonly List<Shelf> shelves = new();
    readonly Stack<Shelf> spare = new();
    int top;

    public int Size => size;

    public static int RoundUp(int texels) => (Math.Max(1, texels) + Step - 1) / Step * Step;

    public bool TryPlace(int width, int height, out AtlasRect rect)
    {
        rect = default;
        int w = RoundUp(width), h = RoundUp(height);
        if (w > size || h > size) return false;
        // A shelf in use whose height wastes little, lowest first; failing that, an empty shelf or new space.
        Shelf? best = null;
        int bestRun = -1;
        foreach (var shelf in shelves)
        {
            if (shelf.Height < h || shelf.Height > Math.Max(h + h / 2, h + Step) || shelf.Empty(size)) continue;
            if (best is not null && shelf.Height >= best.Height) continue;
            int run = FirstRun(shelf, w);
            if (run >= 0) { best = shelf; bestRun = run; }
        }
        if (best is null)
        {
            best = EmptyShelf(h);
            if (best is null) return false;
            bestRun = 0;
        }
        var (x, free) = best.Free[bestRun];
        if (free == w) best.Free.RemoveAt(bestRun);
        else best.Free[bestRun] = (x + w, free - w);
        rect = new AtlasRect(x, best.Y, w, h);
        return true;
    }

    static int FirstRun(Shelf shelf, int w)
    {
        for (int i = 0; i < shelf.Free.Count; i++) if (shelf.Free[i].Width >= w) return i;
        return -1;
    }

    /// <summary>An empty shelf of exactly this height: cut from the smallest empty one that is tall enough, or opened above the rest.</summary>
    Shelf? EmptyShelf(int h)
    {
        int found = -1;
        for (int i = 0; i < shelves.Count; i++)
            if (shelves[i].Height >= h && shelves[i].Empty(size) && (found < 0 || shelves[i].Height < shelves[found].Height)) found = i;
        if (found >= 0)
        {
            var shelf = shelves[found];
            if (shelf.Height > h)
            {
                shelves.Insert(found + 1, NewShelf(shelf.Y + h, shelf.Height - h));
                shelf.Height = h;
            }
            return shelf;
        }
        if (top + h > size) return null;
        var opened = NewShelf(top, h);
        shelves.Add(opened);
        top += h;
        return opened;
    }

    Shelf NewShelf(int y, int height)
    {
        var shelf = spare.Count > 0 ? spare.Pop() : new Shelf();
        shelf.Y = y;
        shelf.Height = height;
        shelf.Free.Clear();
        shelf.Free.Add((0, size));
        return shelf;
    }

    public void Free(AtlasRect rect)
    {
        int index = 0;
        while (index < shelves.Count && shelves[index].Y != rect.Y) index++;
        if (index == shelves.Count) throw new ArgumentException("Not a place this packer gave out.", nameof(rect));
        var free = shelves[index].Free;
        int at = 0;
        while (at < free.Count && free[at].X < rect.X) at++;
        free.Insert(at, (rect.X, rect.Width));
        if (at + 1 < free.Count && free[at].X + free[at].Width == free[at + 1].X)
        {
            free[at] = (free[at].X, free[at].Width + free[at + 1].Width);
            free.RemoveAt(at + 1);
        }
        if (at > 0 && free[at - 1].X + free[at - 1].Width == free[at].X)
        {
            free[at - 1] = (free[at - 1].X, free[at - 1].Width + free[at].Width);
            free.RemoveAt(at);
        }
        if (shelves[index].Empty(size)) MergeEmpty(index);
    }

    void MergeEmpty(int index)
    {
        if (index + 1 < shelves.Count && shelves[index + 1].Empty(size)) Absorb(index);
        if (index > 0 && shelves[index - 1].Empty(size)) Absorb(--index);
        if (index == shelves.Count - 1)
        {
            top = shelves[index].Y;
            spare.Push(shelves[index]);
            shelves.RemoveAt(index);
        }
    }

    void Absorb(int index)
    {
        shelves[index].Height += shelves[index + 1].Height;
        spare.Push(shelves[index + 1]);
        shelves.RemoveAt(index + 1);
    }

    public void Clear()
    {
        foreach (var shelf in shelves) spare.Push(shelf);
        shelves.Clear();
        top = 0;
    }
}
