using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Rendering;

/// <summary>Names the mesh a renderer on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? sharedMesh;
    public Mesh? mesh
    {
        get => sharedMesh;
        set => sharedMesh = value;
    }
}
