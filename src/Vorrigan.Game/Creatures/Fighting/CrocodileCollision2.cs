using Vorrigan.Game.Creatures;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Creatures.Fighting;

/// <summary>The second fighting crocodile; it counts and logs its bites.</summary>
public sealed class CrocodileCollision2 : FightingAnimal
{
    static readonly FightingKind kind = new(FightingProfiles.E, 0.07f, ButtonHiding.AsThePlayerStands, CountsHits: true);

    public Image crocodileLife;

    public override FightingKind Kind => kind;
    public override Image LifeImage => crocodileLife;
}
