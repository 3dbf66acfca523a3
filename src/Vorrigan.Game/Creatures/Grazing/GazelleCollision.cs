namespace Vorrigan.Game.Creatures.Grazing;

/// <summary>The gazelle: it grazes, and leaps through water.</summary>
public sealed class GazelleCollision : GrazingAnimal
{
    static readonly GrazingKind kind = new(GrazingKind.Grazing, 0, new("+isRunWithJump -isRunFast"), new("-isRunWithJump +isRunFast"));

    public Image gazelleLife;

    public override GrazingKind Kind => kind;
    public override Image LifeImage => gazelleLife;
}
