using Vorrigan.Game.Content.Art;
using Vorrigan.Game.Content.Behaviours;
using Vorrigan.Game.Content.Models;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Content.Levels;

/// <summary>
/// The alert and run-fast zones around a target pair, and their markers floating over it: coming
/// within about 16 m makes the pair look up, within about 8 m sends it running.
/// </summary>
public static class Zones
{
    public const float AlertRadius = 16f, RunFastRadius = 8f;

    /// <summary>Zone z of the level; its markers are the ones the level's roster names for it.</summary>
    public static void Add(LevelCast cast, int zone, Vector3 centre)
    {
        int marker = Roster.ZoneMarker(cast.Level, zone);
        if (marker < 0) throw new InvalidOperationException($"Level {cast.Level + 1} has no zone {zone}.");
        string suffix = zone == 0 ? "" : zone.ToString();
        Volume(cast, "AnimalAlert" + suffix, centre, AlertRadius);
        Volume(cast, "AnimalRunFast" + suffix, centre, RunFastRadius);
        cast.PrefabAlert[marker] = Marker(cast, "AlertMarker" + marker, PropModels.Marker(alert: true), centre + new Vector3(0, 6.5f, 0), 0.9f);
        cast.PrefabRunfast[marker] = Marker(cast, "RunFastMarker" + marker, PropModels.Marker(alert: false), centre + new Vector3(0, 4.2f, 0), 0.6f);
    }

    static void Volume(LevelCast cast, string tag, Vector3 centre, float radius)
    {
        var go = cast.Child(tag, centre);
        go.tag = tag;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = radius;
        sphere.isTrigger = true;
    }

    static GameObject Marker(LevelCast cast, string name, Mesh mesh, Vector3 at, float scale)
    {
        var go = cast.Child(name, at);
        Parts.Draw(go, mesh, Materials.VertexLit);
        go.transform.localScale = new Vector3(scale);
        go.AddComponent<Turntable>().degreesPerSecond = 90;
        return go;
    }
}
