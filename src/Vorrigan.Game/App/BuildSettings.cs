using System.Text.Json;

namespace Vorrigan.Game.App;

/// <summary>
/// The settings a build is made with: the ad network's SDK key and ad units, the application id of the
/// store links, the link addresses and the game's title. Defaults are built in; a "settings.json" beside
/// the executable overrides any of them. Keys and identifiers are never written to the log.
/// </summary>
public sealed record BuildSettings
{
    public const string FileName = "settings.json";

    public string GameTitle { get; init; } = "Vorrigan";
    public string ApplicationId { get; init; } = "com.vorrigan.wildcity";
    public string StudioAccount { get; init; } = "Vorrigan+Studio";
    /// <summary>The ad network's key: a secret of the release, so it comes from "settings.json" only, never from the code.</summary>
    public string SdkKey { get; init; } = "";
    /// <summary>Interstitial unit of the splash, level selection and the level scene.</summary>
    public string InterstitialUnit { get; init; } = "3f9a1c7e5b2d8046";
    /// <summary>Interstitial unit of the main menu and animal selection.</summary>
    public string MenuInterstitialUnit { get; init; } = "8b4e2a6c0d9f1357";
    public string BannerUnit { get; init; } = "5c1d7f3b9e0a2468";
    public string RewardedUnit { get; init; } = "a7e3c9b1f5d02846";
    public string MrecUnit { get; init; } = "1e6b4d8f2a9c7035";
    public string FacebookPage { get; init; } = "https://www.facebook.com/VorriganStudio";
    public string YoutubePage { get; init; } = "https://www.youtube.com/";
    public string TwitterPage { get; init; } = "https://twitter.com/";

    /// <summary>The game's store page in the store's own scheme.</summary>
    public string StoreLink => "market://details?id=" + ApplicationId;
    /// <summary>The game's store page as a web address, as shared in the recommendation.</summary>
    public string StoreWebPage => LinkPolicy.StoreWeb + "apps/details?id=" + ApplicationId;
    public string DeveloperPage => LinkPolicy.StoreWeb + "apps/developer?id=" + StudioAccount;

    static BuildSettings? current;

    /// <summary>The settings of this process, read once from beside the executable.</summary>
    public static BuildSettings Current
    {
        get => current ??= Load(AppContext.BaseDirectory, null);
        set => current = value;
    }

    /// <summary>The defaults overridden by "settings.json" in the folder if it is there; a bad file is reported (not its content) and ignored.</summary>
    public static BuildSettings Load(string folder, EngineLog? log)
    {
        var file = Path.Combine(folder, FileName);
        if (!File.Exists(file)) return new BuildSettings();
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var s = new BuildSettings();
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                // Unknown keys are left for newer builds; only string values are settings.
                if (p.Value.ValueKind != JsonValueKind.String) continue;
                string v = p.Value.GetString()!;
                s = p.Name.ToLowerInvariant() switch
                {
                    "gametitle" => s with { GameTitle = v },
                    "applicationid" => s with { ApplicationId = v },
                    "studioaccount" => s with { StudioAccount = v },
                    "sdkkey" => s with { SdkKey = v },
                    "interstitialunit" => s with { InterstitialUnit = v },
                    "menuinterstitialunit" => s with { MenuInterstitialUnit = v },
                    "bannerunit" => s with { BannerUnit = v },
                    "rewardedunit" => s with { RewardedUnit = v },
                    "mrecunit" => s with { MrecUnit = v },
                    "facebookpage" => s with { FacebookPage = v },
                    "youtubepage" => s with { YoutubePage = v },
                    "twitterpage" => s with { TwitterPage = v },
                    _ => s,
                };
            }
            return s;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            string line = $"The build settings in '{file}' could not be read ({ex.GetType().Name}); using the built-in settings.";
            if (log is not null) log.Warning(line);
            else Console.Error.WriteLine(line);
            return new BuildSettings();
        }
    }

    // Records print every member by default; these hold keys that must not reach a log.
    public override string ToString() => $"BuildSettings {{ GameTitle = {GameTitle}, ApplicationId = {ApplicationId} }}";
}
