using System.Numerics;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.UI;

/// <summary>The root of a screen-space user interface laid out at 1280×720 and scaled to the window.</summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 ReferenceResolution = new(1280, 720);

    /// <summary>Higher orders draw on top and take pointer presses first.</summary>
    public int sortingOrder;

    /// <summary>Window pixels per canvas unit; the reference size always fits the window.</summary>
    public float scaleFactor
    {
        get
        {
            var s = gameObject.context.Input;
            return MathF.Min(s.ScreenWidth / ReferenceResolution.X, s.ScreenHeight / ReferenceResolution.Y);
        }
    }

    /// <summary>The canvas's size in canvas units: the window's size divided by <see cref="scaleFactor"/>.</summary>
    public Vector2 size
    {
        get
        {
            var s = gameObject.context.Input;
            float k = scaleFactor;
            return k <= 0 ? ReferenceResolution : new Vector2(s.ScreenWidth / k, s.ScreenHeight / k);
        }
    }

    protected override void OnEnable()
    {
        if (transform is not RectTransform)
            gameObject.context.Log.WarningOnce($"canvas-transform:{InstanceId}", $"Canvas '{name}' is not on a UI object (make it with isUi: true); its widgets will be misplaced.");
        gameObject.context.UI.Add(this);
    }
    protected override void OnDisable() => gameObject.context.UI.Remove(this);
}
