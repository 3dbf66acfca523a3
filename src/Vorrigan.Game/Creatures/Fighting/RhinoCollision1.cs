/*
 * Gives the FightingAnimal base the same row values as HippoCollision, profile C with 0.05, and
 * exposes its own life image.
 */
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Creatures.Fighting;

/// <summary>The second rhino; the player can kill it.</summary>
public sealed class RhinoCollision1 : FightingAnimal
{
    static readonly FightingKind kind = new(FightingProfiles.C, 0.05f, ButtonHiding.AttackWalkCreep);

    public Image rhinoLife;

    public override FightingKind Kind => kind;
    public override Image LifeImage => rhinoLife;
}
