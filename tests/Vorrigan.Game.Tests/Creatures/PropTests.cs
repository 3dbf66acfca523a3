/*
 * Covers two scene props: street lights that fall and lose their tag on the terrain, and buildings
 * whose material depends on the level number. The light test lets physics run in a small scene
 * built from Ground and Light. The building tests compare materials after a few frames, with a
 * level controller and without one.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Physics;
using Vorrigan.Engine.Rendering;
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Creatures.Props;

namespace Vorrigan.Game.Tests.Creatures;

public class PropTests
{
    /// <summary>
    /// The box is centred on the given point, so its top lies half its height above: 0 for the
    /// terrain, 2.5 for the bench. It gets no Rigidbody and therefore stays put.
    /// </summary>
    static GameObject Ground(string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    /// <summary>
    /// The Rigidbody makes the light fall. Its box is 0.3 high, so at rest the centre is about 0.15
    /// above the surface.
    /// </summary>
    static GameObject Light(Vector3 at)
    {
        var go = new GameObject("StreetLight") { tag = "LightEnemy" };
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = new Vector3(0.3f, 0.3f, 0.3f);
        go.AddComponent<Rigidbody>();
        go.AddComponent<LightEnemy>();
        return go;
    }

    [Fact]
    public void AFallingLightKeepsItsTagOnAnotherPropAndLosesItOnTheTerrain()
    {
        using var host = new HeadlessHost();
        // Load's callback assigns these while the scene is built; the null! only satisfies the
        // compiler until then.
        GameObject onBench = null!, onTerrain = null!;
        host.Load("Street", _ =>
        {
            Ground("Terrain", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
            Ground("Bench", new Vector3(10f, 2f, 0f), new Vector3(3f, 1f, 3f));
            onBench = Light(new Vector3(10f, 4f, 0f));
            onTerrain = Light(new Vector3(-10f, 2f, 0f));
        });
        host.Seconds(2f);
        // Resting on the bench puts the centre near 2.65. A light that slid off would end far
        // lower, and its tag would then prove nothing about the bench.
        Assert.True(onBench.transform.position.Y > 2.4f, "the light lies on the bench");
        Assert.Equal("LightEnemy", onBench.tag);
        Assert.Equal("Untagged", onTerrain.tag);
        Assert.Equal(0, host.Engine.ExceptionCount);
    }

    // Per level number: whether the building takes the sample texture and the unlit shader.
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    [InlineData(3, true, true)]
    [InlineData(4, false, false)]
    [InlineData(5, true, false)]
    [InlineData(6, false, false)]
    [InlineData(7, true, true)]
    [InlineData(8, false, true)]
    [InlineData(9, true, true)]
    public void BuildingsTakeTheLevelsLookOnTheirOwnMaterial(int levelNo, bool sample, bool unlit)
    {
        using var level = new CreatureLevel(level: levelNo);
        var facade = new Texture2D(4, 4) { name = "facade" };
        var night = new Texture2D(4, 4) { name = "night" };
        // Both buildings start from one material, so a change made to it directly would show in
        // the checks on shared at the end.
        var shared = new Material(Shader.Find("Standard")) { mainTexture = facade };
        var renderers = new MeshRenderer[2];
        for (int i = 0; i < 2; i++)
        {
            var go = new GameObject("Building" + i);
            go.AddComponent<MeshFilter>();
            renderers[i] = go.AddComponent<MeshRenderer>();
            renderers[i].sharedMaterial = shared;
            go.AddComponent<Buildings>().SampleTexture = night;
        }
        level.Frame();

        foreach (var r in renderers)
        {
            // Texture and shader vary independently: level 5 changes only the texture, level 1
            // only the shader, level 3 both and level 0 neither.
            Assert.Same(sample ? night : facade, r.sharedMaterial!.mainTexture);
            Assert.Equal(unlit ? "Unlit/Texture" : "Standard", r.sharedMaterial.shader.name);
        }
        Assert.Same(facade, shared.mainTexture);
        Assert.Equal("Standard", shared.shader.name);
    }

    [Fact]
    public void ABuildingWithoutALevelControllerKeepsItsLook()
    {
        using var host = new HeadlessHost();
        var shared = new Material(Shader.Find("Standard"));
        MeshRenderer r = null!;
        host.Load("Street", _ =>
        {
            var go = new GameObject("Building");
            r = go.AddComponent<MeshRenderer>();
            r.sharedMaterial = shared;
            // A sample texture is supplied even here, so a building that ignored the missing
            // controller would have something to apply.
            go.AddComponent<Buildings>().SampleTexture = new Texture2D(2, 2);
        });
        host.Frames(2);
        // Same compares references, so even an identical copy of the material would fail.
        Assert.Same(shared, r.sharedMaterial);
        Assert.Equal(0, host.Engine.ExceptionCount);
    }
}
