namespace Vorrigan.Game.Creatures;

/// <summary>Which action buttons an end-of-level presentation hides.</summary>
public enum ButtonHiding
{
    /// <summary>The eat button alone while eating; otherwise attack, walk and the creep or swim-walk button the player stands on.</summary>
    AsThePlayerStands,

    /// <summary>Attack, walk and creep, whatever the player was doing.</summary>
    AttackWalkCreep,
}
