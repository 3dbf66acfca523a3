/*
 * Gives the FightingAnimal base a profile A row with 0.06 as its second value, and the life image
 * it exposes.
 */
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Creatures.Fighting;

/// <summary>The lion.</summary>
public sealed class LionCollision : FightingAnimal
{
    static readonly FightingKind kind = new(FightingProfiles.A, 0.06f, ButtonHiding.AsThePlayerStands);

    public Image lionLife;

    public override FightingKind Kind => kind;
    public override Image LifeImage => lionLife;
}
