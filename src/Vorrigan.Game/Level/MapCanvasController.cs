/*
 * Drives a round minimap centred on the player. Awake collects the map's parts from its children
 * and measures the inner radius; Update then turns either the map or the player's arrow. Icons are
 * not polled from here: each MapMarker finds the map through Instance and calls checkIn from its
 * own Update, and checkIn answers by showing, placing, fading or hiding that marker's icon.
 * Without a living playerTransform both Update and checkIn return early, leaving icons as they
 * were.
 */
namespace Vorrigan.Game.Level;

/// <summary>The round minimap: places each tracked object's icon by its direction and ground distance from the player.</summary>
public class MapCanvasController : Behaviour
{
    /// <summary>The map each engine remembers, and the scene it last reported for having none or several.</summary>
    sealed class Remembered
    {
        public MapCanvasController? Map;
        // Every marker asks each frame: a scene without exactly one map is reported once, not per frame.
        public Scene? ReportedScene;
    }

    public Transform? playerTransform;
    public float radarDistance = 10f;
    public bool hideOutOfRadius = true;
    public bool useOpacity = true;
    public float maxRadarDistance = 10f;
    public bool rotateMap;
    public float scale = 1f;
    public float minimalOpacity = 0.3f;
    public RectTransform? mapRect;
    public InnerMap? innerMap;
    public MapArrow? mapArrow;
    public MarkerGroup? markerGroup;
    public float innerMapRadius;

    /// <summary>The scene's map, looked up on first use; none when the scene has none or more than one.</summary>
    public static MapCanvasController? Instance
    {
        get
        {
            var remembered = EngineContext.Current.State<Remembered>();
            // The remembered map serves until it is destroyed; only then is the scene searched
            // again, as it also is on each call while no single map exists.
            if (remembered.Map.IsAlive()) return remembered.Map;
            remembered.Map = null;
            var maps = FindObjectsOfType<MapCanvasController>();
            if (maps.Length == 1) return remembered.Map = maps[0];
            var scene = SceneManager.GetActiveScene();
            if (remembered.ReportedScene != scene)
            {
                remembered.ReportedScene = scene;
                Debug.LogError(maps.Length == 0 ? "MapCanvasController is missing from the canvas." : "You have more than one MapCanvasController in the scene.");
            }
            return null;
        }
    }

    protected override void Awake()
    {
        mapRect = transform as RectTransform;
        innerMap = GetComponentInChildren<InnerMap>(includeInactive: true);
        mapArrow = GetComponentInChildren<MapArrow>(includeInactive: true);
        markerGroup = GetComponentInChildren<MarkerGroup>(includeInactive: true);
        if (innerMap is null) Debug.LogError("InnerMap component is missing from children");
        if (mapArrow is null) Debug.LogError("MapArrow component is missing from children");
        if (markerGroup is null) Debug.LogError("MerkerGroup component is missing. It must be a child of InnerMap");
        // Measured only here, so a later resize of the inner map does not change innerMapRadius by
        // itself.
        if (innerMap is not null) innerMapRadius = innerMap.getMapRadius();
    }

    protected override void OnDestroy()
    {
        // Teardown can run with no current engine, and then there is no remembered state to clear.
        if (!EngineContext.HasCurrent) return;
        var remembered = EngineContext.Current.State<Remembered>();
        // Only the remembered map clears the entry, so destroying a surplus map leaves the one in
        // use alone.
        if (ReferenceEquals(remembered.Map, this)) remembered.Map = null;
    }

    protected override void Update()
    {
        if (!playerTransform.IsAlive()) return;
        float yaw = playerTransform.eulerAngles.Y;
        if (rotateMap)
        {
            // A yaw of 90 turns the map by +90 about Z, which brings the player's heading to the
            // top while the arrow stays upright. With a fixed map the arrow turns by -90 instead.
            if (mapRect is not null) mapRect.localEulerAngles = new Vector3(0f, 0f, yaw);
            mapArrow?.rotate(Quaternion.Identity);
        }
        else
        {
            mapArrow?.rotate(Quaternion.Euler(0f, 0f, -yaw));
        }
    }

    public float distanceToPlayer(Vector3 position) =>
        playerTransform is null ? 0f : Vector3.GroundDistance(playerTransform.position, position);

    /// <summary>Places or hides one marker's icon for this frame.</summary>
    public void checkIn(MapMarker marker)
    {
        if (!playerTransform.IsAlive()) return;
        if (!marker.isActive)
        {
            if (marker.isVisible()) marker.hide();
            return;
        }
        float r = radarDistance * scale;
        float m = maxRadarDistance * scale;
        var position = marker.getPosition();
        float d = distanceToPlayer(position);
        if (d <= r)
        {
            if (!marker.isVisible()) marker.show();
            // Inside the radar range the icon's distance from the centre is proportional: d = 5
            // with r = 10 gives 0.5. The r > 0 test avoids dividing zero by zero when the range is
            // 0.
            Place(marker, position, r > 0f ? d / r : 0f, 1f);
            return;
        }
        // With the default equal ranges, m equals r, so anything past r is hidden even when
        // hideOutOfRadius is off.
        if (hideOutOfRadius || d > m)
        {
            if (marker.isVisible()) marker.hide();
            return;
        }
        if (!marker.isVisible()) marker.show();
        // Here r < d <= m, so the divisor is positive. With r = 10 and m = 20, d = 15 gives 0.5,
        // while d = 18 gives 0.2 and is raised to the default minimum of 0.3.
        float opacity = useOpacity ? MathF.Max(minimalOpacity, 1f - (d - r) / (m - r)) : 1f;
        Place(marker, position, 1f, opacity);
    }

    void Place(MapMarker marker, Vector3 position, float fraction, float opacity)
    {
        var offset = position - playerTransform!.position;
        // World X and Z become map X and Y; height is dropped, matching the ground distance used
        // for the range.
        var direction = new Vector3(offset.X, offset.Z, 0f).normalized;
        // Half the icon's size is taken off so it stays inside the edge: radius 50 and size 6.5
        // give a rim of 46.75.
        float rim = innerMapRadius - marker.markerSize / 2f;
        marker.setLocalPos(direction * (fraction * rim));
        marker.setOpacity(opacity);
    }
}
