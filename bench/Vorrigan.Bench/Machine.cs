namespace Vorrigan.Bench;

/// <summary>The machine a run was measured on, so that figures are read against it.</summary>
public static class Machine
{
    public static void Print()
    {
        Console.WriteLine($"machine.cpus: {Environment.ProcessorCount} count");
        Console.WriteLine($"machine.load: {Load()} load");
    }

    /// <summary>The one-minute load average, or 0 where the system does not say.</summary>
    public static string Load()
    {
        try { return File.ReadAllText("/proc/loadavg").Split(' ')[0]; }
        catch (IOException) { return "0"; }
        catch (UnauthorizedAccessException) { return "0"; }
    }
}
