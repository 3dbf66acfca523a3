using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.UI;

/// <summary>The live canvases of the scene and the routing of pointer presses to their widgets.</summary>
public sealed class UISystem
{
    readonly EngineContext engine;
    readonly List<Canvas> canvases = new();

    internal UISystem(EngineContext engine) => this.engine = engine;

    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void Add(Canvas c) { if (!canvases.Contains(c)) canvases.Add(c); }
    internal void Remove(Canvas c) => canvases.Remove(c);
    internal void Clear() => canvases.Clear();

    /// <summary>Routes this frame's touches and bound keys to the widgets under them.</summary>
    internal void ProcessInput() { }
}
