namespace Vorrigan.Game.Level;

/// <summary>The minimap's inner area: icons are placed within its radius and turn with it.</summary>
public class InnerMap : Behaviour
{
    readonly Vector3[] corners = new Vector3[4];
    RectTransform? rectValue;

    public RectTransform rectTransform => rectValue ??= (RectTransform)transform;

    /// <summary>Half the smaller side of a centred rectangle: the smaller of |x| and |y| of its first corner.</summary>
    public float getMapRadius()
    {
        rectTransform.GetLocalCorners(corners);
        return MathF.Min(MathF.Abs(corners[0].X), MathF.Abs(corners[0].Y));
    }
}
