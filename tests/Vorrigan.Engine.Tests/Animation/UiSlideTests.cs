/*
 * Tests UiSlide both as an animator state that moves a HUD group and as a plain function from time
 * to position. Hud builds a canvas with one animated group and hands back its RectTransform, whose
 * anchoredPosition the scene tests read after advancing the host. The ease test needs no host and
 * calls PositionAt directly.
 */
using System.Numerics;
using Vorrigan.Engine.Animation;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.UI;

namespace Vorrigan.Engine.Tests.Animation;

public class UiSlideTests
{
    /// <summary>
    /// Y runs from 120 when hidden to -40 when shown, a travel of 160, so a mid-slide position is
    /// easy to tell from either end.
    /// </summary>
    static readonly Vector2 Shown = new(0, -40), Hidden = new(0, 120);

    /// <summary>A HUD group with shown state "Score" and hidden state "Score1", as the level's HUD declares them.</summary>
    static (HeadlessHost, Animator, RectTransform) Hud()
    {
        var controller = new AnimatorController("Score")
            .State("Score", UiSlide.In(Shown, Hidden, 0.5f))
            .State("Score1", UiSlide.Out(Shown, Hidden, 0.5f));
        var host = new HeadlessHost();
        Animator? a = null;
        host.Load("S", _ =>
        {
            // The isUi flag matters for the group: Hud casts its transform to RectTransform, which
            // fails for any other transform type.
            var canvas = new GameObject("Maincanvas", isUi: true);
            canvas.AddComponent<Canvas>();
            var group = new GameObject("Score", isUi: true);
            group.transform.SetParent(canvas.transform, false);
            a = group.AddComponent<Animator>();
            a.controller = controller;
        });
        return (host, a!, (RectTransform)a!.transform);
    }

    [Fact]
    public void TheShownStateSlidesInWhenTheSceneStartsAndStays()
    {
        var (host, a, rt) = Hud();
        using var _ = host;
        host.Frame();
        Assert.True(rt.anchoredPosition.Y > Shown.Y + 1f, "starts from the hidden side");
        host.Seconds(0.5f);
        // The comparison is exact, so a finished slide must land on its target without rounding
        // residue and then hold it.
        Assert.Equal(Shown, rt.anchoredPosition);
        host.Seconds(2f);
        Assert.Equal(Shown, rt.anchoredPosition);
    }

    [Fact]
    public void PlayingTheHiddenStateSlidesOutToTheEndAndBackIn()
    {
        var (host, a, rt) = Hud();
        using var _ = host;
        host.Seconds(1f);

        a.Play("Score1");
        host.Seconds(0.25f);
        // A quarter second is half the slide, so Y must have left -40 by over one unit and still
        // be over one unit short of 120.
        Assert.InRange(rt.anchoredPosition.Y, Shown.Y + 1f, Hidden.Y - 1f);
        host.Seconds(0.25f);
        Assert.Equal(Hidden, rt.anchoredPosition);
        host.Seconds(3f);
        Assert.Equal(Hidden, rt.anchoredPosition);
        // Reaching the end of the slide does not leave the state; Score1 stays current until the
        // next Play.
        Assert.Equal("Score1", a.CurrentState?.Name);

        a.Play("Score");
        host.Seconds(0.5f);
        Assert.Equal(Shown, rt.anchoredPosition);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InCubic)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.OutBack)]
    public void EveryEaseStartsAtTheStartAndEndsAtTheEnd(Ease ease)
    {
        var slide = new UiSlide(new Vector2(10, 0), new Vector2(110, 0), 2f, ease);
        Assert.Equal(10f, slide.PositionAt(0).X, 4);
        Assert.Equal(110f, slide.PositionAt(2).X, 4);
        // Time 5 lies past the 2 second length and must clamp to the end position.
        Assert.Equal(110f, slide.PositionAt(5).X, 4);
        float mid = slide.PositionAt(1).X;
        // Linear gives 10 + 100 * 0.5 = 60 here. The bounds leave room for the curved eases but
        // reject one that has not moved or has already arrived.
        Assert.InRange(mid, 11f, ease == Ease.OutBack ? 125f : 109f); // only OutBack may overshoot, a little
    }
}
