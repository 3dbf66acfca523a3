/*
 * Configures GrazingAnimal with the common grazer row, fleeing on run-fast slot 0 (isRunFast).
 */
namespace Vorrigan.Game.Creatures.Grazing;

/// <summary>The first pig.</summary>
public sealed class PigCollision : GrazingAnimal
{
    static readonly GrazingKind kind = GrazingKind.Grazer(0);

    public Image pigLife;

    public override GrazingKind Kind => kind;
    public override Image LifeImage => pigLife;
}
