using System.Numerics;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Animation;

/// <summary>
/// Every rig part any clip of one animator has posed, with its rest pose and the sampling pass that last
/// wrote it. Parts are shared between clips so that a cross-fade blends one clip's pose into the other's,
/// and a part that stops being animated goes back to rest instead of freezing mid-swing.
/// </summary>
internal sealed class RigParts
{
    readonly Dictionary<string, int> index = new(StringComparer.Ordinal);
    readonly List<Transform?> parts = new();
    readonly List<Vector3> restPosition = new();
    readonly List<Quaternion> restRotation = new();
    readonly List<int> stamps = new();
    int pass;

    /// <summary>0 while the state fading out is sampled, 1 for the state playing.</summary>
    public int Phase = 1;

    int Stamp => pass * 2 + Phase;

    public int Find(Transform root, string name)
    {
        if (index.TryGetValue(name, out int i)) return i;
        var t = root.FindDescendant(name);
        i = parts.Count;
        index[name] = i;
        parts.Add(t);
        restPosition.Add(t?.localPosition ?? default);
        restRotation.Add(t?.localRotation ?? Quaternion.Identity);
        stamps.Add(-10);
        return i;
    }

    public Transform? this[int i] => parts[i];

    public void BeginPass()
    {
        pass++;
        Phase = 1;
    }

    public void Turn(int i, Vector3 degrees, float weight)
    {
        if (parts[i] is not { } t) return;
        var target = restRotation[i] * Rotations.Euler(degrees);
        t.localRotation = weight >= 1f ? target : Quaternion.Slerp(BaseRotation(i, t), target, weight);
        stamps[i] = Stamp;
    }

    public void Shift(int i, Vector3 offset, float weight)
    {
        if (parts[i] is not { } t) return;
        var target = restPosition[i] + offset;
        t.localPosition = weight >= 1f ? target : Vector3.Lerp(BasePosition(i, t), target, weight);
        stamps[i] = Stamp;
    }

    // The state playing blends from what the fading state wrote this pass, or else from rest.
    bool WrittenThisPass(int i) => stamps[i] >= pass * 2;
    Quaternion BaseRotation(int i, Transform t) => WrittenThisPass(i) ? t.localRotation : restRotation[i];
    Vector3 BasePosition(int i, Transform t) => WrittenThisPass(i) ? t.localPosition : restPosition[i];

    /// <summary>Parts only the fading state posed ease back to rest; parts no state posed any more return to it.</summary>
    public void EndPass(float weight)
    {
        int fadingOnly = pass * 2, lastPass = pass * 2 - 2;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is not { } t) continue;
            int s = stamps[i];
            if (s == fadingOnly)
            {
                t.localRotation = Quaternion.Slerp(t.localRotation, restRotation[i], weight);
                t.localPosition = Vector3.Lerp(t.localPosition, restPosition[i], weight);
            }
            else if (s >= lastPass && s < fadingOnly)
            {
                t.localRotation = restRotation[i];
                t.localPosition = restPosition[i];
                stamps[i] = -10;
            }
        }
    }
}
