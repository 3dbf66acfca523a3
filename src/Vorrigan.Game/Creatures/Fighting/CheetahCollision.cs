/*
 * Gives the shared fighting behaviour the cheetah's values; its idle start sets only the animator
 * flag, so the first distance check may replace it.
 */
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Creatures.Fighting;

/// <summary>The cheetah, idle from the start.</summary>
public sealed class CheetahCollision : FightingAnimal
{
    static readonly FightingKind kind = new(FightingProfiles.B, 0.05f, ButtonHiding.AsThePlayerStands, IdleAtCreation: true);

    public Image cheetahLife;

    public override FightingKind Kind => kind;
    public override Image LifeImage => cheetahLife;
}
