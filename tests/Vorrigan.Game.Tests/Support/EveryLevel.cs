using Vorrigan.Game.Content.Scenes;

namespace Vorrigan.Game.Tests.Support;

/// <summary>Every level's index, from the level table, for theories that play or build each level.</summary>
public static class EveryLevel
{
    public static TheoryData<int> Indices => new(Enumerable.Range(0, LevelSceneBuilder.LevelCount));
}
