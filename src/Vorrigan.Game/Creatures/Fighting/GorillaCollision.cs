/*
 * Gives the FightingAnimal base a profile H row with IdleAtCreation set, plus its life image; adds
 * no behaviour of its own.
 */
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Creatures.Fighting;

/// <summary>The gorilla, idle from the start.</summary>
public sealed class GorillaCollision : FightingAnimal
{
    static readonly FightingKind kind = new(FightingProfiles.H, 0.05f, ButtonHiding.AsThePlayerStands, IdleAtCreation: true);

    public Image gorillaLife;

    public override FightingKind Kind => kind;
    public override Image LifeImage => gorillaLife;
}
