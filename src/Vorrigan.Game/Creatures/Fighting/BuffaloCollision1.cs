/*
 * Gives the shared fighting behaviour the buffalo's values: profile D poses, a 0.06 bite, and
 * buttons hidden by the player's situation.
 */
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Creatures.Fighting;

/// <summary>The fighting buffalo.</summary>
public sealed class BuffaloCollision1 : FightingAnimal
{
    static readonly FightingKind kind = new(FightingProfiles.D, 0.06f, ButtonHiding.AsThePlayerStands);

    public Image buffaloLife;

    public override FightingKind Kind => kind;
    public override Image LifeImage => buffaloLife;
}
