using System.Diagnostics;

namespace Vorrigan.FaultSuite;

/// <summary>This program started again as a child ("--child writer …" or "--child game …"), with its output read as it comes.</summary>
public sealed class Child : IDisposable
{
    readonly Process process;
    readonly List<string> lines = new();
    readonly System.Text.StringBuilder errors = new();

    public Child(params string[] args) : this(args, display: false) { }

    /// <summary>With <paramref name="display"/> the child keeps $DISPLAY; <paramref name="environment"/> adds variables.</summary>
    public Child(string[] args, bool display, IReadOnlyDictionary<string, string>? environment = null)
    {
        var host = Environment.ProcessPath is { } p && Path.GetFileNameWithoutExtension(p) == "dotnet" ? p : "dotnet";
        var psi = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add("exec");
        psi.ArgumentList.Add(typeof(Child).Assembly.Location);
        psi.ArgumentList.Add("--child");
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (!display) psi.Environment.Remove("DISPLAY"); // a headless game never needs one
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) psi.Environment[name] = value;
        process = Process.Start(psi)!;
        process.OutputDataReceived += (_, e) => { if (e.Data is { } d) lock (lines) lines.Add(d); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is { } d) lock (errors) errors.AppendLine(d); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int LineCount { get { lock (lines) return lines.Count; } }

    public string[] Lines { get { lock (lines) return lines.ToArray(); } }

    public string Errors { get { lock (errors) return errors.ToString(); } }

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    /// <summary>SIGKILL: the process gets no chance to finish a write or clean up.</summary>
    public void Kill()
    {
        try { process.Kill(entireProcessTree: false); } catch (InvalidOperationException) { }
        WaitForExit(10_000);
    }

    /// <summary>Waits for the end and for its output to be read to the last line.</summary>
    public bool WaitForExit(int milliseconds)
    {
        if (!process.WaitForExit(milliseconds)) return false;
        process.WaitForExit();
        return true;
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }
}
