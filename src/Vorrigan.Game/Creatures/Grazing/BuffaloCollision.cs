namespace Vorrigan.Game.Creatures.Grazing;

/// <summary>The grazing buffalo; it jumps into water and gallops out like the cattle.</summary>
public sealed class BuffaloCollision : GrazingAnimal
{
    static readonly GrazingKind kind = GrazingKind.Grazer(0);

    public Image buffaloLife;

    public override GrazingKind Kind => kind;
    public override Image LifeImage => buffaloLife;
}
