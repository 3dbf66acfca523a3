/*
 * Checks which button a press reaches and what events follow. Each test builds buttons in a
 * headless host's scene, and Widgets.Button writes "name.press", "name.release" and "name.click"
 * into a shared list. The host then plays fingers or keys, and the order of that list is the
 * result. The tests cover refused presses, several fingers, overlapping widgets and canvases,
 * failing handlers and bound keys.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Input;
using Vorrigan.Engine.UI;

namespace Vorrigan.Engine.Tests.UI;

public class PressRoutingTests
{
    [Fact]
    public void ClickByNamePressesReleasesAndClicksOnceInOrder()
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        host.Load("S", _ =>
        {
            var canvas = Widgets.Canvas();
            Widgets.Button("Play", canvas, new Vector2(100, 100), new Vector2(200, 80), events);
            Widgets.Button("Quit", canvas, new Vector2(400, 100), new Vector2(200, 80), events);
        });
        host.Frame();

        host.Press("Play");
        Assert.Equal(["Play.press"], events);
        host.Release();
        Assert.Equal(["Play.press", "Play.release", "Play.click"], events);
        // Idle frames after the release must not repeat any event.
        host.Frames(3);
        Assert.Equal(3, events.Count);
        Assert.Equal(0, host.Engine.ExceptionCount);
    }

    public static TheoryData<string> Refusals => new() { "not interactable", "component disabled", "object inactive" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ADisabledButtonIgnoresAPress(string how)
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        Button? button = null;
        host.Load("S", _ =>
        {
            var canvas = Widgets.Canvas();
            button = Widgets.Button("Play", canvas, new Vector2(100, 100), new Vector2(200, 80), events);
        });
        host.Frame();
        // The point is taken while the button is still active, so each case presses the same spot
        // without looking up a button that has been disabled or hidden.
        var centre = host.ScreenCentreOf("Play");
        using (host.Engine.MakeCurrent())
        {
            switch (how)
            {
                case "not interactable": button!.interactable = false; break;
                case "component disabled": button!.enabled = false; break;
                default: button!.gameObject.SetActive(false); break;
            }
        }

        host.SetPointer(0, centre, true);
        host.Frame();
        host.Release();

        Assert.Empty(events);
        // A refused press must also leave no pressed state behind, since the event list alone
        // wouldn't show it.
        Assert.False(button!.isPressed);
    }

    [Fact]
    public void AButtonMadeInteractableAgainTakesTheNextPress()
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        Button? button = null;
        host.Load("S", _ => button = Widgets.Button("Play", Widgets.Canvas(), new Vector2(100, 100), new Vector2(200, 80), events));
        button!.interactable = false;
        // This click is refused, and the list below must hold only the second click's events; a
        // refusal that was merely postponed would show up as extra entries.
        host.Click("Play");
        button.interactable = true;
        host.Click("Play");
        Assert.Equal(["Play.press", "Play.release", "Play.click"], events);
    }

    [Fact]
    public void AReleaseAwayFromThePressedButtonReleasesItWithoutAClick()
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        host.Load("S", _ =>
        {
            var canvas = Widgets.Canvas();
            Widgets.Button("Attack", canvas, new Vector2(100, 100), new Vector2(100, 100), events);
            Widgets.Button("Eat", canvas, new Vector2(300, 100), new Vector2(100, 100), events);
        });
        host.Press("Attack");
        // The centre of "Attack" is at x = 150, so moving 200 to the right ends at 350, inside
        // "Eat", which spans 300 to 400.
        host.Drag(0, new Vector2(200, 0), frames: 4); // now over "Eat"
        host.Release();
        // The button that took the press also gets the release, wherever the finger is. A click
        // needs both on the same button, and "Eat" gets nothing because no press began there.
        Assert.Equal(["Attack.press", "Attack.release"], events);
    }

    [Fact]
    public void TwoFingersHoldTwoButtonsIndependently()
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        host.Load("S", _ =>
        {
            var canvas = Widgets.Canvas();
            Widgets.Button("Attack", canvas, new Vector2(100, 100), new Vector2(100, 100), events);
            Widgets.Button("Walk", canvas, new Vector2(300, 100), new Vector2(100, 100), events);
        });
        host.Press("Attack", finger: 0);
        host.Press("Walk", finger: 1);
        host.Release(finger: 0);
        // Lifting finger 0 completes the click on "Attack" while "Walk", held by finger 1, stays
        // pressed.
        Assert.Equal(["Attack.press", "Walk.press", "Attack.release", "Attack.click"], events);
        host.Release(finger: 1);
        Assert.Equal("Walk.click", events[^1]);
    }

    /// <summary>A button under a covering panel; each case changes what covers it and says who should get the press.</summary>
    public static TheoryData<string, string> Covers => new()
    {
        { "later sibling covers", "Cover" },
        { "cover is not a raycast target", "Play" },
        { "cover is inactive", "Play" },
        { "cover image disabled", "Play" },
        { "cover on a higher canvas made first", "Cover" },
        { "cover on a lower canvas made later", "Play" },
        { "cover on an equal canvas made later", "Cover" },
        { "earlier sibling is covered by the button", "Play" },
        { "button's own icon child", "Play" },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void ThePressGoesToTheTopmostTarget(string layout, string winner)
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        host.Load("S", _ =>
        {
            var pos = new Vector2(100, 100);
            var size = new Vector2(200, 100);
            GameObject canvas = Widgets.Canvas("Main", 0);
            if (layout == "cover on a higher canvas made first") Widgets.Button("Cover", Widgets.Canvas("Top", 5), pos, size, events);
            // Here "Cover" is made before "Play" on the same canvas, so "Play" is the later
            // sibling and lies on top. The cases in the switch below add their widget after
            // "Play".
            if (layout == "earlier sibling is covered by the button") Widgets.Button("Cover", canvas, pos, size, events);
            var play = Widgets.Button("Play", canvas, pos, size, events);
            switch (layout)
            {
                // This cover spans (50, 50) to (450, 250) and so encloses the whole button.
                case "later sibling covers": Widgets.Button("Cover", canvas, pos - new Vector2(50, 50), size * 2, events); break;
                // The button itself stays enabled: what takes a press is its image, so a cover
                // whose image isn't a raycast target lets the press through.
                case "cover is not a raycast target": Widgets.Button("Cover", canvas, pos, size, events).GetComponent<Image>()!.raycastTarget = false; break;
                case "cover is inactive": Widgets.Button("Cover", canvas, pos, size, events).gameObject.SetActive(false); break;
                case "cover image disabled": Widgets.Button("Cover", canvas, pos, size, events).GetComponent<Image>()!.enabled = false; break;
                // The order of -1 outweighs being made later; creation order only decides between
                // canvases of equal order, as in the next case.
                case "cover on a lower canvas made later": Widgets.Button("Cover", Widgets.Canvas("Back", -1), pos, size, events); break;
                case "cover on an equal canvas made later": Widgets.Button("Cover", Widgets.Canvas("Other", 0), pos, size, events); break;
                // The icon covers the middle of "Play" and is hit first, but it has no button of
                // its own, so the press passes up to its parent.
                case "button's own icon child": Widgets.Panel("Icon", play.gameObject, new Vector2(50, 25), new Vector2(100, 50)); break;
            }
        });

        // The pointer is set by position, not by name, so the layout alone decides who is hit.
        // (200, 150) is the centre of "Play": 100 + 200 / 2 and 100 + 100 / 2.
        host.SetPointer(0, new Vector2(200, 150), true);
        host.Frame();
        host.Release();

        // Comparing the whole list also proves that the losing widget received nothing.
        Assert.Equal([winner + ".press", winner + ".release", winner + ".click"], events);
    }

    [Fact]
    public void CanvasesDrawBottomFirstInTheOrderTheyTakePresses()
    {
        using var host = new HeadlessHost();
        host.Load("S", _ =>
        {
            var top = Widgets.Canvas("Top", 2);
            Widgets.Canvas("Hud", 0);
            var popup = Widgets.Canvas("Popup", 0);
            Widgets.Canvas("Hidden", 9).SetActive(false);
            var nested = Widgets.Canvas("Nested", 5);
            // Once it is a child of "Top", this canvas is drawn as part of it, so its order of 5
            // gives it no entry of its own.
            nested.transform.SetParent(top.transform, false);
        });
        var order = new List<Canvas>();
        host.Engine.UI.GetDrawOrder(order);
        // "Hud" and "Popup" share order 0 and keep the order they were made in, "Top" follows with
        // 2, and the inactive "Hidden" is left out despite its 9.
        Assert.Equal(["Hud", "Popup", "Top"], order.Select(c => c.name));
    }

    [Fact]
    public void ClickByNameOnACoveredButtonSaysWhereThePressLanded()
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        host.Load("S", _ =>
        {
            var canvas = Widgets.Canvas();
            Widgets.Button("Play", canvas, new Vector2(100, 100), new Vector2(200, 80), events);
            // The panel fills 1280 by 720 units and has no button, yet it still stops the press
            // from reaching what lies below.
            Widgets.Panel("Popup", canvas, new Vector2(0, 0), new Vector2(1280, 720));
        });
        host.Click("Play");
        Assert.Empty(events);
        // Clicking by name aims at the button's position and doesn't call the button directly, so
        // a covered button fails here as it would for a player. The log entry names the widget in
        // the way.
        Assert.True(host.Log.Contains("Press on 'Play' landed on 'Popup'"));
    }

    [Fact]
    public void AFailingHandlerIsLoggedOnceAndTheOtherHandlersStillRun()
    {
        using var host = new HeadlessHost();
        int calls = 0;
        host.Load("S", _ =>
        {
            var b = Widgets.Button("Play", Widgets.Canvas(), new Vector2(100, 100), new Vector2(200, 80));
            // The failing listener is added first, so the counter can only rise if the remaining
            // listeners run after the exception.
            b.onClick.AddListener(() => throw new InvalidOperationException("boom"));
            b.onClick.AddListener(() => calls++);
        });
        host.Click("Play");
        host.Click("Play");
        Assert.Equal(2, calls);
        Assert.Equal(2, host.Engine.ExceptionCount);
        // Both failures are counted, but the repeated message is logged once, so a handler failing
        // again and again doesn't flood the log.
        Assert.Single(host.Log.Entries, e => e.Message.Contains("boom"));
    }

    [Fact]
    public void BoundKeysPressReleaseAndClickLikeAFinger()
    {
        using var host = new HeadlessHost();
        var events = new List<string>();
        host.Load("S", _ => Widgets.Button("Attack", Widgets.Canvas(), new Vector2(100, 100), new Vector2(100, 100), events).keys = [KeyCode.Space, KeyCode.J]);

        host.HoldKey(KeyCode.Space);
        host.Frames(3);
        Assert.Equal(["Attack.press"], events);
        // J goes down before Space comes up and no frame runs in between, so at least one bound
        // key is held in each frame and the button stays pressed.
        host.HoldKey(KeyCode.J);
        host.ReleaseKey(KeyCode.Space);
        host.Frame();
        Assert.Equal(["Attack.press"], events); // J still holds it
        host.ReleaseKey(KeyCode.J);
        host.Frame();
        Assert.Equal(["Attack.press", "Attack.release", "Attack.click"], events);

        events.Clear();
        // TapKey plays a whole press and release, so the full set of events is there without
        // running further frames.
        host.TapKey(KeyCode.J);
        Assert.Equal(["Attack.press", "Attack.release", "Attack.click"], events);
    }
}
