/*
 * Configures GrazingAnimal with the common grazer row; it flees on slot 1, not the first goat's 4.
 */
namespace Vorrigan.Game.Creatures.Grazing;

/// <summary>The second goat.</summary>
public sealed class GoatCollision1 : GrazingAnimal
{
    static readonly GrazingKind kind = GrazingKind.Grazer(1);

    public Image goatLife;

    public override GrazingKind Kind => kind;
    public override Image LifeImage => goatLife;
}
