/*
 * Supplies the profile B row and resolves the other two hyenas, which HyenaPack.StopPack makes
 * stand down with this one.
 */
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Creatures.Fighting;

/// <summary>The third hyena of the pack.</summary>
public sealed class HyenaCollision2 : HyenaPack
{
    static readonly FightingKind kind = new(FightingProfiles.B, 0.04f, ButtonHiding.AsThePlayerStands);

    HyenaCollision? Hyena;
    HyenaCollision1? Hyena1;
    public Image hyenaLife;

    public override FightingKind Kind => kind;
    public override Image LifeImage => hyenaLife;

    /// <summary>
    /// Runs at creation and again from StopPack while either field is null, so it must stay
    /// repeatable.
    /// </summary>
    private protected override void FindPack()
    {
        Hyena = FindObjectOfType<HyenaCollision>();
        Hyena1 = FindObjectOfType<HyenaCollision1>();
    }

    private protected override FightingAnimal? Sibling(int i) => i == 0 ? Hyena : Hyena1;
}
