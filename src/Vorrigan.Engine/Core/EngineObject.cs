namespace Vorrigan.Engine.Core;

/// <summary>Base of everything that lives in a scene and can be destroyed: objects and their components.</summary>
public abstract class EngineObject
{
    static int nextId;

    internal bool destroyed;
    internal bool destroyQueued;

    protected EngineObject(string name)
    {
        this.name = name;
        InstanceId = ++nextId;
    }

    public virtual string name { get; set; }
    public int InstanceId { get; }

    /// <summary>False once the object has been destroyed; use <see cref="EngineObjectExtensions.IsAlive"/> on references that may be null.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>Destroys the object or component at the end of the current frame.</summary>
    public static void Destroy(EngineObject? target) => EngineContext.Current.Lifecycle.QueueDestroy(target, 0f);

    /// <summary>Destroys the object or component after a delay in scaled game time.</summary>
    public static void Destroy(EngineObject? target, float delay) => EngineContext.Current.Lifecycle.QueueDestroy(target, delay);

    public static T? FindObjectOfType<T>() where T : Component => EngineContext.Current.Lifecycle.FindObjectOfType<T>();

    public static T[] FindObjectsOfType<T>() where T : Component => EngineContext.Current.Lifecycle.FindObjectsOfType<T>();

    /// <summary>Throws when game code touches a destroyed object, which ends the current guarded step.</summary>
    protected internal void ThrowIfDestroyed()
    {
        if (destroyed) throw new MissingReferenceException($"The object '{name}' has been destroyed but is still being accessed.");
    }

    public override string ToString() => $"{name} ({GetType().Name})";
}

/// <summary>Thrown when a destroyed object is used; the engine logs it and ends the step.</summary>
public sealed class MissingReferenceException(string message) : Exception(message);

public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EngineObject? o) => o is not null && !o.destroyed;
}
