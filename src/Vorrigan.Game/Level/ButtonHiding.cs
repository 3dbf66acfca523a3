namespace Vorrigan.Game.Level;

/// <summary>Which action buttons the end of a level hides.</summary>
public enum ButtonHiding
{
    /// <summary>Every action button.</summary>
    All,

    /// <summary>Attack and walk, the two buttons play starts with.</summary>
    AttackAndWalk,

    /// <summary>The eat button alone while eating; otherwise attack, walk and the creep or swim-walk button the player stands on.</summary>
    AsThePlayerStands,

    /// <summary>Attack, walk and creep, whatever the player was doing.</summary>
    AttackWalkCreep,
}
