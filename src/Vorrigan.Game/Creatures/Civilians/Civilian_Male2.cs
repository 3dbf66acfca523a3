namespace Vorrigan.Game.Creatures.Civilians;

/// <summary>The civilian of target slot 4.</summary>
public sealed class Civilian_Male2 : MaleCivilian
{
    public override int RunFast => 4;
}
