using Vorrigan.Engine.Core;
using Vorrigan.Game.Content.UI;

namespace Vorrigan.Game.Tests.Content;

/// <summary>The icon painter covers each shape's whole area and nothing else: its antialiased edge included, not clipped at the shape's bounds.</summary>
public class PainterTests
{
    const int Size = 64;

    public static TheoryData<string, Action<Painter>, float> Shapes => new()
    {
        // name, what is painted, its area in the unit square
        { "box", p => p.Box(0.2f, 0.3f, 0.7f, 0.9f, Color.white), 0.5f * 0.6f },
        { "disc", p => p.Disc(0.5f, 0.5f, 0.3f, Color.white), MathF.PI * 0.09f },
        { "ring", p => p.Ring(0.5f, 0.5f, 0.3f, 0.1f, Color.white), 2 * MathF.PI * 0.3f * 0.1f },
        { "triangle", p => p.Triangle((0.1f, 0.1f), (0.9f, 0.2f), (0.4f, 0.8f), Color.white), 0.5f * MathF.Abs(0.8f * 0.7f - 0.1f * 0.3f) },
        // A capsule: the stroke's rectangle and its two round ends.
        { "line", p => p.Line((0.2f, 0.3f), (0.8f, 0.7f), 0.1f, Color.white), MathF.Sqrt(0.36f + 0.16f) * 0.1f + MathF.PI * 0.0025f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_shape_covers_its_area_up_to_the_edge_and_nothing_outside_it(string name, Action<Painter> paint, float area)
    {
        var p = new Painter(Size);
        paint(p);
        float covered = 0;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                covered += p.Texture.GetPixel(x, y).a;
        // The antialiased rim spreads coverage half a pixel either side of the edge; a missing row or
        // column of pixels at the bounds would lose some 30-60 pixels' worth.
        Assert.True(MathF.Abs(covered - area * Size * Size) < 6f, $"{name}: {covered:F1} pixels covered, {area * Size * Size:F1} expected");
    }
}
