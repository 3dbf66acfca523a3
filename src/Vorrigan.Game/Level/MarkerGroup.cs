namespace Vorrigan.Game.Level;

/// <summary>The parent of the minimap's icons; sits under the inner map so icons turn with it.</summary>
public class MarkerGroup : Behaviour
{
    RectTransform? rectValue;

    public RectTransform rectTransform => rectValue ??= (RectTransform)transform;
}
