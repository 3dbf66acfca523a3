namespace Vorrigan.Engine.Tests.Architecture;

/// <summary>
/// The engine is a general layer: no source file of it names the game, whose title, ids, file names and
/// ads come in through the engine's options. Only the engine's own name, Vorrigan.Engine, may appear.
/// </summary>
public class EngineNamesNoGameTests
{
    static string EngineSources()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Vorrigan.slnx"))) return Path.Combine(dir.FullName, "src", "Vorrigan.Engine");
        throw new DirectoryNotFoundException("The repository root (Vorrigan.slnx) is not above the test's folder.");
    }

    [Fact]
    public void NoEngineSourceFileNamesTheGame()
    {
        var root = EngineSources();
        var offenders = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file);
            if (relative.StartsWith("obj", StringComparison.Ordinal) || relative.StartsWith("bin", StringComparison.Ordinal)) continue;
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
            {
                var rest = lines[i].Replace("Vorrigan.Engine", "", StringComparison.OrdinalIgnoreCase);
                if (rest.Contains("Vorrigan", StringComparison.OrdinalIgnoreCase)) offenders.Add($"{relative}:{i + 1}: {lines[i].Trim()}");
            }
        }
        Assert.True(offenders.Count == 0, "The engine names the game:\n" + string.Join('\n', offenders));
    }
}
