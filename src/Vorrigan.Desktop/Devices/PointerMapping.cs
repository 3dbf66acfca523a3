using System.Numerics;
using Vorrigan.Engine.Input;

namespace Vorrigan.Desktop.Devices;

/// <summary>
/// Turns the mouse into fingers. The left button is finger 0. The right button puts two fingers
/// down, mirrored about where it was pressed, so dragging pinches. The middle button is finger 2.
/// Positions are pixels from the window's bottom-left corner.
/// </summary>
public sealed class PointerMapping
{
    Vector2? pinchCentre;

    public void Map(Vector2 mouseTopDown, int screenHeight, bool left, bool right, bool middle, List<PointerState> pointers)
    {
        var p = new Vector2(mouseTopDown.X, screenHeight - mouseTopDown.Y);
        if (right) pinchCentre ??= p;
        else pinchCentre = null;
        pointers.Add(new PointerState(0, p, left || right));
        if (pinchCentre is { } c) pointers.Add(new PointerState(1, 2 * c - p, true));
        if (middle) pointers.Add(new PointerState(2, p, true));
    }
}
