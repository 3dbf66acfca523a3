namespace Vorrigan.Desktop.Rendering;

/// <summary>
/// GPU copies of engine objects by reference, made on first use and let go once nothing has drawn
/// them for a while, so finished scenes do not keep their meshes and textures on the GPU.
/// </summary>
public sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> create, int keepFrames = 600)
    where TKey : class where TValue : class, IDisposable
{
    sealed class Entry(TValue value) { public TValue Value = value; public int LastUsed; }

    readonly Dictionary<TKey, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<TKey> stale = new();
    int frame;

    public int Count => entries.Count;

    public TValue Get(TKey key)
    {
        if (!entries.TryGetValue(key, out var e))
        {
            e = new Entry(create(key));
            entries[key] = e;
        }
        e.LastUsed = frame;
        return e.Value;
    }

    /// <summary>Replaces the value for a key, disposing the old one (a changed mesh or texture).</summary>
    public TValue Replace(TKey key)
    {
        if (entries.TryGetValue(key, out var e)) e.Value.Dispose();
        else entries[key] = e = new Entry(null!);
        e.Value = create(key);
        e.LastUsed = frame;
        return e.Value;
    }

    /// <summary>Advances the clock and frees what has not been used within the keep window.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        stale.Clear();
        foreach (var (k, e) in entries) if (frame - e.LastUsed > keepFrames) stale.Add(k);
        foreach (var k in stale)
        {
            entries[k].Value.Dispose();
            entries.Remove(k);
        }
    }

    public void Clear()
    {
        foreach (var e in entries.Values) e.Value.Dispose();
        entries.Clear();
    }
}
