/*
 * Checks that BlockStandIn.Of gives a block one mesh merged from its buildings' lod meshes, and
 * that the camera's distance decides whether that mesh or the buildings show. The test compares
 * the merged mesh with its sources, then moves the eye out and back, with two frames at each stop
 * for the switch to happen. Near the limit the result depends on the side the eye came from, so
 * the order of the stops matters.
 */
using static Vorrigan.Game.Tests.Support.StepScene;
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Rendering;
using Vorrigan.Game.Content.Art;
using Vorrigan.Game.Content.Models;
using Vorrigan.Game.Content.World;

namespace Vorrigan.Game.Tests.World;

public class BlockStandInTests
{
    [Fact]
    public void Far_off_one_merged_mesh_of_the_plain_looks_stands_in_for_the_block_and_near_again_the_buildings_return()
    {
        MeshRenderer[] buildings = null!;
        GameObject block = null!, eye = null!;
        var meshes = new[] { BuildingModels.Block(12, 12, 2, 5), BuildingModels.Block(14, 16, 5, 7, street: -1) };
        var at = new[] { new Vector3(-10, 0, -10), new Vector3(12, 0, 9) };
        using var host = Host(() =>
        {
            eye = new GameObject("Eye");
            eye.AddComponent<Camera>();
            block = new GameObject("Block");
            // The block stands away from the origin, so vertices merged in world space instead of
            // the block's own would be off by 100 in x and fail below.
            block.transform.position = new Vector3(100, 0, 0);
            buildings = new MeshRenderer[2];
            for (int i = 0; i < 2; i++)
            {
                var go = new GameObject("Building");
                go.transform.position = block.transform.position + at[i];
                buildings[i] = Parts.Draw(go, meshes[i], Materials.Facade);
            }
            BlockStandIn.Of(block, buildings, Materials.Facade);
        });
        var merged = block.GetComponent<MeshRenderer>()!;
        var mesh = merged.meshFilter!.sharedMesh!;
        Assert.Equal(meshes[0].lod!.vertices.Length + meshes[1].lod!.vertices.Length, mesh.vertices.Length);
        Assert.Equal(meshes[0].lod!.triangles.Length + meshes[1].lod!.triangles.Length, mesh.triangles.Length);
        // The second building's plain look, moved to where it stands in the block.
        int first = meshes[0].lod!.vertices.Length;
        Near(meshes[1].lod!.vertices[0] + at[1], mesh.vertices[first]);
        Assert.Equal(meshes[1].lod!.colors[0], mesh.colors[first]);

        // The two looks exclude each other: when the merged mesh is on, both buildings must be
        // off, and the other way round.
        void Shows(bool far)
        {
            Assert.Equal(far, merged.enabled);
            Assert.All(buildings, b => Assert.Equal(!far, b.enabled));
        }
        host.Frames(2);
        Shows(far: false);   // 100 m off: nearer than the stand-in's distance
        // With the block at x = 100 this puts the eye Beyond + 1 away, just past the limit.
        eye.transform.position = new Vector3(-BlockStandIn.Beyond + 100 - 1, 0, 0);
        host.Frames(2);
        Shows(far: true);
        // A step back inside is not enough to bring the buildings back; past the margin it is.
        eye.transform.position = new Vector3(-BlockStandIn.Beyond + 100 + BlockStandIn.Hysteresis / 2, 0, 0);
        host.Frames(2);
        Shows(far: true);
        // The eye is now Beyond - 2 * Hysteresis away; the stop before, at Beyond - Hysteresis /
        // 2, was still within the margin.
        eye.transform.position = new Vector3(-BlockStandIn.Beyond + 100 + BlockStandIn.Hysteresis * 2, 0, 0);
        host.Frames(2);
        Shows(far: false);
    }
}
