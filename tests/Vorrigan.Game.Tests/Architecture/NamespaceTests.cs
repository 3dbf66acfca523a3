/*
 * Reads the source files as text and compares their namespace and import lines with the folders
 * they lie in. Files lists the sources of three projects under the folder that Sources finds. Both
 * tests gather all offenders before failing, so one run names every file to correct.
 */
namespace Vorrigan.Game.Tests.Architecture;

/// <summary>
/// Each folder of the engine, the desktop layer and the game is its own namespace, and a game file
/// imports the game folders it uses itself: no global import hands every folder to every other.
/// </summary>
public class NamespaceTests
{
    static string Sources()
    {
        // Climbs from the test's output folder to the one holding the solution file. Failing
        // loudly matters: an empty file list would let both tests pass without checking anything.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Vorrigan.slnx"))) return Path.Combine(dir.FullName, "src");
        throw new DirectoryNotFoundException("The repository root (Vorrigan.slnx) is not above the test's folder.");
    }

    static IEnumerable<(string project, string relative, string[] lines)> Files()
    {
        var src = Sources();
        foreach (var project in new[] { "Vorrigan.Engine", "Vorrigan.Desktop", "Vorrigan.Game" })
        {
            var root = Path.Combine(src, project);
            foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(root, file);
                // Skips build output at the project's root. The separator is part of the match so
                // that a folder merely beginning with "obj" or "bin" is still read.
                if (relative.StartsWith("obj" + Path.DirectorySeparatorChar) || relative.StartsWith("bin" + Path.DirectorySeparatorChar)) continue;
                yield return (project, relative, File.ReadAllLines(file));
            }
        }
    }

    [Fact]
    public void EveryFileDeclaresTheNamespaceOfItsFolder()
    {
        var wrong = new List<string>();
        foreach (var (project, relative, lines) in Files())
        {
            var folder = Path.GetDirectoryName(relative)!;
            // A file in Content/Models of Vorrigan.Game must declare Vorrigan.Game.Content.Models,
            // and one at the project's root just the project's name. Files with no namespace line
            // are passed over.
            var expected = folder.Length == 0 ? project : project + "." + folder.Replace(Path.DirectorySeparatorChar, '.');
            var declared = lines.FirstOrDefault(l => l.StartsWith("namespace ", StringComparison.Ordinal));
            if (declared is not null && declared != $"namespace {expected};") wrong.Add($"{project}/{relative}: {declared} (folder says {expected})");
        }
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    [Fact]
    public void NoGameFolderIsImportedForEveryFile()
    {
        var global = Files().SelectMany(f => f.lines.Where(l => l.StartsWith("global using Vorrigan.Game", StringComparison.Ordinal)).Select(l => $"{f.project}/{f.relative}: {l}")).ToList();
        Assert.True(global.Count == 0, string.Join('\n', global));
    }
}
