/*
 * Holds the main camera in slot 0 of Cams and the tagged views in the slots after it. Start fills
 * the slots in a coroutine, then shows the one CameraID names; NextCam moves CameraID on and shows
 * again.
 */
using System.Collections;

namespace Vorrigan.Game.VehicleMode;

/// <summary>Collects the switchable views by tag and enables one at a time.</summary>
public class CameraManager : Behaviour
{
    public Camera?[] Cams = new Camera?[5];
    internal int CameraID;

    static readonly string[] ViewTags = ["Camera1", "Camera2", "Camera3", "Camera4"];

    static readonly string[] MissingViews =
    [
        "Please add dashboard camera to car",
        "Please add top view camera to car",
        "Please add front view camera to car",
        "Please add orbit view camera to car",
    ];

    protected override void Start() => StartCoroutine(Collect());

    IEnumerator Collect()
    {
        var main = GameObject.FindWithTag("MainCamera");
        if (main is not null) Cams[0] = main.GetComponent<Camera>();
        else Debug.Log("Please add the main camera to the scene");
        yield return new WaitForSeconds(0.3f);
        // View i goes to slot i + 1, as slot 0 is the main camera's; the second bound covers a
        // Cams array set shorter than five.
        for (int i = 0; i < ViewTags.Length && i + 1 < Cams.Length; i++)
        {
            var view = GameObject.FindWithTag(ViewTags[i]);
            if (view is not null) Cams[i + 1] = view.GetComponent<Camera>();
            else Debug.Log(MissingViews[i]);
        }
        ShowCurrent();
    }

    public void NextCam()
    {
        CameraID = CameraID >= Cams.Length - 1 ? 0 : CameraID + 1;
        ShowCurrent();
    }

    /// <summary>
    /// Turns every filled slot off before turning one on, so two views are never left enabled
    /// together.
    /// </summary>
    void ShowCurrent()
    {
        for (int i = 0; i < Cams.Length; i++)
            if (Cams[i] is { } cam) cam.enabled = false;
        if (CameraID < Cams.Length && Cams[CameraID] is { } current) current.enabled = true;
    }
}
