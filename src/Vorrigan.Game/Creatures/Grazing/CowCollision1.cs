namespace Vorrigan.Game.Creatures.Grazing;

/// <summary>The second cow; it grazes from the start like the first.</summary>
public sealed class CowCollision1 : GrazingAnimal
{
    static readonly GrazingKind kind = GrazingKind.Grazer(5);

    public Image cowLife;

    public override GrazingKind Kind => kind;
    public override Image LifeImage => cowLife;
}
