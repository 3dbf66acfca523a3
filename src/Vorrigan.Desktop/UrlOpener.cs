using System.Diagnostics;

namespace Vorrigan.Desktop;

/// <summary>Opens web addresses with the desktop's opener; store links become the store's web page.</summary>
public static class UrlOpener
{
    /// <summary>The address to hand the opener, or null for anything that is not a web page.</summary>
    public static string? ToWebAddress(string url)
    {
        const string market = "market://";
        if (url.StartsWith(market, StringComparison.OrdinalIgnoreCase))
            url = "https://play.google.com/store/apps/" + url[market.Length..];
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return null;
        return uri.Scheme is "http" or "https" ? uri.AbsoluteUri : null;
    }

    public static void Open(string url)
    {
        var address = ToWebAddress(url);
        if (address is null) return;
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        // The address is one argument and no shell sees it.
        var start = new ProcessStartInfo(opener) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(address);
        try { Process.Start(start)?.Dispose(); }
        catch (System.ComponentModel.Win32Exception) { }
    }
}
