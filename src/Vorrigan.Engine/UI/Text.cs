namespace Vorrigan.Engine.UI;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A line or paragraph of text in a rectangle.</summary>
public sealed class Text : Graphic
{
    public string text = "";
    public int fontSize = 28;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool bold;
    /// <summary>Shrink the font until the text fits the rectangle.</summary>
    public bool bestFit;
    public Core.Color outlineColor = Core.Color.clear;

    public Text() => raycastTarget = false;
}
