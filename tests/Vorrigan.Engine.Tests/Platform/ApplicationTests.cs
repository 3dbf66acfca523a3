/*
 * Checks which addresses Application.OpenURL passes on, how the system opener is started, and how
 * Quit and the data folder behave. The OpenURL tests replace the platform's Opener with a list's
 * Add method, so they see exactly what would be opened without starting a program.
 */
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Platform;

namespace Vorrigan.Engine.Tests.Platform;

public class ApplicationTests
{
    /// <summary>
    /// Each row pairs the address asked for with the one the opener should receive. Store addresses
    /// are rewritten to web pages; web addresses pass unchanged, and an upper-case scheme is
    /// accepted and kept as written.
    /// </summary>
    public static TheoryData<string, string> Opened => new()
    {
        { "https://www.youtube.com/", "https://www.youtube.com/" },
        { "http://example.org/a?b=c", "http://example.org/a?b=c" },
        { "market://details?id=com.vorrigan.wildcity", "https://play.google.com/store/apps/details?id=com.vorrigan.wildcity" },
        { "market://search?q=pub:Vorrigan", "https://play.google.com/store/search?q=pub:Vorrigan" },
        { "HTTPS://Example.org/", "HTTPS://Example.org/" },
    };

    [Theory]
    [MemberData(nameof(Opened))]
    public void WebAndStoreAddressesAreOpenedAsWebPages(string url, string expected)
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        host.Engine.Platform.Opener = seen.Add;
        using (host.Engine.MakeCurrent()) Application.OpenURL(url);
        Assert.Equal([expected], seen);
        // The platform's record keeps the address as the caller gave it, while the opener got the
        // rewritten one.
        Assert.Equal([url], host.Engine.Platform.OpenedUrls);
    }

    /// <summary>
    /// Covers other schemes, a plain path, an empty string, an unknown store page, and web
    /// addresses containing a space or a line break.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/")]
    [InlineData("intent://scan/#Intent;scheme=zxing;end")]
    [InlineData("/home/player/notes.txt")]
    [InlineData("https://example.org/a b; rm -rf ~")]
    [InlineData("https://example.org/\nsecond line")]
    [InlineData("market://unknownpage?id=x")]
    [InlineData("")]
    public void EverythingElseIsRefusedWithALogLine(string url)
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        host.Engine.Platform.Opener = seen.Add;
        using (host.Engine.MakeCurrent()) Application.OpenURL(url);
        Assert.Empty(seen);
        Assert.Empty(host.Engine.Platform.OpenedUrls);
        Assert.Equal(1, host.Log.CountContaining("OpenURL refused"));
        // A refusal is reported in the log only and does not count as an engine exception.
        Assert.Equal(0, host.Engine.ExceptionCount);
    }

    [Fact]
    public void TheSystemOpenerGetsTheAddressAsOneArgumentWithoutAShell()
    {
        // Full of characters that a shell would expand or split on, so any such handling would
        // alter the argument.
        const string url = "https://example.org/?q=$(touch /tmp/x)&r=`id`;echo";
        var psi = SystemOpener.StartInfo(url);
        Assert.Equal("xdg-open", psi.FileName);
        Assert.False(psi.UseShellExecute);
        Assert.Equal([url], psi.ArgumentList);
        // ProcessStartInfo takes its arguments from either ArgumentList or Arguments, and starting
        // a process with both filled in throws. This one must therefore stay empty.
        Assert.Equal("", psi.Arguments);
    }

    [Fact]
    public void QuitEndsTheFrameLoopAndTheDataFolderIsTheHosts()
    {
        using var host = new HeadlessHost();
        host.Load("S", _ => new GameObject("x"));
        using (host.Engine.MakeCurrent())
        {
            Assert.Equal(host.DataPath, Application.persistentDataPath);
            Application.Quit();
        }
        // Up to 100 frames are allowed, but Quit came first, so the loop must end before it counts
        // a single one.
        host.Host.Run(100);
        Assert.Equal(0, host.Engine.Time.frameCount);
    }
}
