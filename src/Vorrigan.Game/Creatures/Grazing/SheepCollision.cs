/*
 * Configures GrazingAnimal with the common grazer row, fleeing on run-fast slot 2 (isRunFast2).
 */
namespace Vorrigan.Game.Creatures.Grazing;

/// <summary>The sheep.</summary>
public sealed class SheepCollision : GrazingAnimal
{
    static readonly GrazingKind kind = GrazingKind.Grazer(2);

    public Image sheepLife;

    public override GrazingKind Kind => kind;
    public override Image LifeImage => sheepLife;
}
