/*
 * Runs the minimap on a headless engine and checks where marker icons land, when they show and
 * what is logged when parts are absent. Most tests go through Scene, which builds canvas, panel,
 * inner map, marker group, arrow and player, then the tracked objects, and runs one frame so the
 * icons get placed. Tests then read icon positions, or change the map, player or marker and run
 * another frame before looking again. The fields map and player are filled by Scene, so a test
 * that loads its own scene must not touch them.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Rendering;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Level;
using Vorrigan.Game.Content.UI;

namespace Vorrigan.Game.Tests.Level;

public class MinimapTests : IDisposable
{
    // Inner map 100 × 80, so its radius is 40 and the rim, for the default icon of 6.5, is 36.75 from the centre.
    const float Rim = 40f - 6.5f / 2f;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a host, its scene and its
    /// log are not shared between tests.
    /// </summary>
    readonly HeadlessHost host = new();
    MapCanvasController map = null!;
    GameObject player = null!;
    readonly Sprite sprite = new(new Texture2D(4, 4));

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The cast to RectTransform relies on isUi: true giving the object that kind of transform.
    /// Without a parent the object is a root, as the canvas is; without a size the default one
    /// stays.
    /// </summary>
    GameObject Ui(string name, GameObject? parent, Vector2? size = null)
    {
        var go = new GameObject(name, isUi: true);
        if (parent is not null) go.transform.SetParent(parent.transform, false);
        if (size is { } s) ((RectTransform)go.transform).sizeDelta = s;
        return go;
    }

    /// <summary>
    /// The position is set before the marker component is added, so the marker never sees the
    /// object at the origin first. Passing withSprite: false leaves markerSprite unset, for the
    /// test of the missing sprite message.
    /// </summary>
    MapMarker Tracked(string name, Vector3 position, bool withSprite = true)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var m = go.AddComponent<MapMarker>();
        if (withSprite) m.markerSprite = sprite;
        return m;
    }

    /// <summary>A map whose parts are all there, a player at the origin, then the markers the test adds.</summary>
    void Scene(Action<MapCanvasController>? tune = null, params (string name, Vector3 at)[] markers)
    {
        host.Load("Map", _ =>
        {
            var canvas = Ui("Canvas", null);
            canvas.AddComponent<Canvas>();
            var panel = Ui("Minimap", canvas, new Vector2(120, 120));
            map = panel.AddComponent<MapCanvasController>();
            var inner = Ui("Inner", panel, new Vector2(100, 80));
            inner.AddComponent<InnerMap>();
            Ui("Markers", inner).AddComponent<MarkerGroup>();
            Ui("Arrow", panel).AddComponent<MapArrow>();
            player = new GameObject("PlayerAnimal");
            map.playerTransform = player.transform;
            // Runs after the parts exist but before the markers and the first frame, so tuned
            // ranges already hold when icons are first placed.
            tune?.Invoke(map);
            foreach (var (name, at) in markers) Tracked(name, at);
        });
        host.Frame();
    }

    /// <summary>
    /// Looks up the tracked object by name, not its icon, whose object is called "Marker". A wrong
    /// name fails here with a null reference rather than with an assertion.
    /// </summary>
    static MapMarker Marker(string name) => GameObject.Find(name)!.GetComponent<MapMarker>()!;

    static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// World x becomes map x and world z becomes map y, scaled so that a distance of 10 reaches the
    /// rim. "Half" at 5 lands at 36.75 / 2 = 18.375. "Diagonal" at (-3, 4) is also 5 away, so it
    /// gets the same length along (-0.6, 0.8). Height does not count: "Above" sits in the centre,
    /// and "HighUp", 30 up but 4 away on the ground, lands at 0.4 of the rim.
    /// </summary>
    [Fact]
    public void WithTheDefaultsIconsInsideTheRangeScaleToTheRimAndOthersHide()
    {
        Scene(null, ("Half", new Vector3(5, 0, 0)), ("Diagonal", new Vector3(-3, 0, 4)), ("Out", new Vector3(0, 0, 10.5f)), ("Above", new Vector3(0, 8, 0)), ("HighUp", new Vector3(0, 30, -4)));
        Assert.Equal(40f, map.innerMapRadius);

        var half = Marker("Half");
        Assert.True(half.isVisible());
        AssertNear(new Vector3(Rim / 2, 0, 0), half.markerImage!.rectTransform.localPosition);
        Assert.Equal(1f, half.markerImage.color.a);
        AssertNear(new Vector3(-0.6f, 0.8f, 0) * (Rim / 2), Marker("Diagonal").markerImage!.rectTransform.localPosition);
        // At 10.5 the marker is just past the range of 10, and by default such icons are hidden
        // rather than pinned.
        Assert.False(Marker("Out").isVisible());
        Assert.True(Marker("Above").isVisible());
        AssertNear(Vector3.Zero, Marker("Above").markerImage!.rectTransform.localPosition);
        AssertNear(new Vector3(0, -0.4f * Rim, 0), Marker("HighUp").markerImage!.rectTransform.localPosition);
    }

    /// <summary>
    /// Past the inner range of 10 the icon stays on the rim and fades towards the radar limit of
    /// 20. The expected values fit (20 - distance) / 10: 12 gives 0.8 and 15 gives 0.5. At 19.5
    /// that would be 0.05, so the floor of 0.3 applies.
    /// </summary>
    [Theory]
    [InlineData(12f, 0.8f)]
    [InlineData(15f, 0.5f)]
    [InlineData(19.5f, 0.3f)]
    public void PinnedIconsSitOnTheRimAndFadeToTheMinimum(float distance, float opacity)
    {
        // "Beyond" is past maxRadarDistance, so it must hide even though hideOutOfRadius is off.
        Scene(m => { m.hideOutOfRadius = false; m.maxRadarDistance = 20f; }, ("Far", new Vector3(0, 0, -distance)), ("Beyond", new Vector3(20.5f, 0, 0)));
        var far = Marker("Far");
        Assert.True(far.isVisible());
        AssertNear(new Vector3(0, -Rim, 0), far.markerImage!.rectTransform.localPosition);
        Assert.Equal(opacity, far.markerImage.color.a, 4);
        Assert.False(Marker("Beyond").isVisible());

        // The switch is read again in the next frame, so turning it off brings a faded icon back
        // to full opacity while it stays pinned.
        map.useOpacity = false;
        host.Frame();
        Assert.Equal(1f, far.markerImage.color.a);
    }

    [Fact]
    public void ScaleWidensBothRangesAndAnInactiveMarkerIsNeverShown()
    {
        // With scale 2 the range of 10 becomes 20, so "Near" at 15 shows at 15 / 20 = 0.75 of the
        // rim instead of being hidden. "Off" is well inside the range, so only isActive can be
        // what hides it.
        Scene(m => m.scale = 2f, ("Near", new Vector3(15, 0, 0)), ("Off", new Vector3(1, 0, 0)));
        Assert.True(Marker("Near").isVisible());
        AssertNear(new Vector3(0.75f * Rim, 0, 0), Marker("Near").markerImage!.rectTransform.localPosition);

        var off = Marker("Off");
        off.isActive = false;
        host.Frames(2);
        Assert.False(off.isVisible());
    }

    [Fact]
    public void TheArrowTurnsWithThePlayerUnlessTheMapDoes()
    {
        // Unity-style yaw and screen rotation run in opposite directions: a player yaw of 30 turns
        // the arrow by -30, which reads back as 330. With rotateMap on, the map takes the 30 and
        // the arrow returns to 0.
        Scene(null, ("Half", new Vector3(5, 0, 0)));
        player.transform.rotation = Quaternion.Euler(0, 30, 0);
        host.Frame();
        var arrow = GameObject.Find("Arrow")!.transform;
        Assert.Equal(330f, arrow.eulerAngles.Z, 2);

        map.rotateMap = true;
        host.Frame();
        Assert.Equal(30f, map.mapRect!.localEulerAngles.Z, 2);
        Assert.Equal(0f, arrow.eulerAngles.Z, 2);
        // Icons stay upright while the map turns under them.
        Assert.Equal(0f, Marker("Half").markerImage!.rectTransform.eulerAngles.Z, 2);
    }

    [Fact]
    public void WithoutAPlayerIconsStayWhereTheyAre()
    {
        Scene(null, ("Half", new Vector3(5, 0, 0)));
        var icon = Marker("Half").markerImage!.rectTransform;
        var before = icon.localPosition;
        map.playerTransform = null;
        // The move makes the check mean something: with a player the icon would go from (18.375,
        // 0) to 0.2 of the rim on the y axis, so an unchanged position shows that placing was
        // skipped without an exception.
        GameObject.Find("Half")!.transform.position = new Vector3(0, 0, 2);
        host.Frame();
        Assert.Equal(before, icon.localPosition);
        Assert.Equal(0, host.Engine.ExceptionCount);
    }

    [Fact]
    public void RemovingAMarkerRemovesItsIcon()
    {
        Scene(null, ("Half", new Vector3(5, 0, 0)));
        var m = Marker("Half");
        // The icon object is taken before the marker is destroyed, because afterwards it is no
        // longer reachable through a live marker. Destroying the component alone must take the
        // icon with it and leave the tracked object in place.
        var icon = m.markerImage!.gameObject;
        EngineObject.Destroy(m);
        host.Frame();
        Assert.False(icon.IsAlive());
        Assert.True(GameObject.Find("Half").IsAlive());
    }

    [Fact]
    public void MissingPartsAreLoggedAndAMapLessSceneDropsItsMarkers()
    {
        // The panel has neither inner map, marker group nor arrow. Each gap must be logged without
        // an exception, and the icon falls back to the panel itself as its parent.
        host.Load("Broken", _ =>
        {
            var canvas = Ui("Canvas", null);
            canvas.AddComponent<Canvas>();
            var m = Ui("Minimap", canvas).AddComponent<MapCanvasController>();
            m.playerTransform = new GameObject("PlayerAnimal").transform;
            Tracked("Near", new Vector3(1, 0, 1));
        });
        host.Frames(3);
        Assert.Equal(0, host.Engine.ExceptionCount);
        Assert.Equal("Minimap", GameObject.Find("Marker")!.transform.parent!.gameObject.name);
        Assert.True(host.Log.Contains("InnerMap component is missing from children"));
        Assert.True(host.Log.Contains("MapArrow component is missing from children"));
        // The text is compared as it is logged, spelling included, so a change to the message has
        // to be made here too.
        Assert.True(host.Log.Contains("MerkerGroup component is missing. It must be a child of InnerMap"));

        // The second scene has no map at all and its marker has no sprite. Both problems are
        // logged, and the whole tracked object is removed, not just its marker component, so no
        // icon is left either.
        host.Load("NoMap", _ => Tracked("Lonely", Vector3.Zero, withSprite: false));
        host.Frame();
        host.Frame();
        Assert.True(host.Log.Contains(" Please, specify the marker sprite."));
        Assert.True(host.Log.Contains("MapCanvasController is missing from the canvas."));
        Assert.Null(GameObject.Find("Lonely"));
        Assert.Null(GameObject.Find("Marker"));
    }

    [Fact]
    public void TwoMapsInOneSceneAreReportedAndNeitherIsUsed()
    {
        // Both maps are complete, so their number is the sole reason to refuse them. Two markers
        // and five frames give several chances to report, yet the message must appear once and
        // Instance must stay null.
        host.Load("TwoMaps", _ =>
        {
            var canvas = Ui("Canvas", null);
            canvas.AddComponent<Canvas>();
            for (int i = 0; i < 2; i++)
            {
                var panel = Ui("Minimap" + i, canvas);
                panel.AddComponent<MapCanvasController>();
                var inner = Ui("Inner" + i, panel);
                inner.AddComponent<InnerMap>();
                Ui("Markers" + i, inner).AddComponent<MarkerGroup>();
                Ui("Arrow" + i, panel).AddComponent<MapArrow>();
            }
            Tracked("A", Vector3.One);
            Tracked("B", Vector3.One);
        });
        host.Frames(5);
        Assert.Null(MapCanvasController.Instance);
        int reports = 0;
        foreach (var e in host.Log.Entries) if (e.Message == "You have more than one MapCanvasController in the scene.") reports++;
        Assert.Equal(1, reports);
        Assert.Equal(0, host.Engine.ExceptionCount);
    }
}
