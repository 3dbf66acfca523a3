namespace Vorrigan.Engine.UI;

public enum ImageType { Simple, Sliced, Filled }
public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>A sprite or plain colour in a rectangle; filled images show only <see cref="fillAmount"/> of it.</summary>
public sealed class Image : Graphic
{
    float fill = 1f;

    public Sprite? sprite;
    public ImageType type;
    public FillMethod fillMethod = FillMethod.Radial360;
    /// <summary>Where filling starts: 0 left/bottom for linear fills, 0 bottom for radial (then clockwise from there).</summary>
    public int fillOrigin;
    public bool fillClockwise = true;
    public bool preserveAspect;
    /// <summary>Corner radius in canvas units for plain-colour panels and buttons.</summary>
    public float cornerRadius;

    /// <summary>Kept within 0..1: writing below 0 stores 0, above 1 stores 1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : value < 0f ? 0f : value > 1f ? 1f : value;
    }
}
