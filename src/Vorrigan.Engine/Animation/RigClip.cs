namespace Vorrigan.Engine.Animation;

/// <summary>Poses a rig's parts for a clip at a time within one loop, moving them towards that pose by <c>weight</c>.</summary>
public delegate void RigPoser(PartPose pose, float time, float weight);

/// <summary>
/// A procedural clip for a model built of named parts: the part names are looked up once per animator
/// under its object, and the poser turns and shifts them relative to their rest pose.
/// </summary>
public sealed class RigClip(string name, string[] parts, float length, bool loop, RigPoser poser) : IAnimationClip
{
    public string Name { get; } = name;
    public IReadOnlyList<string> Parts { get; } = parts;
    public float Length { get; } = length;
    public bool Loop { get; } = loop;

    public void Sample(Animator animator, float time, float weight)
    {
        float t = Length <= 0f ? 0f : Loop ? time % Length : MathF.Min(time, Length);
        poser(animator.PoseFor(this), t, weight);
    }

    public override string ToString() => Name;
}
