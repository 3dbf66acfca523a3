using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Vorrigan.Engine.Hosting;

namespace Vorrigan.Engine.Physics;

/// <summary>
/// Jitter2 marks its contact solver and collision routines for full optimisation, which a ReadyToRun
/// build never compiles ahead: the first contact of a game would wait on the JIT for them (tens of
/// milliseconds). They are compiled once per process on a background thread as soon as the physics
/// starts, and a scene's build waits for that to finish before its first frame. Generic routines are
/// compiled for reference types, whose code is shared, and for the shapes the engine itself passes by
/// value (its controllers' capsules, its overlap spheres), each of which has code of its own.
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
                if (method.IsAbstract) continue;
                // Generic routines for every shape, whatever their flags: the general compiling ahead leaves value shapes out.
                bool optimised = (method.MethodImplementationFlags & MethodImplAttributes.AggressiveOptimization) != 0;
                if (method.IsGenericMethodDefinition) foreach (var instantiation in Instantiations(method)) Prepare(method, instantiation);
                else if (optimised) Prepare(method, null);
            }
        }
    }

    static readonly Type[] valueShapes = [typeof(SupportPrimitives.Capsule), typeof(SupportPrimitives.Sphere)];

    // Each type argument either the shared reference type or one of the value shapes, in every combination that fits.
    static IEnumerable<Type[]> Instantiations(MethodInfo method)
    {
        var parameters = method.GetGenericArguments();
        var choices = parameters.Select(p => valueShapes.Where(shape => IsShapeParameter(p, shape))
            .Prepend(SharedInstantiation.ReferenceFor(p, method.Module.Assembly)).OfType<Type>().ToArray()).ToArray();
        IEnumerable<Type[]> all = [[]];
        foreach (var choice in choices) all = all.SelectMany(prefix => choice.Select(t => prefix.Append(t).ToArray()));
        return all;
    }

    // A parameter that asks for a shape (a support mapping), not any type at all.
    static bool IsShapeParameter(Type parameter, Type shape) =>
        parameter.GetGenericParameterConstraints().Any(c => c.IsInterface && c.IsAssignableFrom(shape));

    static void Prepare(MethodInfo method, Type[]? instantiation)
    {
        try
        {
            if (instantiation is null) RuntimeHelpers.PrepareMethod(method.MethodHandle);
            else
            {
                // Throws when the arguments break the parameters' constraints.
                _ = method.MakeGenericMethod(instantiation);
                RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation.Select(t => t.TypeHandle).ToArray());
            }
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or BadImageFormatException or TypeLoadException) { }
    }
}
