using ArchUnitNET.Domain;
using ArchUnitNET.Fluent;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Vorrigan.Game.Tests.Architecture;

/// <summary>
/// Which code may use which, over the built assemblies (the README's code map says the same): the engine
/// uses neither the desktop layer nor the game; inside the game, the base folders use nothing above them,
/// the play code never reaches for the menus or the content, and nothing but its builders knows a scene.
/// </summary>
public class LayerTests
{
    static readonly ArchUnitNET.Domain.Architecture Built = new ArchLoader()
        .LoadAssemblies(typeof(Engine.Core.EngineContext).Assembly, typeof(Game.Level.GameManager).Assembly)
        .Build();

    /// <summary>The types of one namespace and those below it.</summary>
    static IObjectProvider<IType> In(string ns) =>
        Types().That().ResideInNamespaceMatching($@"^{ns.Replace(".", @"\.")}(\..+)?$").As(ns);

    /// <summary>Game types outside the named folders (each with its subfolders).</summary>
    static IObjectProvider<IType> GameOutside(params string[] folders) =>
        Types().That().ResideInNamespaceMatching($@"^Vorrigan\.Game\.(?!(?:{string.Join("|", folders)})(?:\.|$)).+$")
            .As("the game outside " + string.Join(", ", folders));

    public static TheoryData<string, string[]> Allowed => new()
    {
        // folder, the game folders it may use besides itself
        { "App", [] },
        { "Settings", [] },
        { "Ads", ["App"] },
        { "Level", ["App", "Settings", "Ads", "Player", "Creatures"] },
        { "Player", ["App", "Settings", "Ads", "Level", "Creatures"] },
        { "Creatures", ["App", "Settings", "Ads", "Level", "Player"] },
        { "Menus", ["App", "Settings", "Ads", "Level"] },
        { "VehicleMode", ["App", "Settings", "Level"] },
        { "Content.Art", [] },
        { "Content.Models", ["Content.Art"] },
    };

    [Theory]
    [MemberData(nameof(Allowed))]
    public void EachGameFolderUsesOnlyTheFoldersBelowIt(string folder, string[] below)
    {
        IArchRule rule = Types().That().ResideInNamespaceMatching($@"^Vorrigan\.Game\.{folder.Replace(".", @"\.")}(\..+)?$")
            .Should().NotDependOnAny(GameOutside([folder, .. below]))
            .Because($"{folder} builds only on {(below.Length == 0 ? "the engine" : string.Join(", ", below))}");
        rule.Check(Built);
    }

    [Fact]
    public void TheEngineUsesNoGame()
    {
        IArchRule rule = Types().That().Are(In("Vorrigan.Engine")).Should().NotDependOnAny(In("Vorrigan.Game"));
        rule.Check(Built);
    }

    [Fact]
    public void NothingButTheVehicleModeUsesIt()
    {
        IArchRule rule = Types().That().Are(GameOutside("VehicleMode")).Should().NotDependOnAny(In("Vorrigan.Game.VehicleMode"));
        rule.Check(Built);
    }

    [Fact]
    public void OnlyTheSceneRegistryUsesTheSceneBuilders()
    {
        IArchRule rule = Types().That().Are(GameOutside("Content.Scenes")).And().DoNotResideInNamespace("Vorrigan.Game.Content")
            .Should().NotDependOnAny(In("Vorrigan.Game.Content.Scenes"));
        rule.Check(Built);
    }
}
