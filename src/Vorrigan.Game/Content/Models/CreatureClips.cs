using Vorrigan.Engine.Animation;
using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.Models;

/// <summary>The clips every creature shares: legs swing with speed, heads dip to eat, bodies roll over in death.</summary>
public static class CreatureClips
{
    delegate void PoseAt(float t, bool upright, ref RigPose pose);

    static RigClip Clip(string name, float length, bool loop, PoseAt at) => new(name, CreatureRig.Parts, length, loop, (p, t, w) =>
    {
        var shape = p.Animator.GetComponent<CreatureRig>();
        bool upright = shape?.upright ?? false;
        float height = shape?.bodyHeight ?? 1f, length = shape?.length ?? 1f;
        var pose = new RigPose();
        at(t, upright, ref pose);
        p.Shift(0, new Vector3(0, pose.BodyLift * height, pose.BodyForward * length), w);
        p.Turn(0, new Vector3(pose.BodyPitch, 0, pose.BodyRoll), w);
        p.Turn(1, new Vector3(pose.HeadPitch, pose.HeadYaw, 0), w);
        p.Turn(2, new Vector3(pose.TailPitch, pose.TailYaw, 0), w);
        p.Turn(3, new Vector3(pose.LegFrontLeft, 0, 0), w);
        p.Turn(4, new Vector3(pose.LegFrontRight, 0, 0), w);
        p.Turn(5, new Vector3(pose.LegBackLeft, 0, 0), w);
        p.Turn(6, new Vector3(pose.LegBackRight, 0, 0), w);
    });

    static float Wave(float t, float hz, float phase = 0) => MathF.Sin((t * hz + phase) * MathF.Tau);

    static void Gait(float t, float hz, float swing, float bob, bool upright, ref RigPose p)
    {
        float a = Wave(t, hz);
        // Diagonal pairs move together on four legs; arms counter-swing on two.
        p.LegFrontLeft = swing * a;
        p.LegBackRight = upright ? swing * a : swing * a;
        p.LegFrontRight = -swing * a;
        p.LegBackLeft = -swing * a;
        p.BodyLift = bob * MathF.Abs(Wave(t, hz, 0.25f));
        p.TailYaw = 18 * Wave(t, hz * 0.5f);
        p.HeadPitch = 4 * Wave(t, hz * 2);
    }

    public static readonly RigClip Idle = Clip("Idle", 6f, true, (float t, bool up, ref RigPose p) =>
    {
        p.BodyLift = 0.015f * Wave(t, 0.5f);
        p.HeadPitch = 5 * Wave(t, 1f / 3);
        p.HeadYaw = 12 * Wave(t, 1f / 6);
        p.TailYaw = 20 * Wave(t, 0.5f);
    });

    public static readonly RigClip Walk = Clip("Walk", 2f / 1.4f, true, (float t, bool up, ref RigPose p) => Gait(t, 1.4f, 24, 0.04f, up, ref p));

    public static readonly RigClip Run = Clip("Run", 2f / 2.6f, true, (float t, bool up, ref RigPose p) =>
    {
        Gait(t, 2.6f, 42, 0.1f, up, ref p);
        p.BodyPitch = up ? 14 : 5 * Wave(t, 2.6f);
    });

    public static readonly RigClip Creep = Clip("Creep", 2f / 0.9f, true, (float t, bool up, ref RigPose p) =>
    {
        Gait(t, 0.9f, 16, 0.01f, up, ref p);
        p.BodyLift = -0.3f;
        p.HeadPitch = 10;
    });

    public static readonly RigClip Attack = Clip("Attack", 0.5f, true, (float t, bool up, ref RigPose p) =>
    {
        float k = Wave(t, 2f);
        p.BodyForward = 0.18f * MathF.Max(0, k);
        p.BodyPitch = up ? -10 * k : -12 * k;
        p.HeadPitch = 25 * MathF.Max(0, k);
        p.LegFrontLeft = p.LegFrontRight = up ? -90 + 40 * k : -35 * MathF.Max(0, k);
        p.LegBackLeft = p.LegBackRight = up ? 10 * k : 10 * k;
        p.TailPitch = -20;
    });

    public static readonly RigClip Jump = Clip("Jump", 0.8f, false, (float t, bool up, ref RigPose p) =>
    {
        float k = MathF.Sin(MathF.Min(1, t / 0.8f) * MathF.PI);
        p.BodyLift = 0.9f * k;
        p.BodyPitch = -15 * k;
        p.LegFrontLeft = p.LegFrontRight = -40 * k;
        p.LegBackLeft = p.LegBackRight = 35 * k;
    });

    public static readonly RigClip Eat = Clip("Eat", 1.2f, true, (float t, bool up, ref RigPose p) =>
    {
        p.HeadPitch = up ? 30 : 48 + 6 * Wave(t, 2f / 1.2f);
        p.BodyPitch = up ? 25 : 6;
        p.LegFrontLeft = p.LegFrontRight = up ? -50 + 10 * Wave(t, 2f / 1.2f) : 8;
        p.TailYaw = 14 * Wave(t, 1f / 1.2f);
    });

    public static readonly RigClip Roar = Clip("Roar", 1.2f, true, (float t, bool up, ref RigPose p) =>
    {
        p.HeadPitch = -25 + 6 * Wave(t, 2.5f);
        p.BodyPitch = -6;
        p.LegFrontLeft = p.LegFrontRight = up ? -120 : -10;
        p.TailPitch = -25;
    });

    public static readonly RigClip Swim = Clip("Swim", 1f, true, (float t, bool up, ref RigPose p) =>
    {
        p.BodyLift = -0.55f;
        p.HeadPitch = -18;
        p.LegFrontLeft = 35 * Wave(t, 1f);
        p.LegFrontRight = -35 * Wave(t, 1f);
        p.LegBackLeft = -30 * Wave(t, 1f);
        p.LegBackRight = 30 * Wave(t, 1f);
        p.TailYaw = 30 * Wave(t, 1f);
    });

    public static readonly RigClip Death = Clip("Death", 0.8f, false, (float t, bool up, ref RigPose p) =>
    {
        float k = MathF.Min(1, t / 0.7f);
        k = 1 - (1 - k) * (1 - k);
        if (up)
        {
            p.BodyPitch = -85 * k;
            p.BodyLift = -0.75f * k;
        }
        else
        {
            p.BodyRoll = 88 * k;
            p.BodyLift = -0.55f * k;
        }
        p.HeadPitch = 20 * k;
        p.LegFrontLeft = p.LegFrontRight = -20 * k;
        p.LegBackLeft = p.LegBackRight = 20 * k;
    });
}
