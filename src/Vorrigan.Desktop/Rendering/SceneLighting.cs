using System.Numerics;
using Vorrigan.Engine.Rendering;

namespace Vorrigan.Desktop.Rendering;

/// <summary>The light and fog of a frame, read once from the scene's sun and settings.</summary>
public readonly record struct SceneLighting(Vector3 LightDirection, Vector3 LightColor, Vector3 Ambient, Vector3 FogColor, Vector2 FogRange)
{
    /// <summary>Without a sun, light falls from above and a little to the side so shapes still read.</summary>
    public static SceneLighting From(RenderRegistry scene)
    {
        var s = scene.Settings;
        Vector3 dir = Vector3.Normalize(new Vector3(-0.3f, -1f, 0.4f)), colour = new(0.85f);
        var lights = scene.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (!light.isActiveAndEnabled) continue;
            var d = light.direction;
            if (d.LengthSquared() > 1e-8f) dir = Vector3.Normalize(d);
            colour = new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity;
            break;
        }
        var fog = s.fog ? new Vector2(s.fogStart, s.fogEnd) : Vector2.Zero;
        return new SceneLighting(dir, colour, new Vector3(s.ambientLight.r, s.ambientLight.g, s.ambientLight.b),
            new Vector3(s.fogColor.r, s.fogColor.g, s.fogColor.b), fog);
    }
}
