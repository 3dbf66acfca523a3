/*
 * Gives the shared fighting behaviour the bull's values: profile D poses, a 0.06 bite, and a fixed
 * set of hidden buttons.
 */
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Creatures.Fighting;

/// <summary>The bull.</summary>
public sealed class BullCollision : FightingAnimal
{
    static readonly FightingKind kind = new(FightingProfiles.D, 0.06f, ButtonHiding.AttackWalkCreep);

    public Image bullLife;

    public override FightingKind Kind => kind;
    public override Image LifeImage => bullLife;
}
