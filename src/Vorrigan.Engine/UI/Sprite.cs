using Vorrigan.Engine.Rendering;

namespace Vorrigan.Engine.UI;

/// <summary>A picture for the user interface: a texture, or a region of one.</summary>
public sealed class Sprite(Texture2D texture, Rect? region = null, string name = "Sprite")
{
    public Texture2D texture { get; } = texture;
    public Rect rect { get; } = region ?? new Rect(0, 0, texture.width, texture.height);
    public string name { get; } = name;
}
