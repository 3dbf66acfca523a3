/*
 * Start builds a hidden icon under the map's marker group, and Update then hands this marker to
 * the map's checkIn each frame. The map calls back into show, hide, setLocalPos and setOpacity,
 * which do nothing once the icon is gone.
 */
namespace Vorrigan.Game.Level;

/// <summary>Puts an icon for its object on the minimap; removing the marker removes the icon.</summary>
public class MapMarker : Behaviour
{
    public Sprite? markerSprite;
    public float markerSize = 6.5f;
    public bool isActive = true;
    public Image? markerImage;

    protected override void Start()
    {
        if (markerSprite is null) Debug.LogError(" Please, specify the marker sprite.");
        var icon = new GameObject("Marker", isUi: true);
        var image = icon.AddComponent<Image>();
        var map = MapCanvasController.Instance;
        // With no single map in the scene, the marker's whole game object is destroyed, not just
        // this component.
        if (map is null)
        {
            Destroy(icon);
            Destroy(gameObject);
            return;
        }
        // Without its marker group (already reported by the map) the icon still goes on the map.
        icon.transform.SetParent(map.markerGroup is { } group ? group.rectTransform : map.transform, worldPositionStays: false);
        markerImage = image;
        image.sprite = markerSprite;
        var rt = image.rectTransform;
        rt.localPosition = Vector3.Zero;
        rt.localScale = Vector3.One;
        rt.sizeDelta = new Vector2(markerSize, markerSize);
        // Hidden until checkIn first places it, so it does not flash at the map's centre.
        icon.SetActive(false);
    }

    protected override void Update()
    {
        var map = MapCanvasController.Instance;
        if (map is not null) map.checkIn(this);
        // Resets the world rotation after any turn inherited from the map, keeping the icon
        // upright.
        if (markerImage.IsAlive()) markerImage.rectTransform.rotation = Quaternion.Identity;
    }

    protected override void OnDestroy()
    {
        // The icon is a child of the map, not of this object, so it must be destroyed explicitly.
        if (markerImage.IsAlive()) Destroy(markerImage.gameObject);
    }

    public void show()
    {
        if (markerImage.IsAlive()) markerImage.gameObject.SetActive(true);
    }

    public void hide()
    {
        if (markerImage.IsAlive()) markerImage.gameObject.SetActive(false);
    }

    /// <summary>
    /// Reads the icon's own active flag, so it can be true while a parent, such as the minimap, is
    /// switched off.
    /// </summary>
    public bool isVisible() => markerImage.IsAlive() && markerImage.gameObject.activeSelf;
    public Vector3 getPosition() => transform.position;

    public void setLocalPos(Vector3 position)
    {
        if (markerImage.IsAlive()) markerImage.rectTransform.localPosition = position;
    }

    public void setOpacity(float alpha)
    {
        if (markerImage.IsAlive()) markerImage.color = new Color(1f, 1f, 1f, alpha);
    }
}
