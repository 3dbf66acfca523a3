using System.Reflection;

namespace Vorrigan.Engine.Hosting;

/// <summary>
/// A generic method's code for reference-type arguments is one body shared by them all; preparing it
/// ahead needs some reference type that meets each parameter's constraints.
/// </summary>
internal static class SharedInstantiation
{
    /// <summary>Type arguments that give the shared code, or null when one must be a value type.</summary>
    public static RuntimeTypeHandle[]? Of(MethodInfo method)
    {
        var parameters = method.GetGenericArguments();
        var handles = new RuntimeTypeHandle[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            if (ReferenceFor(parameters[i], method.Module.Assembly) is not { } type) return null;
            handles[i] = type.TypeHandle;
        }
        return handles;
    }

    /// <summary>
    /// A reference type that meets the parameter's constraints, or null; any one that fits gives the
    /// same shared code, and the method's own assembly is where the likely ones are.
    /// </summary>
    public static Type? ReferenceFor(Type parameter, Assembly home)
    {
        var attributes = parameter.GenericParameterAttributes;
        if ((attributes & GenericParameterAttributes.NotNullableValueTypeConstraint) != 0) return null;
        bool needsConstructor = (attributes & GenericParameterAttributes.DefaultConstructorConstraint) != 0;
        var constraints = parameter.GetGenericParameterConstraints();
        // A parameter constrained by another of the method's parameters has no fixed type to look for.
        if (constraints.Any(c => c.IsGenericParameter)) return null;
        foreach (var t in constraints.Prepend(typeof(object)).Concat(Types(home)))
        {
            if (t.IsValueType || t.ContainsGenericParameters || t.IsByRefLike) continue;
            if (needsConstructor && (t.IsAbstract || t.GetConstructor(Type.EmptyTypes) is null)) continue;
            if (constraints.All(c => c.IsAssignableFrom(t))) return t;
        }
        return null;
    }

    static Type[] Types(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t is not null).ToArray()!; }
    }
}
