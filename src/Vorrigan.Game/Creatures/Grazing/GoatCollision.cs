/*
 * Configures GrazingAnimal with the common grazer row; it flees while run-fast slot 4 (isRunFast4)
 * is up.
 */
namespace Vorrigan.Game.Creatures.Grazing;

/// <summary>The first goat.</summary>
public sealed class GoatCollision : GrazingAnimal
{
    static readonly GrazingKind kind = GrazingKind.Grazer(4);

    public Image goatLife;

    public override GrazingKind Kind => kind;
    public override Image LifeImage => goatLife;
}
