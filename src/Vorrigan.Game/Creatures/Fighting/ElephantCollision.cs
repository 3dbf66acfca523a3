/*
 * Gives the shared fighting behaviour the elephant's values: profile F poses, a 0.05 bite, and a
 * fixed set of hidden buttons.
 */
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Creatures.Fighting;

/// <summary>The elephant.</summary>
public sealed class ElephantCollision : FightingAnimal
{
    static readonly FightingKind kind = new(FightingProfiles.F, 0.05f, ButtonHiding.AttackWalkCreep);

    public Image elephantLife;

    public override FightingKind Kind => kind;
    public override Image LifeImage => elephantLife;
}
