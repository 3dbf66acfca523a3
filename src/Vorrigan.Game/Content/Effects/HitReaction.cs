using Vorrigan.Game.Content.Art;
using Vorrigan.Game.Level;
using Vorrigan.Game.Creatures.Fighting;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Content.Effects;

/// <summary>
/// On a creature or the player's animal: each time its life image drops it flashes, flinches away from
/// whoever struck it, throws a puff and makes its sound; a killing blow also shakes the camera, holds
/// the game still a moment and raises dust where the body comes to rest.
/// </summary>
public sealed class HitReaction : Behaviour
{
    const float FlashFor = 0.16f, FlinchFor = 0.28f, FlinchDistance = 0.35f, FlinchTilt = 14f, SettleAfter = 0.9f;

    static Material? flash, hurt;

    /// <summary>The creature's life image; the player's is found at start.</summary>
    public Image? life;

    Transform? model;
    // Whose blows these are: the player's for a creature; for the player, the nearest wild animal's.
    Transform? striker;
    MeshRenderer[] renderers = [];
    Material?[] materials = [];
    Transform[] attackers = [];
    bool isPlayer, flashing, dead;
    float last = -1f, flashLeft, flinchLeft;
    Vector3 restPosition, away;
    Quaternion restRotation;

    static Material Flash => flash ??= new Material(Materials.VertexLit) { name = "HitFlash", color = new Color(2.4f, 2.2f, 2f) };
    static Material Hurt => hurt ??= new Material(Materials.VertexLit) { name = "HurtFlash", color = new Color(2.4f, 0.7f, 0.6f) };

    protected override void Start()
    {
        isPlayer = GetComponent<PlayerCollision>() is not null;
        if (transform.childCount > 0) model = transform.GetChild(0);
        if (model is not null)
        {
            renderers = model.GetComponentsInChildren<MeshRenderer>();
            materials = new Material?[renderers.Length];
            restPosition = model.localPosition;
            restRotation = model.localRotation;
        }
        if (isPlayer)
        {
            life ??= FindObjectOfType<GameManager>()?.playerLife;
            var wild = FindObjectsOfType<FightingAnimal>();
            attackers = new Transform[wild.Length];
            for (int i = 0; i < wild.Length; i++) attackers[i] = wild[i].transform;
        }
        else striker = FindObjectOfType<PlayerCollision>()?.transform;
        last = life.IsAlive() ? life!.fillAmount : -1f;
    }

    protected override void LateUpdate()
    {
        if (life.IsAlive())
        {
            float now = life!.fillAmount;
            if (last >= 0f && now < last && !dead) Struck(now <= 0f);
            last = now;
        }
        Animate(Time.deltaTime);
    }

    void Struck(bool killed)
    {
        var from = isPlayer ? NearestAttacker() : striker;
        var here = transform.position;
        var flat = from is null ? -transform.forward : (here - from.position) with { Y = 0f };
        away = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : -transform.forward;
        flashLeft = FlashFor;
        flinchLeft = FlinchFor;
        SetFlash(true);
        var feel = Feel.Current;
        var mid = here + new Vector3(0f, 0.9f, 0f);
        EngineContext.Current.Rendering.Particles.Emit(Bursts.Strike, mid - away * 0.3f, away + Vector3.UnitY * 0.4f);
        if (isPlayer)
        {
            // The bite's own yelp is the level's; this is the weight of it.
            feel.Shake(0.22f);
        }
        else
        {
            AudioSource.PlayClipAtPoint(Sounds.Hit, here, 0.8f);
            feel.Shake(killed ? 0.45f : 0.16f);
        }
        if (!killed) return;
        dead = true;
        feel.HitStop(0.07f);
        feel.Puff(Bursts.Settle, here, SettleAfter);
        AudioSource.PlayClipAtPoint(Sounds.Thud, here, 0.7f);
    }

    Transform? NearestAttacker()
    {
        Transform? best = null;
        float bestD = float.MaxValue;
        var here = transform.position;
        for (int i = 0; i < attackers.Length; i++)
        {
            var a = attackers[i];
            if (!a.IsAlive()) continue;
            float d = Vector3.DistanceSquared(a.position, here);
            if (d < bestD) { bestD = d; best = a; }
        }
        return best;
    }

    void Animate(float dt)
    {
        if (flashing)
        {
            flashLeft -= dt;
            if (flashLeft <= 0f) SetFlash(false);
        }
        if (flinchLeft <= 0f || model is null) return;
        flinchLeft = MathF.Max(0f, flinchLeft - dt);
        // A quick shove back and a slower return.
        float t = 1f - flinchLeft / FlinchFor;
        float k = t < 0.25f ? t / 0.25f : (1f - t) / 0.75f;
        k *= k;
        var localAway = transform.InverseTransformDirection(away);
        model.localPosition = restPosition + localAway * (FlinchDistance * k);
        // The player's model is turned by its mover every step; only creatures rock back.
        if (!isPlayer)
        {
            var axis = Vector3.Cross(Vector3.UnitY, localAway);
            model.localRotation = axis.LengthSquared() > 1e-6f
                ? restRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), FlinchTilt * k * Mathf.Deg2Rad)
                : restRotation;
        }
    }

    void SetFlash(bool on)
    {
        flashing = on;
        var tint = isPlayer ? Hurt : Flash;
        for (int i = 0; i < renderers.Length; i++)
        {
            var r = renderers[i];
            if (!r.IsAlive()) continue;
            if (on)
            {
                if (!ReferenceEquals(r.sharedMaterial, tint)) materials[i] = r.sharedMaterial;
                r.sharedMaterial = tint;
            }
            else if (materials[i] is { } m) r.sharedMaterial = m;
        }
    }
}
