using System.Collections;
using Vorrigan.Game.Creatures.Civilians;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Player;

/// <summary>
/// The player animal's blows: contacts of its controller with targets, vehicles and street props, behind a
/// 0.5 s latch so that a held contact deals one blow per half second.
/// </summary>
internal sealed class PlayerImpacts(PlayerCollision pc)
{
    // Tested in this order, the tag read afresh each time: an action may change it.
    static readonly string[] Tags =
        ["Enemy7", "Enemy6", "Enemy5", "Enemy4", "Enemy3", "Enemy2", "Enemy1", "Enemy", "CarEnemy", "LightEnemy"];

    const float HeavyStep = 0.1f;
    const float OneBlow = 1f;

    internal void Contact(GameObject other)
    {
        // Nothing is struck while the level stands still (a car may still touch the waiting animal).
        if (pc.alreadyHit || !LevelPlay.InPlay(pc.Game)) return;
        for (int i = 0; i < Tags.Length; i++)
        {
            if (!other.CompareTag(Tags[i])) continue;
            pc.alreadyHit = true;
            pc.StartCoroutine(AlreadyHit());
            if (i < 8) Blow(7 - i);
            else if (i == 8) Vehicle(other);
            else Prop(other);
        }
    }

    IEnumerator AlreadyHit()
    {
        yield return new WaitForSeconds(0.5f);
        pc.alreadyHit = false;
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
            pc.StartCoroutine(PlayerHit(controller));
        }
    }

    IEnumerator PlayerHit(Behaviour heavy)
    {
        yield return new WaitForSeconds(0.5f);
        TargetParts.SetHit(heavy, false);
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
        game.DestroyNo_Human.text = game.destroy_no_human.ToString();
        pc.hithuman = true;
        pc.StartCoroutine(DestroyFalse2());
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

    IEnumerator DestroyFalse2()
    {
        yield return new WaitForSeconds(1f);
        pc.hithuman = false;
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
            game.DestroyNo_Car.text = game.destroy_no_car.ToString();
        }
        pc.hitprop = true;
        pc.StartCoroutine(DestroyFalse1());
    }

    IEnumerator DestroyFalse1()
    {
        yield return new WaitForSeconds(0.5f);
        pc.hitprop = false;
        var game = pc.Game!;
        if (LevelTable.IconOf(game.level_no) != LevelRow.Vehicles) yield break;
        if (Roster.SlotsNeeded(game.level_no) == 0)
        {
            if (game.destroy_no_car <= 0) pc.SuccessSequence();
            yield break;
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
            game.DestroyNo_Prop.text = game.destroy_no_prop.ToString();
        }
        pc.hitprop = true;
        pc.StartCoroutine(DestroyFalse());
    }

    IEnumerator DestroyFalse()
    {
        yield return new WaitForSeconds(2f);
        pc.hitprop = false;
        if (pc.Game!.destroy_no_prop <= 0) pc.SuccessSequence();
    }
}
