namespace Vorrigan.Engine.Core;

/// <summary>
/// Every call from the engine into game code goes through here: an exception ends that step only,
/// and is logged once per component and call site so a failing Update does not flood the log.
/// </summary>
internal sealed class Guard(EngineLog log)
{
    readonly HashSet<(int, string)> reported = new();
    readonly HashSet<(string, string)> reportedHandlers = new();

    public int ExceptionCount { get; private set; }

    public void Run(Component owner, string site, Action call)
    {
        try { call(); }
        catch (Exception ex) { Report(owner, site, ex); }
    }

    public void Run<T>(Component owner, string site, Action<T> call, T arg)
    {
        try { call(arg); }
        catch (Exception ex) { Report(owner, site, ex); }
    }

    public void Report(Component owner, string site, Exception ex)
    {
        ExceptionCount++;
        if (!reported.Add((owner.InstanceId, site))) return;
        if (ex is System.Reflection.TargetInvocationException { InnerException: { } inner }) ex = inner;
        string objectName = owner.destroyed ? owner.ToString() : owner.gameObject.name;
        log.Exception($"{ex.GetType().Name} in {owner.GetType().Name}.{site} on '{objectName}': {ex.Message}", ex);
    }

    /// <summary>For handlers of engine events: a component's handler is reported as that component, others by their type.</summary>
    public void ReportHandler(object? target, string site, Exception ex)
    {
        if (target is Component c) { Report(c, site, ex); return; }
        ExceptionCount++;
        string owner = target?.GetType().Name ?? "static handler";
        if (!reportedHandlers.Add((owner, site))) return;
        if (ex is System.Reflection.TargetInvocationException { InnerException: { } inner }) ex = inner;
        log.Exception($"{ex.GetType().Name} in a {site} handler of {owner}: {ex.Message}", ex);
    }
}
