namespace Vorrigan.Engine.Platform;

/// <summary>
/// Which addresses the game may hand to the system: web pages, and store addresses, which become the
/// store's web page because a desktop has no store app. Everything else (files, scripts, other apps'
/// schemes) is refused.
/// </summary>
public static class LinkPolicy
{
    public const string StoreWeb = "https://play.google.com/store/";

    /// <summary>The address to open, or null with the reason it was refused.</summary>
    public static string? ToOpenable(string? url, out string refusal)
    {
        refusal = "";
        if (string.IsNullOrWhiteSpace(url)) { refusal = "the address is empty"; return null; }
        foreach (char c in url)
            if (char.IsControl(c) || c == ' ') { refusal = "the address contains spaces or control characters"; return null; }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) { refusal = "it is not an absolute address"; return null; }
        switch (uri.Scheme)
        {
            case "http" or "https":
                return string.IsNullOrEmpty(uri.Host) ? Refuse(out refusal, "it names no host") : url;
            case "market":
                return FromMarket(url, out refusal);
            default:
                refusal = $"the '{uri.Scheme}' scheme is not opened; only http, https and market are";
                return null;
        }
    }

    static string? Refuse(out string refusal, string why)
    {
        refusal = why;
        return null;
    }

    /// <summary>market://details?id=X → the store's details page; likewise the developer, dev and search pages.</summary>
    static string? FromMarket(string url, out string refusal)
    {
        refusal = "";
        const string prefix = "market://";
        if (!url.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)) return Refuse(out refusal, "it is not a market address");
        string rest = url[prefix.Length..];
        int q = rest.IndexOf('?');
        string page = q < 0 ? rest : rest[..q];
        string query = q < 0 ? "" : rest[q..];
        return page.ToLowerInvariant() switch
        {
            "details" or "developer" or "dev" => StoreWeb + "apps/" + page.ToLowerInvariant() + query,
            "search" => StoreWeb + "search" + query,
            _ => Refuse(out refusal, $"the store page '{page}' is not known"),
        };
    }
}
