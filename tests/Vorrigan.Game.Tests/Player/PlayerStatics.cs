namespace Vorrigan.Game.Tests.Player;

/// <summary>Tests that set the process-wide selected animal or level-scene statics run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlayerStatics
{
    public const string Name = "Player statics";
}
