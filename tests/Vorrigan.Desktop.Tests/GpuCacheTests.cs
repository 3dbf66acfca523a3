/*
 * Drives the per-object upload cache with plain strings as sources and an upload that only
 * remembers whether it was disposed, so creation, replacement and expiry can be seen without a
 * graphics device.
 */
using Vorrigan.Desktop.Rendering;

namespace Vorrigan.Desktop.Tests;

public class GpuCacheTests
{
    sealed class Upload(string source) : IDisposable
    {
        public string Source { get; } = source;
        public bool Disposed { get; private set; }
        public void Dispose() => Disposed = true;
    }

    [Fact]
    public void One_upload_per_object_until_it_is_replaced()
    {
        int made = 0;
        var cache = new GpuCache<string, Upload>(s => { made++; return new Upload(s); });
        string mesh = new('m', 3);
        var first = cache.Get(mesh);
        Assert.Same(first, cache.Get(mesh));
        Assert.Equal(1, made);
        var second = cache.Replace(mesh);
        Assert.True(first.Disposed);
        Assert.False(second.Disposed);
        Assert.Same(second, cache.Get(mesh));
    }

    [Fact]
    public void Objects_are_told_apart_by_reference_not_by_value()
    {
        var cache = new GpuCache<string, Upload>(s => new Upload(s));
        // Strings built at run time are equal but distinct objects; two equal literals would be
        // interned into one and the test could not tell reference from value.
        Assert.NotSame(cache.Get(new string('a', 2)), cache.Get(new string('a', 2)));
    }

    [Fact]
    public void What_nothing_draws_any_more_is_let_go_and_what_is_drawn_stays()
    {
        var cache = new GpuCache<string, Upload>(s => new Upload(s), keepFrames: 100);
        string kept = new('k', 1), dropped = new('d', 1);
        var keptUpload = cache.Get(kept);
        var droppedUpload = cache.Get(dropped);
        // Both uploads start equally fresh and only the one fetched in each frame is renewed. 400
        // frames is four times keepFrames, so the exact frame of release is not pinned.
        for (int frame = 0; frame < 400; frame++)
        {
            cache.Get(kept);
            cache.EndFrame();
        }
        Assert.True(droppedUpload.Disposed);
        Assert.False(keptUpload.Disposed);
        Assert.Equal(1, cache.Count);
    }
}
