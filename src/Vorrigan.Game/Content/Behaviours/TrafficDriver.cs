using Vorrigan.Game.Level;

namespace Vorrigan.Game.Content.Behaviours;

/// <summary>Drives a vehicle round a loop of corners at town speed; it stops for good once wrecked, and waits while something stands in front.</summary>
public sealed class TrafficDriver : Behaviour
{
    public Vector3[] corners = [];
    public float speed = 6f;
    /// <summary>Turned by the distance driven, so the wheels roll rather than slide.</summary>
    public Transform[] wheels = [];
    public float wheelRadius = 0.4f;
    float wheelTurn;
    int next;
    Wreckable? wreck;
    Transform? player;
    GameManager? game;

    protected override void Start()
    {
        wreck = GetComponent<Wreckable>();
        player = GameObject.FindWithTag("Player")?.transform;
        game = FindObjectOfType<GameManager>();
    }

    protected override void Update()
    {
        if (corners.Length < 2 || wreck is { IsWrecked: true } || !LevelPlay.InPlay(game)) return;
        var pos = transform.position;
        var target = corners[next];
        var to = (target - pos).Flat();
        float dist = to.Length();
        if (dist < 0.3f)
        {
            next = (next + 1) % corners.Length;
            return;
        }
        var dir = to / dist;
        if (player is not null && player.gameObject.activeInHierarchy)
        {
            var rel = (player.position - pos).Flat();
            if (rel.Length() < 7f && Vector3.Dot(rel, dir) > 0) return;
        }
        float step = MathF.Min(dist, speed * Time.deltaTime);
        transform.position = pos + dir * step;
        wheelTurn = (wheelTurn + step / wheelRadius * Mathf.Rad2Deg) % 360f;
        var roll = Rotations.Euler(wheelTurn, 0, 0);
        for (int i = 0; i < wheels.Length; i++) wheels[i].localRotation = roll;
        var facing = Quaternion.LookRotation(dir);
        transform.rotation = Rotations.RotateTowards(transform.rotation, facing, 120f * Time.deltaTime);
    }
}
