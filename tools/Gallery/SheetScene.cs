/*
 * Lays a sheet out as a grid of tiles in one scene, each tile being a separate camera's view of
 * one item. Build sets the light and the clearing camera, then takes each item in turn: make it,
 * pose it, measure it, lay ground under it, aim a camera at it and caption it. The radius from
 * Bounds drives the rest, since it sizes the ground and sets the camera's distance and clip
 * planes.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Rendering;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Content.Art;
using Vorrigan.Game.Content.UI;

namespace Vorrigan.Gallery;

/// <summary>
/// A sheet as a scene: every item far from the others, each seen by its own camera through one tile
/// of the window, framed from its bounds at a three-quarter view, its name under it.
/// </summary>
public static class SheetScene
{
    /// <summary>
    /// Apart is in world units along x; TitleHeight is a share of the window's height and
    /// LabelHeight a share of a tile's.
    /// </summary>
    const float Apart = 400f, TitleHeight = 0.06f, LabelHeight = 0.16f;

    public static void Build(Sheet sheet, string? pose)
    {
        var rs = RenderSettings.Current;
        rs.fog = false;
        rs.ambientLight = new Color(0.5f, 0.52f, 0.58f);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.intensity = 1.05f;
        sun.transform.rotation = Rotations.Euler(50, -35, 0);

        // Clears the whole window first, so nothing of the previous sheet shows between the tiles.
        var back = new GameObject("Backdrop").AddComponent<Camera>();
        back.depth = -100;
        back.cullingMask = 0;
        back.clearFlags = CameraClearFlags.SolidColor;
        back.backgroundColor = Color.FromHex(0x232838);

        int n = sheet.Items.Count;
        // Aims for about 1.6 times as many columns as rows. Sixteen items give a root of 5.06, so
        // 6 columns, and (16 + 5) / 6 = 3 rows. A sheet needs at least one item, as zero columns
        // would make the next line divide by zero.
        int cols = (int)MathF.Ceiling(MathF.Sqrt(n * 1.6f / 1f));
        int rows = (n + cols - 1) / cols;
        var canvas = Ui.Canvas("Labels").transform;
        Ui.Label(canvas, "Title", sheet.Title, 30, Color.white, Ui.Top, new Vector2(0, -22), new Vector2(1200, 40));
        float cellW = 1f / cols, cellH = (1f - TitleHeight) / rows;
        for (int i = 0; i < n; i++)
        {
            var item = sheet.Items[i];
            int col = i % cols, row = i / cols;
            var holder = new GameObject(item.Name);
            holder.transform.position = new Vector3(i * Apart, 0, 0);
            item.Build(holder.transform);
            // The pose name is joined to "is", so Walk sets isWalk. Idle is cleared first and the
            // pose set second, which lets the pose Idle still end up on.
            if (pose is not null && item.Animated)
                foreach (var a in holder.GetComponentsInChildren<Vorrigan.Engine.Animation.Animator>()) { a.SetBool("isIdle", false); a.SetBool("is" + pose, true); }

            // Measured before the ground is added, or the disc would count towards the item's size
            // and push the camera back.
            var (centre, radius) = Bounds(holder.transform);
            Ground(holder.transform, sheet.Ground, radius);
            // Tiles are placed by their lower left corner with y rising, so the first row is the
            // highest. With 3 rows a tile is 0.313 high, row 0 starts at 0.627 and row 2 at 0.
            float x = col * cellW, y = 1f - TitleHeight - (row + 1) * cellH;
            Frame(holder.transform, centre, radius, new Vector4(x, y, cellW, cellH), sheet.Backdrop);
            var label = Ui.Rect(canvas, "Label", new Vector2(x + cellW / 2, y), new Vector2(0, 0), new Vector2(1280 * cellW, 720 * cellH * LabelHeight), new Vector2(0.5f, 0));
            Ui.Caption(label.transform, item.Name, 20, Color.white);
        }
    }

    /// <summary>The centre and radius of everything an item draws, in world space.</summary>
    static (Vector3 Centre, float Radius) Bounds(Transform root)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            var mesh = r.meshFilter?.sharedMesh;
            if (mesh is null || mesh.vertices.Length == 0) continue;
            var m = r.transform.localToWorldMatrix;
            foreach (var v in mesh.vertices)
            {
                var w = Vector3.Transform(v, m);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
        }
        // The extents start inside out, so they are still crossed if no vertex was found; such an
        // item gets a radius of 1 about its origin.
        if (min.X > max.X) return (root.position, 1f);
        return ((min + max) / 2, MathF.Max(0.3f, Vector3.Distance(min, max) / 2));
    }

    static void Ground(Transform holder, Color colour, float radius)
    {
        float s = radius * 2.2f;
        // The colour is part of the mesh, so it is part of the cache key. Size comes from the
        // scale alone, letting tiles of one colour share a mesh: radius 5 scales it by 11.
        Parts.Piece(holder, "Ground", new Vector3(0, -0.01f, 0), MeshCache.Get($"gallery.ground.{colour.ToRgba32()}", b =>
            b.Prism(new Vector3(0, -0.1f, 0), 1, 1, 0.1f, 24, colour))).transform.localScale = new Vector3(s, 1, s);
    }

    static void Frame(Transform holder, Vector3 centre, float radius, Vector4 rect, Color backdrop)
    {
        var go = new GameObject(holder.name + " camera");
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 30;
        cam.rect = rect;
        cam.clearFlags = CameraClearFlags.Skybox;
        cam.backgroundColor = backdrop;
        // Aim a little below the middle so the name under the tile does not cover the feet.
        var aim = centre - new Vector3(0, radius * 0.12f, 0);
        // Puts a sphere of this radius just inside the view cone, with 5% to spare. Half of 30
        // degrees has a sine of 0.259, so radius 2 gives about 8.1, and the clip planes below fall
        // near 2.1 and 14.1.
        float distance = radius / MathF.Sin(cam.fieldOfView * 0.5f * Mathf.Deg2Rad) * 1.05f;
        var dir = Vector3.Normalize(new Vector3(0.85f, 0.5f, 1.1f));
        go.transform.position = aim + dir * distance;
        go.transform.LookAt(aim);
        cam.nearClipPlane = MathF.Max(0.05f, distance - radius * 3);
        cam.farClipPlane = distance + radius * 3;
    }
}
