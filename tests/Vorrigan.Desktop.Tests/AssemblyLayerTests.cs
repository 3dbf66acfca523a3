using System.Reflection;

namespace Vorrigan.Desktop.Tests;

/// <summary>
/// The three layers reference each other one way: the desktop layer and the game build on the engine,
/// the executable puts them together, and only the desktop layer talks to Raylib.
/// </summary>
public class AssemblyLayerTests
{
    static readonly Assembly Engine = typeof(Engine.Core.EngineContext).Assembly;
    static readonly Assembly DesktopLayer = typeof(DesktopBackend).Assembly;
    static readonly Assembly Game = typeof(Vorrigan.Game.Level.GameManager).Assembly;

    static string[] References(Assembly a) => a.GetReferencedAssemblies().Select(r => r.Name!).Where(n => n.StartsWith("Vorrigan", StringComparison.Ordinal) || n.StartsWith("Raylib", StringComparison.Ordinal)).Order().ToArray();

    [Fact]
    public void TheEngineStandsAloneAndTheDesktopLayerAndTheGameBuildOnlyOnIt()
    {
        Assert.Empty(References(Engine));
        Assert.Equal(["Raylib-cs", "Vorrigan.Engine"], References(DesktopLayer));
        Assert.Equal(["Vorrigan.Engine"], References(Game));
    }
}
