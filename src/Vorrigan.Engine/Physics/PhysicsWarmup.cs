using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vorrigan.Engine.Physics;

/// <summary>
/// Jitter2 marks its contact solver and collision routines for full optimisation, which a ReadyToRun
/// build never compiles ahead: the first contact of a game would wait on the JIT for them (tens of
/// milliseconds). They are compiled once per process on a background thread as soon as the physics
/// starts, and a scene's build waits for that to finish before its first frame.
/// </summary>
static class PhysicsWarmup
{
    static readonly Lazy<Task> started = new(() => Task.Run(CompileAll));

    /// <summary>Starts the compilation if it has not started yet.</summary>
    public static void Start() => _ = started.Value;

    public static void Wait() => started.Value.Wait();

    static void CompileAll()
    {
        foreach (var type in typeof(Jitter2.World).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                if ((method.MethodImplementationFlags & MethodImplAttributes.AggressiveOptimization) == 0 || method.IsAbstract) continue;
                try
                {
                    if (!method.IsGenericMethodDefinition) RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    else if (Shared(method) is { } instantiation) RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
                }
                catch (Exception e) when (e is ArgumentException or NotSupportedException or BadImageFormatException or TypeLoadException) { }
            }
        }
    }

    /// <summary>The shared instantiation for reference types, which is the code every such call uses; null when a type argument must be a value type.</summary>
    static RuntimeTypeHandle[]? Shared(MethodInfo method)
    {
        var parameters = method.GetGenericArguments();
        var handles = new RuntimeTypeHandle[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            if (ReferenceFor(parameters[i]) is not { } type) return null;
            handles[i] = type.TypeHandle;
        }
        return handles;
    }

    /// <summary>A reference type that meets the parameter's constraints: any one gives the same shared code.</summary>
    static Type? ReferenceFor(Type parameter)
    {
        var attributes = parameter.GenericParameterAttributes;
        if ((attributes & GenericParameterAttributes.NotNullableValueTypeConstraint) != 0) return null;
        bool needsConstructor = (attributes & GenericParameterAttributes.DefaultConstructorConstraint) != 0;
        var constraints = parameter.GetGenericParameterConstraints();
        foreach (var t in constraints.Prepend(typeof(object)).Concat(typeof(Jitter2.World).Assembly.GetTypes()))
        {
            if (t.IsValueType || t.ContainsGenericParameters || t.IsByRefLike) continue;
            if (needsConstructor && (t.IsAbstract || t.GetConstructor(Type.EmptyTypes) is null)) continue;
            if (constraints.All(c => c.IsAssignableFrom(t))) return t;
        }
        return null;
    }
}
