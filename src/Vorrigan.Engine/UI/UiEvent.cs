using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.UI;

/// <summary>A list of handlers a widget calls; each call is guarded so one failing handler ends only itself.</summary>
public sealed class UiEvent
{
    readonly List<Action> handlers = new(1);

    public void AddListener(Action handler) => handlers.Add(handler);
    public void RemoveListener(Action handler) => handlers.Remove(handler);
    public void RemoveAllListeners() => handlers.Clear();
    public int Count => handlers.Count;

    public void Invoke(Component owner, string site)
    {
        var guard = owner.gameObject.context.Guard;
        for (int i = 0; i < handlers.Count; i++) guard.Run(owner, site, handlers[i]);
    }
}

/// <summary>A list of handlers that take a value.</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> handlers = new(1);

    public void AddListener(Action<T> handler) => handlers.Add(handler);
    public void RemoveListener(Action<T> handler) => handlers.Remove(handler);
    public void RemoveAllListeners() => handlers.Clear();

    public void Invoke(Component owner, string site, T value)
    {
        var guard = owner.gameObject.context.Guard;
        for (int i = 0; i < handlers.Count; i++) guard.Run(owner, site, handlers[i], value);
    }
}
