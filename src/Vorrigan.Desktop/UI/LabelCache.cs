using System.Numerics;
using Raylib_cs;
using Vorrigan.Desktop.Rendering;
using Vorrigan.Engine.UI;
using Text = Vorrigan.Engine.UI.Text;

namespace Vorrigan.Desktop.UI;

/// <summary>
/// Each label drawn once, outline and all, into a place of its own in the interface's atlas, and drawn
/// again only when what it shows changes (its words, size, box, colours); every frame in between puts it
/// on screen as one quad. A label fading in or out keeps its place: only the quad's tint changes, and
/// one no longer drawn gives its place back after a while.
/// </summary>
public sealed class LabelCache : IDisposable
{
    // Blending into a cleared texture: colour builds up premultiplied, coverage adds up as it should.
    const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;
    const float TexelNudge = 1f / 1024;

    sealed class Label(UiAtlas atlas) : IDisposable
    {
        public AtlasRect Place;
        public int Generation = -1;
        public int Width, Height;
        public int LayoutVersion = -1;
        public float BoxWidth, BoxHeight;
        public TextAnchor Alignment;
        public Raylib_cs.Color Colour, Outline;
        public bool Bold;
        // Where the texture's corner sits from the first line's unrounded origin.
        public Vector2 Offset;

        public void Dispose()
        {
            atlas.Free(Place, Generation);
            Generation = -1;
            Width = Height = 0;
        }
    }

    readonly UiAtlas atlas;
    readonly LabelCanvas canvas = new();
    readonly UiBatch batch;
    readonly GpuCache<Text, Label> labels;

    public LabelCache(UiAtlas atlas, UiBatch batch)
    {
        this.atlas = atlas;
        this.batch = batch;
        labels = new(_ => new Label(atlas));
    }

    /// <summary>
    /// Adds a laid-out label whose box starts at <paramref name="box"/> to the batch, redrawing its place
    /// in the atlas first if it changed, and drawn <paramref name="zoom"/> times its size about the box's
    /// centre; the pass blends premultiplied alpha, which the atlas holds.
    /// </summary>
    public void Draw(Text text, TextLayout layout, Rectangle box, Font font, float spacing, bool fakeBold, Raylib_cs.Color colour, Raylib_cs.Color outline, float alpha, float zoom = 1f)
    {
        (colour, var tint) = Split(colour, outline, alpha);
        var label = labels.Get(text);
        if (label.Generation != atlas.Generation || label.LayoutVersion != layout.Version || label.BoxWidth != box.Width || label.BoxHeight != box.Height
            || label.Alignment != text.alignment || !Same(label.Colour, colour) || !Same(label.Outline, outline) || label.Bold != fakeBold)
        {
            Redraw(label, text, layout, box, font, spacing, fakeBold, colour, outline);
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        }
        if (label.Width == 0) return;
        var at = new Vector2(MathF.Round(box.X + label.Offset.X), MathF.Round(box.Y + label.Offset.Y));
        float w = label.Width, h = label.Height, size = atlas.Size;
        var quad = new ScreenQuad(at + new Vector2(0, h), at, at + new Vector2(w, 0), at + new Vector2(w, h));
        if (zoom != 1f) quad = quad.Scaled(new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2), zoom);
        // Read a hair past each texel's centre: the filter's weights round to whole steps, and a hair
        // short of the centre would blend in a little of the texel before.
        var corner = new Vector2(label.Place.X, label.Place.Y) + new Vector2(TexelNudge);
        batch.Quad(quad, corner / size, (corner + new Vector2(w, h)) / size, new UiDrawKey(atlas.TextureId), tint);
    }

    /// <summary>
    /// The letters' colour as the label's texture keeps it, and the quad's premultiplied tint. Over a black
    /// outline (or none) the letters are kept white and take their colour from the tint, which gives the
    /// same pixels, so a label flashing through colours is not drawn again each frame; a coloured outline
    /// keeps the colour in the texture.
    /// </summary>
    public static (Raylib_cs.Color Baked, Raylib_cs.Color Tint) Split(Raylib_cs.Color colour, Raylib_cs.Color outline, float alpha)
    {
        float a = Math.Clamp(alpha, 0f, 1f);
        bool dark = outline.A == 0 || (outline.R | outline.G | outline.B) == 0;
        var tint = Vector4.Round(255f * (dark ? new Vector4(colour.R / 255f * a, colour.G / 255f * a, colour.B / 255f * a, a) : new Vector4(a)));
        return (dark ? Raylib_cs.Color.White : colour, new Raylib_cs.Color((byte)tint.X, (byte)tint.Y, (byte)tint.Z, (byte)tint.W));
    }

    static bool Same(Raylib_cs.Color a, Raylib_cs.Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    void Redraw(Label label, Text text, TextLayout layout, Rectangle box, Font font, float spacing, bool fakeBold, Raylib_cs.Color colour, Raylib_cs.Color outline)
    {
        label.LayoutVersion = layout.Version;
        label.BoxWidth = box.Width;
        label.BoxHeight = box.Height;
        label.Alignment = text.alignment;
        label.Colour = colour;
        label.Outline = outline;
        label.Bold = fakeBold;

        float size = layout.Size, o = MathF.Max(1f, size / 22f);
        bool outlined = outline.A > 0;
        int pad = (int)MathF.Ceiling(outlined ? o : 0f) + (fakeBold ? 2 : 1);
        // The lines' extent inside the box, which a long unfitted line may overrun.
        float top = layout.BlockOffset(text.alignment, box.Height), left = float.MaxValue, right = float.MinValue;
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            float x = layout.LineOffset(i, text.alignment, box.Width);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + layout.Widths[i]);
        }
        if (layout.Lines.Count == 0 || right <= left) { label.Dispose(); return; }
        float x0 = MathF.Floor(left) - pad, y0 = MathF.Floor(top) - pad;
        int w = (int)MathF.Ceiling(right - x0) + pad, h = (int)MathF.Ceiling(top + layout.Lines.Count * layout.LineHeight - y0) + pad;
        label.Offset = new Vector2(x0, y0);
        if (!Reserve(label, w, h)) return;

        var corner = canvas.Begin(w, h);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        float y = top;
        for (int i = 0; i < layout.Lines.Count; i++, y += layout.LineHeight)
        {
            var line = layout.Lines[i];
            if (line.Length == 0) continue;
            var at = corner + new Vector2(MathF.Round(layout.LineOffset(i, text.alignment, box.Width) - x0), MathF.Round(y - y0));
            if (outlined)
            {
                // Four diagonal copies ring thin strokes well enough; thick outlines need the straight ones too.
                int step = o > 2f ? 1 : 2;
                for (int dx = -1; dx <= 1; dx += step)
                    for (int dy = -1; dy <= 1; dy += step)
                        if (dx != 0 || dy != 0) Raylib.DrawTextEx(font, line, at + new Vector2(dx * o, dy * o), size, spacing, outline);
            }
            Raylib.DrawTextEx(font, line, at, size, spacing, colour);
            // Without a bold face, a second pass a pixel over thickens the strokes.
            if (fakeBold) Raylib.DrawTextEx(font, line, at + new Vector2(1, 0), size, spacing, colour);
        }
        var pixels = canvas.End(w, h);
        Raylib.EndBlendMode();
        atlas.Put(label.Place.X, label.Place.Y, w, h, pixels);
    }

    // Places are taken a little wide so that a counter gaining a digit keeps its own.
    bool Reserve(Label label, int w, int h)
    {
        bool kept = label.Generation == atlas.Generation && label.Place.Width >= w && label.Place.Height >= h;
        if (!kept)
        {
            label.Dispose();
            if (!atlas.TryPlace(w + 24, h, out label.Place)) return false;
            label.Generation = atlas.Generation;
        }
        label.Width = w;
        label.Height = h;
        return true;
    }

    /// <summary>After each frame: labels no longer drawn give their places back after a while.</summary>
    public void EndFrame() => labels.EndFrame();

    public void Dispose() => canvas.Dispose();
}
