namespace Vorrigan.Game.Tests.Creatures;

/// <summary>Creature tests set the process-wide selected animal, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CreatureStatics
{
    public const string Name = "Creature statics";
}
