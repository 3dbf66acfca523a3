using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Vorrigan.Desktop.Rendering;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.UI;
using Transform = Vorrigan.Engine.Core.Transform;
using Image = Vorrigan.Engine.UI.Image;
using Text = Vorrigan.Engine.UI.Text;
using EngineColor = Vorrigan.Engine.Core.Color;

namespace Vorrigan.Desktop.UI;

/// <summary>
/// Draws every canvas over the scene, lowest sorting order first and each in hierarchy order: panels,
/// rounded rectangles, sprites, the linear and radial fills, and text. Labels and small sprites come
/// from one atlas and plain shapes from the blank texture (round ones through the round mask, see
/// <see cref="MaskedShape"/>), collected in a <see cref="UiBatch"/> that draws what does not overlap
/// together. Canvas units grow up from the bottom-left; the screen's pixels grow down from the top-left.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    readonly SceneRenderer scene;
    readonly FontLibrary fonts;
    readonly Shader roundMask = Raylib.LoadShaderFromMemory(null, ShaderSources.RoundMaskFragment);
    readonly List<Canvas> order = new(8);
    readonly Vector2[] canvasCorners = new Vector2[4];
    readonly ConditionalWeakTable<Text, TextLayout> layouts = new();
    readonly UiAtlas atlas = new();
    readonly LabelCache labels;
    readonly UiBatch batch;
    readonly UiDrawKey plain = new(Rlgl.GetTextureIdDefault());
    readonly UiDrawKey disc = new(Rlgl.GetTextureIdDefault(), RoundMask: true);
    readonly Func<string, float, float> measureRegular, measureBold;
    float scale, screenHeight;

    public UiRenderer(SceneRenderer scene, FontLibrary fonts)
    {
        this.scene = scene;
        this.fonts = fonts;
        labels = new LabelCache(atlas, batch = new UiBatch(roundMask));
        atlas.BeforeRepack = Submit;
        measureRegular = (s, size) => Raylib.MeasureTextEx(fonts.Regular, s, size, fonts.Spacing(size)).X;
        measureBold = (s, size) => Raylib.MeasureTextEx(fonts.Bold, s, size, fonts.Spacing(size)).X;
    }

    public void Render(EngineContext engine, int height)
    {
        screenHeight = height;
        order.Clear();
        var canvases = engine.UI.Canvases;
        for (int i = 0; i < canvases.Count; i++) if (canvases[i].isActiveAndEnabled) order.Add(canvases[i]);
        // Insertion sort keeps canvases of equal order in the order they were made.
        for (int i = 1; i < order.Count; i++)
        {
            var c = order[i];
            int j = i;
            while (j > 0 && order[j - 1].sortingOrder > c.sortingOrder) { order[j] = order[j - 1]; j--; }
            order[j] = c;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // One blend state for the whole pass: labels come out of their textures premultiplied, so
        // everything else is drawn premultiplied too rather than switching (and flushing) per label.
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var canvas in order)
        {
            scale = canvas.scaleFactor;
            DrawTree(canvas.transform);
        }
        Submit();
        DrawFocus(engine.UI.Focused);
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        labels.EndFrame();
        atlas.EndFrame();
    }

    /// <summary>Draws what has been collected: pieces collected after this are drawn over all of it.</summary>
    void Submit()
    {
        atlas.MakeMipmaps();
        batch.Submit();
    }

    void DrawTree(Transform t)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        if (t is RectTransform rt)
        {
            if (go.GetComponent<Image>() is { } image && image.isActiveAndEnabled) DrawImage(image, rt);
            if (go.GetComponent<RawImage>() is { } raw && raw.isActiveAndEnabled) DrawRaw(raw, rt);
            if (go.GetComponent<Slider>() is { } slider && slider.isActiveAndEnabled) DrawSlider(slider, rt);
            if (go.GetComponent<Text>() is { } text && text.isActiveAndEnabled) DrawText(text, rt);
        }
        for (int i = 0; i < t.childCount; i++) DrawTree(t.GetChild(i));
    }

    /// <summary>The rectangle's corners in screen pixels: bottom-left, top-left, top-right, bottom-right.</summary>
    void ScreenCorners(RectTransform rt, out Vector2 bl, out Vector2 tl, out Vector2 tr, out Vector2 br)
    {
        rt.GetCanvasCorners(canvasCorners);
        bl = ToScreen(canvasCorners[0]);
        tl = ToScreen(canvasCorners[1]);
        tr = ToScreen(canvasCorners[2]);
        br = ToScreen(canvasCorners[3]);
    }

    Vector2 ToScreen(Vector2 canvasPoint) => new(canvasPoint.X * scale, screenHeight - canvasPoint.Y * scale);

    void DrawImage(Image image, RectTransform rt)
    {
        var colour = image.color;
        if (colour.a <= 0.001f) return;
        ScreenCorners(rt, out var bl, out var tl, out var tr, out var br);
        var quad = new ScreenQuad(bl, tl, tr, br);
        var tint = Premultiplied(colour);

        var key = plain;
        Vector2 uv0 = Vector2.Zero, uv1 = Vector2.One;
        if (image.sprite is { } sprite && sprite.texture.width > 0 && sprite.texture.height > 0)
        {
            var size = new Vector2(sprite.texture.width, sprite.texture.height);
            uv0 = new Vector2(sprite.rect.x, sprite.rect.y) / size;
            uv1 = new Vector2(sprite.rect.xMax, sprite.rect.yMax) / size;
            if (atlas.TrySprite(sprite.texture, out var origin, out var extent))
            {
                key = new UiDrawKey(atlas.TextureId);
                uv0 = origin + extent * uv0;
                uv1 = origin + extent * uv1;
            }
            else key = new UiDrawKey(scene.Sprite(sprite.texture).Texture.Id);
            if (image.preserveAspect) quad = quad.Fit(sprite.rect.width / MathF.Max(1e-3f, sprite.rect.height));
        }
        bool rounded = image.cornerRadius > 0 && image.sprite is null && quad.IsAxisAligned;
        // The corners swell with the rectangle's own scale: a pulsing round button stays round.
        float radius = rounded ? image.cornerRadius * scale * OwnZoom(rt, quad.Bounds().Width) : 0f;

        if (image.type == ImageType.Filled)
        {
            if (image.fillAmount <= 0f) return;
            if (image.fillMethod is FillMethod.Horizontal or FillMethod.Vertical)
            {
                var (min, max) = FillGeometry.Linear(image.fillMethod, image.fillOrigin, image.fillAmount);
                // Shrinking a rounded bar squashes its ends; cut the whole bar at whole pixels instead.
                if (rounded) DrawRounded(quad, radius, tint, WholePixels(quad.Sub(min, max).Bounds()));
                else batch.Quad(quad.Sub(min, max), uv0 + (uv1 - uv0) * min, uv0 + (uv1 - uv0) * max, key, tint);
                return;
            }
            DrawFan(image, quad, uv0, uv1, key, tint);
            return;
        }
        if (rounded) DrawRounded(quad, radius, tint, null);
        else batch.Quad(quad, uv0, uv1, key, tint);
    }

    /// <summary>The pixels a scissor box over <paramref name="r"/> would keep: its corner rounded down, its size up.</summary>
    static Rectangle WholePixels(Rectangle r) =>
        new(MathF.Floor(r.X), MathF.Floor(r.Y), MathF.Ceiling(r.Width), MathF.Ceiling(r.Height));

    /// <summary>A camera's picture; render textures keep their bottom row first, as the quad's texture coordinates do.</summary>
    void DrawRaw(RawImage raw, RectTransform rt)
    {
        if (raw.texture is null || raw.color.a <= 0.001f) return;
        var texture = scene.TargetTexture(raw.texture);
        ScreenCorners(rt, out var bl, out var tl, out var tr, out var br);
        batch.Quad(new ScreenQuad(bl, tl, tr, br), Vector2.Zero, Vector2.One, new UiDrawKey(texture.Id, raw.circular), Premultiplied(raw.color));
    }

    /// <summary>A rounded rectangle in a plain colour, cut to <paramref name="clip"/> if given.</summary>
    void DrawRounded(in ScreenQuad q, float radius, Raylib_cs.Color tint, Rectangle? clip)
    {
        var r = q.Bounds();
        if (clip is null && MathF.Abs(r.Width - r.Height) < 0.5f && 2f * radius >= MathF.Min(r.Width, r.Height))
        {
            DrawDisc(r, tint);
            return;
        }
        Span<MaskedShape.Piece> pieces = stackalloc MaskedShape.Piece[MaskedShape.MaxPieces];
        Span<Vector2> corners = stackalloc Vector2[4], uv = stackalloc Vector2[4];
        int n = MaskedShape.RoundedRectangle(r, radius, clip, pieces);
        batch.Begin(disc, tint);
        foreach (var p in pieces[..n])
        {
            corners[0] = p.Min;
            corners[1] = new Vector2(p.Max.X, p.Min.Y);
            corners[2] = p.Max;
            corners[3] = new Vector2(p.Min.X, p.Max.Y);
            for (int i = 0; i < 4; i++) uv[i] = p.UvAt(corners[i]);
            batch.Polygon(corners, uv);
        }
        batch.End();
    }

    // The octagon round a circle, in the circle's own square (0.5, 0.5 its centre, 0.5 its radius).
    static readonly Vector2[] OctagonUv = [.. Enumerable.Range(0, 8).Select(k =>
        new Vector2(0.5f) + 0.5f / MathF.Cos(MathF.PI / 8) * new Vector2(MathF.Cos(MathF.PI / 8 * (2 * k + 1)), MathF.Sin(MathF.PI / 8 * (2 * k + 1))))];

    /// <summary>
    /// A round button, knob or dot: the octagon round it, cut to the circle with a one-pixel soft rim by
    /// the round mask; fewer pixels than the square of <see cref="MaskedShape"/>'s four corners.
    /// </summary>
    void DrawDisc(Rectangle square, Raylib_cs.Color tint)
    {
        Span<Vector2> points = stackalloc Vector2[OctagonUv.Length];
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector2(square.X + OctagonUv[i].X * square.Width, square.Y + OctagonUv[i].Y * square.Height);
        batch.Begin(disc, tint);
        batch.Polygon(points, OctagonUv);
        batch.End();
    }

    void DrawFan(Image image, in ScreenQuad q, Vector2 uv0, Vector2 uv1, UiDrawKey key, Raylib_cs.Color tint)
    {
        Span<Vector2> fan = stackalloc Vector2[FillGeometry.MaxFanPoints], uv = stackalloc Vector2[FillGeometry.MaxFanPoints];
        int n = FillGeometry.Radial(image.fillMethod, image.fillOrigin, image.fillClockwise, image.fillAmount, fan);
        for (int i = 0; i < n; i++)
        {
            uv[i] = uv0 + (uv1 - uv0) * fan[i];
            fan[i] = q.At(fan[i]);
        }
        batch.Fan(fan[..n], uv[..n], key, tint);
    }

    /// <summary>A rounded track across the middle, the fill up to the value and a round knob.</summary>
    void DrawSlider(Slider slider, RectTransform rt)
    {
        // Drawn straight away by the library, over everything collected so far.
        Submit();
        ScreenCorners(rt, out var bl, out var tl, out var tr, out var br);
        var box = new ScreenQuad(bl, tl, tr, br).Bounds();
        float knob = box.Height * 0.42f, track = box.Height * 0.32f;
        float left = box.X + knob, width = MathF.Max(1f, box.Width - 2 * knob), mid = box.Y + box.Height / 2;
        float at = left + width * Math.Clamp(slider.normalizedValue, 0f, 1f);
        var bar = new Rectangle(left - track / 2, mid - track / 2, width + track, track);
        Raylib.DrawRectangleRounded(bar, 1f, 8, Premultiplied(slider.trackColor));
        Raylib.DrawRectangleRounded(bar with { Width = at - bar.X + track / 2 }, 1f, 8, Premultiplied(slider.color));
        Raylib.DrawCircleV(new Vector2(at, mid), knob, Premultiplied(slider.handleColor));
    }

    void DrawText(Text text, RectTransform rt)
    {
        if (string.IsNullOrEmpty(text.text) || text.color.a <= 0.001f) return;
        ScreenCorners(rt, out var bl, out var tl, out var tr, out var br);
        var box = new ScreenQuad(bl, tl, tr, br).Bounds();
        // A label swelling with its rectangle's scale is laid out at its own size and its picture drawn
        // larger, not drawn again every frame of the swell.
        var own = rt.rect;
        float zoom = OwnZoom(rt, box.Width);
        if (MathF.Abs(zoom - 1f) < 1e-3f || zoom <= 0f) zoom = 1f;
        else box = Centred(box, own.width * scale, own.height * scale);
        var font = text.bold ? fonts.Bold : fonts.Regular;
        var layout = layouts.GetOrCreateValue(text);
        layout.Update(text.text, MathF.Max(1f, text.fontSize * scale), box.Width, box.Height, text.bestFit, text.bold ? measureBold : measureRegular);
        // Opaque colours go into the label's texture; the text's own fading is the quad's tint.
        var colour = SceneRenderer.ToRaylib(text.color with { a = 1f });
        var outline = text.outlineColor.a > 0.001f ? SceneRenderer.ToRaylib(text.outlineColor) : default;
        bool fakeBold = text.bold && fonts.Bold.Texture.Id == fonts.Regular.Texture.Id;
        labels.Draw(text, layout, box, font, fonts.Spacing(layout.Size), fakeBold, colour, outline, text.color.a, zoom);
    }

    /// <summary>How much larger than its own size a rectangle drawn <paramref name="screenWidth"/> pixels wide is: its and its parents' scale.</summary>
    float OwnZoom(RectTransform rt, float screenWidth) => rt.rect.width > 0 ? screenWidth / (rt.rect.width * scale) : 1f;

    static Rectangle Centred(Rectangle box, float width, float height) =>
        new(box.X + (box.Width - width) / 2, box.Y + (box.Height - height) / 2, width, height);

    static readonly Raylib_cs.Color FocusRing = Premultiplied(new EngineColor(1f, 0.84f, 0.25f)), FocusEdge = Premultiplied(new EngineColor(0.08f, 0.086f, 0.118f, 0.9f));

    /// <summary>A colour as the pass blends it: red, green and blue already scaled by alpha.</summary>
    static Raylib_cs.Color Premultiplied(EngineColor c) => SceneRenderer.ToRaylib(new EngineColor(c.r * c.a, c.g * c.a, c.b * c.a, c.a));

    /// <summary>A bright ring with a dark edge round the control the keyboard and gamepad act on, readable on any colour.</summary>
    void DrawFocus(IFocusable? focused)
    {
        if (focused is not Component { transform: RectTransform rt } c || rt.canvas is not { } canvas) return;
        scale = canvas.scaleFactor;
        ScreenCorners(rt, out var bl, out var tl, out var tr, out var br);
        var r = new ScreenQuad(bl, tl, tr, br).Bounds();
        float ring = MathF.Max(3f, 5f * scale), pad = ring + 2f;
        var outer = new Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad);
        float radius = (c.GetComponent<Image>()?.cornerRadius ?? 0f) * scale + pad;
        float roundness = Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(outer.Width, outer.Height)), 0f, 1f);
        Raylib.DrawRectangleRoundedLinesEx(outer, roundness, 12, ring + 2f, FocusEdge);
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(outer.X + 1, outer.Y + 1, outer.Width - 2, outer.Height - 2), roundness, 12, ring, FocusRing);
    }

    public void Dispose()
    {
        labels.Dispose();
        atlas.Dispose();
        Raylib.UnloadShader(roundMask);
    }
}
