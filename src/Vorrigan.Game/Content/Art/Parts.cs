namespace Vorrigan.Game.Content.Art;

/// <summary>Makes the drawable pieces of models: a child object with a shared mesh and material.</summary>
public static class Parts
{
    public static GameObject Child(Transform? parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        return go;
    }

    /// <summary>Adds a mesh and the shared vertex-lit material to an object.</summary>
    public static MeshRenderer Draw(GameObject go, Mesh mesh, Material? material = null, bool shadow = false)
    {
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = material ?? Materials.VertexLit;
        r.castBlobShadow = shadow;
        return r;
    }

    /// <summary>Draws a mesh cut into tiles: a child of <paramref name="go"/> for each, on its layer.</summary>
    public static void DrawTiles(GameObject go, MeshTiles.Tile[] tiles, Material? material = null)
    {
        foreach (var tile in tiles)
        {
            var child = Child(go.transform, $"Tile {tile.X},{tile.Z}", Vector3.Zero);
            child.layer = go.layer;
            Draw(child, tile.Mesh, material);
        }
    }

    public static GameObject Piece(Transform parent, string name, Vector3 localPosition, Mesh mesh, Material? material = null)
    {
        var go = Child(parent, name, localPosition);
        Draw(go, mesh, material);
        return go;
    }
}
