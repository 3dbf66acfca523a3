/*
 * Starts the engine with the game's options over a folder holding a hand-written save, then checks
 * that the values load and that the game's title and log file name are in use.
 */
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Platform;
using Vorrigan.Engine.Storage;
using Vorrigan.Game.App;

namespace Vorrigan.Game.Tests.App;

/// <summary>The engine set up as the game: the saves players have today open, and the log and title are the game's.</summary>
public sealed class GameOptionsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vorrigan-options-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ASaveWrittenByTodaysGameOpensAndTheLogIsTheGames()
    {
        File.WriteAllText(Path.Combine(folder, "prefs.json"),
            """{"format":"vorrigan-prefs-1","int":{"Level":3,"SavedLevel":4,"TotalScore":1800},"float":{}}""");
        // Prefs and Application are read while this host is alive. The block ends before the files
        // are checked, so the host has been disposed by then, and the save must still carry the
        // same format tag after a value was changed.
        using (var host = new HeadlessHost(folder, options: GameOptions.Apply(new EngineOptions())))
        {
            Assert.Equal((3, 4, 1800), (Prefs.GetInt("Level"), Prefs.GetInt("SavedLevel"), Prefs.GetInt("TotalScore")));
            Assert.False(host.Log.Contains("damaged"));
            Assert.Equal(BuildSettings.Current.GameTitle, Application.productName);
            Prefs.SetInt("Level", 5);
        }
        Assert.True(File.Exists(Path.Combine(folder, "vorrigan.log")));
        Assert.Contains("\"format\":\"vorrigan-prefs-1\"", File.ReadAllText(Path.Combine(folder, "prefs.json")));
    }
}
