using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.UI;

/// <summary>Something drawn on a canvas; takes pointer presses when <see cref="raycastTarget"/> is set.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;

    public RectTransform rectTransform => (RectTransform)transform;
}
