namespace Vorrigan.Game.Content.World;

/// <summary>The light of a level: the same city by day, at noon or at dusk.</summary>
public sealed record LevelMood(Color Sky, Color Fog, Color Ambient, Color Sun, float SunIntensity, Vector3 SunAngles)
{
    static readonly LevelMood Day = new(Color.FromHex(0x8CC4F0), Color.FromHex(0xBFD9EE), new Color(0.48f, 0.5f, 0.56f), Color.FromHex(0xFFF4E0), 1.0f, new Vector3(50, -35, 0));
    static readonly LevelMood Noon = new(Color.FromHex(0x7DB8F2), Color.FromHex(0xCFE3F2), new Color(0.55f, 0.56f, 0.6f), Color.white, 1.1f, new Vector3(70, 20, 0));
    static readonly LevelMood Dusk = new(Color.FromHex(0xF0A070), Color.FromHex(0xD79A86), new Color(0.42f, 0.36f, 0.45f), Color.FromHex(0xFFC08A), 0.85f, new Vector3(18, -60, 0));

    /// <summary>Levels whose buildings wear the lit-windows facade are played at dusk.</summary>
    public static LevelMood For(int level) => level switch
    {
        3 or 5 or 7 or 9 => Dusk,
        1 or 8 => Noon,
        _ => Day,
    };

    public void Apply(Camera camera, Light sun)
    {
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Sky;
        var rs = RenderSettings.Current;
        rs.fog = true;
        rs.fogColor = Fog;
        rs.fogStart = 90;
        rs.fogEnd = 330;
        rs.ambientLight = Ambient;
        sun.color = Sun;
        sun.intensity = SunIntensity;
        sun.transform.rotation = Rotations.Euler(SunAngles);
    }
}
