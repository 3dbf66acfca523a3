using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.Models;

/// <summary>
/// Builds a creature's rig from its species row: a body with legs, neck and head, tail and the
/// species' features, every part a shared mesh, animated by <see cref="CreatureAnimator"/>.
/// The model stands on its object's origin facing +Z.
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

        float bodyY = s.LegLength + s.Body.Y / 2;
        rig.bodyHeight = bodyY;
        var body = Parts.Piece(model.transform, CreatureRig.Body, new Vector3(0, bodyY, 0), BodyMesh(s));

        // Neck and head hang from the front of the body (the top of the torso when upright).
        var neckBase = upright ? new Vector3(0, s.Body.Y / 2, 0) : new Vector3(0, s.Body.Y * 0.25f, s.Body.X / 2 - 0.05f);
        Parts.Piece(body.transform, CreatureRig.Head, neckBase, HeadMesh(s));
        var tail = Parts.Child(body.transform, CreatureRig.Tail, new Vector3(0, s.Body.Y * 0.3f, -s.Body.X / 2));
        if (s.TailLength > 0.01f) Parts.Draw(tail, TailMesh(s));

        var legMesh = LegMesh(s);
        float lx = s.Body.Z / 2 - s.LegThickness / 2, lz = s.Body.X / 2 - s.LegThickness * 0.8f;
        float hipY = -s.Body.Y / 2 + 0.05f;
        Vector3[] hips = upright
            ? [new(-s.Body.Z / 2 - s.LegThickness / 2, s.Body.Y * 0.4f, 0), new(s.Body.Z / 2 + s.LegThickness / 2, s.Body.Y * 0.4f, 0), new(-lx * 0.6f, hipY, 0), new(lx * 0.6f, hipY, 0)]
            : [new(-lx, hipY, lz), new(lx, hipY, lz), new(-lx, hipY, -lz), new(lx, hipY, -lz)];
        // Upright models use the front pair as arms.
        string[] names = [CreatureRig.FrontLeft, CreatureRig.FrontRight, CreatureRig.BackLeft, CreatureRig.BackRight];
        for (int i = 0; i < 4; i++)
            Parts.Piece(body.transform, names[i], hips[i], upright && i < 2 ? ArmMesh(s) : legMesh);

        var animator = animated.AddComponent<Animator>();
        animator.controller = CreatureAnimator.Controller;
        body.GetComponent<MeshRenderer>()!.castBlobShadow = true;
        return animator;
    }

    static Mesh BodyMesh(Species s) => MeshCache.Get(s.Name + ".body", b =>
    {
        var size = s.Body;
        bool upright = s.Features.HasFlag(Feature.Upright);
        var boxSize = upright ? new Vector3(size.Z, size.Y, size.X * 0.8f) : new Vector3(size.Z, size.Y, size.X);
        b.Box(Vector3.Zero, boxSize, s.Coat);
        if (s.Features.HasFlag(Feature.Human)) b.Box(new Vector3(0, -size.Y * 0.42f, 0), new Vector3(size.Z * 1.02f, size.Y * 0.18f, size.X * 0.82f), s.Belly);
        if (!upright) b.Box(new Vector3(0, -size.Y * 0.42f, 0), new Vector3(size.Z * 0.85f, size.Y * 0.2f, size.X * 0.8f), s.Belly);
        var f = s.Features;
        if (f.HasFlag(Feature.Mane))
            b.Box(new Vector3(0, size.Y * 0.1f, size.X / 2 - 0.05f), new Vector3(size.Z * 1.35f, size.Y * 1.3f, 0.45f), s.Accent);
        if (f.HasFlag(Feature.Hump))
            b.Box(new Vector3(0, size.Y * 0.5f, size.X * 0.28f), new Vector3(size.Z * 0.8f, size.Y * 0.35f, size.X * 0.35f), MeshBuilder.Shade(s.Coat, 0.9f));
        if (f.HasFlag(Feature.Wool))
        {
            b.Box(new Vector3(0, 0.05f, 0), new Vector3(size.Z * 1.15f, size.Y * 1.1f, size.X * 1.05f), s.Coat);
            b.Ball(new Vector3(0, size.Y * 0.5f, 0.1f), new Vector3(size.Z * 0.5f, size.Y * 0.25f, size.X * 0.4f), MeshBuilder.Shade(s.Coat, 1.05f));
        }
        if (f.HasFlag(Feature.Stripes))
            for (int i = 0; i < 6; i++)
            {
                float z = -size.X / 2 + size.X * (i + 0.5f) / 6;
                b.Box(new Vector3(0, size.Y * 0.1f, z), new Vector3(size.Z * 1.04f, size.Y * 0.85f, size.X * 0.05f), s.Accent, bottom: false);
            }
        if (f.HasFlag(Feature.Spots) || f.HasFlag(Feature.Patches))
        {
            var rnd = new Random(s.Name.Length * 7919);
            int n = f.HasFlag(Feature.Patches) ? 5 : 14;
            float spot = f.HasFlag(Feature.Patches) ? 0.35f : 0.12f;
            for (int i = 0; i < n; i++)
            {
                float side = rnd.Next(2) == 0 ? -1 : 1;
                var p = new Vector3(side * size.Z / 2, (float)(rnd.NextDouble() - 0.3) * size.Y * 0.7f, (float)(rnd.NextDouble() - 0.5) * size.X * 0.85f);
                b.Box(p, new Vector3(0.03f, spot * (0.7f + (float)rnd.NextDouble() * 0.6f), spot * (0.8f + (float)rnd.NextDouble())), s.Accent, bottom: false);
            }
            if (f.HasFlag(Feature.Patches))
                b.Box(new Vector3(0, size.Y / 2, -size.X * 0.15f), new Vector3(size.Z * 0.6f, 0.03f, size.X * 0.3f), s.Accent, bottom: false);
        }
        if (f.HasFlag(Feature.Udder))
            b.Box(new Vector3(0, -size.Y / 2 - 0.08f, -size.X * 0.25f), new Vector3(0.3f, 0.16f, 0.3f), s.Belly);
    });

    static Mesh HeadMesh(Species s) => MeshCache.Get(s.Name + ".head", b =>
    {
        var f = s.Features;
        float rise = s.NeckRise * Mathf.Deg2Rad;
        var dir = new Vector3(0, MathF.Sin(rise), MathF.Cos(rise));
        bool upright = f.HasFlag(Feature.Upright);
        if (upright) dir = Vector3.UnitY;
        float neckThick = MathF.Min(s.Head.X, s.Body.Z) * 0.85f;
        if (s.NeckLength > 0.02f)
        {
            // The neck is a tapered post leaning forward along dir.
            var neck = Rotations.FromToRotation(Vector3.UnitY, dir);
            b.WithFrame(Matrix4x4.CreateFromQuaternion(neck));
            b.Frustum(Vector3.Zero, new Vector2(neckThick, neckThick * 1.1f), new Vector2(neckThick * 0.8f, neckThick * 0.85f), s.NeckLength + 0.1f, s.Coat);
            b.ResetFrame();
        }
        var headCentre = dir * (s.NeckLength + s.Head.Y * 0.3f) + new Vector3(0, 0, upright ? 0.05f : s.Head.Z * 0.3f);
        bool human = f.HasFlag(Feature.Human);
        b.Box(headCentre, new Vector3(s.Head.X, s.Head.Y, s.Head.Z), human ? s.Accent : s.Coat);
        if (human)
        {
            b.Box(headCentre + new Vector3(0, s.Head.Y * 0.45f, -0.02f), new Vector3(s.Head.X * 1.08f, s.Head.Y * 0.25f, s.Head.Z * 1.08f), MeshBuilder.Shade(s.Belly, 0.6f));
            b.Box(headCentre + new Vector3(-s.Head.X * 0.22f, s.Head.Y * 0.08f, s.Head.Z / 2), new Vector3(0.04f, 0.04f, 0.02f), new Color(0.1f, 0.08f, 0.07f), bottom: false);
            b.Box(headCentre + new Vector3(s.Head.X * 0.22f, s.Head.Y * 0.08f, s.Head.Z / 2), new Vector3(0.04f, 0.04f, 0.02f), new Color(0.1f, 0.08f, 0.07f), bottom: false);
            return;
        }
        var front = headCentre + new Vector3(0, 0, s.Head.Z / 2);
        if (f.HasFlag(Feature.Snout))
            b.Box(front + new Vector3(0, -s.Head.Y * 0.15f, s.Head.Z * 0.25f), new Vector3(s.Head.X * 0.7f, s.Head.Y * 0.55f, s.Head.Z * 0.5f), MeshBuilder.Shade(s.Accent, 1f));
        else
            b.Box(front + new Vector3(0, -s.Head.Y * 0.2f, 0.06f), new Vector3(s.Head.X * 0.65f, s.Head.Y * 0.45f, 0.14f), s.Belly);
        // Eyes.
        b.Box(front + new Vector3(-s.Head.X * 0.28f, s.Head.Y * 0.18f, 0.005f), new Vector3(0.07f, 0.07f, 0.02f), new Color(0.08f, 0.06f, 0.05f), bottom: false);
        b.Box(front + new Vector3(s.Head.X * 0.28f, s.Head.Y * 0.18f, 0.005f), new Vector3(0.07f, 0.07f, 0.02f), new Color(0.08f, 0.06f, 0.05f), bottom: false);
        var top = headCentre + new Vector3(0, s.Head.Y / 2, 0);
        if (f.HasFlag(Feature.Mane))
            b.Box(headCentre + new Vector3(0, 0.05f, -s.Head.Z * 0.2f), new Vector3(s.Head.X * 1.6f, s.Head.Y * 1.5f, s.Head.Z * 0.5f), s.Accent);
        if (f.HasFlag(Feature.PointyEars))
        {
            b.Frustum(top + new Vector3(-s.Head.X * 0.3f, 0, -s.Head.Z * 0.2f), new Vector2(0.1f, 0.06f), new Vector2(0.01f, 0.01f), 0.16f, s.Coat);
            b.Frustum(top + new Vector3(s.Head.X * 0.3f, 0, -s.Head.Z * 0.2f), new Vector2(0.1f, 0.06f), new Vector2(0.01f, 0.01f), 0.16f, s.Coat);
        }
        else if (!f.HasFlag(Feature.BigEars))
        {
            b.Box(top + new Vector3(-s.Head.X * 0.35f, 0.03f, -s.Head.Z * 0.2f), new Vector3(0.09f, 0.09f, 0.05f), s.Coat);
            b.Box(top + new Vector3(s.Head.X * 0.35f, 0.03f, -s.Head.Z * 0.2f), new Vector3(0.09f, 0.09f, 0.05f), s.Coat);
        }
        if (f.HasFlag(Feature.Horn))
        {
            b.Frustum(front + new Vector3(0, s.Head.Y * 0.05f, 0.05f), new Vector2(0.16f, 0.2f), new Vector2(0.02f, 0.02f), 0.45f, s.Accent);
            b.Frustum(front + new Vector3(0, s.Head.Y * 0.3f, -0.15f), new Vector2(0.1f, 0.12f), new Vector2(0.02f, 0.02f), 0.22f, s.Accent);
        }
        if (f.HasFlag(Feature.Horns))
        {
            float spread = s.Head.X * 0.5f;
            b.WithFrame(Matrix4x4.CreateRotationZ(0.5f) * Matrix4x4.CreateTranslation(top + new Vector3(-spread, -0.02f, 0)));
            b.Frustum(Vector3.Zero, new Vector2(0.07f, 0.07f), new Vector2(0.02f, 0.02f), s.Head.X * 0.6f, s.Accent);
            b.WithFrame(Matrix4x4.CreateRotationZ(-0.5f) * Matrix4x4.CreateTranslation(top + new Vector3(spread, -0.02f, 0)));
            b.Frustum(Vector3.Zero, new Vector2(0.07f, 0.07f), new Vector2(0.02f, 0.02f), s.Head.X * 0.6f, s.Accent);
            b.ResetFrame();
        }
        if (f.HasFlag(Feature.BigEars))
        {
            b.Box(headCentre + new Vector3(-s.Head.X * 0.65f, 0, -s.Head.Z * 0.1f), new Vector3(0.08f, s.Head.Y * 1.1f, s.Head.Z * 0.9f), MeshBuilder.Shade(s.Coat, 0.9f));
            b.Box(headCentre + new Vector3(s.Head.X * 0.65f, 0, -s.Head.Z * 0.1f), new Vector3(0.08f, s.Head.Y * 1.1f, s.Head.Z * 0.9f), MeshBuilder.Shade(s.Coat, 0.9f));
        }
        if (f.HasFlag(Feature.Trunk))
        {
            b.WithFrame(Matrix4x4.CreateRotationX(MathF.PI * 0.92f) * Matrix4x4.CreateTranslation(front + new Vector3(0, -s.Head.Y * 0.05f, 0)));
            b.Frustum(Vector3.Zero, new Vector2(0.3f, 0.3f), new Vector2(0.14f, 0.14f), 1.3f, s.Coat);
            b.ResetFrame();
            b.Frustum(front + new Vector3(-0.3f, -s.Head.Y * 0.3f, -0.05f), new Vector2(0.08f, 0.08f), new Vector2(0.03f, 0.03f), 0.5f, s.Accent);
            b.Frustum(front + new Vector3(0.3f, -s.Head.Y * 0.3f, -0.05f), new Vector2(0.08f, 0.08f), new Vector2(0.03f, 0.03f), 0.5f, s.Accent);
        }
        if (f.HasFlag(Feature.Beard))
            b.Box(front + new Vector3(0, -s.Head.Y * 0.55f, -0.05f), new Vector3(0.08f, 0.16f, 0.08f), s.Accent);
        if (s == Species.Hippo || s == Species.Crocodile)
            b.Box(front + new Vector3(0, -s.Head.Y * 0.32f, s.Head.Z * 0.05f), new Vector3(s.Head.X * 0.8f, 0.04f, s.Head.Z * 0.3f), s.Accent, bottom: false);
    });

    static Mesh TailMesh(Species s) => MeshCache.Get(s.Name + ".tail", b =>
    {
        bool croc = s.Features.HasFlag(Feature.Snout) && s.TailLength > 1f;
        float thick = croc ? s.Body.Z * 0.5f : 0.07f;
        b.WithFrame(Matrix4x4.CreateRotationX(croc ? -MathF.PI / 2 : -MathF.PI * 0.62f));
        b.Frustum(Vector3.Zero, new Vector2(thick, thick * (croc ? 0.6f : 1f)), new Vector2(thick * 0.25f, thick * 0.25f), s.TailLength, s.Coat);
        b.ResetFrame();
        if (s.Features.HasFlag(Feature.Mane) || s == Species.Lioness || s == Species.Cow || s == Species.Bull)
            b.Ball(new Vector3(0, -s.TailLength * 0.8f, -s.TailLength * 0.55f), new Vector3(0.08f), s.Accent);
    });

    static Mesh LegMesh(Species s) => MeshCache.Get(s.Name + ".leg", b =>
    {
        float t = s.LegThickness, len = s.LegLength + 0.05f;
        var coat = s.Features.HasFlag(Feature.Human) ? s.Belly : s.Coat;
        b.Frustum(new Vector3(0, -len, 0), new Vector2(t * 0.85f, t * 0.85f), new Vector2(t, t * 1.1f), len, coat, bottom: false);
        if (s.Features.HasFlag(Feature.Human)) { b.Box(new Vector3(0, -len + 0.04f, t * 0.25f), new Vector3(t, 0.08f, t * 1.6f), new Color(0.15f, 0.12f, 0.1f)); return; }
        var hoof = s.Features.HasFlag(Feature.Horns) || s == Species.Zebra || s == Species.Giraffe || s == Species.Pig || s == Species.Goat
            ? new Color(0.18f, 0.15f, 0.12f) : MeshBuilder.Shade(s.Belly, 0.95f);
        b.Box(new Vector3(0, -len + 0.05f, t * 0.1f), new Vector3(t * 0.95f, 0.1f, t * 1.1f), hoof);
    });

    static Mesh ArmMesh(Species s) => MeshCache.Get(s.Name + ".arm", b =>
    {
        float t = s.LegThickness * 0.9f, len = s.Body.Y * 0.95f;
        b.Frustum(new Vector3(0, -len, 0), new Vector2(t * 1.1f, t * 1.1f), new Vector2(t, t), len, s.Coat);
        b.Box(new Vector3(0, -len + 0.06f, 0), new Vector3(t * 1.2f, 0.14f, t * 1.2f), s.Features.HasFlag(Feature.Human) ? s.Accent : s.Belly);
    });
}
