using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.World;

/// <summary>
/// A city block seen from afar: its buildings' plain stand-ins merged into one mesh and drawn as one,
/// in place of each building on its own, once the camera is far enough that each would be a plain box
/// a few pixels tall. The buildings come back as the camera nears.
/// </summary>
public sealed class BlockStandIn : Behaviour
{
    /// <summary>From this far to the block's middle, the merged stand-in is drawn; a little nearer, the buildings again.</summary>
    public const float Beyond = 110f, Hysteresis = 6f;

    MeshRenderer merged = null!;
    MeshRenderer[] buildings = [];
    bool far;

    /// <summary>Makes the stand-in for <paramref name="buildings"/>, each drawn by a mesh whose first stand-in is its plain look.</summary>
    public static BlockStandIn Of(GameObject block, MeshRenderer[] buildings, Material material)
    {
        var b = new MeshBuilder();
        foreach (var building in buildings)
        {
            var mesh = building.meshFilter!.sharedMesh!;
            b.WithFrame(Matrix4x4.CreateTranslation(building.transform.position - block.transform.position)).Append(mesh.lod ?? mesh);
        }
        var stand = block.AddComponent<BlockStandIn>();
        stand.merged = Parts.Draw(block, b.ToMesh($"{block.name}.far"), material);
        stand.merged.enabled = false;
        stand.buildings = buildings;
        return stand;
    }

    protected override void LateUpdate()
    {
        if (Camera.main is not { } cam) return;
        float reach = far ? Beyond - Hysteresis : Beyond;
        bool now = Vector3.DistanceSquared(cam.transform.position, transform.position) > reach * reach;
        if (now == far) return;
        far = now;
        merged.enabled = far;
        foreach (var r in buildings) r.enabled = !far;
    }
}
