/*
 * Supplies link and share text as plain strings. Whatever depends on the application id is a
 * property and is built at each read, while the fixed addresses are constants.
 */
namespace Vorrigan.Game.Menus;

/// <summary>The store and social addresses the menus open, and the recommendation the share button sends.</summary>
public static class MenuLinks
{
    public const string GameTitle = "Vorrigan";
    /// <summary>
    /// The plus is a space in query-string form, so MoreGames can append this unescaped.
    /// </summary>
    public const string StudioAccount = "Vorrigan+Studio";

    public static string RateUs => "market://details?id=" + AdSettings.ApplicationId;
    public static string StorePage => "https://play.google.com/store/apps/details?id=" + AdSettings.ApplicationId;
    public const string MoreGames = "https://play.google.com/store/apps/developer?id=" + StudioAccount;
    public const string Facebook = "https://www.facebook.com/VorriganStudio";
    public const string Youtube = "https://www.youtube.com/";
    public const string Twitter = "https://twitter.com/";

    public static string ShareMessage => "Let me recommend you this application " + StorePage + " " + GameTitle + ".";
}
