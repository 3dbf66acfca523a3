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

    /// <summary>
    /// Legs swing in diagonal pairs, the body bobs twice a stride and rolls a little, and the head nods
    /// against the bob so it seems to lead; on two legs the arms swing against the legs.
    /// </summary>
    static void Trot(float t, float hz, float swing, float bob, bool upright, ref RigPose p)
    {
        float a = Wave(t, hz);
        p.LegFrontLeft = swing * a;
        p.LegBackRight = swing * a;
        p.LegFrontRight = -swing * a;
        p.LegBackLeft = -swing * a;
        if (upright)
        {
            // Each arm swings with the opposite leg, a little less far.
            p.LegFrontLeft = p.LegBackRight * 0.8f;
            p.LegFrontRight = p.LegBackLeft * 0.8f;
        }
        p.BodyLift = bob * MathF.Abs(Wave(t, hz, 0.25f));
        p.BodyRoll = (upright ? 3 : 2.5f) * Wave(t, hz);
        p.TailYaw = 18 * Wave(t, hz * 0.5f);
        p.HeadPitch = 5 * Wave(t, hz * 2, 0.1f);
        p.HeadYaw = 4 * Wave(t, hz, 0.2f);
    }

    /// <summary>
    /// A gallop: the front pair reach together and the back pair drive together half a stride later; the
    /// body rocks nose-up and nose-down with them and the head holds level against the rocking.
    /// </summary>
    static void Gallop(float t, float hz, float swing, float bob, ref RigPose p)
    {
        p.LegFrontLeft = swing * Wave(t, hz);
        p.LegFrontRight = swing * Wave(t, hz, -0.08f);
        p.LegBackLeft = swing * Wave(t, hz, 0.5f);
        p.LegBackRight = swing * Wave(t, hz, 0.42f);
        float rock = Wave(t, hz, 0.25f);
        p.BodyPitch = 7 * rock;
        p.BodyLift = bob * (0.5f + 0.5f * Wave(t, hz, 0.1f));
        p.HeadPitch = -5 * rock;
        p.TailPitch = -12 - 8 * rock;
        p.TailYaw = 6 * Wave(t, hz * 0.5f);
    }

    /// <summary>Townspeople run for their lives: long strides, arms thrown up and flailing.</summary>
    static void Panic(float t, float hz, ref RigPose p)
    {
        float a = Wave(t, hz);
        p.LegBackLeft = -45 * a;
        p.LegBackRight = 45 * a;
        p.LegFrontLeft = -150 + 25 * Wave(t, hz * 2);
        p.LegFrontRight = -150 + 25 * Wave(t, hz * 2, 0.5f);
        p.BodyLift = 0.08f * MathF.Abs(Wave(t, hz, 0.25f));
        p.BodyPitch = 10;
        p.BodyRoll = 4 * a;
        p.HeadPitch = -12 + 6 * Wave(t, hz * 2);
        p.HeadYaw = 20 * Wave(t, hz * 0.5f);
    }

    public static readonly RigClip Idle = Clip("Idle", 6f, true, (float t, bool up, ref RigPose p) =>
    {
        // Breathing, a look round and a flick of the tail.
        p.BodyLift = 0.015f * Wave(t, 0.5f);
        p.BodyPitch = 1.2f * Wave(t, 0.5f);
        p.HeadPitch = 5 * Wave(t, 1f / 3);
        p.HeadYaw = 12 * Wave(t, 1f / 6);
        p.TailYaw = 20 * Wave(t, 0.5f);
    });

    public static readonly RigClip Walk = Clip("Walk", 2f / 1.4f, true, (float t, bool up, ref RigPose p) => Trot(t, 1.4f, up ? 28 : 24, 0.04f, up, ref p));

    public static readonly RigClip Run = Clip("Run", 2f / 2.6f, true, (float t, bool up, ref RigPose p) =>
    {
        if (up) Panic(t, 2.6f, ref p);
        else Gallop(t, 2.6f, 44, 0.1f, ref p);
    });

    // Startled: head high and still, ears and tail up, a slight tremble.
    public static readonly RigClip Alert = Clip("Alert", 1f, true, (float t, bool up, ref RigPose p) =>
    {
        p.HeadPitch = up ? -12 : -28;
        p.BodyPitch = up ? 0 : -5;
        p.BodyLift = 0.03f + 0.006f * Wave(t, 7f);
        p.TailPitch = -30;
        p.LegFrontLeft = p.LegFrontRight = up ? -20 : -4;
    });

    public static readonly RigClip Creep = Clip("Creep", 2f / 0.9f, true, (float t, bool up, ref RigPose p) =>
    {
        Trot(t, 0.9f, 16, 0.01f, up, ref p);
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

    // Death in three beats: the legs give and the body drops (0-0.35 s), it rolls over past its side
    // (to 0.8 s), then rocks back and settles with a last kick (to 1.3 s), and lies still.
    public static readonly RigClip Death = Clip("Death", 1.3f, false, (float t, bool up, ref RigPose p) =>
    {
        float fall = Smooth(t / 0.35f), roll = Smooth((t - 0.2f) / 0.6f), settle = Smooth((t - 0.8f) / 0.5f);
        float over = roll * 1.12f - settle * 0.12f;   // past lying flat, then back to it
        float bounce = MathF.Sin(Math.Clamp((t - 0.8f) / 0.5f, 0f, 1f) * MathF.PI) * 0.06f;
        if (up)
        {
            p.BodyPitch = -85 * over;
            p.BodyLift = -0.35f * fall - 0.4f * roll + bounce;
            p.BodyRoll = 10 * fall * (1 - settle);
        }
        else
        {
            p.BodyRoll = 88 * over;
            p.BodyPitch = 8 * fall * (1 - roll);
            p.BodyLift = -0.25f * fall - 0.3f * roll + bounce;
        }
        p.HeadPitch = 20 * roll + 15 * fall * (1 - roll);
        float kick = MathF.Sin(Math.Clamp((t - 0.8f) / 0.4f, 0f, 1f) * MathF.PI) * 18;
        p.LegFrontLeft = p.LegFrontRight = -20 * roll - kick;
        p.LegBackLeft = p.LegBackRight = 20 * roll + kick;
        p.TailPitch = 10 * roll;
    });

    static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3 - 2 * x);
    }
}
