namespace Vorrigan.Game.Creatures.Civilians;

/// <summary>The civilian of target slot 2.</summary>
public sealed class Civilian_Male1 : MaleCivilian
{
    public override int RunFast => 2;
}
