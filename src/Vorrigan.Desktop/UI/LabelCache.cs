using System.Numerics;
using Raylib_cs;
using Vorrigan.Engine.UI;
using Text = Vorrigan.Engine.UI.Text;

namespace Vorrigan.Desktop.UI;

/// <summary>
/// Each label drawn once, outline and all, into a texture of its own, and drawn again only when what it
/// shows changes (its words, size, box, colours); every frame in between puts it on screen as one quad.
/// A label fading in or out keeps its texture: only the quad's tint changes.
/// </summary>
public sealed class LabelCache : IDisposable
{
    // Blending into a cleared texture: colour builds up premultiplied, coverage adds up as it should.
    const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;
    const int SweepEvery = 300, KeepFrames = 600;

    sealed class Label
    {
        public RenderTexture2D Target;
        public int Width, Height, LastUsed;
        public int LayoutVersion = -1;
        public float BoxWidth, BoxHeight;
        public TextAnchor Alignment;
        public Raylib_cs.Color Colour, Outline;
        public bool Bold;
        // Where the texture's corner sits from the first line's unrounded origin.
        public Vector2 Offset;
    }

    readonly Dictionary<Text, Label> labels = new(ReferenceEqualityComparer.Instance);
    readonly List<Text> stale = new();
    int frame;

    /// <summary>
    /// Draws a laid-out label whose box starts at <paramref name="box"/>, redrawing its texture if it
    /// changed; the caller blends premultiplied alpha, which the label's texture holds.
    /// </summary>
    public void Draw(Text text, TextLayout layout, Rectangle box, Font font, float spacing, bool fakeBold, Raylib_cs.Color colour, Raylib_cs.Color outline, float alpha)
    {
        if (!labels.TryGetValue(text, out var label)) labels[text] = label = new Label();
        label.LastUsed = frame;
        if (label.LayoutVersion != layout.Version || label.BoxWidth != box.Width || label.BoxHeight != box.Height
            || label.Alignment != text.alignment || !Same(label.Colour, colour) || !Same(label.Outline, outline) || label.Bold != fakeBold)
        {
            Redraw(label, text, layout, box, font, spacing, fakeBold, colour, outline);
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        }
        if (label.Target.Id == 0) return;
        var at = new Vector2(MathF.Round(box.X + label.Offset.X), MathF.Round(box.Y + label.Offset.Y));
        byte a = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f);
        // Render textures hold their rows bottom up, the label at the top: read them from there, flipped.
        var texture = label.Target.Texture;
        Raylib.DrawTextureRec(texture, new Rectangle(0, texture.Height - label.Height, label.Width, -label.Height), at, new Raylib_cs.Color(a, a, a, a));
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
        if (layout.Lines.Count == 0 || right <= left) { Release(label); return; }
        float x0 = MathF.Floor(left) - pad, y0 = MathF.Floor(top) - pad;
        int w = (int)MathF.Ceiling(right - x0) + pad, h = (int)MathF.Ceiling(top + layout.Lines.Count * layout.LineHeight - y0) + pad;
        label.Offset = new Vector2(x0, y0);
        Reserve(label, w, h);

        Raylib.BeginTextureMode(label.Target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        float y = top;
        for (int i = 0; i < layout.Lines.Count; i++, y += layout.LineHeight)
        {
            var line = layout.Lines[i];
            if (line.Length == 0) continue;
            var at = new Vector2(MathF.Round(layout.LineOffset(i, text.alignment, box.Width) - x0), MathF.Round(y - y0));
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
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    // Textures grow in steps so that a counter gaining a digit does not make a new one.
    static void Reserve(Label label, int w, int h)
    {
        if (label.Target.Id != 0 && label.Target.Texture.Width >= w && label.Target.Texture.Height >= h)
        {
            label.Width = w;
            label.Height = h;
            return;
        }
        Release(label);
        label.Target = Raylib.LoadRenderTexture((w + 31) / 32 * 32, (h + 15) / 16 * 16);
        label.Width = w;
        label.Height = h;
    }

    static void Release(Label label)
    {
        if (label.Target.Id != 0) Raylib.UnloadRenderTexture(label.Target);
        label.Target = default;
        label.Width = label.Height = 0;
    }

    /// <summary>After each frame: now and then, the textures of labels no longer drawn are let go.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepEvery != 0) return;
        stale.Clear();
        foreach (var (text, label) in labels)
            if (frame - label.LastUsed > KeepFrames) stale.Add(text);
        foreach (var text in stale)
        {
            Release(labels[text]);
            labels.Remove(text);
        }
    }

    public void Dispose()
    {
        foreach (var label in labels.Values) Release(label);
        labels.Clear();
    }
}
