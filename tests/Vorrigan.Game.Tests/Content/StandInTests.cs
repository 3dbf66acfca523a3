/*
 * Follows each model's chain of lod meshes from the full mesh outward, checking that every link is
 * lighter, fills about the same space and gives way at a smaller pixel size than the one before.
 * The dictionary's keys are the test cases, so a model added there is tested with no other change.
 */
using System.Numerics;
using Vorrigan.Engine.Rendering;
using Vorrigan.Game.Content.Models;

namespace Vorrigan.Game.Tests.Content;

public class StandInTests
{
    /// <summary>
    /// Functions rather than meshes, so a model is asked for only when its own case runs.
    /// </summary>
    static readonly Dictionary<string, Func<Mesh>> meshes = new()
    {
        ["street light"] = () => PropModels.StreetLight,
        ["barrier"] = () => PropModels.Barrier,
        ["cone"] = () => PropModels.Cone,
        ["bench"] = () => PropModels.Bench,
        ["bin"] = () => PropModels.Bin,
        ["hydrant"] = () => PropModels.Hydrant,
        ["tree"] = () => PropModels.Tree(0),
        ["tree 2"] = () => PropModels.Tree(1),
        ["fir"] = () => PropModels.Tree(2),
        ["acacia"] = () => PropModels.Acacia,
        ["rock"] = () => PropModels.Rock(2),
        ["grass"] = () => PropModels.GrassTuft,
        ["reed"] = () => PropModels.Reed,
        ["bush"] = () => PropModels.Bush,
        ["car"] = () => VehicleModels.Mesh(VehicleKind.Car, 0),
        ["taxi, wrecked"] = () => VehicleModels.Wrecked(VehicleKind.Taxi, 0),
        ["bus, parked"] = () => VehicleModels.Parked(VehicleKind.Bus, 1, wrecked: false),
        ["truck, parked and wrecked"] = () => VehicleModels.Parked(VehicleKind.Truck, 2, wrecked: true),
        ["van, parked"] = () => VehicleModels.Parked(VehicleKind.Van, 3, wrecked: false),
        ["wheel"] = () => VehicleModels.Wheel(VehicleKind.Bus),
        ["house"] = () => BuildingModels.Block(12, 12, 2, 5),
        ["shops"] = () => BuildingModels.Block(14, 16, 5, 7, street: -1),
        ["offices"] = () => BuildingModels.Block(16, 16, 8, 2),
    };

    public static TheoryData<string> Names() => [.. meshes.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_stand_in_has_at_most_half_the_vertices_fills_the_same_space_and_takes_over_farther_off(string name)
    {
        var mesh = meshes[name]();
        Assert.NotNull(mesh.lod);
        var b = mesh.bounds;
        // A tenth of the bounds' diagonal: a 3 by 4 by 12 box has a diagonal of 13, so its corners
        // may move by 1.3.
        float tolerance = 0.1f * b.size.Length();
        var nearer = mesh;
        while (nearer.lod is { } far)
        {
            // A mesh with no vertices draws nothing; it may only end the chain, and the size and
            // bounds checks do not apply to it.
            if (far.vertices.Length == 0)
            {
                Assert.Null(far.lod);
                break;
            }
            // Half is measured against the full mesh, but each link must also be lighter than the
            // last: 1000, 500, 400 passes, while 1000, 501 fails.
            Assert.True(far.vertices.Length * 2 <= mesh.vertices.Length && far.vertices.Length < nearer.vertices.Length,
                $"{far.name}: {far.vertices.Length} vertices against {nearer.vertices.Length} nearer and {mesh.vertices.Length} in the mesh");
            // Compared with the full mesh and not the nearer link, so small shifts cannot add up
            // along the chain.
            Assert.True(Vector3.Distance(far.bounds.min, b.min) <= tolerance && Vector3.Distance(far.bounds.max, b.max) <= tolerance,
                $"{far.name} spans {far.bounds.min}..{far.bounds.max}, the mesh {b.min}..{b.max}");
            // The last mesh has nothing to give way to, so its lodPixels is not checked; one
            // followed by an empty mesh still is.
            if (far.lod is not null) Assert.True(far.lodPixels < nearer.lodPixels, $"{far.name} should give way farther off than {nearer.name}");
            nearer = far;
        }
    }
}
