using System.Numerics;

namespace Vorrigan.Desktop.Rendering;

/// <summary>What draws of one instanced call share: the mesh and everything about the material but its tint.</summary>
public readonly record struct BatchKey(GpuMesh Mesh, SceneProgram Program, GpuTexture? Texture, Vector2 UvScale, bool Transparent, bool DoubleSided, int Queue);
