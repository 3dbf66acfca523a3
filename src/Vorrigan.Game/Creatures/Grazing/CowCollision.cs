/*
 * Configures GrazingAnimal with the common grazer row, fleeing on run-fast slot 1 (isRunFast1).
 */
namespace Vorrigan.Game.Creatures.Grazing;

/// <summary>The first cow.</summary>
public sealed class CowCollision : GrazingAnimal
{
    static readonly GrazingKind kind = GrazingKind.Grazer(1);

    public Image cowLife;

    public override GrazingKind Kind => kind;
    public override Image LifeImage => cowLife;
}
