namespace Vorrigan.Game.Creatures.Civilians;

/// <summary>The civilian of target slot 6.</summary>
public sealed class Civilian_Male3 : MaleCivilian
{
    public override int RunFast => 6;
}
