using System.Reflection;
using Vorrigan.Game.Content.Art;
using Vorrigan.Game.Content.Behaviours;
using Vorrigan.Game.Content.Effects;
using Vorrigan.Game.Content.Models;
using Vorrigan.Game.Content.UI;
using Vorrigan.Game.Creatures.Civilians;
using Vorrigan.Game.Creatures.Fighting;
using Vorrigan.Game.Creatures.Grazing;
using Vorrigan.Game.Level;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Content.Levels;

/// <summary>
/// Places creatures of a level: the model, a kinematic body with a capsule, a navigation agent, the
/// controller with its life image, floating health bar and camera rig, and a minimap marker. A creature
/// given a target slot carries its tag and goes where the level's roster puts that slot.
/// </summary>
public static class Spawn
{
    public static readonly Color TargetMarker = Color.FromHex(0xFFD23F);
    public static readonly Color DangerMarker = Color.FromHex(0xE0454B);

    public static T Fighting<T>(LevelCast cast, Species s, Vector3 at, float yaw = 0, float scale = 1, int? slot = null, float speed = 9f) where T : FightingAnimal, new()
    {
        var go = Creature(cast, typeof(T).Name, s, at, yaw, scale, slot, speed);
        var c = go.AddComponent<T>();
        c.Player = cast.Players;
        c.Player1 = new GameObject?[cast.Players.Length];
        var life = LifeImage(c);
        c.HealthBar = FloatingBar.Add(go.transform, (s.LegLength + s.Body.Y + s.Head.Y) * scale + 0.6f, 1.4f, life);
        c.HealthBar.SetActive(slot is not null); // only the hunted show how hurt they are
        c.cameraRotate = EndCamera.Add(go);
        Marker(go, slot is not null ? TargetMarker : DangerMarker);
        return c;
    }

    public static T Grazing<T>(LevelCast cast, Species s, Vector3 at, float yaw = 0, float scale = 1, int? slot = null, float speed = 7.5f) where T : GrazingAnimal, new()
    {
        var go = Creature(cast, typeof(T).Name, s, at, yaw, scale, slot, speed);
        var c = go.AddComponent<T>();
        c.Player = cast.Players;
        var life = LifeImage(c);
        c.HealthBar = FloatingBar.Add(go.transform, (s.LegLength + s.Body.Y + s.Head.Y) * scale + 0.5f, 1.1f, life);
        c.HealthBar.SetActive(slot is not null);
        if (slot is not null) Marker(go, TargetMarker);
        return c;
    }

    public static T Civilian<T>(LevelCast cast, int person, Vector3 at, float yaw, int slot, float speed = 6.5f) where T : Civilian, new()
    {
        var s = Species.People[person];
        var go = Creature(cast, typeof(T).Name, s, at, yaw, 1.05f, slot, speed);
        var c = go.AddComponent<T>();
        c.Player = cast.Players;
        var life = LifeImage(c);
        c.HealthBar = FloatingBar.Add(go.transform, 2.3f, 0.8f, life);
        // The body left behind when the animal gets this one: hidden until then.
        var corpse = cast.Child(typeof(T).Name + " body", at, yaw);
        var anim = CreatureModel.Build(corpse.transform, s, 1.05f, animatorOnOwner: true);
        anim.SetBool("isDeath", true);
        corpse.SetActive(false);
        SetField(c, typeof(GameObject), "_Eating", corpse);
        Marker(go, TargetMarker);
        return c;
    }

    /// <summary>A creature that lies dead in the level: something to eat.</summary>
    public static GameObject Carcass(LevelCast cast, Species s, Vector3 at, float yaw = 0, string name = "Carcass")
    {
        var go = cast.Child(name, at, yaw);
        var anim = CreatureModel.Build(go.transform, s, 1, animatorOnOwner: true);
        anim.SetBool("isDeath", true);
        return go;
    }

    static GameObject Creature(LevelCast cast, string name, Species s, Vector3 at, float yaw, float scale, int? slot, float speed)
    {
        var go = cast.Child(name, at, yaw);
        if (slot is int k)
        {
            go.tag = Roster.Tag(k);
            cast.Place(k, go);
        }
        CreatureModel.Build(go.transform, s, scale, animatorOnOwner: true);
        Layers.Set(go.transform.GetChild(0), Layers.Creatures);
        var capsule = Body(go, s, scale);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.speed = speed;
        agent.radius = capsule.radius;
        agent.acceleration = 20;
        agent.angularSpeed = 360;
        agent.stoppingDistance = 0.5f;
        return go;
    }

    /// <summary>
    /// The creature's solid body: an upright capsule as wide as the animal and a kinematic body its agent
    /// drives, as heavy as the animal is big, so an elephant shoves a pig aside rather than the other way.
    /// </summary>
    public static CapsuleCollider Body(GameObject go, Species s, float scale)
    {
        float radius = MathF.Max(0.35f, MathF.Min(s.Body.Z, s.Body.X) * 0.5f * scale);
        float height = MathF.Max(radius * 2, (s.LegLength + s.Body.Y) * scale);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = radius;
        capsule.height = height;
        capsule.center = new Vector3(0, height / 2, 0);
        var body = go.GetComponent<Rigidbody>() ?? go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        body.constraints = RigidbodyConstraints.FreezeRotation;
        body.mass = MathF.Max(0.05f, s.Body.X * s.Body.Y * s.Body.Z * scale * scale * scale);
        return capsule;
    }

    static void Marker(GameObject go, Color c)
    {
        var m = go.AddComponent<MapMarker>();
        m.markerSprite = Icons.Dot(c);
        m.markerSize = 11;
    }

    /// <summary>The controller's life image: a fill that no canvas draws; the floating bar shows it.</summary>
    static Image LifeImage(Component controller)
    {
        var go = new GameObject("Life", isUi: true);
        go.transform.SetParent(controller.transform, false);
        var img = go.AddComponent<Image>();
        img.type = ImageType.Filled;
        img.fillAmount = 1;
        SetField(controller, typeof(Image), "Life", img);
        controller.gameObject.AddComponent<HitReaction>().life = img;
        return img;
    }

    // Each member class names its life image and body field itself (lionLife, maleLife, Female_Eating …).
    static void SetField(Component target, Type type, string suffix, object value)
    {
        foreach (var f in target.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (f.FieldType == type && f.Name.EndsWith(suffix, StringComparison.Ordinal)) { f.SetValue(target, value); return; }
        throw new InvalidOperationException($"{target.GetType().Name} has no {type.Name} field ending in '{suffix}'.");
    }
}
