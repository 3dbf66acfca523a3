using System.Numerics;
using Raylib_cs;
using Vorrigan.Desktop.UI;

namespace Vorrigan.Desktop.Tests;

public class UiBatchTests
{
    static readonly UiDrawKey A = new(1), B = new(2), Masked = new(2, RoundMask: true);

    /// <summary>A batch holding one square piece for each (left, top, size, key), in that order.</summary>
    static UiBatch Batch(params (float X, float Y, float Size, UiDrawKey Key)[] squares)
    {
        var batch = new UiBatch(default);
        foreach (var (x, y, size, key) in squares)
            batch.Quad(new ScreenQuad(new(x, y + size), new(x, y), new(x + size, y), new(x + size, y + size)), Vector2.Zero, Vector2.One, key, Color.White);
        return batch;
    }

    static int KeyChanges(UiBatch batch)
    {
        var order = batch.Order();
        int changes = 0;
        for (int i = 1; i < order.Length; i++) if (batch.KeyOf(order[i]) != batch.KeyOf(order[i - 1])) changes++;
        return changes;
    }

    [Fact]
    public void Pieces_apart_from_each_other_are_grouped_by_key()
    {
        // A panel, its icon and its label, three times along a bar: six key changes drawn as they come.
        var batch = Batch((0, 0, 10, A), (2, 2, 4, B), (6, 2, 4, B), (20, 0, 10, A), (22, 2, 4, B), (40, 0, 10, A));
        Assert.Equal([0, 3, 5, 1, 2, 4], batch.Order().ToArray());
        Assert.Equal(1, KeyChanges(batch));
    }

    [Fact]
    public void Whatever_overlaps_keeps_its_order_even_across_keys()
    {
        // Each lies on the one before: no piece may move past another.
        var batch = Batch((0, 0, 10, A), (5, 5, 10, B), (10, 10, 10, A), (15, 15, 10, Masked), (20, 20, 10, A));
        Assert.Equal([0, 1, 2, 3, 4], batch.Order().ToArray());
    }

    [Fact]
    public void A_piece_rises_above_everything_it_overlaps_but_no_higher()
    {
        // The third piece touches only the first (same key): it is drawn with it, before the B piece
        // that covers another part of the first. Touching edges count as overlapping.
        var batch = Batch((0, 0, 10, A), (8, 0, 4, B), (0, 10, 4, A), (30, 30, 4, B));
        Assert.Equal([0, 2, 3, 1], batch.Order().ToArray());
    }

    [Fact]
    public void A_layer_starts_with_the_key_the_one_below_ended_on()
    {
        // Layer 0: A then B; layer 1: a B on the A and an A on the B. Starting layer 1
        // with B saves a change: A B B A rather than A B A B.
        var batch = Batch((0, 0, 10, A), (20, 0, 10, B), (2, 2, 4, B), (22, 2, 4, A));
        Assert.Equal([0, 1, 2, 3], batch.Order().ToArray());
        Assert.Equal(2, KeyChanges(batch));
        batch = Batch((0, 0, 10, A), (20, 0, 10, B), (22, 2, 4, A), (2, 2, 4, B));
        Assert.Equal([0, 1, 3, 2], batch.Order().ToArray());
        Assert.Equal(2, KeyChanges(batch));
    }
}
