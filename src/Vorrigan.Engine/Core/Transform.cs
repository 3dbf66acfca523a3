/*
 * Stores a local pose and derives the world pose from it only when someone reads it. Setters write
 * the local fields and call MarkDirty, which flags the subtree; the world getters call Refresh,
 * which brings the ancestors up to date first and then caches. World setters convert through the
 * parent's inverse, so the local values remain the single source. SetParent relinks the hierarchy
 * and then has Lifecycle recompute the active state. Matrices follow the row-vector order of
 * System.Numerics, local times parent.
 */
using System.Numerics;

namespace Vorrigan.Engine.Core;

/// <summary>Position, rotation and scale of an object relative to its parent, with cached world values.</summary>
public class Transform : Component
{
    /// <summary>
    /// List order is sibling order. Entries must mirror each child's parentValue, so change both
    /// together as SetParent does.
    /// </summary>
    internal readonly List<Transform> children = new(2);
    Transform? parentValue;
    Vector3 localPos;
    Quaternion localRot = Quaternion.Identity;
    Vector3 localScl = Vector3.One;
    /// <summary>
    /// This and worldRot are valid only while dirty is false; read them through the getters, which
    /// refresh first.
    /// </summary>
    Matrix4x4 world = Matrix4x4.Identity;
    Quaternion worldRot = Quaternion.Identity;
    bool dirty = true;

    /// <summary>Set whenever this transform or an ancestor changes; whoever caches world poses clears it.</summary>
    public bool hasChanged { get; set; } = true;

    public Transform? parent
    {
        get => parentValue;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentValue is not null) t = t.parentValue;
            return t;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// A transform without a parent reports 0, as root objects keep no sibling order here.
    /// </summary>
    public int GetSiblingIndex() => parentValue?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parentValue is null) return;
        var list = parentValue.children;
        // Removed first, so the index counts the remaining siblings. For A in A, B, C, index 2
        // gives B, C, A, and int.MaxValue clamps to the same end position.
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        // Takes the first child matching each part and never backtracks: with two children named
        // Arm, "Arm/Hand" is null if only the second has a Hand.
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.gameObject.name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>This transform or the first descendant (depth first) whose object has this name, inactive ones included.</summary>
    public Transform? FindDescendant(string name)
    {
        if (gameObject.name == name) return this;
        for (int i = 0; i < children.Count; i++)
            if (children[i].FindDescendant(name) is { } found) return found;
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself; SetParent relies on that to
        // refuse self-parenting.
        for (var t = this; t is not null; t = t.parentValue)
            if (t == other) return true;
        return false;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        ThrowIfDestroyed();
        if (newParent == parentValue) return;
        // A cycle would make root, lossyScale and Refresh walk up the parents without end.
        if (newParent is not null && newParent.IsChildOf(this)) throw new InvalidOperationException("A transform cannot be parented to its own descendant.");
        // Must be read before relinking, while the getters still work through the old parent.
        Vector3 wp = position; Quaternion wr = rotation; Vector3 ws = lossyScale;
        parentValue?.children.Remove(this);
        parentValue = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            if (newParent is null) { localPos = wp; localRot = wr; localScl = ws; }
            else
            {
                // Example: with an unrotated parent at x = 10 and scale 2, a world x of 14 becomes
                // a local x of 2.
                Matrix4x4.Invert(newParent.localToWorldMatrix, out var inv);
                localPos = Vector3.Transform(wp, inv);
                // Refresh computes world rotation as parent times local, so the parent's inverse
                // goes on the left.
                localRot = Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * wr);
                var ps = newParent.lossyScale;
                localScl = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
            }
        }
        MarkDirty();
        // Runs after the pose is final, because a change of active state can call OnEnable or
        // OnDisable, and those handlers may read it.
        gameObject.context.Lifecycle.RefreshActive(gameObject);
        OnParentChanged();
    }

    /// <summary>
    /// An axis on which the parent's scale is zero keeps the world scale undivided.
    /// </summary>
    static float Div(float a, float b) => b == 0 ? a : a / b;

    internal virtual void OnParentChanged() { }

    public Vector3 localPosition
    {
        get => localPos;
        set { localPos = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set { localRot = value; MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScl;
        set { localScl = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        // Derived from the quaternion, so it may differ from what was set: (0, -90, 0) reads back
        // as about (0, 270, 0).
        get => localRot.ToEuler();
        set => localRotation = Rotations.Euler(value);
    }

    public Vector3 position
    {
        get { Refresh(); return world.Translation; }
        set
        {
            if (parentValue is null) localPos = value;
            else
            {
                Matrix4x4.Invert(parentValue.localToWorldMatrix, out var inv);
                localPos = Vector3.Transform(value, inv);
            }
            MarkDirty();
        }
    }

    public Quaternion rotation
    {
        get { Refresh(); return worldRot; }
        set
        {
            localRot = parentValue is null ? value : Quaternion.Normalize(Quaternion.Inverse(parentValue.rotation) * value);
            MarkDirty();
        }
    }

    public Vector3 eulerAngles
    {
        get => rotation.ToEuler();
        set => rotation = Rotations.Euler(value);
    }

    public Vector3 lossyScale
    {
        get
        {
            // Multiplies scales axis by axis up the chain, uncached: parent (2, 1, 1) and local
            // (3, 1, 1) give (6, 1, 1). Rotations are ignored, so skew from a rotated child under
            // uneven scale doesn't show.
            var s = localScl;
            for (var p = parentValue; p is not null; p = p.parentValue) s *= p.localScl;
            return s;
        }
    }

    public Matrix4x4 localToWorldMatrix
    {
        get { Refresh(); return world; }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get { Matrix4x4.Invert(localToWorldMatrix, out var inv); return inv; }
    }

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        // Rebuilds the whole rotation with world up as reference, so existing roll is lost. A
        // near-zero vector gives the identity rotation.
        set => rotation = Rotations.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 up
    {
        get => Vector3.Transform(Vector3.UnitY, rotation);
        // Takes the shortest turn from world up to the value, discarding the previous heading.
        set => rotation = Rotations.FromToRotation(Vector3.UnitY, value);
    }

    public Vector3 right
    {
        get => Vector3.Transform(Vector3.UnitX, rotation);
        set => rotation = Rotations.FromToRotation(Vector3.UnitX, value);
    }

    public void SetPositionAndRotation(Vector3 p, Quaternion r)
    {
        position = p;
        rotation = r;
    }

    /// <summary>
    /// For an unrotated object at x = 5 with scale 2, the input (1, 0, 0) becomes (7, 0, 0) as a
    /// point, (1, 0, 0) as a direction and (2, 0, 0) as a vector.
    /// </summary>
    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, localToWorldMatrix);

    /// <summary>
    /// A Self delta is rotated but not scaled, so one unit is one world unit whatever the scale.
    /// </summary>
    public void Translate(Vector3 delta, Space space = Space.Self) =>
        position += space == Space.Self ? TransformDirection(delta) : delta;

    public void Translate(float x, float y, float z, Space space = Space.Self) => Translate(new Vector3(x, y, z), space);

    /// <summary>Rotates by Euler angles in degrees, about local axes by default.</summary>
    public void Rotate(Vector3 euler, Space space = Space.Self)
    {
        var q = Rotations.Euler(euler);
        // The right-hand factor of a quaternion product acts first: q on the right turns about the
        // object's own axes, q on the left about the world axes.
        if (space == Space.Self) localRotation = Quaternion.Normalize(localRot * q);
        else rotation = Quaternion.Normalize(q * rotation);
    }

    public void Rotate(float x, float y, float z, Space space = Space.Self) => Rotate(new Vector3(x, y, z), space);

    public void Rotate(Vector3 axis, float angle, Space space = Space.Self)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * Mathf.Deg2Rad);
        if (space == Space.Self) localRotation = Quaternion.Normalize(localRot * q);
        else rotation = Quaternion.Normalize(q * rotation);
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * Mathf.Deg2Rad);
        // Swings the offset from the point, then turns the object by the same amount. About the
        // origin and +Y, 90 degrees takes (0, 0, 1) to (1, 0, 0).
        position = point + Vector3.Transform(position - point, q);
        rotation = Quaternion.Normalize(q * rotation);
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var dir = worldPoint - position;
        // Closer than 1e-6 units there is no usable direction. Returning keeps the current
        // rotation, where LookRotation would reset it to identity.
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = Rotations.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    // A dirty transform always has dirty descendants, so the walk stops at the first one already marked.
    void MarkDirty()
    {
        // Set before the early return, so a change is still recorded here if the flag was cleared
        // while the pose was dirty.
        hasChanged = true;
        if (dirty) return;
        dirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    void Refresh()
    {
        if (!dirty) return;
        // Scale, then rotation, then translation; in another order the offset itself would be
        // scaled or rotated.
        var local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
        if (parentValue is null)
        {
            world = local;
            worldRot = localRot;
        }
        else
        {
            // This getter refreshes the parent first, so a clean transform has clean ancestors.
            // MarkDirty depends on that when it stops early.
            world = local * parentValue.localToWorldMatrix;
            // Tracked apart from the matrix so scale never mixes into it; normalizing keeps
            // rounding errors from building up down the chain.
            worldRot = Quaternion.Normalize(parentValue.rotation * localRot);
        }
        dirty = false;
    }
}

public enum Space { World, Self }
