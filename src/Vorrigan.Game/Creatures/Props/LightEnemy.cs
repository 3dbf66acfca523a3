using Vorrigan.Game.Level;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Creatures.Props;

/// <summary>A street light: once it lies on the terrain it no longer counts as a prop to knock down.</summary>
public class LightEnemy : Behaviour
{
    public const string TerrainName = "Terrain";

    PlayerCollision? playercollision;
#pragma warning disable CS0169 // part of the component's scene layout, unused by its code
    bool alreadyHit;
#pragma warning restore CS0169
    GameManager? Game;

    protected override void Start()
    {
        playercollision = FindObjectOfType<PlayerCollision>();
        Game = FindObjectOfType<GameManager>();
    }

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.gameObject);

    /// <summary>Lying on the terrain (by name: the ground carries no tag) it stops being a target.</summary>
    internal void Touched(GameObject other)
    {
        if (other.name == TerrainName) gameObject.tag = "Untagged";
    }
}
