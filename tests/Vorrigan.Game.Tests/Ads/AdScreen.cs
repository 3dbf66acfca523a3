/*
 * Gives the ad tests a minimal screen to stand on. In loads a scene holding one AdScreen, and
 * Start then hands its formats to a new AdPlacements and begins it.
 */
using Vorrigan.Engine.Core;
using Vorrigan.Game.Ads;

namespace Vorrigan.Game.Tests.Ads;

/// <summary>A screen controller that only owns ad placements and counts its interstitial closes.</summary>
public sealed class AdScreen : Behaviour
{
    public AdFormats Formats = AdFormats.Interstitial;
    public AdPlacements Ads = null!;
    public int Closed;

    public static readonly AdUnits Units = new("inter", "banner", "reward", "mrec");

    protected override void Start()
    {
        Ads = new AdPlacements(Formats);
        Ads.Begin(this, Units, () => Closed++, new Color(0.1f, 0.2f, 0.3f, 1f));
    }

    public static AdScreen In(Engine.Hosting.HeadlessHost host, string scene, AdFormats formats)
    {
        AdScreen screen = null!;
        host.Load(scene, _ =>
        {
            screen = new GameObject("Screen").AddComponent<AdScreen>();
            screen.Formats = formats;
        });
        // Start reads Formats and creates Ads, so the builder sets Formats first and this frame
        // lets Start run before the screen is returned.
        host.Frame();
        return screen;
    }
}
