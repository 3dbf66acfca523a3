/*
 * Gives the FightingAnimal base its profile G row, shared by every instance, and its life image;
 * adds no behaviour of its own.
 */
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Creatures.Fighting;

/// <summary>The second fighting giraffe.</summary>
public sealed class GiraffeCollision2 : FightingAnimal
{
    static readonly FightingKind kind = new(FightingProfiles.G, 0.05f, ButtonHiding.AttackWalkCreep);

    public Image giraffeLife;

    public override FightingKind Kind => kind;
    public override Image LifeImage => giraffeLife;
}
