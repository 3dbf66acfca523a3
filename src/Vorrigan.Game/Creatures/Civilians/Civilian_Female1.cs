namespace Vorrigan.Game.Creatures.Civilians;

/// <summary>The civilian of target slot 3.</summary>
public sealed class Civilian_Female1 : FemaleCivilian
{
    public override int RunFast => 3;
}
