/*
 * Checks how BuildSettings reads its optional file and what it lets into text. Tests write a file
 * into a temporary folder of their own, load it with a log that does not echo, and compare the
 * result with a default-constructed BuildSettings. The log's entries show whether the file was
 * accepted or rejected.
 */
using Vorrigan.Engine.Core;
using Vorrigan.Game.App;

namespace Vorrigan.Game.Tests.App;

public sealed class BuildSettingsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vorrigan-settings-").FullName;
    readonly EngineLog log = new(null, echoToStderr: false);

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AFileBesideTheGameOverridesOnlyTheKeysItNames()
    {
        // The file is deliberately loose: it has a comment, keys in either letter case, an unknown
        // key and a trailing comma. All of it must be accepted without a log entry.
        File.WriteAllText(Path.Combine(folder, BuildSettings.FileName), """
            {
              // a studio's own build
              "applicationId": "com.example.zoo",
              "BannerUnit": "00000000000000ff",
              "somethingNew": 3,
            }
            """);
        var s = BuildSettings.Load(folder, log);
        var defaults = new BuildSettings();
        Assert.Equal("com.example.zoo", s.ApplicationId);
        Assert.Equal("00000000000000ff", s.BannerUnit);
        Assert.Equal(defaults.SdkKey, s.SdkKey);
        // Both store links are built from the application id, so overriding that one key changes
        // them as well.
        Assert.Equal("https://play.google.com/store/apps/details?id=com.example.zoo", s.StoreWebPage);
        Assert.Equal("market://details?id=com.example.zoo", s.StoreLink);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void ABadFileFallsBackToTheDefaultsAndKeepsItsContentOutOfTheLog()
    {
        const string secret = "SECRET-KEY-0123456789";
        // The text stops inside a string, so parsing fails right at the key, where an error
        // message that quoted its input would reveal it.
        File.WriteAllText(Path.Combine(folder, BuildSettings.FileName), "{ \"SdkKey\": \"" + secret);
        var s = BuildSettings.Load(folder, log);
        // The two are separate objects, so this relies on BuildSettings comparing by value.
        Assert.Equal(new BuildSettings(), s);
        Assert.Equal(1, log.CountContaining("could not be read"));
        Assert.False(log.Contains(secret));
    }

    [Fact]
    public void PrintingTheSettingsShowsNoKeyOrAdUnit()
    {
        var s = new BuildSettings { SdkKey = "k3y-that-must-never-show" };
        string text = s.ToString();
        foreach (var secret in new[] { s.SdkKey, s.InterstitialUnit, s.MenuInterstitialUnit, s.BannerUnit, s.RewardedUnit, s.MrecUnit })
            Assert.DoesNotContain(secret, text);
        Assert.Contains(s.GameTitle, text);
    }
}
