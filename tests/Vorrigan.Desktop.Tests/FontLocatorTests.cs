/*
 * Checks the font search against a pretend disk: each row lists the files that exist, joined by
 * bars, and a set built from them answers the locator's question of what is present, so no real
 * font is needed.
 */
using Vorrigan.Desktop.UI;

namespace Vorrigan.Desktop.Tests;

public class FontLocatorTests
{
    static readonly (string, string)[] Candidates = [("/fonts/a/A.ttf", "/fonts/a/A-Bold.ttf"), ("/fonts/b/B.ttf", "/fonts/b/B-Bold.ttf")];

    /// <summary>
    /// A regular face without its bold still wins over a later complete pair, so the third row
    /// expects family A with a null bold.
    /// </summary>
    [Theory]
    [InlineData("/home/me/Mine.ttf", "/home/me/Mine.ttf|/fonts/a/A.ttf", "/home/me/Mine.ttf", null)]
    [InlineData("/home/me/Missing.ttf", "/fonts/b/B.ttf|/fonts/b/B-Bold.ttf", "/fonts/b/B.ttf", "/fonts/b/B-Bold.ttf")]
    [InlineData(null, "/fonts/a/A.ttf|/fonts/b/B.ttf|/fonts/b/B-Bold.ttf", "/fonts/a/A.ttf", null)]
    [InlineData("", "/fonts/a/A.ttf|/fonts/a/A-Bold.ttf", "/fonts/a/A.ttf", "/fonts/a/A-Bold.ttf")]
    [InlineData(null, "/elsewhere/C.ttf", null, null)]
    public void Settings_font_first_then_the_first_system_family_found(string? preferred, string present, string? regular, string? bold)
    {
        var files = new HashSet<string>(present.Split('|'));
        var found = FontLocator.Find(preferred, files.Contains, Candidates);
        Assert.Equal(regular, found.Regular);
        Assert.Equal(bold, found.Bold);
    }
}
