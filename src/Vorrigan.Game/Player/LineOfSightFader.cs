namespace Vorrigan.Game.Player;

/// <summary>
/// Fades what stands between the camera and the animal (street lights, poles, fences, trees, parked
/// cars) to a see-through tint instead of letting it hide the animal, and brings it back once the
/// view is clear. Creatures are never faded and the animal stops the look.
/// </summary>
public sealed class LineOfSightFader
{
    public const float Faded = 0.3f;
    /// <summary>Alpha change per second, either way.</summary>
    public const float Rate = 4f;
    const int MaxHitsPerRay = 6;

    sealed class Fade
    {
        public MeshRenderer[] Renderers = [];
        public Color[] Colours = [];
        public float Alpha = 1f;
        public bool Blocking;
    }

    // Kept once made, so passing the same street lights again allocates nothing.
    readonly Dictionary<GameObject, Fade> fades = new();

    /// <summary>How far through its fade an object is: 1 opaque, down to <see cref="Faded"/>.</summary>
    public float AlphaOf(GameObject go) => fades.TryGetValue(go, out var f) ? f.Alpha : 1f;

    /// <summary>
    /// Looks from <paramref name="eye"/> to each of <paramref name="points"/> through <paramref name="mask"/>,
    /// marks what is in the way as blocking, and moves every fade one step.
    /// </summary>
    public void Step(Vector3 eye, ReadOnlySpan<Vector3> points, int mask, int creatureLayers, float dt)
    {
        foreach (var f in fades.Values) f.Blocking = false;
        for (int i = 0; i < points.Length; i++) Look(eye, points[i], mask, creatureLayers);

        float step = Rate * dt;
        foreach (var (go, f) in fades)
        {
            float alpha = Mathf.MoveTowards(f.Alpha, f.Blocking && go.IsAlive() ? Faded : 1f, step);
            if (alpha == f.Alpha) continue;
            f.Alpha = alpha;
            // Fully back, each renderer has exactly its own colour again.
            for (int r = 0; r < f.Renderers.Length; r++)
                if (f.Renderers[r].IsAlive()) f.Renderers[r].material.color = alpha >= 1f ? f.Colours[r] : f.Colours[r] with { a = f.Colours[r].a * alpha };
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
            Block(go, creatureLayers);
            from = hit.point + dir * 0.05f;
        }
    }

    void Block(GameObject go, int creatureLayers)
    {
        if (!fades.TryGetValue(go, out var f))
        {
            var renderers = go.GetComponentsInChildren<MeshRenderer>();
            foreach (var r in renderers)
                if ((creatureLayers & (1 << r.gameObject.layer)) != 0) renderers = [];
            f = new Fade { Renderers = renderers, Colours = new Color[renderers.Length] };
            for (int r = 0; r < renderers.Length; r++) f.Colours[r] = renderers[r].material.color;
            fades[go] = f;
        }
        f.Blocking = true;
    }
}
