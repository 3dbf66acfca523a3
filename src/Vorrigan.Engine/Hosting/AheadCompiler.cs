using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vorrigan.Engine.Hosting;

/// <summary>
/// Compiles every method of the given assemblies on background threads, once per process, so that
/// the first call of a method during play finds its code ready instead of compiling it mid-frame.
/// </summary>
public static class AheadCompiler
{
    static readonly object gate = new();
    static readonly HashSet<Assembly> started = new();
    static readonly List<Task> running = new();

    /// <summary>Starts compiling the assemblies not started before; returns at once.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        lock (gate)
        {
            foreach (var assembly in assemblies)
            {
                if (!started.Add(assembly)) continue;
                var task = new Task(() => Compile(assembly), TaskCreationOptions.LongRunning);
                running.Add(task);
                task.Start();
            }
        }
    }

    /// <summary>Waits up to <paramref name="timeout"/> for everything started to be compiled; whether it was.</summary>
    public static bool Wait(TimeSpan timeout)
    {
        Task[] all;
        lock (gate) all = running.ToArray();
        return Task.WaitAll(all, timeout);
    }

    static void Compile(Assembly assembly)
    {
        Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        Type[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t is not null).ToArray()!; }
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in types)
        {
            // Open generic types have no single body to compile; their uses compile when first met.
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(all)) Prepare(method);
            foreach (var ctor in type.GetConstructors(all)) Prepare(ctor);
        }
    }

    static void Prepare(MethodBase method)
    {
        if (method.IsAbstract) return;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return;
        try
        {
            if (!method.IsGenericMethodDefinition) RuntimeHelpers.PrepareMethod(method.MethodHandle);
            // A generic method's code for reference types is shared: that one body can be compiled ahead.
            else if (method is MethodInfo info && SharedInstantiation.Of(info) is { } instantiation) RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
        }
        catch (Exception) { /* a method the runtime will not prepare ahead is compiled when first called */ }
    }
}
