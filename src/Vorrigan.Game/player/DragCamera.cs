namespace Vorrigan.Game.Player;

/// <summary>Switches the orbit camera's dragging on and off from the drag area's press and release.</summary>
public class DragCamera : Behaviour
{
    internal CameraMove? cm;

    public void EnableDrag(bool state) { }
}
