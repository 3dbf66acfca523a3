/*
 * Shows a lost level on screen through Present and records the loss on the game manager through
 * Fail; neither calls the other, so a caller needing both effects must call both.
 */
using Vorrigan.Game.Level;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Creatures;

/// <summary>The lost level's presentation: the HUD slides away, the controls go, a camera rig takes over.</summary>
public static class EndOfLevel
{
    public const float Delay = 0.5f;

    /// <summary>
    /// Order matters: each name is the animation state played on the canvas child at the same
    /// index, so Score1 plays on child 0.
    /// </summary>
    static readonly string[] HudHidden = ["Score1", "Timer1", "PlayerLife1", "Pause1"];

    public static void Present(GameManager game, PlayerCollision? player, ButtonHiding hiding, GameObject? rig)
    {
        var canvas = game.Maincanvas.transform;
        for (int i = 0; i < HudHidden.Length; i++)
            canvas.GetChild(i).gameObject.GetComponent<Animator>()!.Play(HudHidden[i]);
        game.camButton.GetComponent<Animator>()!.Play("Cam1");

        var buttons = game.Player_Buttons;
        // Eating wins over water: only button 4 goes. Otherwise 0 and 1 go, with 3 in water or 2
        // on land. A null player counts as neither.
        bool eating = player is not null && player.isEating, inWater = player is not null && player.isWaterTrigger;
        if (hiding == ButtonHiding.AsThePlayerStands && eating)
            buttons[4].SetActive(false);
        else
        {
            buttons[0].SetActive(false);
            buttons[1].SetActive(false);
            if (hiding == ButtonHiding.AsThePlayerStands && inWater) buttons[3].SetActive(false);
            else buttons[2].SetActive(false);
        }

        game.PlayerControl.SetActive(false);
        game.Minimap.SetActive(false);
        game.PlayerCam.SetActive(false);
        if (rig.IsAlive()) rig.SetActive(true);
    }

    /// <summary>Marks the level lost for the level controller and stops its clock.</summary>
    public static void Fail(GameManager game)
    {
        game.fail = true;
        game.fail_canvas = true;
        game.timecheck = false;
    }
}
