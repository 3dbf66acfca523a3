using System.Collections;

namespace Vorrigan.Game.VehicleMode;

/// <summary>Switches the orbit camera's dragging on and off from the drag area's press and release.</summary>
public class DragCamera : Behaviour
{
    internal CameraMove? cm;

    protected override void Start() => StartCoroutine(Find());

    // The orbit camera may be built during the first frame; look it up once that frame is over.
    IEnumerator Find()
    {
        yield return WaitForEndOfFrame.Instance;
        cm = GameObject.FindWithTag("Camera4")?.GetComponent<CameraMove>();
    }

    public void EnableDrag(bool state)
    {
        if (cm is not null) cm.canDrag = state;
    }
}
