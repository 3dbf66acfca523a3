using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.UI;

namespace Vorrigan.Game.Tests.Support;

static class UiRects
{
    /// <summary>A UI object's rectangle in window pixels (from the bottom left), or null when it is not live.</summary>
    public static Rect? ScreenRect(string name)
    {
        if (GameObject.Find(name) is not { transform: RectTransform rt }) return null;
        var corners = new Vector2[4];
        rt.GetCanvasCorners(corners);
        float k = rt.canvas!.scaleFactor;
        return new Rect(corners[0].X * k, corners[0].Y * k, (corners[2].X - corners[0].X) * k, (corners[2].Y - corners[0].Y) * k);
    }
}
