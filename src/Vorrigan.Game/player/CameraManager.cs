namespace Vorrigan.Game.Player;

/// <summary>Collects the switchable views by tag and enables one at a time.</summary>
public class CameraManager : Behaviour
{
    /// <summary>
    /// Slot 0 is the main camera; ViewTags[i] goes to slot i + 1, and MissingViews[i] is its
    /// message, so both lists must keep the same order.
    /// </summary>
    public Camera?[] Cams = new Camera?[5];
    internal int CameraID;

    public void NextCam() { }
}
