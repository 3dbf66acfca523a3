namespace Vorrigan.Game.Content.Models;

/// <summary>One moment of a creature's procedural animation: angles in degrees, offsets in body lengths.</summary>
public struct RigPose
{
    public float BodyPitch, BodyRoll, BodyLift, BodyForward;
    public float HeadPitch, HeadYaw;
    public float TailYaw, TailPitch;
    public float LegFrontLeft, LegFrontRight, LegBackLeft, LegBackRight;
}
