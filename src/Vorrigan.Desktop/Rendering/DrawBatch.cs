using System.Numerics;
using Vorrigan.Engine.Core;

namespace Vorrigan.Desktop.Rendering;

/// <summary>The instances of one mesh and material queued this view, flushed as one instanced draw.</summary>
public sealed class DrawBatch(BatchKey key)
{
    public BatchKey Key { get; } = key;
    public Matrix4x4[] Instances = new Matrix4x4[16];
    public int Count;
    /// <summary>The frame this batch was last queued in, so idle batches can be dropped.</summary>
    public int LastUsed;
    /// <summary>Squared distance from the camera to the farthest instance, for drawing see-through batches back to front.</summary>
    public float Farthest;
    /// <summary>Squared distance to the nearest instance: opaque batches go near to far so hidden pixels are skipped early.</summary>
    public float Nearest = float.MaxValue;

    public void Add(in Matrix4x4 world, Color tint)
    {
        if (Count == Instances.Length) Array.Resize(ref Instances, Count * 2);
        Instances[Count++] = Pack(world, tint);
    }

    /// <summary>
    /// raylib wants column-vector matrices, the transpose of System.Numerics'. The placement's last
    /// column (the shader's bottom row) is free, so it carries the tint.
    /// </summary>
    public static Matrix4x4 Pack(in Matrix4x4 world, Color tint)
    {
        var m = world;
        m.M14 = tint.r; m.M24 = tint.g; m.M34 = tint.b; m.M44 = tint.a;
        return Matrix4x4.Transpose(m);
    }
}
