using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.Models;

/// <summary>
/// Builds a creature's rig from its species row: a lofted body with legs, a neck carrying the head, a
/// tail and the species' features, every part a shared mesh wearing the species' coat, animated by
/// <see cref="CreatureAnimator"/>. The model stands on its object's origin facing +Z.
/// </summary>
public static class CreatureModel
{
    /// <summary>
    /// Adds the model as a child "Model" of <paramref name="owner"/> and returns its animator, which sits
    /// on the model (player animals) or, with <paramref name="animatorOnOwner"/>, on the owner (creatures).
    /// </summary>
    public static Animator Build(Transform owner, Species s, float scale = 1f, bool animatorOnOwner = false)
    {
        var model = Parts.Child(owner, "Model", Vector3.Zero);
        model.transform.localScale = new Vector3(scale);
        bool upright = s.Features.HasFlag(Feature.Upright);
        var animated = animatorOnOwner ? owner.gameObject : model;
        var rig = animated.AddComponent<CreatureRig>();
        rig.upright = upright;
        rig.length = s.Body.X;

        var shape = new CreatureShape(s);
        var material = Material(s);
        rig.bodyHeight = shape.BodyHeight;
        var body = Parts.Piece(model.transform, CreatureRig.Body, new Vector3(0, shape.BodyHeight, 0), Mesh(s, "body", shape.Body), material);
        Parts.Piece(body.transform, CreatureRig.Head, shape.NeckBase, Mesh(s, "head", shape.Head), material);
        var tail = Parts.Child(body.transform, CreatureRig.Tail, shape.TailBase);
        if (s.TailLength > 0.01f) Parts.Draw(tail, Mesh(s, "tail", shape.Tail), material);

        string[] names = [CreatureRig.FrontLeft, CreatureRig.FrontRight, CreatureRig.BackLeft, CreatureRig.BackRight];
        for (int i = 0; i < 4; i++)
        {
            bool front = i < 2;
            var hip = shape.Hip(front, left: i % 2 == 0);
            Parts.Piece(body.transform, names[i], hip, Leg(s, shape, front, left: i % 2 == 0), material);
        }

        var animator = animated.AddComponent<Animator>();
        animator.controller = CreatureAnimator.Controller;
        body.GetComponent<MeshRenderer>()!.castBlobShadow = true;
        return animator;
    }

    /// <summary>
    /// Makes a species' meshes, coat and material ahead of its first model, so that a level built later
    /// finds them made: the splash screen does this for every species while it shows.
    /// </summary>
    public static void Prepare(Species s)
    {
        var shape = new CreatureShape(s);
        Material(s);
        Mesh(s, "body", shape.Body);
        Mesh(s, "head", shape.Head);
        if (s.TailLength > 0.01f) Mesh(s, "tail", shape.Tail);
        for (int i = 0; i < 4; i++) Leg(s, shape, front: i < 2, left: i % 2 == 0);
    }

    // People are coloured by their vertices alone; animals wear their coat.
    static Material Material(Species s) => s.Features.HasFlag(Feature.Upright) ? Materials.VertexLit : Materials.Textured(s.Name + ".coat", s.CoatTexture);

    // Legs that splay sideways (the crocodile's) differ left and right; the rest share a mesh.
    static Mesh Leg(Species s, CreatureShape shape, bool front, bool left) =>
        MeshCache.Get($"{s.Name}.{(front ? "front" : "back")}{(shape.Splayed ? left ? ".left" : ".right" : "")}", b => Solid(b, () => shape.Leg(b, front, left)));

    static Mesh Mesh(Species s, string part, Action<MeshBuilder> build) => MeshCache.Get(s.Name + "." + part, b => Solid(b, () => build(b)));

    // Flat shapes on a coated model (eyes, hooves, horns) sample the coat's plain column.
    static void Solid(MeshBuilder b, Action build)
    {
        b.SolidUv = MeshBuilder.SolidTexel;
        build();
    }
}
