using Vorrigan.Game.Creatures.Civilians;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Player;

/// <summary>
/// The player animal's blows: contacts of its controller with targets, vehicles and street props, behind a
/// 0.5 s latch so that a held contact deals one blow per half second. What a blow sets going for later
/// waits in a small queue of deadlines that the player's update runs, so blows make no new objects.
/// </summary>
internal sealed class PlayerImpacts(PlayerCollision pc)
{
    // Tested in this order, the tag read afresh each time: an action may change it.
    static readonly string[] Tags =
        ["Enemy7", "Enemy6", "Enemy5", "Enemy4", "Enemy3", "Enemy2", "Enemy1", "Enemy", "CarEnemy", "LightEnemy"];

    const float HeavyStep = 0.1f;
    const float OneBlow = 1f;
    const float Latch = 0.5f, HeavyHitFor = 0.5f, HumanFor = 1f, CarFor = 0.5f, PropFor = 2f, SlotFor = 1f, BodyFor = 3f;

    enum After { HeavyHitEnds, HumanDone, CarDone, PropDone, SlotDone, BodyGone }

    readonly record struct Due(After What, double At, Behaviour? Heavy = null, GameObject? Body = null, int Slot = 0);

    // What waits, in the order it was set; a handful at most, since blows are half a second apart.
    readonly Due[] due = new Due[32];
    int count;
    double latchUntil = double.NegativeInfinity;

    /// <summary>Whether the 0.5 s latch after a blow still holds off the next.</summary>
    internal bool Latched => Time.timeAsDouble < latchUntil - 1e-6;

    internal void Contact(GameObject other)
    {
        // Nothing is struck while the level stands still (a car may still touch the waiting animal).
        if (Latched || !LevelPlay.InPlay(pc.Game)) return;
        for (int i = 0; i < Tags.Length; i++)
        {
            if (!other.CompareTag(Tags[i])) continue;
            latchUntil = Time.timeAsDouble + Latch;
            if (i < 8) Blow(7 - i);
            else if (i == 8) Vehicle(other);
            else Prop(other);
        }
    }

    /// <summary>Target slot k's kill counts a second from now.</summary>
    internal void Complete(int slot) => Later(new Due(After.SlotDone, Time.timeAsDouble + SlotFor, Slot: slot));

    /// <summary>A dead body that stays in the way goes three seconds from now.</summary>
    internal void RemoveBody(GameObject body) => Later(new Due(After.BodyGone, Time.timeAsDouble + BodyFor, Body: body));

    void Later(After what, float seconds, Behaviour? heavy = null) => Later(new Due(what, Time.timeAsDouble + seconds, heavy));

    void Later(in Due d)
    {
        // Full: the oldest has waited longest; run it now rather than lose it.
        if (count == due.Length) RunAt(0);
        due[count++] = d;
    }

    /// <summary>Runs what has fallen due; called once a frame by the player.</summary>
    internal void Tick()
    {
        double now = Time.timeAsDouble + 1e-6;
        for (int i = 0; i < count;)
            if (due[i].At <= now) RunAt(i);
            else i++;
    }

    void RunAt(int i)
    {
        var d = due[i];
        Array.Copy(due, i + 1, due, i, count - i - 1);
        due[--count] = default;
        switch (d.What)
        {
            case After.HeavyHitEnds: if (d.Heavy.IsAlive()) TargetParts.SetHit(d.Heavy!, false); break;
            case After.HumanDone: pc.hithuman = false; break;
            case After.CarDone: CarDone(); break;
            case After.PropDone: PropDone(); break;
            case After.SlotDone: pc.SlotDone(d.Slot); break;
            case After.BodyGone: if (d.Body.IsAlive()) EngineObject.Destroy(d.Body); break;
        }
    }

    void Blow(int slot)
    {
        var row = Roster.Of(pc.Game!.level_no, slot);
        if (row is null || !pc.PlayButton!.isAttack) return;
        var controller = pc.ControllerOf(row.Who)!;
        var life = TargetParts.Life(controller)!;
        float fill = life.fillAmount;
        if (fill >= 0f)
        {
            // 32-bit steps: from full, the tenth 0.1 lands just below 0 and the image stores 0.
            life.fillAmount = fill - (row.Kind == TargetKind.Heavy ? HeavyStep : OneBlow);
            if (life.fillAmount == 0f) Kill(row, slot, controller);
        }
        if (row.Kind == TargetKind.Heavy)
        {
            TargetParts.SetHit(controller, true);
            Later(After.HeavyHitEnds, HeavyHitFor, controller);
        }
    }

    void Kill(RosterRow row, int slot, Behaviour controller)
    {
        var body = row.ObjectIn(pc);
        switch (row.Kind)
        {
            case TargetKind.Grazing: KillGrazing(body, row.Flag, slot, controller); break;
            case TargetKind.Civilian: KillCivilian(body, slot, controller); break;
            default: KillHeavy(body, row.Who, slot, controller); break;
        }
    }

    void KillGrazing(GameObject body, string flag, int slot, Behaviour controller)
    {
        var animator = body.GetComponent<Animator>()!;
        animator.SetBool("isIdle", false);
        animator.SetBool(flag, false);
        animator.SetBool("isRun", false);
        animator.SetBool("isDeath", true);
        body.GetComponent<NavMeshAgent>()!.enabled = false;
        EngineObject.Destroy(body.GetComponent<MapMarker>());
        pc.CompleteSlot(slot);
        pc.SetRunFast(slot, false);
        TargetParts.HealthBar(controller)!.SetActive(false);
        pc.enemyDeath = false;
    }

    void KillCivilian(GameObject body, int slot, Behaviour controller)
    {
        var animator = body.GetComponent<Animator>()!;
        animator.SetBool("isIdle", false);
        animator.SetBool("isIdle1", false);
        animator.SetBool("isRun", false);
        body.GetComponent<NavMeshAgent>()!.enabled = false;
        pc.CompleteSlot(slot);
        pc.SetRunFast(slot, false);
        TargetParts.HealthBar(controller)!.SetActive(false);
        pc.enemyDeath = false;

        var game = pc.Game!;
        var corpse = TargetParts.Corpse(controller)!;
        corpse.SetActive(true);
        corpse.transform.SetParent(game.Levels.transform.GetChild(game.level_no), worldPositionStays: true);
        body.SetActive(false);
        if (slot > 0) pc.enemyEat1 = true;
        EngineObject.Destroy(body);

        game.destroy_no_human--;
        game.DestroyNo_Human.text = CountText.Of(game.destroy_no_human);
        pc.hithuman = true;
        Later(After.HumanDone, HumanFor);
    }

    void KillHeavy(GameObject body, Cast who, int slot, Behaviour controller)
    {
        TargetParts.SetDead(controller);
        var agent = body.GetComponent<NavMeshAgent>()!;
        agent.speed = 0f;
        agent.enabled = false;
        body.GetComponent<Rigidbody>()!.constraints = RigidbodyConstraints.FreezeAll;
        pc.CompleteSlot(slot);
        pc.SetRunFast(slot, false);
        TargetParts.HealthBar(controller)!.SetActive(false);
        pc.enemyDeath = false;
        if (who is Cast.Hippo or Cast.Hippo1) pc.enemyEat = true;
        else pc.enemyEat1 = true;
    }

    void Sink(GameObject struck) => struck.transform.position -= new Vector3(0f, pc.speed * Time.deltaTime, 0f);

    void Vehicle(GameObject car)
    {
        Sink(car);
        var game = pc.Game!;
        if (LevelTable.IconOf(game.level_no) != LevelRow.Vehicles) return;
        car.tag = "Untagged";
        EngineObject.Destroy(car.GetComponent<MapMarker>());
        if (game.destroy_no_car > 0)
        {
            game.destroy_no_car--;
            game.DestroyNo_Car.text = CountText.Of(game.destroy_no_car);
        }
        pc.hitprop = true;
        Later(After.CarDone, CarFor);
    }

    void CarDone()
    {
        pc.hitprop = false;
        var game = pc.Game!;
        if (LevelTable.IconOf(game.level_no) != LevelRow.Vehicles) return;
        if (Roster.SlotsNeeded(game.level_no) == 0)
        {
            if (game.destroy_no_car <= 0) pc.SuccessSequence();
            return;
        }
        // A vehicle level with targets is won by its vehicles alone too; slot 5's flag records that they are done.
        if (game.destroy_no_car <= 0) pc.PlayButton!.eat5 = 1;
        if (pc.PlayButton!.eat5 == 1) pc.SuccessSequence();
    }

    void Prop(GameObject prop)
    {
        Sink(prop);
        var game = pc.Game!;
        if (LevelTable.IconOf(game.level_no) != LevelRow.Props) return;
        prop.tag = "Untagged";
        if (game.destroy_no_prop > 0)
        {
            game.destroy_no_prop--;
            game.DestroyNo_Prop.text = CountText.Of(game.destroy_no_prop);
        }
        pc.hitprop = true;
        Later(After.PropDone, PropFor);
    }

    void PropDone()
    {
        pc.hitprop = false;
        if (pc.Game!.destroy_no_prop <= 0) pc.SuccessSequence();
    }
}
