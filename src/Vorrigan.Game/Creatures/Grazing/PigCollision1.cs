/*
 * Configures GrazingAnimal with the common grazer row, fleeing on run-fast slot 1 (isRunFast1).
 */
namespace Vorrigan.Game.Creatures.Grazing;

/// <summary>The second pig.</summary>
public sealed class PigCollision1 : GrazingAnimal
{
    static readonly GrazingKind kind = GrazingKind.Grazer(1);

    public Image pigLife;

    public override GrazingKind Kind => kind;
    public override Image LifeImage => pigLife;
}
