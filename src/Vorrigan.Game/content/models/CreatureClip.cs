using Vorrigan.Engine.Animation;

namespace Vorrigan.Game.Content.Models;

/// <summary>A procedural clip: a pose as a function of time, applied to the animator's <see cref="CreatureRig"/>.</summary>
public sealed class CreatureClip(string name, float length, bool loop, CreatureClip.PoseAt pose) : IAnimationClip
{
    public delegate void PoseAt(float t, bool upright, ref RigPose pose);

    public string Name { get; } = name;
    public float Length { get; } = length;
    public bool Loop { get; } = loop;

    public void Sample(Animator animator, float time, float weight)
    {
        var rig = animator.GetComponent<CreatureRig>();
        if (rig is null) return;
        var p = new RigPose();
        pose(time, rig.upright, ref p);
        rig.Apply(p, weight);
    }
}
