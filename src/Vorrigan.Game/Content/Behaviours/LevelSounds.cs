using Vorrigan.Game.Content.Art;
using Vorrigan.Game.Creatures.Fighting;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Content.Behaviours;

/// <summary>The level's sound: paws on the ground, a roar when a wild animal goes for the player, a yelp at each bite.</summary>
public sealed class LevelSounds : Behaviour
{
    const float StepEvery = 0.28f;

    GameManager game;
    Joystick? stick;
    FightingAnimal[] wild = [];
    bool[] roared = [];
    float lastLife = 1f, stepAt;

    protected override void Start()
    {
        game = FindObjectOfType<GameManager>()!;
        stick = GameObject.Find("Fixed Joystick")?.GetComponent<Joystick>();
        wild = FindObjectsOfType<FightingAnimal>();
        roared = new bool[wild.Length];
    }

    protected override void Update()
    {
        if (!game.timecheck) return;
        float life = game.playerLife.fillAmount;
        if (life < lastLife) AudioSource.PlayClipAtPoint(Sounds.Bite, Vector3.Zero, 0.8f);
        lastLife = life;
        if (stick is { } s && (s.Horizontal != 0 || s.Vertical != 0) && Time.time >= stepAt)
        {
            stepAt = Time.time + StepEvery;
            AudioSource.PlayClipAtPoint(Sounds.Step, Vector3.Zero, 0.5f);
        }
        for (int i = 0; i < wild.Length; i++)
        {
            var w = wild[i];
            if (!w.IsAlive()) continue;
            // A roar each time an animal starts an attack run, not every bite.
            if (w.enemyAttack && !roared[i]) AudioSource.PlayClipAtPoint(Sounds.Roar, w.transform.position, 0.7f);
            roared[i] = w.enemyAttack;
        }
    }
}
