namespace Vorrigan.Game.Player;

/// <summary>
/// Fades what stands between the camera and the animal (street lights, poles, fences, trees, parked
/// cars) to a see-through tint instead of letting it hide the animal, and brings it back once the
/// view is clear. The nearer the lens, the fainter: what is in the way right at it fades out
/// altogether and the tint deepens only farther off, since a wreck a few metres from the camera at the
/// full tint still darkens half the view. Creatures are never faded and the animal stops the look.
/// </summary>
public sealed class LineOfSightFader
{
    public const float Faded = 0.3f;
    /// <summary>In the way within this many metres of the camera: faded out, not to a tint.</summary>
    public const float GoneWithin = 3f;
    /// <summary>From <see cref="GoneWithin"/> out to this many metres the tint deepens from nothing to <see cref="Faded"/>.</summary>
    public const float FullTintFrom = 8f;
    /// <summary>Alpha change per second, either way.</summary>
    public const float Rate = 4f;
    const int MaxHitsPerRay = 6, Room = 128;

    // The fade lives on each renderer (its alpha), so nothing is made for an object the first time it is
    // in the way: these only hold which renderers are fading and which are in the way this frame.
    readonly List<MeshRenderer> fading = new(Room);
    // What is in the way this frame, with the faintest alpha any look asks of it.
    readonly Dictionary<MeshRenderer, float> blocking = new(Room);
    readonly List<MeshRenderer> found = new(Room);

    /// <summary>
    /// Looks from <paramref name="eye"/> to each of <paramref name="points"/> through <paramref name="mask"/>,
    /// marks what is in the way as blocking, and moves every fade one step.
    /// </summary>
    public void Step(Vector3 eye, ReadOnlySpan<Vector3> points, int mask, int creatureLayers, float dt)
    {
        blocking.Clear();
        for (int i = 0; i < points.Length; i++) Look(eye, points[i], mask, creatureLayers);

        float step = Rate * dt;
        for (int i = fading.Count - 1; i >= 0; i--)
        {
            var r = fading[i];
            bool alive = r.IsAlive();
            if (alive) r.alpha = Mathf.MoveTowards(r.alpha, blocking.TryGetValue(r, out var shown) ? shown : 1f, step);
            if (alive && r.alpha < 1f) continue;
            // Fully back (or gone), it is no longer followed.
            fading[i] = fading[^1];
            fading.RemoveAt(fading.Count - 1);
        }
    }

    void Look(Vector3 eye, Vector3 point, int mask, int creatureLayers)
    {
        var from = eye;
        for (int n = 0; n < MaxHitsPerRay; n++)
        {
            var to = point - from;
            float length = to.Length();
            if (length < 0.05f) return;
            var dir = to / length;
            if (!Physics.Raycast(from, dir, out var hit, length, mask)) return;
            var go = hit.collider.gameObject;
            if (go.CompareTag("Player")) return;
            Block(go, creatureLayers, TintAt(Vector3.Distance(eye, hit.point)));
            from = hit.point + dir * 0.05f;
        }
    }

    /// <summary>The tint the alpha of it is to move towards at this distance from the lens.</summary>
    public static float TintAt(float distance) => Faded * Mathf.Clamp01((distance - GoneWithin) / (FullTintFrom - GoneWithin));

    void Block(GameObject go, int creatureLayers, float shown)
    {
        go.GetComponentsInChildren(found);
        foreach (var r in found)
            if ((creatureLayers & (1 << r.gameObject.layer)) != 0) return;
        // Every renderer being followed is below full alpha and every other one is at it, so the alpha
        // says whether it is followed already.
        foreach (var r in found)
        {
            bool seen = blocking.TryGetValue(r, out var asked);
            if (!seen && r.alpha >= 1f) fading.Add(r);
            blocking[r] = seen ? MathF.Min(asked, shown) : shown;
        }
    }
}
