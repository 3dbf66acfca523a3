/*
 * Ties a component to its game object and forwards tag, transform and component lookups to it. The
 * owner is null until Attach runs, and until then any member that goes through gameObject throws.
 * Name and ToString read the owner field directly and fall back to the component's own base name,
 * so they work before attachment too.
 */
namespace Vorrigan.Engine.Core;

/// <summary>A piece of data or behaviour attached to one game object.</summary>
public abstract class Component : EngineObject
{
    GameObject? owner;
    internal int creationIndex;

    protected Component() : base("") { }

    internal void Attach(GameObject go)
    {
        owner = go;
    }

    public GameObject gameObject => owner ?? throw new InvalidOperationException("Component is not attached");
    public Transform transform => gameObject.transform;

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public override string name
    {
        get => owner?.name ?? base.name;
        // Once attached, setting a component's name renames the whole game object, which its other
        // components then report as well.
        set { if (owner is not null) owner.name = value; else base.name = value; }
    }

    public bool CompareTag(string t) => gameObject.CompareTag(t);
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? c) where T : class => gameObject.TryGetComponent(out c);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public override string ToString() => $"{(owner is null ? base.name : owner.name)} ({GetType().Name})";
}
