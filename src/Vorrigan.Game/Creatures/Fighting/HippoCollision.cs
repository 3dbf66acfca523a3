/*
 * Gives the FightingAnimal base its profile C row, shared by every instance, and its life image;
 * adds no behaviour of its own.
 */
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Creatures.Fighting;

/// <summary>The first hippo; the player can kill it.</summary>
public sealed class HippoCollision : FightingAnimal
{
    static readonly FightingKind kind = new(FightingProfiles.C, 0.05f, ButtonHiding.AttackWalkCreep);

    public Image hippoLife;

    public override FightingKind Kind => kind;
    public override Image LifeImage => hippoLife;
}
