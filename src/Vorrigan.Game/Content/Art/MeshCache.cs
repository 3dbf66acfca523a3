namespace Vorrigan.Game.Content.Art;

/// <summary>Meshes built once per key and shared by every object that shows them.</summary>
public static class MeshCache
{
    /// <summary>
    /// Pixels a metre covers one metre from the level camera at 1280×720: turns "plain beyond 45 m" into
    /// the size on screen at which the renderer switches to the stand-in (farther on a larger window).
    /// </summary>
    public const float PixelsPerMetre = 620f;

    static readonly Dictionary<string, Mesh> meshes = new(StringComparer.Ordinal);
    static readonly Dictionary<string, MeshTiles.Tile[]> tiles = new(StringComparer.Ordinal);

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

    /// <summary>A mesh from a build that also draws its own stand-in (plain true), taking over beyond <paramref name="plainBeyond"/> metres.</summary>
    public static Mesh Get(string key, Action<MeshBuilder, bool> build, float plainBeyond) =>
        Get(key, b => build(b, false), (b => build(b, true), plainBeyond));

    /// <summary>
    /// A mesh with plainer stand-ins (the same colours in fewer shapes), each drawn while the mesh is
    /// farther than its distance in metres; a stand-in without a build draws nothing from there on.
    /// </summary>
    public static Mesh Get(string key, Action<MeshBuilder> build, params ReadOnlySpan<(Action<MeshBuilder>? Build, float Beyond)> standIns)
    {
        lock (meshes)
        {
            if (meshes.TryGetValue(key, out var m)) return m;
            m = Get(key, build);
            var nearer = m;
            for (int i = 0; i < standIns.Length; i++)
            {
                var (plain, beyond) = standIns[i];
                var far = plain is null ? new Mesh { name = key + ".gone" } : Get($"{key}.far{(i == 0 ? "" : i + 1)}", plain);
                nearer.lod = far;
                nearer.lodPixels = PixelsAt(m, beyond);
                nearer = far;
            }
            return m;
        }
    }

    // The renderer measures every mesh of a chain by the sphere round the first one's bounds.
    static float PixelsAt(Mesh m, float beyond) => m.bounds.size.Length() / 2 * PixelsPerMetre / beyond;

    /// <summary>
    /// A mesh over the whole map cut into square cells of <paramref name="cellSize"/> metres, counted from
    /// <paramref name="origin"/> (x, z), so that only the cells in view are drawn; each cell whose centre
    /// is farther than <paramref name="within"/> metres draws nothing. Built and cut once per key.
    /// </summary>
    public static MeshTiles.Tile[] Tiles(string key, float cellSize, Vector2 origin, Action<MeshBuilder> build, float within = float.PositiveInfinity)
    {
        lock (meshes)
        {
            if (tiles.TryGetValue(key, out var t)) return t;
            t = MeshTiles.Split(Get(key, build), cellSize, origin);
            if (float.IsFinite(within))
                foreach (var tile in t)
                {
                    tile.Mesh.lod = new Mesh { name = tile.Mesh.name + ".gone" };
                    tile.Mesh.lodPixels = PixelsAt(tile.Mesh, within);
                }
            tiles[key] = t;
            return t;
        }
    }
}
