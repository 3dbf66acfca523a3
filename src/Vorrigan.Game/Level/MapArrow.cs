namespace Vorrigan.Game.Level;

/// <summary>The player's arrow at the centre of the minimap.</summary>
public class MapArrow : Behaviour
{
    public MapMarker? mapplay;
    RectTransform? rectValue;

    public RectTransform rectTransform => rectValue ??= (RectTransform)transform;

    protected override void Start() => mapplay = FindObjectOfType<MapMarker>();

    public void rotate(Quaternion rotation) => rectTransform.rotation = rotation;
}
