using Vorrigan.Engine.Rendering;

namespace Vorrigan.Engine.UI;

/// <summary>Shows what a camera drew into a render texture (a minimap), optionally cut to a circle.</summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? texture;
    /// <summary>Show only the circle inscribed in the rectangle.</summary>
    public bool circular;

    public RawImage() => raycastTarget = false;
}
