using Vorrigan.Engine.Core;
using Vorrigan.Engine.Storage;

namespace Vorrigan.Engine.Tests.Storage;

/// <summary>
/// The test assembly's entry point, used only when a test starts this assembly as a child process:
/// "prefs-writer FILE FIRST" sets key "kN" to N and "last" to N for N = FIRST, FIRST+1, … and prints
/// N after each set has returned, until it is killed.
/// </summary>
public static class ChildProcessEntry
{
    public static int Main(string[] args)
    {
        if (args is not ["prefs-writer", var file, var first]) return 2;
        using var log = new EngineLog(null, echoToStderr: true);
        var store = new PrefsStore(file, log);
        for (int n = int.Parse(first); ; n++)
        {
            store.SetInt("k" + n, n);
            store.SetFloat("last", n);
            Console.Out.WriteLine(n);
            Console.Out.Flush();
        }
    }

    /// <summary>How to start this assembly as a child: the dotnet host and the assembly path.</summary>
    public static System.Diagnostics.ProcessStartInfo StartInfo(params string[] args)
    {
        var psi = new System.Diagnostics.ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add("exec");
        psi.ArgumentList.Add(typeof(ChildProcessEntry).Assembly.Location);
        foreach (var a in args) psi.ArgumentList.Add(a);
        return psi;
    }
}
