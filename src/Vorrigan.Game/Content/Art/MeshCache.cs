namespace Vorrigan.Game.Content.Art;

/// <summary>Meshes built once per key and shared by every object that shows them.</summary>
public static class MeshCache
{
    static readonly Dictionary<string, Mesh> meshes = new(StringComparer.Ordinal);

    public static Mesh Get(string key, Action<MeshBuilder> build)
    {
        lock (meshes)
        {
            if (meshes.TryGetValue(key, out var m)) return m;
            var b = new MeshBuilder();
            build(b);
            m = b.ToMesh(key);
            meshes[key] = m;
            return m;
        }
    }
}
