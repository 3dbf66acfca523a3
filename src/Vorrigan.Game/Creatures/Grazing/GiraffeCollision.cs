namespace Vorrigan.Game.Creatures.Grazing;

/// <summary>The drinking giraffe: it wades through water at a walk.</summary>
public sealed class GiraffeCollision : GrazingAnimal
{
    static readonly GrazingKind kind = new(new("+isDrinking -isEating"), 1, new("+isWalk -isRun"), new("-isWalk +isRun"));

    public Image giraffeLife;

    public override GrazingKind Kind => kind;
    public override Image LifeImage => giraffeLife;
}
