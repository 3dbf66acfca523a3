/*
 * Configures GrazingAnimal with its own row, since its poses use isEat and isRun where the common
 * grazer uses isEating and isGallop.
 */
namespace Vorrigan.Game.Creatures.Grazing;

/// <summary>The grazing gorilla.</summary>
public sealed class GorillaCollision1 : GrazingAnimal
{
    static readonly GrazingKind kind = new(new("-isIdle +isEat"), 0, new("+isJump -isRun"), new("-isJump +isRun"));

    public Image gorillaLife;

    public override GrazingKind Kind => kind;
    public override Image LifeImage => gorillaLife;
}
