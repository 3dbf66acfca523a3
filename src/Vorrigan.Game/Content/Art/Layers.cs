namespace Vorrigan.Game.Content.Art;

/// <summary>The layers content puts things on, so cameras can leave some out.</summary>
public static class Layers
{
    /// <summary>Animals and people: the minimap shows them as markers, not as models.</summary>
    public const int Creatures = 8;

    /// <summary>Buildings and other walls the camera rises over or comes in front of; all else in its way fades.</summary>
    public const int Walls = 9;

    public static void Set(Transform t, int layer)
    {
        t.gameObject.layer = layer;
        for (int i = 0; i < t.childCount; i++) Set(t.GetChild(i), layer);
    }
}
