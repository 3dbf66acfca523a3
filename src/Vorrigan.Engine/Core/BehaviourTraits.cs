/*
 * Uses reflection to find which frame hooks a behaviour type overrides and its execution order,
 * then caches the answer. The lock covers both lookup and fill, so concurrent constructors cannot
 * corrupt the dictionary.
 */
using System.Reflection;

namespace Vorrigan.Engine.Core;

/// <summary>What a behaviour type overrides and where it runs, worked out once per type.</summary>
internal sealed class BehaviourTraits
{
    static readonly Dictionary<Type, BehaviourTraits> cache = new();

    public bool HasUpdate, HasFixedUpdate, HasLateUpdate;
    public int Order;

    public static BehaviourTraits Of(Type type)
    {
        lock (cache)
        {
            if (cache.TryGetValue(type, out var t)) return t;
            t = new BehaviourTraits
            {
                HasUpdate = Overrides(type, "Update"),
                HasFixedUpdate = Overrides(type, "FixedUpdate"),
                HasLateUpdate = Overrides(type, "LateUpdate"),
                Order = type.GetCustomAttribute<ExecutionOrderAttribute>(true)?.Order ?? 0,
            };
            cache[type] = t;
            return t;
        }
    }

    static bool Overrides(Type type, string method)
    {
        // An override's base definition is declared in a different class from the override itself.
        // AudioSource, for example, inherits Update untouched, so both types are Behaviour and
        // HasUpdate is false.
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    }
}
