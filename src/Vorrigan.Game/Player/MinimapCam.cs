namespace Vorrigan.Game.Player;

/// <summary>Keeps the minimap camera looking straight down, turned with the animal's heading.</summary>
public class MinimapCam : Behaviour
{
    public Transform? player;

    protected override void LateUpdate()
    {
        if (player is null) return;
        transform.rotation = Quaternion.Euler(90f, player.eulerAngles.Y, 0f);
    }
}
