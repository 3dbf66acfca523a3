/*
 * Gives the FightingAnimal base a profile C row with 0.08 as its second value, and the life image
 * it exposes.
 */
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Creatures.Fighting;

/// <summary>The first rhino; the player can kill it.</summary>
public sealed class RhinoCollision : FightingAnimal
{
    static readonly FightingKind kind = new(FightingProfiles.C, 0.08f, ButtonHiding.AttackWalkCreep);

    public Image rhinoLife;

    public override FightingKind Kind => kind;
    public override Image LifeImage => rhinoLife;
}
