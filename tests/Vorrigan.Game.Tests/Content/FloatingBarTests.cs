/*
 * Loads one scene per case with a bar over a turned owner and a camera at the given yaw and pitch,
 * sets the life image's fill, steps two frames and reads the bar's transform and its Fill child.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Rendering;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Content.Behaviours;

namespace Vorrigan.Game.Tests.Content;

public class FloatingBarTests
{
    [Theory]
    [InlineData(0f, 35f, 1f, "green")]
    [InlineData(120f, 60f, 0.45f, "amber")]
    [InlineData(-75f, 10f, 0.1f, "red")]
    public void TheBarTurnsSquareToTheCameraStaysLevelAndColoursItsFillByLife(float yaw, float pitch, float life, string colour)
    {
        using var host = new HeadlessHost();
        GameObject bar = null!;
        Camera cam = null!;
        Image image = null!;
        host.Load("S", _ =>
        {
            var owner = new GameObject("Cow");
            // The owner is turned 70 degrees so that a bar merely keeping its parent's rotation
            // fails.
            owner.transform.rotation = Rotations.Euler(0, 70, 0);
            image = new GameObject("Life", isUi: true).AddComponent<Image>();
            image.type = ImageType.Filled;
            bar = FloatingBar.Add(owner.transform, 2f, 1.2f, image);
            cam = new GameObject("Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            cam.transform.position = new Vector3(0, 8, -10);
            cam.transform.rotation = Rotations.Euler(pitch, yaw, 0);
        });
        image.fillAmount = life;
        host.Frames(2);
        // A dot product above 0.999 allows about 2.6 degrees between the two directions.
        Assert.True(Vector3.Dot(bar.transform.forward, cam.transform.forward) > 0.999f, "the bar faces the camera");
        Assert.True(MathF.Abs(bar.transform.right.Y) < 1e-3f, "the bar is level");
        var fill = bar.transform.Find("Fill")!;
        // The colour is read from the end of the mesh's name: life 1 gives green, 0.45 amber, 0.1
        // red.
        Assert.EndsWith(colour, fill.GetComponent<MeshFilter>()!.sharedMesh!.name);
        Assert.InRange(fill.localScale.X, life - 1e-3f, life + 1e-3f);
    }
}
