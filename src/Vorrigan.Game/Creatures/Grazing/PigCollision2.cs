/*
 * Configures GrazingAnimal with the common grazer row, fleeing on run-fast slot 2 (isRunFast2).
 */
namespace Vorrigan.Game.Creatures.Grazing;

/// <summary>The third pig.</summary>
public sealed class PigCollision2 : GrazingAnimal
{
    static readonly GrazingKind kind = GrazingKind.Grazer(2);

    public Image pigLife;

    public override GrazingKind Kind => kind;
    public override Image LifeImage => pigLife;
}
