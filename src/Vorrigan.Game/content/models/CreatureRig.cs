namespace Vorrigan.Game.Content.Models;

/// <summary>
/// The moving parts of a creature model and their rest poses. Four-legged animals swing four legs;
/// upright ones (people, the gorilla) use the front pair as arms.
/// </summary>
public sealed class CreatureRig : Component
{
    public Transform body = null!;
    public Transform? head;
    public Transform? tail;
    /// <summary>Front left, front right, back left, back right.</summary>
    public readonly Transform?[] legs = new Transform?[4];
    public bool upright;
    /// <summary>Height of the body pivot above the ground at rest; swims sink by it.</summary>
    public float bodyHeight = 1f;
    public float length = 1f;

    Vector3 bodyRest;
    Quaternion headRest = Quaternion.Identity, tailRest = Quaternion.Identity;
    readonly Quaternion[] legRest = [Quaternion.Identity, Quaternion.Identity, Quaternion.Identity, Quaternion.Identity];

    /// <summary>Remembers the built pose as the rest pose the clips move from.</summary>
    public void CaptureRest()
    {
        bodyRest = body.localPosition;
        if (head is not null) headRest = head.localRotation;
        if (tail is not null) tailRest = tail.localRotation;
        for (int i = 0; i < 4; i++) if (legs[i] is { } l) legRest[i] = l.localRotation;
    }

    /// <summary>Blends the parts towards <paramref name="pose"/> by <paramref name="weight"/>.</summary>
    public void Apply(in RigPose pose, float weight)
    {
        var bodyTarget = bodyRest + new Vector3(0, pose.BodyLift * bodyHeight, pose.BodyForward * length);
        body.localPosition = Vector3.Lerp(body.localPosition, bodyTarget, weight);
        body.localRotation = Quaternion.Slerp(body.localRotation, Rotations.Euler(pose.BodyPitch, 0, pose.BodyRoll), weight);
        if (head is not null) head.localRotation = Quaternion.Slerp(head.localRotation, headRest * Rotations.Euler(pose.HeadPitch, pose.HeadYaw, 0), weight);
        if (tail is not null) tail.localRotation = Quaternion.Slerp(tail.localRotation, tailRest * Rotations.Euler(pose.TailPitch, pose.TailYaw, 0), weight);
        Leg(0, pose.LegFrontLeft, weight);
        Leg(1, pose.LegFrontRight, weight);
        Leg(2, pose.LegBackLeft, weight);
        Leg(3, pose.LegBackRight, weight);
    }

    void Leg(int i, float angle, float weight)
    {
        if (legs[i] is not { } l) return;
        l.localRotation = Quaternion.Slerp(l.localRotation, legRest[i] * Rotations.Euler(angle, 0, 0), weight);
    }
}
