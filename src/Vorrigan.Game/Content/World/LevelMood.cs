using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.World;

/// <summary>
/// The light of a level: the same city by day, at noon or at dusk. Ambient and sun together stay a
/// little above one, so pale walls and fields catch the light without washing out to white.
/// </summary>
public sealed record LevelMood(Color Sky, Color Fog, Color Ambient, Color Sun, float SunIntensity, Vector3 SunAngles)
{
    static readonly LevelMood Day = new(Palette.DaySky, Palette.DayFog, Palette.DayAmbient, Palette.DaySun, 0.92f, new Vector3(50, -35, 0));
    static readonly LevelMood Noon = new(Palette.NoonSky, Palette.NoonFog, Palette.NoonAmbient, Palette.NoonSun, 0.95f, new Vector3(70, 20, 0));
    static readonly LevelMood Dusk = new(Palette.DuskSky, Palette.DuskFog, Palette.DuskAmbient, Palette.DuskSun, 0.85f, new Vector3(18, -60, 0));

    /// <summary>Levels whose buildings wear the lit-windows facade are played at dusk.</summary>
    public static LevelMood For(int level) => level switch
    {
        3 or 5 or 7 or 9 => Dusk,
        1 or 8 => Noon,
        _ => Day,
    };

    public void Apply(Camera camera, Light sun)
    {
        // A sky that pales from the zenith into the fog at the horizon; the fog closes in early enough
        // that the city's far edge fades rather than stops.
        camera.clearFlags = CameraClearFlags.Skybox;
        camera.backgroundColor = Sky;
        var rs = RenderSettings.Current;
        rs.fog = true;
        rs.fogColor = Fog;
        rs.fogStart = 55;
        rs.fogEnd = 250;
        // Past the fog's end everything is fog colour, so the camera stops drawing there: most of the
        // city's far side is never sent to the rasteriser.
        camera.farClipPlane = rs.fogEnd;
        rs.ambientLight = Ambient;
        sun.color = Sun;
        sun.intensity = SunIntensity;
        sun.transform.rotation = Rotations.Euler(SunAngles);
    }
}
