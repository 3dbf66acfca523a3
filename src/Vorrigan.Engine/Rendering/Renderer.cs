using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Rendering;

/// <summary>Draws something of its object; <see cref="material"/> gives the renderer its own copy of the shared material.</summary>
public abstract class Renderer : Behaviour
{
    Material? sharedValue;
    bool ownsMaterial;

    public Material? sharedMaterial
    {
        get => sharedValue;
        set { sharedValue = value; ownsMaterial = false; }
    }

    /// <summary>This renderer's own material instance, made from the shared one on first use.</summary>
    public Material material
    {
        get
        {
            if (!ownsMaterial)
            {
                sharedValue = sharedValue is null ? new Material((Shader?)null) : new Material(sharedValue);
                ownsMaterial = true;
            }
            return sharedValue!;
        }
        set { sharedValue = value; ownsMaterial = true; }
    }

    /// <summary>
    /// How opaque this renderer draws its material, 1 as the material is: below it, see-through without a
    /// copy of the material, so a fade costs nothing and the shared material stays as it was; at 0 it is
    /// not drawn at all.
    /// </summary>
    public float alpha = 1f;

    /// <summary>Draw a soft round shadow on the ground under the object.</summary>
    public bool castBlobShadow;

    /// <summary>
    /// The part of what it draws that stands on the ground, in the object's own space, whose footprint the
    /// blob shadow takes (a lamp post's foot and pole, not the arm reaching over the road); the whole mesh's
    /// bounds when unset.
    /// </summary>
    public Physics.Bounds? shadowBox;

    /// <summary>
    /// A box in the object's own space that lies wholly inside what it draws, solid from every side (a
    /// building's walls and roof): while the renderer is drawn opaque, whatever it hides behind that box
    /// need not be drawn at all.
    /// </summary>
    public Physics.Bounds? occluder;

    public bool isVisible => isActiveAndEnabled;

    protected override void OnEnable() => gameObject.context.Rendering.Add(this);
    protected override void OnDisable() => gameObject.context.Rendering.Remove(this);
}

/// <summary>Draws its object's <see cref="MeshFilter"/> mesh.</summary>
public sealed class MeshRenderer : Renderer
{
    MeshFilter? filter;
    public MeshFilter? meshFilter => filter ??= GetComponent<MeshFilter>();
}
