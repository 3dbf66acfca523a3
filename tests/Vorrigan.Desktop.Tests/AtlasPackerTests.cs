/*
 * Checks how rectangles are handed out inside a square atlas, first by the bare packer and then by
 * the space that repacks or doubles it when full. The packer tests keep their own list of live
 * rectangles and compare it with what the packer grants after places are freed. The space tests
 * pass frame numbers by hand, because the time since the last repacking decides between packing
 * again at the same size and growing.
 */
using Vorrigan.Desktop.UI;

namespace Vorrigan.Desktop.Tests;

public class AtlasPackerTests
{
    /// <summary>
    /// Strict comparisons let neighbours touch: one ending at X 8 and another starting at X 8 do
    /// not overlap.
    /// </summary>
    static bool Overlap(AtlasRect a, AtlasRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    static void AssertSound(IReadOnlyList<AtlasRect> live, int size)
    {
        for (int i = 0; i < live.Count; i++)
        {
            var r = live[i];
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= size && r.Y + r.Height <= size, $"{r} leaves the atlas");
            Assert.True(r.X % AtlasPacker.Step == 0 && r.Y % AtlasPacker.Step == 0 && r.Width % AtlasPacker.Step == 0 && r.Height % AtlasPacker.Step == 0, $"{r} is off the grid");
            for (int j = i + 1; j < live.Count; j++) Assert.False(Overlap(r, live[j]), $"{r} overlaps {live[j]}");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Places_given_out_and_taken_back_at_random_never_overlap(int seed)
    {
        var rng = new Random(seed);
        var packer = new AtlasPacker(512);
        var live = new List<AtlasRect>();
        int placed = 0;
        for (int step = 0; step < 4000; step++)
        {
            // About one step in three frees a random live place, so later placements must reuse
            // holes.
            if (live.Count > 0 && rng.Next(3) == 0)
            {
                int i = rng.Next(live.Count);
                packer.Free(live[i]);
                live.RemoveAt(i);
                continue;
            }
            // Label-like strips and sprite-like squares.
            int w = rng.Next(2) == 0 ? rng.Next(1, 300) : 80, h = rng.Next(2) == 0 ? rng.Next(1, 70) : 80;
            // A refusal is legitimate when the atlas is crowded, so it is skipped here and bounded
            // by the count at the end.
            if (!packer.TryPlace(w, h, out var r)) continue;
            Assert.True(r.Width >= w && r.Height >= h);
            live.Add(r);
            placed++;
            AssertSound(live, 512);
        }
        // Without this floor a packer that refused nearly everything would pass.
        Assert.True(placed > 1000);
    }

    [Fact]
    public void Everything_freed_leaves_the_whole_square_for_one_place()
    {
        var packer = new AtlasPacker(256);
        var live = new List<AtlasRect>();
        // Rows of three different heights, filled to the top.
        foreach (int h in new[] { 16, 40, 24, 16, 40, 24, 16, 40, 24 })
            for (int i = 0; i < 5; i++)
                if (packer.TryPlace(50, h, out var r)) live.Add(r);
        // Refused while places are live, so the same request succeeding below can only come from
        // the freeing.
        Assert.False(packer.TryPlace(256, 256, out _));
        // Out of order, so that empty rows meet in the middle as well as at the top.
        foreach (var r in live.OrderBy(r => (r.X * 7 + r.Y * 13) % 11)) packer.Free(r);
        Assert.True(packer.TryPlace(256, 256, out var whole));
        Assert.Equal(new AtlasRect(0, 0, 256, 256), whole);
    }

    [Fact]
    public void An_emptied_row_is_cut_to_fit_a_shorter_place_and_the_rest_stays_usable()
    {
        var packer = new AtlasPacker(64);
        Assert.True(packer.TryPlace(64, 40, out var tall));
        Assert.True(packer.TryPlace(64, 24, out _));
        Assert.False(packer.TryPlace(8, 8, out _));
        packer.Free(tall);
        // The freed row spans Y 0 to 40. Taking 16 leaves 24, which the next request fills
        // exactly, so 16 + 24 + 24 uses up all 64 again.
        Assert.True(packer.TryPlace(64, 16, out var low));
        Assert.True(packer.TryPlace(64, 24, out var rest));
        Assert.Equal(0, low.Y);
        Assert.Equal(16, rest.Y);
        Assert.False(packer.TryPlace(8, 8, out _));
    }

    [Theory]
    [InlineData(65, 8)]
    [InlineData(8, 65)]
    public void A_place_larger_than_the_square_is_refused(int w, int h) =>
        Assert.False(new AtlasPacker(64).TryPlace(w, h, out _));
}

public class AtlasSpaceTests
{
    /// <summary>
    /// Frames after a repacking during which filling up again doubles the atlas instead of
    /// repacking it at its size.
    /// </summary>
    const int Regrow = 100;

    /// <summary>
    /// Starts at 64 with 128 as the limit; the list receives the new size at each repacking, in
    /// order.
    /// </summary>
    static AtlasSpace Space(List<int> repacks)
    {
        var space = new AtlasSpace(64, 128, Regrow);
        space.Repacked = repacks.Add;
        return space;
    }

    [Fact]
    public void When_full_it_packs_again_at_its_size_and_old_places_are_gone()
    {
        var repacks = new List<int>();
        var space = Space(repacks);
        Assert.True(space.TryPlace(64, 64, frame: 500, out var first));
        int before = space.Generation;
        Assert.True(space.TryPlace(64, 32, frame: 500, out var second));
        Assert.Equal([64], repacks);
        Assert.Equal(before + 1, space.Generation);
        Assert.Equal(new AtlasRect(0, 0, 64, 32), second);
        // Giving back a place from before the repacking must not free what now lies there: the next
        // place still needs room, and soon after the last repacking that means doubling.
        space.Free(first, before);
        // 32 rows are taken and 40 more do not fit in 64. Had the stale free been honoured, this
        // would fit without a second entry in the list.
        Assert.True(space.TryPlace(64, 40, frame: 501, out _));
        Assert.Equal([64, 128], repacks);
    }

    [Fact]
    public void Filling_up_again_soon_doubles_it_and_at_its_largest_it_refuses()
    {
        var repacks = new List<int>();
        var space = Space(repacks);
        space.TryPlace(64, 64, frame: 1000, out _);
        space.TryPlace(64, 64, frame: 1000 + Regrow, out _);
        space.TryPlace(64, 64, frame: 1000 + Regrow + 10, out _);
        Assert.Equal([64, 128], repacks);
        Assert.Equal(128, space.Size);
        // Four 64-pixel squares fill 128 by 128; the doubling request placed the first, these
        // three the rest.
        for (int i = 0; i < 3; i++) Assert.True(space.TryPlace(64, 64, frame: 1000 + Regrow + 10, out _));
        Assert.False(space.TryPlace(64, 64, frame: 1000 + Regrow + 20, out _));
        Assert.Equal(2, repacks.Count);
        // Wider than the largest size, so it is refused without a repacking, even long after the
        // last one.
        Assert.False(space.TryPlace(129, 8, frame: 5000, out _));
        Assert.Equal(2, repacks.Count);
    }
}
