namespace Vorrigan.Game.Creatures.Civilians;

/// <summary>The civilian of target slot 1.</summary>
public sealed class Civilian_Female : FemaleCivilian
{
    public override int RunFast => 1;
}
