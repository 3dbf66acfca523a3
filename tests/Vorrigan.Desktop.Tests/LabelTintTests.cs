/*
 * Checks how a label's look is divided between its baked texture and the tint it is drawn with.
 * Over a black outline the texture can be white and shared between colours, since tinting black
 * leaves it black; a coloured outline would be changed by the tint, so there the colour stays
 * baked. A small model of the blending compares both ways.
 */
using Raylib_cs;
using Vorrigan.Desktop.UI;
using Xunit;

namespace Vorrigan.Desktop.Tests;

public class LabelTintTests
{
    /// <summary>A label's texel where letters of coverage <paramref name="c"/> lie over an outline of coverage <paramref name="o"/>, premultiplied, then tinted.</summary>
    static float[] Shown(Color fill, Color outline, float c, float o, Color tint)
    {
        float oa = outline.A / 255f * o;
        var texel = new float[4];
        for (int k = 0; k < 3; k++)
        {
            float f = k switch { 0 => fill.R, 1 => fill.G, _ => fill.B } / 255f;
            float l = k switch { 0 => outline.R, 1 => outline.G, _ => outline.B } / 255f;
            // Premultiplied "over": the outline adds only where the letters leave room. With
            // black, its term is zero and the colour is just fill times coverage.
            texel[k] = f * c + l * oa * (1 - c);
        }
        texel[3] = c + oa * (1 - c);
        float[] t = [tint.R / 255f, tint.G / 255f, tint.B / 255f, tint.A / 255f];
        for (int k = 0; k < 4; k++) texel[k] *= t[k];
        return texel;
    }

    [Theory]
    [InlineData(255, 200, 40, 0, 1f)]     // yellow counter, black outline, opaque
    [InlineData(20, 22, 30, 89, 0.6f)]    // dark title with the usual faint outline, fading
    [InlineData(255, 255, 255, 89, 0.25f)]
    public void Over_a_black_outline_the_colour_moves_into_the_tint_and_the_pixels_stay(byte r, byte g, byte b, byte outlineAlpha, float alpha)
    {
        var colour = new Color(r, g, b, (byte)255);
        var outline = new Color((byte)0, (byte)0, (byte)0, outlineAlpha);
        var (baked, tint) = LabelCache.Split(colour, outline, alpha);
        Assert.Equal(Color.White, baked);
        var a = (byte)MathF.Round(alpha * 255);
        foreach (var (c, o) in new[] { (1f, 1f), (0.5f, 1f), (0f, 1f), (0.3f, 0.4f) })
        {
            // The reference bakes the colour and fades all four channels equally, as premultiplied
            // texels need.
            var expected = Shown(colour, outline, c, o, new Color(a, a, a, a));
            var actual = Shown(baked, outline, c, o, tint);
            // The tolerance is about one and a half steps of 1/255, room for the tint's rounding
            // to bytes.
            for (int k = 0; k < 4; k++) Assert.Equal(expected[k], actual[k], 0.006f);
        }
    }

    [Fact]
    public void A_coloured_outline_keeps_the_colour_in_the_texture_and_tints_by_alpha_alone()
    {
        var colour = new Color((byte)255, (byte)200, (byte)40, (byte)255);
        var (baked, tint) = LabelCache.Split(colour, new Color((byte)0, (byte)0, (byte)120, (byte)255), 0.5f);
        Assert.Equal(colour, baked);
        // Half of 255 is 127.5, which ends up as 128 in every channel.
        Assert.Equal(new Color((byte)128, (byte)128, (byte)128, (byte)128), tint);
    }
}
