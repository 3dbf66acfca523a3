namespace Vorrigan.Game.Creatures;

/// <summary>The civilian of target slot 1.</summary>
public sealed class Civilian_Female : FemaleCivilian
{
    public override int RunFast => 1;
}
