namespace Vorrigan.Game.Creatures;

/// <summary>A hyena of the pack of three: when one kills the player, its living siblings stand down with it.</summary>
public abstract class HyenaPack : FightingAnimal
{
    public int deathplayer;
    public bool enemyHit1;

    /// <summary>The two siblings, looked up at creation.</summary>
    private protected abstract FightingAnimal? Sibling(int i);

    private protected override void StopPack()
    {
        for (int i = 0; i < 2; i++)
        {
            var sibling = Sibling(i);
            if (!sibling.IsAlive() || sibling.enemyDeath) continue;
            playercol!.isDeath = true;
            sibling.Victorious();
        }
    }
}
