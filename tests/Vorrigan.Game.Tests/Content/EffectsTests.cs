/*
 * Steps a headless engine frame by frame and checks how a blow shows and wears off. Scene builds
 * the stage for the creature and camera tests; each then lowers the life bar's fillAmount, the
 * only signal of a hit, and steps frames to see the effect start and later end. The counter test
 * builds its own scene and changes a text instead. Time.timeScale and GameSettings.Current are
 * touched only inside MakeCurrent on the host's engine.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Rendering;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Content.Art;
using Vorrigan.Game.Content.Effects;
using Vorrigan.Game.Settings;

namespace Vorrigan.Game.Tests.Content;

/// <summary>The weight of a blow: flash and flinch, camera shake, hit-stop and the counter's pop, each undone after.</summary>
public class EffectsTests
{
    /// <summary>
    /// The callback given to Load in Scene fills these fields, so a Rig is usable only once Scene
    /// has returned it.
    /// </summary>
    sealed class Rig
    {
        public GameObject Cow = null!;
        public Transform Model = null!;
        public MeshRenderer Skin = null!;
        public Image Life = null!;
        public Camera Cam = null!;
    }

    static (HeadlessHost host, Rig rig) Scene()
    {
        var host = new HeadlessHost();
        var rig = new Rig();
        host.Load("S", _ =>
        {
            new GameObject("Level").AddComponent<FeelDriver>();
            rig.Cam = new GameObject("Cam") { tag = "MainCamera" }.AddComponent<Camera>();
            rig.Cam.transform.position = new Vector3(0, 5, -10);
            rig.Cam.gameObject.AddComponent<CameraShake>();
            rig.Cow = new GameObject("Cow");
            rig.Model = Parts.Child(rig.Cow.transform, "Model", Vector3.Zero).transform;
            rig.Skin = Parts.Draw(Parts.Child(rig.Model, "Body", Vector3.Zero), MeshCache.Get("test.cube", b => b.Box(Vector3.Zero, Vector3.One, Color.white)));
            rig.Life = new GameObject("Life", isUi: true).AddComponent<Image>();
            rig.Life.type = ImageType.Filled;
            rig.Life.fillAmount = 1f;
            rig.Cow.AddComponent<HitReaction>().life = rig.Life;
        });
        // These frames pass with life still full, so a test's later write to fillAmount is a drop
        // from 1.
        host.Frames(2);
        return (host, rig);
    }

    [Fact]
    public void AStruckCreatureFlashesFlinchesAndPuffsThenLooksAsBefore()
    {
        var (host, rig) = Scene();
        using var _h = host;
        // Kept by reference: Assert.Same at the end demands this very material back, not one that
        // merely looks alike.
        var material = rig.Skin.sharedMaterial;
        rig.Life.fillAmount = 0.5f;
        // Life went from 1 to 0.5, a wound and not a kill; two frames on, the effects must still
        // be under way.
        host.Frames(2);
        Assert.NotSame(material, rig.Skin.sharedMaterial);
        Assert.True(rig.Model.localPosition != Vector3.Zero, "it flinches");
        Assert.True(host.Engine.Rendering.Particles.Count > 0);
        host.Seconds(0.5f);
        Assert.Same(material, rig.Skin.sharedMaterial);
        Assert.Equal(Vector3.Zero, rig.Model.localPosition);
        Assert.Equal(Quaternion.Identity, rig.Model.localRotation);
    }

    [Fact]
    public void AKillingBlowHoldsTheGameAMomentShakesTheCameraAndGivesBothBack()
    {
        var (host, rig) = Scene();
        using var _h = host;
        // From 1 to 0 in one step is the killing blow.
        rig.Life.fillAmount = 0f;
        host.Frames(2);
        using (host.Engine.MakeCurrent())
        {
            Assert.True(Time.timeScale < 0.5f, "hit-stop");
            Assert.NotEqual(new Vector3(0, 5, -10), rig.Cam.transform.position);
        }
        host.Seconds(1.5f);
        using (host.Engine.MakeCurrent())
        {
            Assert.Equal(1f, Time.timeScale);
            Assert.Equal(new Vector3(0, 5, -10), rig.Cam.transform.position);
        }
    }

    [Fact]
    public void WithCameraShakeOffTheCameraStaysPutAndAPausedClockIsNotRestarted()
    {
        var (host, rig) = Scene();
        using var _h = host;
        using (host.Engine.MakeCurrent())
        {
            GameSettings.Current.CameraShake = false;
            // The clock is stopped before the blow, so the effect meets a time scale of 0 and not
            // 1.
            Time.timeScale = 0f;
        }
        rig.Life.fillAmount = 0f;
        // The camera is checked on each of ten frames, since a shake could be back at rest by a
        // single later look.
        for (int i = 0; i < 10; i++)
        {
            host.Frame();
            Assert.Equal(new Vector3(0, 5, -10), rig.Cam.transform.position);
        }
        host.Seconds(0.5f);
        // A hit-stop that ended by writing 1 would fail here.
        using (host.Engine.MakeCurrent()) Assert.Equal(0f, Time.timeScale);
    }

    [Theory]
    [InlineData("25", "24", true)]
    [InlineData("0", "25", false)]   // the level setting its count is not a target counted
    public void TheCounterPopsWhenATargetCounts(string before, string after, bool pops)
    {
        using var host = new HeadlessHost();
        Text counter = null!;
        host.Load("S", _ =>
        {
            counter = new GameObject("Count", isUi: true).AddComponent<Text>();
            counter.text = before;
            counter.gameObject.AddComponent<CounterPop>().counter = counter;
        });
        host.Frames(2);
        counter.text = after;
        // Six frames land in the middle of the pop, when 25 to 24 must have the scale above 1.05
        // and 0 to 25 must not.
        host.Frames(6);
        Assert.Equal(pops, counter.transform.localScale.X > 1.05f);
        host.Seconds(0.5f);
        Assert.Equal(Vector3.One, counter.transform.localScale);
    }
}
