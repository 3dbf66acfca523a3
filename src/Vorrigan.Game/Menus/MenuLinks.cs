using Vorrigan.Game.App;

namespace Vorrigan.Game.Menus;

/// <summary>The store and social addresses the menus open, and the recommendation the share button sends, from the build settings.</summary>
public static class MenuLinks
{
    static BuildSettings S => BuildSettings.Current;

    public static string RateUs => S.StoreLink;
    public static string MoreGames => S.DeveloperPage;
    public static string Facebook => S.FacebookPage;
    public static string Youtube => S.YoutubePage;
    public static string Twitter => S.TwitterPage;

    public static string ShareMessage => "Let me recommend you this application " + S.StoreWebPage + " " + S.GameTitle + ".";
}
