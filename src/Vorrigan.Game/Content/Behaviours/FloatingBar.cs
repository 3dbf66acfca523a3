using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.Behaviours;

/// <summary>A health bar floating over a creature: its fill follows the creature's life image and it faces the camera.</summary>
public sealed class FloatingBar : Behaviour
{
    public Image life;
    public Transform fill;
    float shown = -1f;

    protected override void LateUpdate()
    {
        float f = life.IsAlive() ? life.fillAmount : 0f;
        if (f != shown)
        {
            shown = f;
            fill.localScale = new Vector3(MathF.Max(0.001f, f), 1, 1);
            fill.localPosition = new Vector3(-(1 - f) * 0.5f, 0, -0.01f);
        }
        if (Camera.main is { } cam)
        {
            var toCam = (cam.transform.position - transform.position).Flat();
            if (toCam.LengthSquared() > 1e-4f) transform.rotation = Quaternion.LookRotation(-toCam);
        }
    }

    /// <summary>A bar of <paramref name="width"/> metres at <paramref name="height"/> over its owner, showing <paramref name="life"/>.</summary>
    public static GameObject Add(Transform owner, float height, float width, Image life)
    {
        var bar = Parts.Child(owner, "HealthBar", new Vector3(0, height, 0));
        bar.transform.localScale = new Vector3(width, 0.14f, 1);
        Parts.Piece(bar.transform, "Back", Vector3.Zero, MeshCache.Get("bar.back", b =>
            b.Quad(new Vector3(-0.52f, -0.6f, 0), new Vector3(-0.52f, 0.6f, 0), new Vector3(0.52f, 0.6f, 0), new Vector3(0.52f, -0.6f, 0), new Color(0.1f, 0.1f, 0.1f))));
        var fill = Parts.Piece(bar.transform, "Fill", Vector3.Zero, MeshCache.Get("bar.fill", b =>
            b.Quad(new Vector3(-0.5f, -0.45f, 0), new Vector3(-0.5f, 0.45f, 0), new Vector3(0.5f, 0.45f, 0), new Vector3(0.5f, -0.45f, 0), Color.FromHex(0xE0454B))));
        var fb = bar.AddComponent<FloatingBar>();
        fb.life = life;
        fb.fill = fill.transform;
        return bar;
    }
}
