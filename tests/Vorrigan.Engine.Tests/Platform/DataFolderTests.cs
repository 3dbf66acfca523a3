/*
 * Checks the order in which EngineOptions.DefaultDataPath picks a folder, by setting the two
 * environment variables and restoring them afterwards.
 */
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Tests.Platform;

/// <summary>
/// Environment variables belong to the whole process, so tests running in parallel could see the
/// changed values.
/// </summary>
[CollectionDefinition(nameof(ProcessEnvironment), DisableParallelization = true)]
public sealed class ProcessEnvironment;

[Collection(nameof(ProcessEnvironment))]
public class DataFolderTests
{
    [Theory]
    [InlineData("/tmp/override", "/tmp/xdg", "/tmp/override")]
    [InlineData("", "/tmp/xdg", "/tmp/xdg/vorrigan")]
    [InlineData(null, null, "~/.local/share/vorrigan")]
    public void TheDataFolderComesFromTheOverrideThenXdgThenHome(string? overrideDir, string? xdg, string expected)
    {
        var saved = (Environment.GetEnvironmentVariable("VORRIGAN_DATA_DIR"), Environment.GetEnvironmentVariable("XDG_DATA_HOME"));
        try
        {
            Environment.SetEnvironmentVariable("VORRIGAN_DATA_DIR", overrideDir);
            // Passing null deletes the variable, which is how the home case is reached.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(expected.Replace("~", home), EngineOptions.DefaultDataPath("vorrigan", "VORRIGAN_DATA_DIR"));
        }
        finally
        {
            // In the finally block so a failed assertion cannot leak values into later tests.
            Environment.SetEnvironmentVariable("VORRIGAN_DATA_DIR", saved.Item1);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved.Item2);
        }
    }
}
