namespace Vorrigan.FaultSuite;

/// <summary>What one part of the suite did and found; a fault is anything that must not happen.</summary>
public sealed class Tally(string name)
{
    public string Name { get; } = name;
    public int Runs, Kills, Lost, Corrupted, Skipped;
    public readonly List<string> Faults = new();

    public bool Passed => Faults.Count == 0;

    public void Fault(string what)
    {
        lock (Faults) Faults.Add(what);
    }

    public string Summary() =>
        $"{Name}: {Runs} runs, {Kills} kills, {Lost} lost, {Corrupted} corrupted" + (Skipped > 0 ? $", {Skipped} skipped" : "") + (Passed ? "" : $", {Faults.Count} FAULTS");
}
