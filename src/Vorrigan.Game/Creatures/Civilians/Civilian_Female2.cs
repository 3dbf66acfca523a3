namespace Vorrigan.Game.Creatures.Civilians;

/// <summary>The civilian of target slot 5.</summary>
public sealed class Civilian_Female2 : FemaleCivilian
{
    public override int RunFast => 5;
}
