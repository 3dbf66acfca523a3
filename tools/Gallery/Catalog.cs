/*
 * Lists what the gallery draws as sheets of items, where an item pairs a name with a delegate that
 * makes one model under the holder it is handed. Calling Sheets gathers the species and most
 * meshes at once, but game objects appear only when SheetScene calls an item's Build. Species come
 * from reflection and vehicles from their enum, while props and buildings are written out by hand.
 * Program picks sheets by Name and items by their own names, so both work as keys as well as
 * labels.
 */
using System.Numerics;
using System.Reflection;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Rendering;
using Vorrigan.Game.Content.Art;
using Vorrigan.Game.Content.Behaviours;
using Vorrigan.Game.Content.Models;

namespace Vorrigan.Gallery;

/// <summary>One thing to show: its name and how to build it standing on a holder's origin.</summary>
public sealed record Item(string Name, Action<Transform> Build, bool Animated = false);

/// <summary>A picture of a family of models, one tile each.</summary>
public sealed record Sheet(string Name, string Title, Color Backdrop, Color Ground, IReadOnlyList<Item> Items);

/// <summary>Everything the game builds, grouped as the gallery shows it.</summary>
public static class Catalog
{
    /// <summary>
    /// A sheet's Name is matched against --sheet, registers the scene and becomes the PNG's file
    /// name, so it must be unique and fit for a path. Each call makes the four lists afresh.
    /// </summary>
    public static IReadOnlyList<Sheet> Sheets() =>
    [
        new("animals", "Animals and townspeople", Palette.DaySky, Palette.Grass, Animals()),
        new("vehicles", "Vehicles, whole and wrecked", Palette.DaySky, Palette.Asphalt, Vehicles()),
        new("city", "The city", Palette.DaySky, Palette.Grass, City()),
        new("far", "Stand-ins drawn far off", Palette.DaySky, Palette.Asphalt, Far()),
    ];

    // The plain meshes that stand in for the city's and the vehicles' while they are small on screen.
    static List<Item> Far()
    {
        (string Name, Mesh Mesh, Material? Material)[] meshes =
        [
            ("Street light", PropModels.StreetLight, null), ("Barrier", PropModels.Barrier, null), ("Cone", PropModels.Cone, null),
            ("Bin", PropModels.Bin, null), ("Hydrant", PropModels.Hydrant, null),
            ("Tree", PropModels.Tree(0), null), ("Tree 3", PropModels.Tree(2), null), ("Acacia", PropModels.Acacia, null),
            ("Bush", PropModels.Bush, null), ("Rock", PropModels.Rock(1), null),
            ("Car", VehicleModels.Parked(VehicleKind.Car, 0, wrecked: false), null), ("Bus", VehicleModels.Parked(VehicleKind.Bus, 3, wrecked: false), null),
            ("Truck, wrecked", VehicleModels.Parked(VehicleKind.Truck, 6, wrecked: true), null), ("Taxi", VehicleModels.Parked(VehicleKind.Taxi, 0, wrecked: false), null),
            ("Flats, 3 storeys", BuildingModels.Block(14, 12, 3, 0), Materials.Facade), ("Shops, 5 storeys", BuildingModels.Block(14, 16, 5, 7), Materials.Facade),
        ];
        // Draws the mesh's lod in place of the mesh itself. It is read only when the item is built
        // and without a null check, so a mesh added to the table above must have one.
        return [.. meshes.Select(m => new Item(m.Name, h => Parts.Piece(h, "Model", Vector3.Zero, m.Mesh.lod!, m.Material)))];
    }

    // Every species the table declares, found by reflection so a new one shows up without editing this list.
    static List<Item> Animals()
    {
        // One tile for a field holding a Species, and one per element for a field holding an
        // array, so an array of three adds three tiles. Public static fields of other types are
        // passed over, and properties are not looked at. Reflection promises no field order, so
        // tile order should not be relied on.
        var items = new List<Item>();
        foreach (var f in typeof(Species).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (f.GetValue(null) is Species s) items.Add(Creature(s));
            else if (f.GetValue(null) is Species[] group) foreach (var p in group) items.Add(Creature(p));
        }
        return items;
    }

    /// <summary>
    /// Starts the creature idling. Animated tells SheetScene that it may switch isIdle off and turn
    /// another pose on.
    /// </summary>
    static Item Creature(Species s) => new(s.Name, holder => CreatureModel.Build(holder, s).SetBool("isIdle", true), Animated: true);

    static List<Item> Vehicles()
    {
        var items = new List<Item>();
        foreach (var kind in Enum.GetValues<VehicleKind>())
        {
            // Both tiles of a kind share this number, so the whole and the wrecked vehicle match:
            // the kind with value 2 gets paint 6. It is declared inside the loop, so each delegate
            // keeps its own.
            int paint = (int)kind * 3;
            items.Add(new(kind.ToString(), h => VehicleModels.Build(h, kind, paint)));
            items.Add(new(kind + ", wrecked", h =>
            {
                // Struck from its left, as the game does it.
                var go = new GameObject(kind.ToString());
                go.transform.SetParent(h, false);
                var (model, wheels, wrecked) = VehicleModels.Build(go.transform, kind, paint);
                // Strike comes last because the model, wheels and wrecked mesh it may need have to
                // be set first. The blow comes from five units to the holder's left: an unturned
                // holder at x = 800 is struck from x = 795.
                var w = go.AddComponent<Wreckable>();
                w.model = model.transform;
                w.wreckedMesh = wrecked;
                w.wheels = wheels;
                w.Strike(h.position - h.right * 5);
            }));
        }
        return items;
    }

    static List<Item> City()
    {
        // The mesh is fetched while the list is being made and kept by the delegate. The facade
        // buildings below call Block inside their delegates instead, so theirs are asked for only
        // when the tile is built.
        Item Mesh(string name, Mesh mesh) => new(name, h => Parts.Piece(h, "Model", Vector3.Zero, mesh));
        return
        [
            Mesh("Street light", PropModels.StreetLight),
            Mesh("Barrier", PropModels.Barrier),
            Mesh("Cone", PropModels.Cone),
            Mesh("Bench", PropModels.Bench),
            Mesh("Bin", PropModels.Bin),
            Mesh("Hydrant", PropModels.Hydrant),
            Mesh("Fence", PropModels.FenceSection),
            Mesh("Tree", PropModels.Tree(0)),
            Mesh("Tree 2", PropModels.Tree(1)),
            Mesh("Tree 3", PropModels.Tree(2)),
            Mesh("Acacia", PropModels.Acacia),
            Mesh("Bush", PropModels.Bush),
            Mesh("Rock", PropModels.Rock(1)),
            Mesh("Grass", PropModels.GrassTuft),
            Mesh("Reeds", PropModels.Reed),
            Mesh("Marker", PropModels.Marker(alert: true)),
            new("House, 2 storeys", h => Parts.Piece(h, "Model", Vector3.Zero, BuildingModels.Block(12, 12, 2, 5), Materials.Facade)),
            new("Flats, 3 storeys", h => Parts.Piece(h, "Model", Vector3.Zero, BuildingModels.Block(14, 12, 3, 0), Materials.Facade)),
            new("Shops, 5 storeys", h => Parts.Piece(h, "Model", Vector3.Zero, BuildingModels.Block(14, 16, 5, 7), Materials.Facade)),
            new("Offices, 8 storeys", h => Parts.Piece(h, "Model", Vector3.Zero, BuildingModels.Block(16, 16, 8, 2), Materials.Facade)),
            Mesh("Church", BuildingModels.Church),
            Mesh("Barn", BuildingModels.Barn),
            Mesh("Silo", BuildingModels.Silo),
        ];
    }
}
