using Vorrigan.Game.Creatures;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Creatures.Fighting;

/// <summary>One zone-and-state cell of a fighting profile: the pose to set and what it means for the fight.</summary>
public sealed class PoseCell(PoseFlags pose, bool attacking = false, bool chase = false)
{
    public PoseFlags Pose { get; } = pose;

    /// <summary>Contacts bite while the animal holds this pose.</summary>
    public bool Attacking { get; } = attacking;

    /// <summary>The animal takes the player as its chase target before posing.</summary>
    public bool Chase { get; } = chase;
}
