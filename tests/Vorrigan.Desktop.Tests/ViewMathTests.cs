/*
 * Checks the renderer's view and projection mathematics by sending known points through it and
 * looking at where they land. Most tests build a combined matrix with ViewProjection and read
 * normalised device coordinates from ViewMath.ToNdc; the others put such a matrix through Frustum
 * or HorizonFromTop. One test compares the result with the engine camera's own WorldToScreenPoint,
 * so that the picture and the engine's idea of screen positions cannot drift apart.
 */
using System.Numerics;
using Vorrigan.Desktop.Rendering;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Rendering;

namespace Vorrigan.Desktop.Tests;

public class ViewMathTests
{
    /// <summary>
    /// System.Numerics multiplies row vectors from the left, so the view must stand before the
    /// projection. Yaw is in degrees, the field of view is 60° tall and the visible depth runs from
    /// 0.3 to 1000.
    /// </summary>
    static Matrix4x4 ViewProjection(Vector3 eye, float yaw, float aspect = 16f / 9f) =>
        ViewMath.View(eye, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f)) * ViewMath.Perspective(60, aspect, 0.3f, 1000f);

    [Theory]
    [InlineData(0f, 2f, 0f, 10f, true)]    // looking along +Z, +X is right
    [InlineData(0f, -2f, 0f, 10f, false)]
    [InlineData(90f, 10f, 0f, -2f, true)]  // turned to +X, the right hand points to -Z
    [InlineData(90f, 10f, 0f, 2f, false)]
    [InlineData(180f, -2f, 0f, -10f, true)]
    public void Points_to_the_cameras_right_land_on_the_right_of_the_screen(float yaw, float x, float y, float z, bool right)
    {
        var ndc = ViewMath.ToNdc(new Vector3(x, y, z), ViewProjection(Vector3.Zero, yaw));
        Assert.Equal(right, ndc.X > 0);
        Assert.InRange(ndc.Z, -1f, 1f);
    }

    [Fact]
    public void Up_is_up_and_depth_runs_from_near_to_far()
    {
        var vp = ViewProjection(Vector3.Zero, 0);
        Assert.True(ViewMath.ToNdc(new Vector3(0, 3, 10), vp).Y > 0);
        Assert.Equal(-1f, ViewMath.ToNdc(new Vector3(0, 0, 0.3f), vp).Z, 3);
        Assert.Equal(1f, ViewMath.ToNdc(new Vector3(0, 0, 1000f), vp).Z, 3);
        // Read before the perspective divide: a point behind the camera is known by its negative
        // W, a sign that dividing would hide.
        var behind = Vector4.Transform(new Vector4(0, 0, -5, 1), vp);
        Assert.True(behind.W < 0);
    }

    [Fact]
    public void A_face_turned_to_the_camera_is_clockwise_on_screen()
    {
        // Wound the engine's way: Cross(b - a, c - a) points out of the face, here towards a camera at -Z.
        Vector3 a = new(0, 0, 5), b = new(0, 1, 5), c = new(1, 0, 5);
        Assert.True(Vector3.Cross(b - a, c - a).Z < 0);
        var vp = ViewProjection(new Vector3(0.3f, 0.3f, 0), 0);
        Vector3 pa = ViewMath.ToNdc(a, vp), pb = ViewMath.ToNdc(b, vp), pc = ViewMath.ToNdc(c, vp);
        // Twice the triangle's signed area with Y pointing up, negative when clockwise. By the
        // world's own X and Y, a (0,0), b (0,1), c (1,0) gives 0 * 0 - 1 * 1 = -1, and perspective
        // changes the size but not the sign.
        float signedArea = (pb.X - pa.X) * (pc.Y - pa.Y) - (pc.X - pa.X) * (pb.Y - pa.Y);
        Assert.True(signedArea < 0, "front faces must come out clockwise, the renderer culls the others");
    }

    [Fact]
    public void Matches_the_engines_own_world_to_screen_mapping()
    {
        using var host = new HeadlessHost(width: 1280, height: 720);
        Camera cam = null!;
        host.Load("View", _ =>
        {
            var go = new GameObject("Cam");
            go.transform.position = new Vector3(4, 6, -12);
            go.transform.LookAt(new Vector3(-1, 0, 3));
            cam = go.AddComponent<Camera>();
            cam.fieldOfView = 50;
        });
        host.Frame();
        using var _ = host.Engine.MakeCurrent();
        var vp = ViewMath.View(cam.transform.position, cam.transform.rotation) * ViewMath.Projection(cam, 1280f / 720f);
        foreach (var p in new[] { new Vector3(0, 0, 0), new Vector3(3, 1, 8), new Vector3(-6, 2, 20) })
        {
            var ndc = ViewMath.ToNdc(p, vp);
            var screen = cam.WorldToScreenPoint(p);
            // Maps -1..1 to pixels by half the window's size: 0 lands on 640, the middle of 1280.
            // Y is not flipped, so the engine's screen Y grows upwards too.
            Assert.Equal(screen.X, (ndc.X + 1) * 640, 1);
            Assert.Equal(screen.Y, (ndc.Y + 1) * 360, 1);
        }
    }

    [Theory]
    [InlineData(0f, 0f, 20f, 1f, true)]
    [InlineData(0f, 0f, -20f, 1f, false)]   // behind
    [InlineData(0f, 0f, 2000f, 5f, false)]  // past the far plane
    [InlineData(60f, 0f, 20f, 1f, false)]   // far off to the side
    [InlineData(60f, 0f, 20f, 45f, true)]   // big enough to reach into view
    public void The_frustum_keeps_what_can_be_seen(float x, float y, float z, float radius, bool visible)
    {
        // At z = 20 the view reaches about 20 * tan 30° * 16/9 = 20.5 to each side. The centre at
        // x = 60 lies some 27.5 from the side plane, so a radius of 1 stays outside and 45 reaches
        // in.
        var frustum = Frustum.FromViewProjection(ViewProjection(Vector3.Zero, 0));
        Assert.Equal(visible, frustum.Intersects(new Vector3(x, y, z), radius));
    }

    // Pitch down is positive; the field of view is 60° tall, so the horizon leaves the picture at ±30°.
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(15f, 0.5f - 0.5f * 0.26795f / 0.57735f)]  // tan 15° over tan 30°, above the middle
    [InlineData(30f, 0f)]
    [InlineData(60f, 0f)]
    [InlineData(90f, 0f)]
    [InlineData(-15f, 0.5f + 0.5f * 0.26795f / 0.57735f)]
    [InlineData(-45f, 1f)]
    public void The_horizon_rises_up_the_picture_as_the_camera_looks_down(float pitch, float fromTop)
    {
        // The right-hand quaternion acts first: pitch about X, then yaw about the upright axis,
        // which leaves the horizon level. Neither the yaw of 0.7 rad nor the eye's position may
        // change the expected height.
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * MathF.PI / 180f);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var vp = ViewMath.View(new Vector3(3, 10, -4), rotation) * ViewMath.Perspective(60, 16f / 9f, 0.3f, 250f);
        Assert.Equal(fromTop, ViewMath.HorizonFromTop(forward, vp), 3);
    }
}
