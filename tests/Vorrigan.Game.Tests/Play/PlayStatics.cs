namespace Vorrigan.Game.Tests.Play;

/// <summary>Whole levels under the bot set the launch switches, the selected animal and the skip count, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlayStatics
{
    public const string Name = "Play statics";
}
