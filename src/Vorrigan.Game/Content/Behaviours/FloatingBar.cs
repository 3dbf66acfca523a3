using Vorrigan.Game.Content.Art;
using Vorrigan.Game.Content.Models;

namespace Vorrigan.Game.Content.Behaviours;

/// <summary>
/// A health bar floating over a creature's head: framed, unshaded and turned square to the camera so it
/// reads at any angle; its fill follows the creature's life image and turns amber, then red, as it drops.
/// </summary>
// Square to the camera as it is finally placed, after its framing and shake.
[ExecutionOrder(1100)]
public sealed class FloatingBar : Behaviour
{
    const float Healthy = 0.6f, Hurt = 0.3f;

    public Image life;
    public Transform fill;
    float shown = -1f;

    static Mesh FillMesh(string name, uint colour) => MeshCache.Get("bar.fill." + name, b =>
        b.Quad(new Vector3(-0.5f, -0.5f, 0), new Vector3(-0.5f, 0.5f, 0), new Vector3(0.5f, 0.5f, 0), new Vector3(0.5f, -0.5f, 0), Color.FromHex(colour)));

    static Mesh Green => FillMesh("green", 0x5BD65B);
    static Mesh Amber => FillMesh("amber", 0xF2B233);
    static Mesh Red => FillMesh("red", 0xE0454B);

    // Over the head rather than the middle of the body: long-necked and long-bodied animals carry it forward.
    protected override void Start()
    {
        var owner = transform.parent;
        if (owner?.FindDescendant(CreatureRig.Head) is not { } head) return;
        var local = owner.InverseTransformPoint(head.position);
        transform.localPosition = new Vector3(local.X, transform.localPosition.Y, local.Z);
    }

    protected override void LateUpdate()
    {
        float f = life.IsAlive() ? life.fillAmount : 0f;
        if (f != shown)
        {
            shown = f;
            fill.localScale = new Vector3(MathF.Max(0.001f, f), 1, 1);
            fill.localPosition = new Vector3(-(1 - f) * 0.5f, 0, -0.02f);
            fill.GetComponent<MeshFilter>()!.sharedMesh = f > Healthy ? Green : f > Hurt ? Amber : Red;
        }
        // Square to the view and level with the horizon, however the camera looks down.
        if (Camera.main is { } cam) transform.rotation = Quaternion.LookRotation(cam.transform.forward, Vector3.UnitY);
    }

    /// <summary>A bar of <paramref name="width"/> metres at <paramref name="height"/> over its owner, showing <paramref name="life"/>.</summary>
    public static GameObject Add(Transform owner, float height, float width, Image life)
    {
        var bar = Parts.Child(owner, "HealthBar", new Vector3(0, height, 0));
        bar.transform.localScale = new Vector3(width, 0.22f, 1);
        Parts.Piece(bar.transform, "Frame", Vector3.Zero, MeshCache.Get("bar.frame", b =>
            b.Quad(new Vector3(-0.54f, -0.75f, 0), new Vector3(-0.54f, 0.75f, 0), new Vector3(0.54f, 0.75f, 0), new Vector3(0.54f, -0.75f, 0), new Color(0.96f, 0.96f, 0.92f))), Materials.Unlit);
        Parts.Piece(bar.transform, "Back", new Vector3(0, 0, -0.01f), MeshCache.Get("bar.back", b =>
            b.Quad(new Vector3(-0.5f, -0.5f, 0), new Vector3(-0.5f, 0.5f, 0), new Vector3(0.5f, 0.5f, 0), new Vector3(0.5f, -0.5f, 0), new Color(0.18f, 0.16f, 0.16f))), Materials.Unlit);
        var fill = Parts.Piece(bar.transform, "Fill", Vector3.Zero, Green, Materials.Unlit);
        var fb = bar.AddComponent<FloatingBar>();
        fb.life = life;
        fb.fill = fill.transform;
        return bar;
    }
}
