namespace Vorrigan.Engine.Core;

/// <summary>Knows the scene builders by name and applies a requested load at the start of the next frame.</summary>
public sealed class SceneDirector
{
    readonly EngineContext engine;
    readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    string? pending;

    internal SceneDirector(EngineContext engine)
    {
        this.engine = engine;
        Active = new Scene("");
    }

    public Scene Active { get; private set; }

    /// <summary>Raised after a scene has been built and woken, before its first Start.</summary>
    public event Action<Scene>? Loaded;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public IEnumerable<string> Names => builders.Keys;

    public void Register(string name, Action<Scene> builder) => builders[name] = builder;

    internal void RequestLoad(string name)
    {
        if (!builders.ContainsKey(name))
        {
            engine.Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build settings.");
            return;
        }
        pending = name;
    }

    internal bool HasPending => pending is not null;

    internal void ApplyPending()
    {
        if (pending is null) return;
        var name = pending;
        pending = null;
        LoadNow(name);
    }

    /// <summary>Replaces the current scene at once; hosts and tests use it to enter a scene.</summary>
    public void LoadNow(string name)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            engine.Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build settings.");
            return;
        }
        engine.Log.Info(string.IsNullOrEmpty(Active?.name) ? $"Scene '{name}' opens." : $"Scene '{Active.name}' gives way to '{name}'.");
        engine.UnloadScene();
        var scene = new Scene(name);
        Active = scene;
        engine.Lifecycle.BeginBuild();
        try { build(scene); }
        catch (Exception ex) { engine.Log.Exception($"{ex.GetType().Name} while building scene '{name}': {ex.Message}", ex); }
        engine.Lifecycle.EndBuild();
        engine.SceneBuilt();
        Loaded?.Invoke(scene);
    }
}
