namespace Vorrigan.Game.Creatures.Civilians;

/// <summary>The civilian of target slot 7.</summary>
public sealed class Civilian_Female3 : FemaleCivilian
{
    public override int RunFast => 7;
}
