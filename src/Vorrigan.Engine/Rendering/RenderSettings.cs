using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Rendering;

/// <summary>Scene-wide lighting and fog; reset with every scene load.</summary>
public sealed class RenderSettings
{
    public Color ambientLight = new(0.45f, 0.47f, 0.52f);
    public bool fog = true;
    public Color fogColor = new(0.72f, 0.82f, 0.92f);
    public float fogStart = 80f;
    public float fogEnd = 320f;

    public static RenderSettings Current => EngineContext.Current.Rendering.Settings;
}
