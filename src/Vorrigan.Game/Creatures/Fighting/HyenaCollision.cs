/*
 * Supplies the profile B row and the two sibling lookups that HyenaPack.StopPack walks when this
 * hyena kills the player.
 */
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Creatures.Fighting;

/// <summary>The first hyena of the pack.</summary>
public sealed class HyenaCollision : HyenaPack
{
    static readonly FightingKind kind = new(FightingProfiles.B, 0.04f, ButtonHiding.AsThePlayerStands);

    HyenaCollision1? Hyena1;
    HyenaCollision2? Hyena2;
    public Image hyenaLife;

    public override FightingKind Kind => kind;
    public override Image LifeImage => hyenaLife;

    private protected override void FindPack()
    {
        Hyena1 = FindObjectOfType<HyenaCollision1>();
        Hyena2 = FindObjectOfType<HyenaCollision2>();
    }

    /// <summary>
    /// StopPack asks only for 0 and 1; either may be null until FindPack finds that sibling.
    /// </summary>
    private protected override FightingAnimal? Sibling(int i) => i == 0 ? Hyena1 : Hyena2;
}
