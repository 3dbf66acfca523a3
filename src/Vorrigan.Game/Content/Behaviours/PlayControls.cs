using Vorrigan.Game.Level;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Content.Behaviours;

/// <summary>
/// Shows the action buttons the moment calls for while the clock runs: creep on land, swim-walk in
/// water, and, for an animal that eats, the eat button beside something to eat — choosing that
/// carcass for the click. During a pause and once the level is over they hide.
/// </summary>
public sealed class PlayControls : Behaviour
{
    const float EatReach = 4f;
    const int Creep = ActionButton.Creep, Swim = ActionButton.Swim, Eat = ActionButton.Eat;

    GameManager game;
    PlayerButton buttons;
    PlayerCollision? player;
    bool ended;

    protected override void Start()
    {
        game = FindObjectOfType<GameManager>()!;
        buttons = FindObjectOfType<PlayerButton>()!;
    }

    protected override void Update()
    {
        var b = game.Player_Buttons;
        if (game.success_canvas || game.fail_canvas)
        {
            // The buttons this component brought up go with the rest of the controls.
            if (!ended) { Show(b[Creep], false); Show(b[Swim], false); Show(b[Eat], false); ended = true; }
            return;
        }
        if (!game.timecheck)
        {
            if (game.Pause.activeSelf) { Show(b[Creep], false); Show(b[Swim], false); Show(b[Eat], false); }
            return;
        }
        player ??= FindObjectOfType<PlayerCollision>();
        if (player is null) return;
        bool water = player.isWaterTrigger;
        Show(b[Creep], !water);
        Show(b[Swim], water);
        Show(b[Eat], player.isEating && ChooseMeal(water));
    }

    /// <summary>Finds something of the level's eating row within reach and makes it the eat button's choice.</summary>
    bool ChooseMeal(bool water)
    {
        var me = player!.transform.position;
        for (int choice = 1; choice <= 3; choice++)
        {
            int i = EatingRows.Index(game.level_no, choice, water);
            if (i < 0 || i >= player.Animals.Length) continue;
            var meal = player.Animals[i];
            if (!meal.IsAlive() || !meal.activeInHierarchy || Vector3.GroundDistance(meal.transform.position, me) > EatReach) continue;
            buttons.getcharacter = choice;
            // The remains appear where the meal lies now, not where it started.
            if (i < player.EatAnimals.Length && player.EatAnimals[i].IsAlive()) player.EatAnimals[i].transform.position = meal.transform.position;
            return true;
        }
        return false;
    }

    static void Show(GameObject go, bool on)
    {
        if (go.activeSelf != on) go.SetActive(on);
    }
}
