/*
 * Checks where UI rectangles end up: on the canvas, on the screen and under a pointer. Each test
 * starts its own HeadlessHost, builds objects inside the Load callback, and then reads the result
 * back through canvas corners, screen centres or raycasts. Tests keep the built transform in a
 * local that the callback fills, so Load has to run the callback before it returns. Positions
 * count from the bottom-left with Y upwards, and the raycasts run only while the host's engine is
 * current.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.UI;

namespace Vorrigan.Engine.Tests.UI;

public class RectTransformTests
{
    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition → bottom-left and top-right on a 1280×720 canvas.</summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Layouts => new()
    {
        { "centred", V(.5f, .5f), V(.5f, .5f), V(.5f, .5f), V(200, 100), V(0, 0), V(540, 310), V(740, 410) },
        { "top-right corner, pivot at its corner", V(1, 1), V(1, 1), V(1, 1), V(100, 50), V(-10, -20), V(1170, 650), V(1270, 700) },
        { "bottom bar stretched across", V(0, 0), V(1, 0), V(.5f, 0), V(-20, 60), V(0, 10), V(10, 10), V(1270, 70) },
        { "off-centre pivot moves the rectangle, not the anchor", V(.5f, .5f), V(.5f, .5f), V(0, 1), V(100, 100), V(0, 0), V(640, 260), V(740, 360) },
        { "split anchors with offsets", V(.25f, .5f), V(.75f, .5f), V(.5f, .5f), V(0, 40), V(20, 0), V(340, 340), V(980, 380) },
    };

    /// <summary>
    /// The size is the anchor span plus sizeDelta, and the pivot point sits at the pivot's fraction
    /// of that span plus the anchored offset. For the split anchors the span in x is 320 to 960, so
    /// the width is 640 + 0; the pivot lands at 640 + 20 = 660, giving 340 to 980. A negative
    /// sizeDelta shrinks a stretched rectangle: the bottom bar is 1280 - 20 = 1260 wide.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void AnchorsPivotAndSizePlaceTheRectangleOnTheCanvas(string layout, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 sizeDelta, Vector2 anchored, Vector2 bottomLeft, Vector2 topRight)
    {
        using var host = new HeadlessHost();
        RectTransform? rt = null;
        host.Load("S", _ =>
        {
            rt = (RectTransform)new GameObject(layout, isUi: true).transform;
            rt.SetParent(Widgets.Canvas().transform, false);
            rt.anchorMin = anchorMin;
            rt.anchorMax = anchorMax;
            rt.pivot = pivot;
            rt.sizeDelta = sizeDelta;
            rt.anchoredPosition = anchored;
        });
        var corners = new Vector2[4];
        rt!.GetCanvasCorners(corners);
        AssertNear(bottomLeft, corners[0]);
        AssertNear(topRight, corners[2]);
        // The local position is the anchored offset itself, measured from the anchor reference
        // point, so it stays (-10, -20) even for the rectangle in the top-right corner.
        Assert.Equal(anchored, new Vector2(rt.localPosition.X, rt.localPosition.Y));
    }

    [Fact]
    public void StretchWithMarginsFollowsItsParentsSize()
    {
        using var host = new HeadlessHost();
        RectTransform? inner = null;
        host.Load("S", _ =>
        {
            var panel = Widgets.Rect("Panel", Widgets.Canvas(), V(100, 100), V(400, 200));
            inner = (RectTransform)new GameObject("Inner", isUi: true).transform;
            inner.SetParent(panel, false);
            inner.Stretch(left: 10, bottom: 20, right: 30, top: 40);
        });
        var corners = new Vector2[4];
        inner!.GetCanvasCorners(corners);
        // The panel covers (100, 100) to (500, 300). The margins come off each side: left 100 +
        // 10, bottom 100 + 20, right 500 - 30, top 300 - 40, which leaves 360×140.
        AssertNear(V(110, 120), corners[0]);
        AssertNear(V(470, 260), corners[2]);
        Assert.Equal(V(360, 140), inner.size);
    }

    [Fact]
    public void ACanvasKeepsTheReferenceSizeInViewAndWidensWithTheWindow()
    {
        // The window is 1.5 times the reference width but exactly its height. The smaller ratio
        // sets the scale, so it stays 1 and the extra width becomes canvas units.
        using var host = new HeadlessHost(width: 1920, height: 720);
        RectTransform? corner = null;
        Canvas? canvas = null;
        host.Load("S", _ =>
        {
            var go = Widgets.Canvas();
            canvas = go.GetComponent<Canvas>();
            corner = Widgets.Rect("Pause", go, V(0, 0), V(100, 100));
            corner.anchorMin = corner.anchorMax = corner.pivot = V(1, 1);
            corner.anchoredPosition = V(-10, -10);
            corner.gameObject.AddComponent<Image>();
        });
        host.Frame();
        Assert.Equal(1f, canvas!.scaleFactor);
        Assert.Equal(V(1920, 720), canvas.size);
        Assert.Equal(V(1860, 660), host.ScreenCentreOf("Pause"));

        host.Backend.Width = 2560;
        host.Backend.Height = 1440;
        // The new window size reaches the canvas during a frame. Both ratios are now 2, so the
        // button's centre lies (10 + 50) × 2 = 120 pixels in from the top and right edges.
        host.Frame();
        Assert.Equal(2f, canvas.scaleFactor);
        Assert.Equal(V(2560 - 120, 1440 - 120), host.ScreenCentreOf("Pause"));
        using (host.Engine.MakeCurrent())
        {
            Assert.Equal("Pause", host.Engine.UI.Raycast(V(2560 - 25, 1440 - 25))?.name);
            Assert.Null(host.Engine.UI.Raycast(V(2560 - 15, 1440 - 15))); // in the 10-unit margin, 20 pixels wide now
        }
    }

    /// <summary>A 200×20 bar centred on the canvas, turned and grown; window points that must and must not hit it.</summary>
    public static TheoryData<string, float, float, Vector2, bool> Turned => new()
    {
        { "plain bar, along it", 0, 1, V(730, 360), true },
        { "plain bar, above it", 0, 1, V(640, 380), false },
        { "turned upright, along it", 90, 1, V(640, 450), true },
        { "turned upright, where it used to be", 90, 1, V(730, 360), false },
        { "turned 45°, on the diagonal", 45, 1, V(700, 420), true },
        { "turned 45°, in its old box", 45, 1, V(700, 355), false },
        { "doubled, past the old end", 0, 2, V(830, 360), true },
        { "doubled, past the new end", 0, 2, V(850, 360), false },
    };

    /// <summary>
    /// The unturned bar covers x 540 to 740 and y 350 to 370. To check a turned row by hand, turn
    /// the point's offset from (640, 360) back by the angle: at 45°, (60, 60) becomes about (85,
    /// 0), inside the ±100 by ±10 bar, while (60, -5) becomes about (39, -46), far outside its
    /// thickness.
    /// </summary>
    [Theory]
    [MemberData(nameof(Turned))]
    public void HitTestingFollowsRotationAndScale(string layout, float degrees, float scale, Vector2 point, bool hits)
    {
        using var host = new HeadlessHost();
        host.Load("S", _ =>
        {
            var bar = Widgets.Rect("Bar", Widgets.Canvas(), V(0, 0), V(200, 20));
            bar.anchorMin = bar.anchorMax = bar.pivot = V(.5f, .5f);
            bar.anchoredPosition = V(0, 0);
            bar.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
            bar.localScale = new Vector3(scale, scale, 1);
            bar.gameObject.AddComponent<Image>();
        });
        using var _ = host.Engine.MakeCurrent();
        // A raycast that finds nothing gives null, which counts as a miss here. The row's name is
        // the failure message.
        Assert.True(hits == (host.Engine.UI.Raycast(point)?.name == "Bar"), layout);
    }

    [Fact]
    public void AChildTurnsWithItsParent()
    {
        using var host = new HeadlessHost();
        host.Load("S", _ =>
        {
            var arm = Widgets.Rect("Arm", Widgets.Canvas(), V(0, 0), V(10, 10));
            arm.anchorMin = arm.anchorMax = arm.pivot = V(.5f, .5f);
            arm.anchoredPosition = V(0, 0);
            arm.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
            // The hand hangs from the arm's centre, so the arm's own size does not matter. Its
            // offset (100, 0) is in the arm's axes; the quarter turn makes that (0, 100) on the
            // canvas, hence (640, 460).
            var hand = Widgets.Rect("Hand", arm.gameObject, V(0, 0), V(20, 20));
            hand.anchorMin = hand.anchorMax = hand.pivot = V(.5f, .5f);
            hand.anchoredPosition = V(100, 0);
            hand.gameObject.AddComponent<Image>();
        });
        AssertNear(V(640, 460), host.ScreenCentreOf("Hand"));
    }

    /// <summary>
    /// Corners and turned positions come out of float arithmetic, so they are compared within a
    /// hundredth of a unit rather than exactly.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
