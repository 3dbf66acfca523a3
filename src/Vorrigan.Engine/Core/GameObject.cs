/*
 * A scene node that owns a list of components and searches it by type, on itself, down its
 * descendants or up its parents. The constructor and AttachComponent report new objects and
 * components to the engine's Lifecycle, which also handles activation changes and the static finds
 * by name and tag. Searches compare runtime types, so T may be a base class or an interface, and
 * they pass over components already marked destroyed.
 */
namespace Vorrigan.Engine.Core;

/// <summary>A named, tagged node of a scene that carries a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    internal readonly EngineContext context;
    internal int creationIndex;
    bool activeSelfValue = true;
    string tagValue = "Untagged";

    /// <summary>
    /// Needs a current engine on this thread, since EngineContext.Current throws without one. The
    /// transform is attached and listed before Register, so Lifecycle receives an object that
    /// already has one, and it stays ahead of later components in search order.
    /// </summary>
    public GameObject(string name = "GameObject", bool isUi = false) : base(name)
    {
        context = EngineContext.Current;
        transform = isUi ? new UI.RectTransform() : new Transform();
        transform.Attach(this);
        components.Add(transform);
        context.Lifecycle.Register(this);
    }

    public Transform transform { get; }
    public int layer { get; set; }

    public string tag
    {
        get => tagValue;
        // Null falls back to "Untagged", so tagValue is never null.
        set => tagValue = value ?? "Untagged";
    }

    public bool activeSelf => activeSelfValue;

    /// <summary>Active itself and under active parents.</summary>
    public bool activeInHierarchy { get; internal set; } = true;

    public GameObject gameObject => this;

    /// <summary>
    /// Ordinal comparison is case-sensitive: "Player" does not match "player".
    /// </summary>
    public bool CompareTag(string t) => string.Equals(tagValue, t, StringComparison.Ordinal);

    /// <summary>
    /// Setting the present value does nothing, so Lifecycle hears only of real changes. The flag is
    /// stored before RefreshActive, which is handed just the object and has to read the new value
    /// from it.
    /// </summary>
    public void SetActive(bool value)
    {
        ThrowIfDestroyed();
        if (activeSelfValue == value) return;
        activeSelfValue = value;
        context.Lifecycle.RefreshActive(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        ThrowIfDestroyed();
        var c = new T();
        AttachComponent(c);
        return c;
    }

    /// <summary>
    /// For types known only at run time. A type that is not a Component fails at the cast, before
    /// anything is attached or registered.
    /// </summary>
    public Component AddComponent(Type type)
    {
        ThrowIfDestroyed();
        var c = (Component)(Activator.CreateInstance(type) ?? throw new ArgumentException($"Cannot create {type}"));
        AttachComponent(c);
        return c;
    }

    /// <summary>
    /// Attach comes first so that the component knows its object before it can be found in the list
    /// or reaches Lifecycle.
    /// </summary>
    void AttachComponent(Component c)
    {
        c.Attach(this);
        components.Add(c);
        context.Lifecycle.Register(c);
    }

    /// <summary>
    /// The first match in the order of adding wins. The object's active state plays no part.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? result) where T : class
    {
        result = GetComponent<T>();
        return result is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>
    /// The caller's list is emptied first, so one list can be reused between calls without
    /// allocating an array.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) results.Add(t);
    }

    /// <summary>Depth-first over this object and its descendants; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, so descendants below it are not
        // visited either.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) instead of making an array, for per-frame callers.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    /// <summary>
    /// Adds without clearing, because the recursion shares one list; the public overloads supply an
    /// empty one. The result runs parent before children, each object's components in the order of
    /// adding.
    /// </summary>
    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) list.Add(t);
        var children = transform.children;
        for (int i = 0; i < children.Count; i++)
            children[i].gameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>
    /// Starts at this object, then climbs until a transform has no parent. The nearest match wins,
    /// and inactive objects count too.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>First active object with this name, in creation order.</summary>
    public static GameObject? Find(string name) => EngineContext.Current.Lifecycle.FindByName(name);

    /// <summary>First active object with this tag, in creation order.</summary>
    public static GameObject? FindWithTag(string tag) => EngineContext.Current.Lifecycle.FindByTag(tag);

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => EngineContext.Current.Lifecycle.FindAllByTag(tag);
}
