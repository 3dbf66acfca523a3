/*
 * Gives the FightingAnimal base a profile A row like the lion's, but with 0.05 as second value,
 * and its life image.
 */
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Creatures.Fighting;

/// <summary>The first lioness.</summary>
public sealed class LionessCollision : FightingAnimal
{
    static readonly FightingKind kind = new(FightingProfiles.A, 0.05f, ButtonHiding.AsThePlayerStands);

    public Image lionessLife;

    public override FightingKind Kind => kind;
    public override Image LifeImage => lionessLife;
}
