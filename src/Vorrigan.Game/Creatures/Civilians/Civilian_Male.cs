namespace Vorrigan.Game.Creatures.Civilians;

/// <summary>The civilian of target slot 0.</summary>
public sealed class Civilian_Male : MaleCivilian
{
    public override int RunFast => 0;
}
