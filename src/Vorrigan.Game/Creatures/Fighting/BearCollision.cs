/*
 * Gives the shared fighting behaviour the bear's values: profile C poses and 0.1 off the player's
 * health fill per bite.
 */
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Creatures.Fighting;

/// <summary>The bear.</summary>
public sealed class BearCollision : FightingAnimal
{
    static readonly FightingKind kind = new(FightingProfiles.C, 0.1f, ButtonHiding.AttackWalkCreep);

    public Image bearLife;

    public override FightingKind Kind => kind;
    public override Image LifeImage => bearLife;
}
