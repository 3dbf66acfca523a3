/*
 * Plays one lost fight from start to finish in the main scene. The level number is stored, the
 * scene loaded and the level started; then the player is put near a lion and left there. The test
 * follows the life bar down to the death flag, and from there to the killer's camera and the fail
 * panel.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Storage;
using Vorrigan.Game.Content;
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Level;
using Vorrigan.Game.Menus;
using Vorrigan.Game.Creatures.Fighting;

namespace Vorrigan.Game.Tests.Creatures;

/// <summary>Fights in the real level scene, with its content, physics and navigation.</summary>
public class LevelFightTests
{
    [Fact]
    public void APlayerWhoStandsBesideTheLionIsKilledAndTheLevelLost()
    {
        using var host = new HeadlessHost();
        host.Backend.FrameTime = 0.02f;
        GameScenes.Register(host.Engine);
        Prefs.SetInt("Level", 4);
        host.Load("MainScene");
        host.Seconds(2.5f);
        var gm = EngineObject.FindObjectOfType<GameManager>()!;
        gm.StartOk();
        host.Frame();

        var lion = EngineObject.FindObjectOfType<LionCollision>()!;
        var player = gm.Player[0];
        // Ten units away, the player does not move again, so the lion has to close the distance
        // itself before it can bite.
        player.transform.position = lion.transform.position + new Vector3(0f, 0f, 10f);
        host.Seconds(3f);
        Assert.True(gm.playerLife.fillAmount < 1f, "bitten within three seconds");
        Assert.True(host.RunUntil(() => gm.playercol!.isDeath, 20f));

        Assert.Equal(0f, gm.playerLife.fillAmount);
        // Other fighting animals may join in, so the killers are found by their playerDeath flag
        // rather than assumed to be this lion.
        var killers = EngineObject.FindObjectsOfType<FightingAnimal>().Where(f => f.playerDeath).ToArray();
        Assert.NotEmpty(killers);
        host.Seconds(1.5f);
        Assert.Contains(killers, k => k.cameraRotate.activeSelf);
        Assert.True(gm.Fail.activeSelf);
        Assert.Equal(0, host.Engine.ExceptionCount);
    }
}
