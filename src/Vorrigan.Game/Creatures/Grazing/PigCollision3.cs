/*
 * Configures GrazingAnimal with the common grazer row, fleeing on run-fast slot 3 (isRunFast3).
 */
namespace Vorrigan.Game.Creatures.Grazing;

/// <summary>The fourth pig.</summary>
public sealed class PigCollision3 : GrazingAnimal
{
    static readonly GrazingKind kind = GrazingKind.Grazer(3);

    public Image pigLife;

    public override GrazingKind Kind => kind;
    public override Image LifeImage => pigLife;
}
