namespace Vorrigan.Game.Player;

/// <summary>Turns a stick deflection between a view's frame (up is where the view looks) and world axes (x east, y north).</summary>
public static class StickFrame
{
    /// <summary>The world direction of <paramref name="stick"/> seen from a view turned <paramref name="yaw"/> degrees from +z towards +x.</summary>
    public static Vector2 ToWorld(Vector2 stick, float yaw)
    {
        float r = yaw * Mathf.Deg2Rad, c = MathF.Cos(r), s = MathF.Sin(r);
        // right = (cos, −sin), forward = (sin, cos)
        return new Vector2(stick.X * c + stick.Y * s, -stick.X * s + stick.Y * c);
    }

    /// <summary>The stick deflection that moves along <paramref name="world"/> in a view turned <paramref name="yaw"/> degrees.</summary>
    public static Vector2 FromWorld(Vector2 world, float yaw) => ToWorld(world, -yaw);
}
