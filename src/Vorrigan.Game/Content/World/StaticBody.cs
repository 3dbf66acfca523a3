namespace Vorrigan.Game.Content.World;

/// <summary>Colliders for the fixed parts of the world.</summary>
public static class StaticBody
{
    /// <summary>A solid box the navigation grid routes around (walls, buildings, fences).</summary>
    public static BoxCollider Obstacle(GameObject go, Vector3 center, Vector3 size)
    {
        var box = go.AddComponent<BoxCollider>();
        box.center = center;
        box.size = size;
        box.isNavObstacle = true;
        return box;
    }

    /// <summary>A trigger volume with a tag, as the game's zones, water and church are.</summary>
    public static GameObject Volume(Transform parent, string name, string tag, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return go;
    }
}
