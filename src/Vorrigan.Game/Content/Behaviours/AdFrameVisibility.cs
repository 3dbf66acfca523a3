namespace Vorrigan.Game.Content.Behaviours;

/// <summary>
/// The frame around the medium-rectangle ad shows only while the ad itself is on screen, so a screen
/// whose ad did not fill shows no empty box.
/// </summary>
public sealed class AdFrameVisibility : Behaviour
{
    public Graphic frame;
    public GameObject[] parts = [];
    Transform? ad;
    float lookAt;

    protected override void LateUpdate()
    {
        if (!ad.IsAlive() && Time.unscaledTime >= lookAt)
        {
            lookAt = Time.unscaledTime + 0.5f;
            ad = GameObject.Find("HouseAdCanvas")?.transform.FindDescendant("AdMrec");
        }
        bool on = ad.IsAlive() && ad.gameObject.activeInHierarchy;
        if (frame.enabled == on) return;
        frame.enabled = on;
        foreach (var p in parts) p.SetActive(on);
    }
}
