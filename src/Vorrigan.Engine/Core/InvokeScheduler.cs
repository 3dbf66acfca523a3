/*
 * Turns a method name into a delegate and keeps it in a list with its due time and repeat rate.
 * Schedule adds entries, Cancel only marks them, and Run, called once per Tick after the NextFrame
 * routines, makes the due calls through Guard and then drops the marked entries. Times are in
 * scaled game time, so a time scale of 0 holds calls back.
 */
using System.Reflection;

namespace Vorrigan.Engine.Core;

/// <summary>Calls methods named by string after a delay or repeatedly; names are resolved once per type.</summary>
internal sealed class InvokeScheduler(EngineContext engine)
{
    sealed class Entry
    {
        public Behaviour owner = null!;
        public string method = "";
        public Action call = null!;
        public double next;
        /// <summary>
        /// Zero or less means a single call.
        /// </summary>
        public double rate;
        public bool cancelled;
    }

    /// <summary>
    /// Shared by the engines of all threads, hence the lock in Resolve; failed lookups are kept as
    /// null, so they aren't searched again.
    /// </summary>
    static readonly Dictionary<(Type, string), MethodInfo?> methods = new();
    readonly List<Entry> entries = new(32);

    public void Schedule(Behaviour owner, string methodName, float delay, float rate)
    {
        owner.ThrowIfDestroyed();
        var info = Resolve(owner.GetType(), methodName);
        if (info is null)
        {
            engine.Log.WarningOnce($"invoke:{owner.GetType().Name}.{methodName}", $"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        entries.Add(new Entry
        {
            owner = owner,
            method = methodName,
            call = info.CreateDelegate<Action>(owner),
            next = engine.Time.timeAsDouble + Math.Max(0f, delay),
            rate = rate,
        });
    }

    static MethodInfo? Resolve(Type type, string name)
    {
        lock (methods)
        {
            if (methods.TryGetValue((type, name), out var m)) return m;
            // Climbs type by type because a plain lookup leaves out private methods of base
            // classes; the most derived match wins.
            for (var t = type; t is not null && m is null; t = t.BaseType)
                m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            methods[(type, name)] = m;
            return m;
        }
    }

    /// <summary>
    /// A null name cancels everything the owner has pending.
    /// </summary>
    public void Cancel(Behaviour owner, string? methodName)
    {
        foreach (var e in entries)
            if (e.owner == owner && (methodName is null || e.method == methodName)) e.cancelled = true;
    }

    public bool IsPending(Behaviour owner, string methodName)
    {
        foreach (var e in entries)
            if (!e.cancelled && e.owner == owner && e.method == methodName) return true;
        return false;
    }

    public void CancelAllOf(Behaviour owner) => Cancel(owner, null);

    public void Clear() => entries.Clear();

    public void Run()
    {
        double now = engine.Time.timeAsDouble + 1e-6; // slack for float frame times adding up
        // Calls scheduled from inside a call wait for the next Run, even with no delay.
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            // A repeating call that fell behind (a long frame) catches up one call per frame at most.
            if (e.cancelled || now < e.next) continue;
            // An entry of a destroyed owner is dropped when it falls due, without being called.
            if (e.owner.destroyed) { e.cancelled = true; continue; }
            // Settled before the call, so IsPending is already false inside a single call and an
            // exception can't make it run again. With next at 1.0 and a rate of 0.1, a frame at
            // 1.35 calls once and moves next to 1.1.
            if (e.rate > 0) e.next += e.rate;
            else e.cancelled = true;
            engine.Guard.Run(e.owner, e.method, e.call);
        }
        int w = 0;
        for (int r = 0; r < entries.Count; r++)
            if (!entries[r].cancelled) entries[w++] = entries[r];
        entries.RemoveRange(w, entries.Count - w);
    }
}
