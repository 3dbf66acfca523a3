using System.Diagnostics;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Platform;

/// <summary>Opens an address with the desktop's opener, the address as one argument and no shell in between.</summary>
public static class SystemOpener
{
    public const string Program = "xdg-open";

    public static ProcessStartInfo StartInfo(string url)
    {
        var psi = new ProcessStartInfo(Program) { UseShellExecute = false };
        psi.ArgumentList.Add(url);
        return psi;
    }

    /// <summary>Starts the opener and lets it run on its own; a missing opener is logged.</summary>
    public static void Open(string url, EngineLog log)
    {
        try
        {
            using var p = Process.Start(StartInfo(url));
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"The link could not be opened: {Program} is not available ({ex.Message}).");
        }
    }
}
