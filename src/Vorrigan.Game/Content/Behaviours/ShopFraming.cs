namespace Vorrigan.Game.Content.Behaviours;

/// <summary>
/// Keeps the shop's animal and its stand in the space the texts and buttons leave free, whatever the
/// window's shape: it measures each animal as it turns (a cylinder round its turning axis), and when
/// the window or the animal on show changes it moves the camera back until that cylinder fits the free
/// rectangle and shifts it so the animal sits in the middle of it.
/// </summary>
public sealed class ShopFraming : Behaviour
{
    /// <summary>The animals on show; one is active at a time.</summary>
    public GameObject[] animals = [];
    /// <summary>The stand: its radius and the height of its foot, framed with the animal.</summary>
    public float standRadius = 1.9f, standBottom = -0.05f;
    /// <summary>Canvas units the interface keeps at the top, bottom and each side.</summary>
    public float topBand = 245, bottomBand = 165, sideBand = 190;
    /// <summary>Degrees the camera looks down on the stand.</summary>
    public float elevation = 14;

    (float Radius, float Top)[] sizes = [];
    int shownAnimal = -1, shownWidth, shownHeight;
    Camera? cam;

    protected override void Start()
    {
        cam = GetComponent<Camera>();
        sizes = new (float, float)[animals.Length];
        for (int i = 0; i < animals.Length; i++) sizes[i] = Measure(animals[i].transform);
    }

    static (float Radius, float Top) Measure(Transform holder)
    {
        float radius = 0, top = 0;
        var axis = holder.position;
        foreach (var r in holder.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (r.meshFilter?.sharedMesh is not { } mesh) continue;
            var m = r.transform.localToWorldMatrix;
            foreach (var v in mesh.vertices)
            {
                var w = Vector3.Transform(v, m);
                radius = MathF.Max(radius, new Vector2(w.X - axis.X, w.Z - axis.Z).Length());
                top = MathF.Max(top, w.Y);
            }
        }
        return (radius, top);
    }

    protected override void LateUpdate()
    {
        if (cam is null) return;
        int active = Array.FindIndex(animals, a => a.activeSelf);
        var input = EngineContext.Current.Input;
        int w = input.ScreenWidth, h = input.ScreenHeight;
        if (active < 0 || (active == shownAnimal && w == shownWidth && h == shownHeight) || w <= 0 || h <= 0) return;
        shownAnimal = active;
        shownWidth = w;
        shownHeight = h;
        Frame(sizes[active], animals[active].transform.position, w, h);
    }

    void Frame((float Radius, float Top) size, Vector3 axis, int width, int height)
    {
        float k = MathF.Min(width / Canvas.ReferenceResolution.X, height / Canvas.ReferenceResolution.Y);
        float freeW = MathF.Max(width * 0.3f, width - 2 * sideBand * k), freeH = MathF.Max(height * 0.3f, height - (topBand + bottomBand) * k);
        float tanHalf = MathF.Tan(cam!.fieldOfView * 0.5f * Mathf.Deg2Rad);
        float tanV = tanHalf * freeH / height, tanH = tanHalf * freeW / height;

        float radius = MathF.Max(size.Radius, standRadius);
        float bottom = MathF.Min(standBottom, axis.Y);
        float e = elevation * Mathf.Deg2Rad;
        // Seen from a little above, the cylinder's top and bottom rims add to its height on screen.
        float halfHeight = (size.Top - bottom) / 2 * MathF.Cos(e) + radius * MathF.Sin(e);
        float distance = radius + MathF.Max(halfHeight / tanV, radius / tanH);

        var centre = new Vector3(axis.X, (size.Top + bottom) / 2, axis.Z);
        var forward = new Vector3(0, -MathF.Sin(e), MathF.Cos(e));
        var up = new Vector3(0, MathF.Cos(e), MathF.Sin(e));
        // The free rectangle's middle sits below the screen's when the top band is the deeper one.
        float dropPixels = (topBand - bottomBand) * k / 2;
        float lift = dropPixels / (height / 2f) * tanHalf * distance;
        transform.position = centre - forward * distance + up * lift;
        transform.rotation = Rotations.LookRotation(forward, up);
    }
}
