/*
 * Builds a fixed 3D scene with a UI on top, for drawing with the renderer. Register hands the
 * scene system a callback that runs Build, which sets up the camera, the sun and the named
 * objects, then the optional crowd, and last the canvas with its panels and minimap. Draw makes
 * each mesh object and Ui each rectangle under the canvas, so placement rules live in those two
 * helpers. Box and ball meshes are shared between objects, while colours sit on separate
 * materials.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Rendering;
using Vorrigan.Engine.UI;
using Color = Vorrigan.Engine.Core.Color;
using Image = Vorrigan.Engine.UI.Image;
using Text = Vorrigan.Engine.UI.Text;

namespace Vorrigan.Desktop.Diagnostics;

/// <summary>
/// A small scene that uses every part of the renderer: a lit ground, a red ball to the right and a
/// blue box to the left of the view, a checkered box, blob shadows, and a UI panel with text and a
/// half-filled bar. The render check and the benchmark draw it, the benchmark with a crowd of extra objects.
/// </summary>
public static class RenderTestScene
{
    public const string Name = "RenderTest";
    public static readonly Color Sky = new(0.53f, 0.75f, 0.95f);
    public static readonly Color Red = new(0.9f, 0.15f, 0.1f);
    public static readonly Color Blue = new(0.15f, 0.3f, 0.9f);
    /// <summary>
    /// The alpha of 0.92 lets a little of the scene through, so panel pixels on screen are not
    /// exactly this colour.
    /// </summary>
    public static readonly Color Panel = new(0.12f, 0.14f, 0.2f, 0.92f);
    public static readonly Color BarFill = new(0.2f, 0.85f, 0.25f);
    public static readonly Color BarBack = new(0.35f, 0.05f, 0.05f);

    /// <summary>
    /// Registers the scene with <paramref name="crowd"/> extra lit objects, <paramref name="panels"/> UI
    /// panels and, when asked, a round minimap in the top-right corner drawn by a camera looking down.
    /// </summary>
    public static void Register(EngineContext engine, int crowd = 0, int panels = 1, bool minimap = true) =>
        engine.Scenes.Register(Name, _ => Build(crowd, panels, minimap));

    static void Build(int crowd, int panels, bool minimap)
    {
        var box = Primitives.Box();
        var ball = Primitives.Ball();
        // Serves as a template: the ground, ball and box each take their own copy, so setting a
        // colour on one leaves the others alone.
        var lit = new Material(Shader.Find(Shader.Lit)) { name = "Lit" };

        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        // The camera stands at negative z and looks towards positive z, which puts positive x on
        // the right of the view.
        cam.transform.position = new Vector3(0, 4, -10);
        cam.transform.LookAt(new Vector3(0, 0.5f, 0));
        var camera = cam.AddComponent<Camera>();
        camera.backgroundColor = Sky;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.farClipPlane = 400;

        var sun = new GameObject("Sun");
        sun.transform.eulerAngles = new Vector3(50, 30, 0);
        sun.AddComponent<Light>();

        // The box is one unit high before scaling, so a height of 0.1 centred at -0.05 puts the
        // top of the ground at y = 0. The ball and both boxes below are raised by half their
        // height to stand on it: the blue box is 1.5 high and centred at 0.75.
        Draw("Ground", box, new Material(lit) { color = new Color(0.45f, 0.62f, 0.35f) }, new Vector3(0, -0.05f, 20), new Vector3(60, 0.1f, 60));
        var r = Draw("RightBall", ball, new Material(lit) { color = Red }, new Vector3(3, 1, 0), new Vector3(2));
        r.castBlobShadow = true;
        var l = Draw("LeftBox", box, new Material(lit) { color = Blue }, new Vector3(-3, 0.75f, 0), new Vector3(1.5f));
        l.castBlobShadow = true;
        var checker = Primitives.Checker(64, 8, Color.white, new Color(0.9f, 0.6f, 0.1f));
        var textured = Draw("TexturedBox", box, new Material(Shader.Find("Mobile/Diffuse")) { mainTexture = checker }, new Vector3(0, 0.9f, 2), new Vector3(1.8f));
        textured.transform.eulerAngles = new Vector3(0, 30, 0);
        textured.castBlobShadow = true;

        // The fixed seed gives the crowd the same colours on every build, so runs can be compared.
        var rng = new Random(7);
        var shared = new Material(lit) { name = "CrowdLit" };
        for (int i = 0; i < crowd; i++)
        {
            // Rows of 20, spaced 1.6 apart and centred on x = 0. The division i / 20 is done in
            // integers before the scaling and gives the row: object 45 is column 5 of row 2, at x
            // = -7.2 and z = 11.2.
            float x = (i % 20 - 9.5f) * 1.6f, z = 8 + i / 20 * 1.6f;
            var mesh = i % 3 == 0 ? ball : box;
            // Each object gets its own material for its tint, with channels from 0.3 up to 0.9.
            // BatchKey leaves the tint out, so different colours need not split an instanced draw.
            var m = new Material(shared) { color = new Color(0.3f + 0.6f * (float)rng.NextDouble(), 0.3f + 0.6f * (float)rng.NextDouble(), 0.3f + 0.6f * (float)rng.NextDouble()) };
            var c = Draw("Crowd" + i, mesh, m, new Vector3(x, 0.5f, z), new Vector3(0.9f));
            c.castBlobShadow = i % 2 == 0;
        }

        var canvas = new GameObject("Canvas", isUi: true);
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < panels; i++) BuildPanel(canvas.transform, i);
        if (minimap) BuildMinimap(canvas.transform);
    }

    static void BuildMinimap(Transform canvas)
    {
        var target = new RenderTexture(256, 256);
        var top = new GameObject("MinimapCamera");
        top.transform.position = new Vector3(0, 30, 2);
        top.transform.eulerAngles = new Vector3(90, 0, 0);
        var cam = top.AddComponent<Camera>();
        cam.targetTexture = target;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = Color.black;
        // From a height of 30, a 30 degree view covers about 2 * 30 * tan(15°) = 16 units of
        // ground, centred on z = 2. That takes in the ball, both boxes and the nearest crowd rows.
        cam.fieldOfView = 30;
        cam.depth = -1;
        // Anchored to the top-right corner, so the negative offsets move the map 24 units inwards.
        var map = Ui("Minimap", canvas, new Vector2(1, 1), new Vector2(-24, -24), new Vector2(220, 220));
        var raw = map.AddComponent<RawImage>();
        raw.texture = target;
        raw.circular = true;
    }

    static MeshRenderer Draw(string name, Engine.Rendering.Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.localScale = scale;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = material;
        return r;
    }

    /// <summary>The panel in the bottom-left corner (others stack to the right): a title and a half-full bar.</summary>
    static void BuildPanel(Transform parent, int index)
    {
        // The step of 250 is smaller than the width of 360, so neighbours overlap by 110: panel 1
        // starts at x = 274 while panel 0 ends at 384. The first panel is plain "Panel", the next
        // "Panel1".
        var panel = Ui("Panel" + (index == 0 ? "" : index.ToString()), parent, new Vector2(0, 0), new Vector2(24 + index * 250, 24), new Vector2(360, 130));
        var bg = panel.AddComponent<Image>();
        bg.color = Panel;
        bg.cornerRadius = 16;

        var title = Ui("Title", panel.transform, new Vector2(0, 1), new Vector2(20, -12), new Vector2(320, 50));
        var text = title.AddComponent<Text>();
        text.text = "Vorrigan";
        text.fontSize = 36;
        text.color = Color.white;
        text.alignment = TextAnchor.MiddleLeft;
        text.outlineColor = Color.black;

        var back = Ui("BarBack", panel.transform, new Vector2(0, 0), new Vector2(20, 20), new Vector2(320, 36));
        var backImage = back.AddComponent<Image>();
        backImage.color = BarBack;
        backImage.cornerRadius = 10;
        // The fill is a child of the back and has the same size, so at a fill amount of 0.5 it
        // covers 160 of the 320 units and the back's colour shows in the rest.
        var fill = Ui("Bar", back.transform, new Vector2(0, 0), Vector2.Zero, new Vector2(320, 36));
        var bar = fill.AddComponent<Image>();
        bar.color = BarFill;
        bar.cornerRadius = 10;
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0.5f;
    }

    static GameObject Ui(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, isUi: true);
        go.transform.SetParent(parent, false);
        // The cast needs an object created with isUi: true; a plain Transform would make it throw.
        var rt = (RectTransform)go.transform;
        rt.anchorMin = rt.anchorMax = anchor;
        // Pivot and anchor are the same point, so position is the offset between matching corners
        // of child and parent. The title, anchored at (0, 1) with (20, -12), has its top-left
        // corner 20 right of and 12 below the panel's.
        rt.pivot = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return go;
    }
}
