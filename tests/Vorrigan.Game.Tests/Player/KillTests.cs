/*
 * Checks what the player's blows do to creatures and how a kill is recorded. Cast puts a creature
 * controller on one of the level's objects while the scene is being built, so that the player's
 * start-up can find it by type. Blow then feeds a tagged contact to the player's impact handler;
 * the tag picks the target slot, "Enemy" for slot 0 and "Enemy" plus a number for the rest. A blow
 * counts only while attacking and only once per half second, so tests wait 0.52 s between blows,
 * and a kill's slot is done about a second later.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Navigation;
using Vorrigan.Engine.Physics;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Level;
using Vorrigan.Game.Player;
using Vorrigan.Game.Content.Models;
using Vorrigan.Game.Creatures.Civilians;
using Vorrigan.Game.Creatures.Fighting;
using Vorrigan.Game.Creatures.Grazing;
using Vorrigan.Game.Tests.Level;

namespace Vorrigan.Game.Tests.Player;

public class KillTests
{
    /// <summary>Puts a creature controller of type T on a target object, with its life image and health bar.</summary>
    static T Cast<T>(LevelFixture rig, GameObject body) where T : Behaviour, new()
    {
        // The references below are filled in before the scene starts, when the controller will
        // need them.
        var c = body.AddComponent<T>();
        var life = new GameObject(body.name + "Life", isUi: true).AddComponent<Image>();
        var bar = new GameObject(body.name + "Bar");
        switch (c)
        {
            case PigCollision p: p.pigLife = life; p.HealthBar = bar; p.Player = [rig.Player]; break;
            case GoatCollision g: g.goatLife = life; g.HealthBar = bar; g.Player = [rig.Player]; break;
            case CowCollision1 w: w.cowLife = life; w.HealthBar = bar; w.Player = [rig.Player]; break;
            // Civilians also need a body to leave behind, which the kill shows in place of the
            // living one.
            case MaleCivilian m: m.maleLife = life; m.HealthBar = bar; m.Player = [rig.Player]; m.Male_Eating = Corpse(body); break;
            case FemaleCivilian f: f.femaleLife = life; f.HealthBar = bar; f.Player = [rig.Player]; f.Female_Eating = Corpse(body); break;
            case FightingAnimal a:
                a.HealthBar = bar;
                a.Player = [rig.Player];
                // The second target list has one empty place.
                a.Player1 = new GameObject?[1];
                a.cameraRotate = new GameObject("Orbit");
                body.transform.position = new Vector3(200f, 0f, 200f);   // far beyond noticing the player
                if (a is RhinoCollision r) r.rhinoLife = life;
                else if (a is RhinoCollision1 r1) r1.rhinoLife = life;
                else if (a is HippoCollision h) h.hippoLife = life;
                else if (a is HippoCollision1 h1) h1.hippoLife = life;
                break;
        }
        return c;
    }

    static GameObject Corpse(GameObject body)
    {
        var corpse = new GameObject(body.name + "Corpse");
        // An unusual position lets a test prove that the corpse stays where it was when it gets a
        // new parent.
        corpse.transform.position = new Vector3(7f, 0f, 3f);
        // It starts hidden, so that finding it active proves the kill revealed it.
        corpse.SetActive(false);
        return corpse;
    }

    static Image Life(Behaviour c) => c switch
    {
        GrazingAnimal g => g.LifeImage,
        Civilian v => v.LifeImage,
        FightingAnimal f => f.LifeImage,
        _ => throw new ArgumentException(),
    };

    static void Blow(LevelFixture rig, string tag)
    {
        // Objects can be created here between frames because the engine is made current until the
        // method returns.
        using var _ = rig.Host.Engine.MakeCurrent();
        // The touched object is a new one carrying just the tag, not the creature itself, so the
        // target is found from the tag alone.
        rig.Pc.Impacts.Contact(new GameObject("Touched") { tag = tag });
    }

    [Fact]
    public void AHippoDiesOnTheTenthBlowAndFlinchesAtEveryOne()
    {
        HippoCollision hippo = null!;
        using var rig = LevelFixture.PlayerSide(5, r => hippo = Cast<HippoCollision>(r, r.Animals(6)));
        rig.Play();
        rig.Pb.Start_Attack();
        // Set so that the kill can be seen to clear it.
        rig.Pc.isRunFast = true;
        var hits = new List<bool>();
        for (int blow = 1; blow <= 10; blow++)
        {
            Blow(rig, "Enemy");
            Assert.True(hippo.playerHit, $"blow {blow} makes it flinch");
            Assert.Equal(blow == 10, hippo.enemyDeath);
            // Slightly more than the half second for which blows are ignored, so the next one
            // counts and the flinch is over.
            rig.Seconds(0.52f);
            Assert.False(hippo.playerHit);
            // Each blow takes a tenth of the life, so nine leave about 0.1; the range allows for
            // rounding.
            if (blow == 9) Assert.True(hippo.hippoLife.fillAmount > 0.09f && hippo.hippoLife.fillAmount < 0.11f);
        }
        Assert.Equal(0f, hippo.hippoLife.fillAmount);
        var body = rig.Animals(6);
        Assert.False(body.GetComponent<NavMeshAgent>()!.enabled);
        Assert.Equal(0f, body.GetComponent<NavMeshAgent>()!.speed);
        Assert.Equal(RigidbodyConstraints.FreezeAll, body.GetComponent<Rigidbody>()!.constraints);
        Assert.False(hippo.HealthBar.activeSelf);
        Assert.False(rig.Pc.isRunFast);
        Assert.False(rig.Pc.enemyDeath);
        // A hippo kill sets enemyEat and not enemyEat1, which other kills use.
        Assert.True(rig.Pc.enemyEat);
        Assert.False(rig.Pc.enemyEat1);
        // With the 0.52 s at the end of the loop this makes 1.12 s since the last blow, enough for
        // slot 0 to be done, which for an even slot reads 0.
        rig.Seconds(0.6f);
        Assert.Equal(0, rig.Pb.eat);
    }

    [Fact]
    public void HeldContactDealsOneBlowEveryHalfSecond()
    {
        HippoCollision hippo = null!;
        using var rig = LevelFixture.PlayerSide(5, r => hippo = Cast<HippoCollision>(r, r.Animals(6)));
        rig.Play();
        rig.Pb.Start_Attack();
        var touched = new GameObject[1];
        using (rig.Host.Engine.MakeCurrent()) touched[0] = new GameObject("Hippo") { tag = "Enemy" };
        float[] fills = new float[12];
        // Twelve samples of 25 frames, each half a second long, are taken at the end of their
        // interval. The first blow lands in sample 0, so sample 8 follows nine blows and reads
        // 0.1.
        for (int frame = 0, sample = 0; frame < 12 * 25; frame++)
        {
            // The engine is current only for the contact and is released again before the frame
            // runs.
            using (rig.Host.Engine.MakeCurrent()) rig.Pc.Impacts.Contact(touched[0]);   // touching every frame
            rig.Host.Frame();
            if (frame % 25 == 24) fills[sample++] = hippo.hippoLife.fillAmount;
        }
        // The tenth blow lands at 4.5 s of contact.
        Assert.Equal(0.1f, fills[8], 4);
        Assert.Equal(0f, fills[9]);
        Assert.True(hippo.enemyDeath);
    }

    /// <summary>
    /// A blow made without attacking does no damage but still starts the half-second wait. The
    /// attack right after it is therefore ignored, and the one after 0.52 s kills the pig, which
    /// takes a single blow.
    /// </summary>
    [Fact]
    public void WithoutTheAttackButtonABlowOnlyClosesTheLatch()
    {
        PigCollision pig = null!;
        using var rig = LevelFixture.PlayerSide(1, r => pig = Cast<PigCollision>(r, r.Animals(0)));
        rig.Play();
        Blow(rig, "Enemy");
        Assert.Equal(1f, pig.pigLife.fillAmount);
        Assert.True(rig.Pc.alreadyHit);
        rig.Pb.Start_Attack();
        Blow(rig, "Enemy");
        Assert.Equal(1f, pig.pigLife.fillAmount);
        rig.Seconds(0.52f);
        Blow(rig, "Enemy");
        Assert.Equal(0f, pig.pigLife.fillAmount);
    }

    /// <summary>
    /// The flag is the animation parameter specific to each kind of animal, besides the shared idle
    /// and run ones.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "isEating")]
    [InlineData(4, 4, "isAngry")]
    [InlineData(4, 5, "isIdle1")]
    public void AGrazingKillLaysTheAnimalDownAndCountsItsSlot(int level, int slot, string flag)
    {
        Behaviour grazer = null!;
        var index = level == 1 ? 0 : slot;
        using var rig = LevelFixture.PlayerSide(level, r => grazer = slot switch
        {
            0 => Cast<PigCollision>(r, r.Animals(index)),
            4 => Cast<GoatCollision>(r, r.Animals(index)),
            _ => Cast<CowCollision1>(r, r.Animals(index)),
        });
        rig.Play();
        var body = rig.Animals(index);
        var animator = body.GetComponent<Vorrigan.Engine.Animation.Animator>()!;
        // All three are switched on first, so that each one found off was cleared by the kill.
        foreach (var p in new[] { "isIdle", flag, "isRun" }) animator.SetBool(p, true);
        rig.Pc.SetRunFast(slot, true);
        rig.Pb.Start_Attack();
        Blow(rig, slot == 0 ? "Enemy" : "Enemy" + slot);
        Assert.False(animator.GetBool("isIdle"));
        Assert.False(animator.GetBool(flag));
        Assert.False(animator.GetBool("isRun"));
        Assert.True(animator.GetBool("isDeath"));
        Assert.False(body.GetComponent<NavMeshAgent>()!.enabled);
        Assert.False(TargetHealthBar(grazer).activeSelf);
        Assert.False(rig.Pc.enemyDeath);
        // Only the slot 0 row tests isRunFast; for the others the condition is false whatever the
        // flag says.
        Assert.False(rig.Pc.isRunFast && slot == 0);
        // The map marker is checked for removal only after a frame has run.
        rig.Host.Frame();
        Assert.Null(body.GetComponent<MapMarker>());
        Assert.True(body.IsAlive(), "killed animals stay with their death pose");
        rig.Seconds(1f);
        Assert.True(rig.Pb.IsDone(slot));
    }

    /// <summary>
    /// The three creature families are matched one by one to reach their health bars; another type
    /// throws.
    /// </summary>
    static GameObject TargetHealthBar(Behaviour c) => c switch
    {
        GrazingAnimal g => g.HealthBar,
        Civilian v => v.HealthBar,
        FightingAnimal f => f.HealthBar,
        _ => throw new ArgumentException(),
    };

    [Fact]
    public void KillingLevel3sCiviliansLeavesBodiesAndTheFourthWins()
    {
        var civilians = new Civilian[4];
        using var rig = LevelFixture.PlayerSide(3, r =>
        {
            civilians[0] = Cast<Civilian_Male>(r, r.Characters(0));
            civilians[1] = Cast<Civilian_Female>(r, r.Characters(1));
            civilians[2] = Cast<Civilian_Male1>(r, r.Characters(2));
            civilians[3] = Cast<Civilian_Female1>(r, r.Characters(3));
        });
        rig.Play();
        rig.Pb.Start_Attack();
        Assert.Equal(4, rig.Gm.destroy_no_human);
        // The tag order matches the order of the characters and of their slots.
        string[] tags = ["Enemy", "Enemy1", "Enemy2", "Enemy3"];
        for (int k = 0; k < 4; k++)
        {
            var body = rig.Characters(k);
            Blow(rig, tags[k]);
            Assert.Equal(3 - k, rig.Gm.destroy_no_human);
            Assert.Equal((3 - k).ToString(), rig.Gm.DestroyNo_Human.text);
            Assert.True(rig.Pc.hithuman);
            // The first civilian leaves enemyEat1 unset; from the second on it is set.
            Assert.Equal(k > 0, rig.Pc.enemyEat1);
            Assert.False(body.activeSelf);
            var corpse = civilians[k].EatingObject;
            Assert.True(corpse.activeSelf);
            // The corpse moves under the node of level 3, so it no longer depends on the body,
            // which is destroyed within the next half second.
            Assert.Same(rig.Gm.Levels.transform.GetChild(3), corpse.transform.parent);
            Assert.Equal(new Vector3(7f, 0f, 3f), corpse.transform.position);
            rig.Seconds(0.52f);
            Assert.False(body.IsAlive());
        }
        // The fourth kill is only 0.52 s old here. At 0.82 s hithuman is clear again, and at 1.12
        // s the last slot is done and the level is won.
        Assert.Equal(0, rig.Successes);
        rig.Seconds(0.3f);
        Assert.False(rig.Pc.hithuman);
        rig.Seconds(0.3f);
        Assert.Equal(1, rig.Successes);
    }

    [Fact]
    public void TheCivilianCounterGoesBelowZero()
    {
        using var rig = LevelFixture.PlayerSide(7, r => Cast<Civilian_Male3>(r, r.Characters(14)));
        rig.Play();
        // Starting from zero shows that the count is not clamped: one more kill gives -1, in the
        // text as well.
        rig.Gm.destroy_no_human = 0;
        rig.Pb.Start_Attack();
        Blow(rig, "Enemy6");
        Assert.Equal(-1, rig.Gm.destroy_no_human);
        Assert.Equal("-1", rig.Gm.DestroyNo_Human.text);
    }

    /// <summary>
    /// The rhino on level 2 is slot 0 and the hippo on level 8 is slot 1.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(8, 1)]
    public void HeavyKillsInLevels2And8DeclareNothing(int level, int slot)
    {
        FightingAnimal heavy = null!;
        using var rig = LevelFixture.PlayerSide(level, r => heavy = level == 2
            ? Cast<RhinoCollision>(r, r.Animals(4))
            : Cast<HippoCollision>(r, r.Animals(15)));
        rig.Play();
        rig.Pb.Start_Attack();
        for (int blow = 0; blow < 10; blow++)
        {
            Blow(rig, slot == 0 ? "Enemy" : "Enemy" + slot);
            rig.Seconds(0.52f);
        }
        Assert.True(heavy.enemyDeath);
        // The kind of animal decides the flag: the rhino sets enemyEat1 and the hippo enemyEat.
        Assert.Equal(level == 2, rig.Pc.enemyEat1);
        Assert.Equal(level == 8, rig.Pc.enemyEat);
        rig.Seconds(1.1f);
        // These are the values of unfinished slots: slot 0 would read 0 if done and slot 1 would
        // read 1.
        Assert.Equal(1, rig.Pb.eat);
        Assert.Equal(0, rig.Pb.eat1);
        Assert.Equal(0, rig.Successes);
    }

    [Fact]
    public void StartUpFindsEveryTargetControllerByType()
    {
        using var rig = LevelFixture.PlayerSide(6, r =>
        {
            Cast<PigCollision>(r, r.Animals(6));
            Cast<GoatCollision>(r, r.Animals(10));
        });
        Assert.Same(rig.Animals(6).GetComponent<PigCollision>(), rig.Pc.Pig);
        Assert.Same(rig.Animals(10).GetComponent<GoatCollision>(), rig.Pc.Goat);
        // No cow was placed in this scene, so the search leaves its field null.
        Assert.Null(rig.Pc.Cow);
        Assert.Same(rig.Gm, rig.Pc.Game);
        Assert.Same(rig.Pb, rig.Pc.PlayButton);
        // This flag is true from the start and a kill turns it false.
        Assert.True(rig.Pc.enemyDeath);
    }
}
