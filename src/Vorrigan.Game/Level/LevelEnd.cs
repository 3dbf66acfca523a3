using System.Collections;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Level;

/// <summary>
/// The end of a level, whoever ends it: the request that stops the clock and asks the level controller for
/// its end panel, and the presentation that slides the HUD away, takes the controls and shows a camera rig.
/// </summary>
public static class LevelEnd
{
    /// <summary>Marks the level won (or lost) for the level controller and stops its clock.</summary>
    public static void Request(GameManager game, bool won)
    {
        if (won)
        {
            game.success = true;
            game.success_canvas = true;
        }
        else
        {
            game.fail = true;
            game.fail_canvas = true;
        }
        game.timecheck = false;
    }

    /// <summary>The presentation after the ending's wait; the caller starts it, so it ends with the caller.</summary>
    public static IEnumerator PresentAfter(GameManager game, LevelEnding ending, PlayerCollision? player, GameObject? rig)
    {
        yield return new WaitForSeconds(ending.Delay);
        Present(game, ending, player, rig);
    }

    public static void Present(GameManager game, LevelEnding ending, PlayerCollision? player, GameObject? rig)
    {
        game.SlideHud(false);
        HideButtons(game.Player_Buttons, ending.Buttons, player);
        if (ending.ClearsCamButtonAndIcon)
        {
            game.camButton.SetActive(false);
            game.SetLevelIcon(false);
        }
        game.PlayerControl.SetActive(false);
        game.Minimap.SetActive(false);
        game.PlayerCam.SetActive(false);
        if (rig.IsAlive()) rig.SetActive(true);
    }

    static void HideButtons(GameObject[] buttons, ButtonHiding hiding, PlayerCollision? player)
    {
        switch (hiding)
        {
            case ButtonHiding.All:
                foreach (var b in buttons) b.SetActive(false);
                return;
            case ButtonHiding.AsThePlayerStands when player is not null && player.isEating:
                buttons[ActionButton.Eat].SetActive(false);
                return;
        }
        buttons[ActionButton.Attack].SetActive(false);
        buttons[ActionButton.Walk].SetActive(false);
        if (hiding == ButtonHiding.AttackAndWalk) return;
        bool inWater = hiding == ButtonHiding.AsThePlayerStands && player is not null && player.isWaterTrigger;
        buttons[inWater ? ActionButton.Swim : ActionButton.Creep].SetActive(false);
    }
}
