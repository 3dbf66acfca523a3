namespace Vorrigan.Game.Creatures.Fighting;

/// <summary>A hyena of the pack of three: when one kills the player, its living siblings stand down with it.</summary>
public abstract class HyenaPack : FightingAnimal
{
    public int deathplayer;
    public bool enemyHit1;

    /// <summary>The two siblings, looked up at creation.</summary>
    private protected abstract FightingAnimal? Sibling(int i);

    /// <summary>Looks up the siblings' classes in the scene.</summary>
    private protected abstract void FindPack();

    private protected override void OnCreated() => FindPack();

    private protected override void StopPack()
    {
        // A sibling made after this one was created is found now.
        if (Sibling(0) is null || Sibling(1) is null) FindPack();
        for (int i = 0; i < 2; i++)
        {
            var sibling = Sibling(i);
            if (!sibling.IsAlive() || sibling.enemyDeath) continue;
            playercol!.isDeath = true;
            sibling.Victorious();
        }
    }
}
