using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Navigation;

/// <summary>The navigation grid of the current scene and the agents walking on it.</summary>
public sealed class NavigationSystem
{
    readonly EngineContext engine;
    readonly List<NavMeshAgent> agents = new();

    internal NavigationSystem(EngineContext engine) => this.engine = engine;

    internal void Add(NavMeshAgent a) { if (!agents.Contains(a)) agents.Add(a); }
    internal void Remove(NavMeshAgent a) => agents.Remove(a);
    internal void Bake() { }
    internal void Clear() => agents.Clear();
    internal void FixedStep(float dt) { }
}
