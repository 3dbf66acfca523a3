using System.Reflection;

namespace Vorrigan.Game.Content.Models;

/// <summary>
/// Makes every creature's and vehicle's meshes and coats on a background thread once per process, while
/// the splash screen shows, so that the first level's build does not pay for them. The caches are
/// locked, so a level that asks for a mesh first simply makes it itself.
/// </summary>
public static class ModelWarmUp
{
    static int started;

    public static void Start()
    {
        if (Interlocked.Exchange(ref started, 1) == 1) return;
        var thread = new Thread(Run) { IsBackground = true, Name = "Model warm-up", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    static void Run()
    {
        // A failure here costs only the head start: the level then makes what is missing itself, on the
        // main thread, where an error is reported with the object that needed it.
        try { MakeAll(); }
        catch (Exception) { }
    }

    static void MakeAll()
    {
        foreach (var f in typeof(Species).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (f.GetValue(null) is Species s) CreatureModel.Prepare(s);
            else if (f.GetValue(null) is Species[] group) foreach (var p in group) CreatureModel.Prepare(p);
        }
        foreach (var kind in Enum.GetValues<VehicleKind>())
        {
            VehicleModels.Wheel(kind);
            for (int paint = 0; paint < VehicleModels.PaintCount; paint++)
            {
                VehicleModels.Mesh(kind, paint);
                VehicleModels.Wrecked(kind, paint);
            }
        }
    }
}
