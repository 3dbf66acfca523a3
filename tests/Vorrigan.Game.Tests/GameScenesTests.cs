/*
 * Checks that GameScenes.Register makes the "Splash" scene known to a fresh engine, without
 * loading it.
 */
using Vorrigan.Engine.Core;
using Vorrigan.Game.Content;

namespace Vorrigan.Game.Tests;

public class GameScenesTests
{
    [Fact]
    public void TheStartSceneIsRegistered()
    {
        using var engine = new EngineContext(new EngineOptions { EchoLogToStderr = false });
        GameScenes.Register(engine);
        Assert.True(engine.Scenes.IsRegistered("Splash"));
    }
}
