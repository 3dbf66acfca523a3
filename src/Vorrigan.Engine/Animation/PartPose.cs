using System.Numerics;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Animation;

/// <summary>
/// The parts of one animator's rig that a <see cref="RigClip"/> poses, in the clip's order, turned and
/// moved relative to the rest pose each had when first found. A part the model lacks is skipped (and
/// reported once).
/// </summary>
public sealed class PartPose
{
    readonly RigParts rig;
    readonly int[] map;

    internal PartPose(Animator animator, RigParts rig, RigClip clip)
    {
        Animator = animator;
        this.rig = rig;
        map = new int[clip.Parts.Count];
        for (int i = 0; i < map.Length; i++)
        {
            map[i] = rig.Find(animator.transform, clip.Parts[i]);
            if (rig[map[i]] is null)
                animator.gameObject.context.Log.WarningOnce($"rig:{animator.gameObject.InstanceId}:{clip.Parts[i]}",
                    $"Clip '{clip.Name}' on '{animator.name}': no part named '{clip.Parts[i]}'.");
        }
    }

    public Animator Animator { get; }
    public int Count => map.Length;
    public Transform? this[int part] => rig[map[part]];

    /// <summary>Turns a part to its rest rotation followed by these Euler angles (degrees).</summary>
    public void Turn(int part, Vector3 degrees, float weight) => rig.Turn(map[part], degrees, weight);

    /// <summary>Moves a part to its rest position plus an offset in its parent's space.</summary>
    public void Shift(int part, Vector3 offset, float weight) => rig.Shift(map[part], offset, weight);

    /// <summary>Takes a part towards its rest pose.</summary>
    public void Rest(int part, float weight)
    {
        rig.Turn(map[part], Vector3.Zero, weight);
        rig.Shift(map[part], Vector3.Zero, weight);
    }
}
