/*
 * Exercises line breaking, best-fit sizing, caching and alignment of the text layout. The tests
 * pass Measure, a fixed-pitch function, to Update, so line widths can be worked out by hand and no
 * font is loaded. Measure also counts its calls, which is how the caching test sees whether work
 * was redone.
 */
using Vorrigan.Desktop.UI;
using Vorrigan.Engine.UI;

namespace Vorrigan.Desktop.Tests;

public class TextLayoutTests
{
    int measured;

    /// <summary>A fixed-pitch stand-in for a font: each character is half the size wide.</summary>
    float Measure(string s, float size)
    {
        measured++;
        return s.Length * size / 2;
    }

    [Fact]
    public void Words_wrap_to_the_box_and_explicit_breaks_stay()
    {
        var layout = new TextLayout();
        // At size 20 a character is 10 px: the box holds 12 characters a line.
        layout.Update("Attack the City and destroy\nVehicles", 20, 120, 400, bestFit: false, Measure);
        // "Attack the" is 10 characters, 100 px; adding " City" would make 15, or 150 px, so the
        // line breaks before City.
        Assert.Equal(["Attack the", "City and", "destroy", "Vehicles"], layout.Lines);
        Assert.Equal(20, layout.Size);
        Assert.All(layout.Widths, w => Assert.True(w <= 120));
    }

    [Fact]
    public void A_word_longer_than_the_box_gets_a_line_of_its_own()
    {
        var layout = new TextLayout();
        layout.Update("a extraordinarily b", 20, 80, 400, bestFit: false, Measure);
        // The long word is 15 characters, 150 px in a box of 80. It overflows whole instead of
        // being split.
        Assert.Equal(["a", "extraordinarily", "b"], layout.Lines);
    }

    [Fact]
    public void Best_fit_shrinks_until_the_text_fits_and_no_further()
    {
        var layout = new TextLayout();
        layout.Update("Level Complete", 60, 200, 50, bestFit: true, Measure);
        Assert.True(layout.Size < 60);
        Assert.True(layout.Lines.Count * layout.LineHeight <= 50.5f);
        Assert.All(layout.Widths, w => Assert.True(w <= 200.5f));
        // One step larger would not have fitted.
        var bigger = new TextLayout();
        // Dividing by 0.9 and going up to the next whole number gives a size more than a tenth
        // larger: 20, for example, is retried at 23.
        bigger.Update("Level Complete", MathF.Floor(layout.Size / 0.9f) + 1, 200, 50, bestFit: false, Measure);
        Assert.True(bigger.Lines.Count * bigger.LineHeight > 50.5f || bigger.Widths.Exists(w => w > 200.5f));
    }

    [Fact]
    public void Best_fit_stops_at_the_smallest_size()
    {
        var layout = new TextLayout();
        layout.Update(new string('x', 500), 40, 50, 10, bestFit: true, Measure);
        Assert.Equal(TextLayout.MinimumSize, layout.Size);
    }

    [Fact]
    public void An_unchanged_text_is_not_measured_again()
    {
        var layout = new TextLayout();
        var value = "Coins 1800";
        layout.Update(value, 28, 300, 60, bestFit: true, Measure);
        int first = measured;
        for (int i = 0; i < 10; i++) layout.Update(value, 28, 300, 60, bestFit: true, Measure);
        Assert.Equal(first, measured);
        layout.Update("Coins 2400", 28, 300, 60, bestFit: true, Measure);
        Assert.True(measured > first);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 40f, 38.5f)]
    [InlineData(TextAnchor.LowerRight, 80f, 77f)]
    public void Alignment_places_lines_in_the_box(TextAnchor anchor, float across, float down)
    {
        var layout = new TextLayout();
        layout.Update("abcdefghij", 20, 180, 100, bestFit: false, Measure); // 100 px wide, 23 px tall
        // The free space is 180 - 100 = 80 across and 100 - 23 = 77 down. Centring takes half of
        // it, 40 and 38.5; the far edges take all of it.
        Assert.Equal(across, layout.LineOffset(0, anchor, 180), 3);
        Assert.Equal(down, layout.BlockOffset(anchor, 100), 3);
    }
}
