namespace Vorrigan.Game.Tests.Level;

/// <summary>Tests that set the process-wide integers (selected animal, skip, cam, ad codes) run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LevelStatics
{
    public const string Name = "Level statics";
}
