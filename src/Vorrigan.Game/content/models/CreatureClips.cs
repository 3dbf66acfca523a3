/*
 * Defines each clip as a function that fills in a RigPose for a given time. CreatureClip.Sample
 * passes a fresh pose and hands the result to the rig, so a part that a clip leaves unset is
 * blended to its rest pose. Angles are in degrees relative to rest; BodyLift and BodyForward are
 * fractions that the rig scales by its body height and length. Walk, Run and Creep share Gait, and
 * the rest pose the parts directly.
 */
namespace Vorrigan.Game.Content.Models;

/// <summary>The clips every creature shares: legs swing with speed, heads dip to eat, bodies roll over in death.</summary>
public static class CreatureClips
{
    /// <summary>
    /// The phase is counted in whole cycles, not radians: 0.25 shifts the wave by a quarter turn.
    /// </summary>
    static float Wave(float t, float hz, float phase = 0) => MathF.Sin((t * hz + phase) * MathF.Tau);

    static void Gait(float t, float hz, float swing, float bob, bool upright, ref RigPose p)
    {
        float a = Wave(t, hz);
        // Diagonal pairs move together on four legs; arms counter-swing on two.
        p.LegFrontLeft = swing * a;
        p.LegBackRight = upright ? swing * a : swing * a;
        p.LegFrontRight = -swing * a;
        p.LegBackLeft = -swing * a;
        // The quarter shift lifts the body most as the legs pass their rest angle and not at all
        // at full swing; the absolute value gives two bobs per stride.
        p.BodyLift = bob * MathF.Abs(Wave(t, hz, 0.25f));
        p.TailYaw = 18 * Wave(t, hz * 0.5f);
        p.HeadPitch = 4 * Wave(t, hz * 2);
    }

    public static readonly CreatureClip Idle = new("Idle", 3f, true, (float t, bool up, ref RigPose p) =>
    {
        p.BodyLift = 0.015f * Wave(t, 0.5f);
        p.HeadPitch = 5 * Wave(t, 0.33f);
        p.HeadYaw = 12 * Wave(t, 0.17f);
        p.TailYaw = 20 * Wave(t, 0.4f);
    });

    public static readonly CreatureClip Walk = new("Walk", 1f, true, (float t, bool up, ref RigPose p) => Gait(t, 1.4f, 24, 0.04f, up, ref p));

    public static readonly CreatureClip Run = new("Run", 1f, true, (float t, bool up, ref RigPose p) =>
    {
        Gait(t, 2.6f, 42, 0.1f, up, ref p);
        // Upright creatures hold a steady 14 degree pitch; only four-legged ones rock, by 5
        // degrees either way.
        p.BodyPitch = up ? 14 : 5 * Wave(t, 2.6f);
    });

    public static readonly CreatureClip Creep = new("Creep", 1f, true, (float t, bool up, ref RigPose p) =>
    {
        Gait(t, 0.9f, 16, 0.01f, up, ref p);
        // Must follow Gait, which also writes BodyLift and HeadPitch; these fixed values replace
        // its bobbing.
        p.BodyLift = -0.3f;
        p.HeadPitch = 10;
    });

    public static readonly CreatureClip Attack = new("Attack", 0.5f, true, (float t, bool up, ref RigPose p) =>
    {
        // Two cycles a second over a 0.5 second clip is exactly one strike per loop. Where the
        // wave is cut off with Max, the part moves in the first half and waits at rest in the
        // second.
        float k = Wave(t, 2f);
        p.BodyForward = 0.18f * MathF.Max(0, k);
        p.BodyPitch = up ? -10 * k : -12 * k;
        p.HeadPitch = 25 * MathF.Max(0, k);
        // Upright arms stay raised and swing between -130 and -50 degrees; four-legged front legs
        // swing between -35 and 0.
        p.LegFrontLeft = p.LegFrontRight = up ? -90 + 40 * k : -35 * MathF.Max(0, k);
        p.LegBackLeft = p.LegBackRight = up ? 10 * k : 10 * k;
        p.TailPitch = -20;
    });

    public static readonly CreatureClip Jump = new("Jump", 0.8f, false, (float t, bool up, ref RigPose p) =>
    {
        // Half a sine wave: 0 at the start, 1 at 0.4 seconds and back to 0 at 0.8, so the jump
        // ends in the rest pose.
        float k = MathF.Sin(MathF.Min(1, t / 0.8f) * MathF.PI);
        p.BodyLift = 0.9f * k;
        p.BodyPitch = -15 * k;
        p.LegFrontLeft = p.LegFrontRight = -40 * k;
        p.LegBackLeft = p.LegBackRight = 35 * k;
    });

    public static readonly CreatureClip Eat = new("Eat", 1.2f, true, (float t, bool up, ref RigPose p) =>
    {
        p.HeadPitch = up ? 30 : 48 + 6 * Wave(t, 1.7f);
        p.BodyPitch = up ? 25 : 6;
        p.LegFrontLeft = p.LegFrontRight = up ? -50 + 10 * Wave(t, 1.7f) : 8;
        p.TailYaw = 14 * Wave(t, 0.5f);
    });

    public static readonly CreatureClip Roar = new("Roar", 1.2f, true, (float t, bool up, ref RigPose p) =>
    {
        p.HeadPitch = -25 + 6 * Wave(t, 3f);
        p.BodyPitch = -6;
        p.LegFrontLeft = p.LegFrontRight = up ? -120 : -10;
        p.TailPitch = -25;
    });

    public static readonly CreatureClip Swim = new("Swim", 1f, true, (float t, bool up, ref RigPose p) =>
    {
        // Sinks the body by 0.55 of its rest height.
        p.BodyLift = -0.55f;
        p.HeadPitch = -18;
        p.LegFrontLeft = 35 * Wave(t, 1.2f);
        p.LegFrontRight = -35 * Wave(t, 1.2f);
        p.LegBackLeft = -30 * Wave(t, 1.2f);
        p.LegBackRight = 30 * Wave(t, 1.2f);
        p.TailYaw = 30 * Wave(t, 1.2f);
    });

    public static readonly CreatureClip Death = new("Death", 0.8f, false, (float t, bool up, ref RigPose p) =>
    {
        // The fall takes 0.7 seconds and the minimum then holds it at 1 for the rest of the clip.
        // The next line makes it fast at first and slow at the end: at 0.35 seconds k goes from
        // 0.5 to 0.75.
        float k = MathF.Min(1, t / 0.7f);
        k = 1 - (1 - k) * (1 - k);
        if (up)
        {
            // Upright bodies topple about the pitch axis and four-legged ones roll onto their
            // side, each with its own drop towards the ground.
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
