/*
 * Gives the FightingAnimal base a profile B row, the profile the hyenas use, without joining their
 * pack logic.
 */
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Creatures.Fighting;

/// <summary>The tiger.</summary>
public sealed class TigerCollision : FightingAnimal
{
    static readonly FightingKind kind = new(FightingProfiles.B, 0.05f, ButtonHiding.AsThePlayerStands);

    public Image tigerLife;

    public override FightingKind Kind => kind;
    public override Image LifeImage => tigerLife;
}
