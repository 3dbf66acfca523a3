/*
 * Exercises Animator playing RigClip poses on a small model hierarchy inside a headless host. Lion
 * builds the scene and returns the live parts. The tests then advance frames, change state through
 * a parameter or Play, and read the transforms back. The two static clips serve as shared
 * fixtures, so their lengths and angles set the numbers expected below. Those numbers count 60
 * frames to a second.
 */
using System.Numerics;
using Vorrigan.Engine.Animation;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;

namespace Vorrigan.Engine.Tests.Animation;

public class RigClipTests
{
    /// <summary>
    /// Part numbers in the pose callback index this clip's own name list, so 0 is Head. Tail has no
    /// match in the model on purpose, to exercise the missing-part report.
    /// </summary>
    static readonly RigClip Nod = new("Nod", ["Head", "Tail"], 1f, loop: true,
        (pose, t, w) => pose.Turn(0, new Vector3(90 * t, 0, 0), w));

    /// <summary>
    /// Here t is in seconds, not a fraction of the length: at the end t is 0.5, which leaves Body
    /// at 1 - 0.5 = 0.5.
    /// </summary>
    static readonly RigClip Crouch = new("Crouch", ["Head", "Body"], 0.5f, loop: false,
        (pose, t, w) =>
        {
            pose.Rest(0, w);
            pose.Shift(1, new Vector3(0, -t, 0), w);
        });

    static (HeadlessHost, Animator, Transform head, Transform body) Lion(float crossFade = 0f)
    {
        var controller = new AnimatorController("Lion") { CrossFade = crossFade }
            .Bool("isEating")
            .State("Nod", Nod)
            .State("Crouch", Crouch)
            .Rule("Crouch", "isEating");
        var host = new HeadlessHost();
        Animator? a = null;
        Transform? head = null, body = null;
        host.Load("S", _ =>
        {
            // The Animator goes on Mesh, below the root, while Head sits two levels beneath it, so
            // parts must be found by name through nested children.
            var root = new GameObject("Lion");
            var mesh = new GameObject("Mesh");
            mesh.transform.SetParent(root.transform, false);
            body = new GameObject("Body").transform;
            body.SetParent(mesh.transform, false);
            body.localPosition = new Vector3(0, 1, 0);
            head = new GameObject("Head").transform;
            head.SetParent(body, false);
            // A rest rotation other than identity shows whether a clip adds its turn to the rest
            // pose or overwrites it.
            head.localRotation = Rotations.Euler(0, 10, 0);
            a = mesh.AddComponent<Animator>();
            a.controller = controller;
        });
        return (host, a!, head!, body!);
    }

    [Fact]
    public void AClipTurnsNamedPartsFromTheirRestPoseAndLoops()
    {
        var (host, a, head, _) = Lion();
        using var _h = host;
        host.Frames(30); // half a loop
        AssertSame(Rotations.Euler(0, 10, 0) * Rotations.Euler(45, 0, 0), head.localRotation);
        host.Frames(60); // one loop later, the same pose
        AssertSame(Rotations.Euler(0, 10, 0) * Rotations.Euler(45, 0, 0), head.localRotation);
    }

    [Fact]
    public void APartTheModelLacksIsReportedOnceAndTheOthersStillMove()
    {
        var (host, _, head, _) = Lion();
        using var _h = host;
        host.Frames(120);
        Assert.Single(host.Log.Entries, e => e.Message.Contains("no part named 'Tail'"));
        Assert.NotEqual(Rotations.Euler(0, 10, 0), head.localRotation);
        Assert.Equal(0, host.Engine.ExceptionCount);
    }

    [Fact]
    public void AOneShotClipHoldsItsLastPoseAndACrossFadeBlendsTowardsIt()
    {
        var (host, a, head, body) = Lion(crossFade: 0.5f);
        using var _h = host;
        host.Frames(30);
        a.SetBool("isEating", true);
        host.Frames(15); // half way through the fade, a quarter second into the crouch
        // The weight is 0.25 / 0.5 = 0.5 and the crouch alone gives 0.75, so Y is 1 + 0.5 * (0.75
        // - 1) = 0.875.
        Assert.Equal(0.875f, body.localPosition.Y, 3); // half way from rest (1) to the crouch's 0.75
        host.Seconds(2f);
        Assert.Equal(0.5f, body.localPosition.Y, 4);
        AssertSame(Rotations.Euler(0, 10, 0), head.localRotation);
    }

    [Fact]
    public void APartNoLongerAnimatedReturnsToRestWhenAStateIsPlayedOutright()
    {
        var controller = new AnimatorController("Lion")
            .State("Nod", Nod)
            .State("Still", null);
        using var host = new HeadlessHost();
        Animator? a = null;
        Transform? head = null;
        host.Load("S", _ =>
        {
            var root = new GameObject("Lion");
            head = new GameObject("Head").transform;
            head.SetParent(root.transform, false);
            a = root.AddComponent<Animator>();
            a.controller = controller;
        });
        host.Frames(20);
        Assert.NotEqual(Quaternion.Identity, head!.localRotation);
        a!.Play("Still");
        // Play alone does not have to move the part; the next frame applies the rest pose.
        host.Frame();
        Assert.Equal(Quaternion.Identity, head.localRotation);
    }

    /// <summary>
    /// The absolute value is needed because q and -q are the same rotation. The limit allows about
    /// 1.6 degrees, just over the 1.5 degrees that Nod turns in one frame.
    /// </summary>
    static void AssertSame(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"expected {expected}, got {actual}");
}
