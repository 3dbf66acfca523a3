namespace Vorrigan.Game.Creatures.Grazing;

/// <summary>The basking crocodile: it swims with its tail in water.</summary>
public sealed class CrocodileCollision : GrazingAnimal
{
    static readonly GrazingKind kind = new(GrazingKind.Grazing, 0, new("+isSwimTail -isRun"), new("-isSwimTail +isRun"));

    public Image crocodileLife;

    public override GrazingKind Kind => kind;
    public override Image LifeImage => crocodileLife;
}
