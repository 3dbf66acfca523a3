using System.Numerics;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Rendering;

/// <summary>The sun: a directional light shining along its object's forward axis.</summary>
public sealed class Light : Behaviour
{
    public Color color = Color.white;
    public float intensity = 1f;

    public Vector3 direction => transform.forward;

    protected override void OnEnable() => gameObject.context.Rendering.Add(this);
    protected override void OnDisable() => gameObject.context.Rendering.Remove(this);
}
