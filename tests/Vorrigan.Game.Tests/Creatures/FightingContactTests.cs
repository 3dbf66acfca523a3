/*
 * Drives fighting animals by calling Contact directly and checks what each touch costs the player.
 * A contact bites only while the animal is attacking, and a player contact also starts a guard
 * during which further ones are ignored. The bite that empties the bar fails the level at once,
 * and about half a second later the killer freezes and its camera and button presentation appears.
 * Tests therefore alternate contacts with simulated time, and call distCheck when they need the
 * attack flag refreshed immediately.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Navigation;
using Vorrigan.Engine.Physics;
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Content.Levels;
using Vorrigan.Game.Creatures.Fighting;

namespace Vorrigan.Game.Tests.Creatures;

public class FightingContactTests
{
    /// <summary>
    /// Seconds to wait before a contact counts again. It must exceed the guard, which still blocks
    /// at 0.3 s.
    /// </summary>
    const float PastGuard = 0.55f;

    /// <summary>
    /// The caller takes over the level and must dispose it. At distance 2 the animal is already
    /// attacking when this returns, which the assertion guarantees to the tests.
    /// </summary>
    static (CreatureLevel level, T animal) InReach<T>() where T : FightingAnimal, new()
    {
        var level = new CreatureLevel();
        level.Player.transform.position = new Vector3(2f, 0f, 0f);
        var animal = level.Fighter<T>(Vector3.Zero);
        level.Frame();   // starts the distance checks: attack zone
        Assert.True(animal.enemyAttack);
        return (level, animal);
    }

    [Theory]
    [MemberData(nameof(FightingMembers.Names), MemberType = typeof(FightingMembers))]
    public void AttackingContactsEmptyAFullBarAtTheMembersBiteAndItsPresentationHidesItsButtons(string member)
    {
        var m = FightingMembers.Named(member);
        using var level = new CreatureLevel();
        level.Player.transform.position = new Vector3(2f, 0f, 0f);
        // Eating is what tells the two kinds of member apart at the end: those that go by the
        // player's state hide button 4, the others 0, 1 and 2.
        level.Pc.isEating = true;
        var animal = m.Spawn(level, Vector3.Zero);
        level.Frame();

        int contacts = 0;
        // The cap of 40 ends the loop if the bar never empties; the gentlest member needs 25
        // contacts.
        while (!level.Pc.isDeath && contacts < 40)
        {
            Assert.True(level.Life > 0f);
            animal.Contact(level.Player);
            contacts++;
            // Leaves before the wait, so the 0.6 s below is counted from the killing contact.
            if (level.Pc.isDeath) break;
            level.Seconds(PastGuard);
        }

        // With a bite of 0.06, sixteen contacts leave 0.04 and the seventeenth empties the bar,
        // giving 17.
        Assert.Equal(m.ContactsToEmpty, contacts);
        Assert.Equal(0f, level.Life);
        Assert.True(level.Gm.fail && level.Gm.fail_canvas && !level.Gm.timecheck);
        level.Seconds(0.6f);
        Assert.True(animal.playerDeath && animal.enemyIdle);
        Assert.False(animal.GetComponent<NavMeshAgent>()!.enabled);
        Assert.Equal(0f, animal.GetComponent<NavMeshAgent>()!.speed);
        Assert.Equal(RigidbodyConstraints.FreezeAll, animal.GetComponent<Rigidbody>()!.constraints);
        Assert.Equal(m.HidesByPlayerState ? "4" : "012", level.HiddenButtons());
        Assert.True(animal.cameraRotate.activeSelf);
        Assert.Equal(0, level.Level.Host.Engine.ExceptionCount);
    }

    [Fact]
    public void ContactsWithinTheGuardCountOnceAndOnlyThePlayerStartsIt()
    {
        var (level, lion) = InReach<LionCollision>();
        using var _ = level;
        var prop = new GameObject("Bench") { tag = "LightEnemy" };

        lion.Contact(prop);
        Assert.Equal(1f, level.Life);
        lion.Contact(level.Player);   // a prop did not start the guard
        // Written as a subtraction so that it rounds just as the game's own arithmetic does; the
        // literal 0.94 could differ in the last bit.
        Assert.Equal(1f - 0.06f, level.Life);
        level.Seconds(0.3f);
        lion.Contact(level.Player);
        Assert.Equal(1f - 0.06f, level.Life);
        // This is 0.55 s after the counted bite but only 0.25 s after the ignored one, so the next
        // bite lands only if an ignored contact does not restart the guard.
        level.Seconds(0.25f);
        lion.Contact(level.Player);
        Assert.Equal(1f - 0.06f - 0.06f, level.Life);
    }

    [Fact]
    public void ANonAttackingContactCostsNothingButStartsTheGuard()
    {
        var (level, lion) = InReach<LionCollision>();
        using var _ = level;
        level.Player.transform.position = new Vector3(30f, 0f, 0f);
        // Called by hand so that the attack flag follows the player's move now, not at the next
        // scheduled check.
        lion.distCheck();
        Assert.False(lion.enemyAttack);

        lion.Contact(level.Player);
        Assert.Equal(1f, level.Life);
        level.Player.transform.position = new Vector3(2f, 0f, 0f);
        lion.distCheck();
        // The lion is attacking again, so only the guard begun by the harmless contact can explain
        // the full bar.
        lion.Contact(level.Player);
        Assert.Equal(1f, level.Life);
        level.Seconds(PastGuard);
        lion.distCheck();
        lion.Contact(level.Player);
        Assert.Equal(1f - 0.06f, level.Life);
    }

    [Fact]
    public void AContactOnAnEmptyBarWhileStillAttackingKillsAgainUntilTheNextCheck()
    {
        var (level, lion) = InReach<LionCollision>();
        using var _ = level;
        // Less than the lion's bite of 0.06, so a single contact kills.
        level.Gm.playerLife.fillAmount = 0.05f;
        lion.Contact(level.Player);
        level.Seconds(0.6f);
        Assert.True(lion.cameraRotate.activeSelf);

        // Clears the traces of the first death; without this the second round of assertions would
        // pass on leftovers.
        level.Gm.fail = level.Gm.fail_canvas = false;
        level.Gm.timecheck = true;
        lion.cameraRotate.SetActive(false);
        lion.enemyAttack = true;   // the check has not come round yet
        lion.Contact(level.Player);
        Assert.True(level.Gm.fail && level.Gm.fail_canvas && !level.Gm.timecheck);
        level.Seconds(0.6f);
        Assert.True(lion.cameraRotate.activeSelf);

        // The check notices the dead player, ends the attack and lets the lion roar, which closes
        // the window for repeated kills.
        lion.distCheck();
        Assert.False(lion.enemyAttack);
        Assert.True(CreatureLevel.Bool(lion, "isRoaring"));
    }

    [Fact]
    public void CrocodilesCountTheirAttackingContactsAndLogEveryContact()
    {
        var (level, croc) = InReach<CrocodileCollision1>();
        using var _ = level;
        for (int i = 0; i < 3; i++)
        {
            croc.Contact(level.Player);
            level.Seconds(PastGuard);
        }
        Assert.Equal(3, croc.hitplayer);
        Assert.Equal(1f - 0.07f - 0.07f - 0.07f, level.Life);

        level.Player.transform.position = new Vector3(30f, 0f, 0f);
        // Out of reach the contact no longer raises the count, yet it is still logged, so the last
        // line repeats 3.
        croc.distCheck();
        croc.Contact(level.Player);
        Assert.Equal(3, croc.hitplayer);
        var lines = level.Level.Host.Log.Entries.Select(e => e.Message).Where(s => s.StartsWith("HitPlayer: ")).ToArray();
        Assert.Equal(["HitPlayer: 1", "HitPlayer: 2", "HitPlayer: 3", "HitPlayer: 3"], lines);
    }

    [Fact]
    public void OtherAnimalsLogNoContacts()
    {
        var (level, lion) = InReach<LionCollision>();
        using var _ = level;
        lion.Contact(level.Player);
        Assert.Equal(0, lion.hitplayer);
        Assert.DoesNotContain(level.Level.Host.Log.Entries, e => e.Message.StartsWith("HitPlayer"));
    }

    /// <summary>
    /// Three outcomes are covered: neither state, water alone, and both at once, where eating takes
    /// precedence over water.
    /// </summary>
    [Theory]
    [InlineData(false, false, "012")]
    [InlineData(false, true, "013")]
    [InlineData(true, true, "4")]
    public void TheLionsPresentationHidesTheButtonsOfWhatThePlayerWasDoing(bool eating, bool water, string hidden)
    {
        var (level, lion) = InReach<LionCollision>();
        using var _ = level;
        level.Pc.isEating = eating;
        level.Pc.isWaterTrigger = water;
        level.Gm.Minimap.SetActive(true);
        level.Gm.playerLife.fillAmount = 0.01f;
        lion.Contact(level.Player);

        // The waits of 0.4 s and 0.2 s bracket the presentation delay, showing that it neither
        // comes at once nor lags past 0.6 s.
        level.Seconds(0.4f);
        Assert.Equal("", level.HiddenButtons());
        Assert.False(lion.cameraRotate.activeSelf);
        level.Seconds(0.2f);
        Assert.Equal(hidden, level.HiddenButtons());
        Assert.Equal(new string?[] { "Score1", "Timer1", "PlayerLife1", "Pause1", "Cam1" }, level.Level.HudStates());
        Assert.False(level.Gm.PlayerControl.activeSelf || level.Gm.Minimap.activeSelf || level.Gm.PlayerCam.activeSelf);
        Assert.True(lion.cameraRotate.activeSelf);
    }

    [Fact]
    public void AHyenaKillStopsItsLivingSiblingsButOnlyTheKillerPresents()
    {
        using var level = new CreatureLevel();
        level.Player.transform.position = new Vector3(2f, 0f, 0f);
        var killer = level.Fighter<HyenaCollision1>(Vector3.Zero);
        // Placed 40 away, so it is stopped by the killer's message to its siblings and not by any
        // contact of its own.
        var living = level.Fighter<HyenaCollision>(new Vector3(0f, 0f, 40f));
        var dead = level.Fighter<HyenaCollision2>(new Vector3(0f, 0f, -40f));
        dead.enemyDeath = true;
        level.Frame();
        // Exactly one hyena bite, so the bar lands on 0 with this contact.
        level.Gm.playerLife.fillAmount = 0.04f;

        killer.Contact(level.Player);
        level.Seconds(0.6f);

        Assert.True(level.Pc.isDeath);
        foreach (var h in new FightingAnimal[] { killer, living })
        {
            Assert.True(h.playerDeath && h.enemyIdle, h.name);
            Assert.False(h.GetComponent<NavMeshAgent>()!.enabled, h.name);
            Assert.Equal(0f, h.GetComponent<NavMeshAgent>()!.speed);
            Assert.Equal(RigidbodyConstraints.FreezeAll, h.GetComponent<Rigidbody>()!.constraints);
        }
        // A hyena that died earlier is passed over: its agent stays enabled and its body unfrozen,
        // unlike the living sibling's.
        Assert.False(dead.playerDeath || dead.enemyIdle);
        Assert.True(dead.GetComponent<NavMeshAgent>()!.enabled);
        Assert.Equal(RigidbodyConstraints.None, dead.GetComponent<Rigidbody>()!.constraints);
        Assert.True(killer.cameraRotate.activeSelf);
        Assert.False(living.cameraRotate.activeSelf || dead.cameraRotate.activeSelf);
    }
}
