/*
 * Configures GrazingAnimal with the common grazer row, fleeing on run-fast slot 0 (isRunFast).
 */
namespace Vorrigan.Game.Creatures.Grazing;

/// <summary>The zebra.</summary>
public sealed class ZebraCollision : GrazingAnimal
{
    static readonly GrazingKind kind = GrazingKind.Grazer(0);

    public Image zebraLife;

    public override GrazingKind Kind => kind;
    public override Image LifeImage => zebraLife;
}
