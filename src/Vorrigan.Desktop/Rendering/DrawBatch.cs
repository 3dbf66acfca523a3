using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Vorrigan.Engine.Core.Color;

namespace Vorrigan.Desktop.Rendering;

/// <summary>The instances of one mesh and material queued this view, flushed as one instanced draw.</summary>
public sealed unsafe class DrawBatch(BatchKey key) : IDisposable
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

    /// <summary>The GPU buffer holding the instances last sent, room for as many as <see cref="Instances"/>.</summary>
    public uint Buffer { get; private set; }
    Matrix4x4[] sent = [];
    int sentCount;

    public void Add(in Matrix4x4 world, Color tint)
    {
        if (Count == Instances.Length) Array.Resize(ref Instances, Count * 2);
        Instances[Count++] = Pack(world, tint);
    }

    /// <summary>
    /// The shader reads each row of a System.Numerics matrix as a column, which is the same placement for
    /// column vectors. The last column, always 0 0 0 1 for a placement, is free, so it carries the tint.
    /// </summary>
    public static Matrix4x4 Pack(in Matrix4x4 world, Color tint)
    {
        var m = world;
        m.M14 = tint.r; m.M24 = tint.g; m.M34 = tint.b; m.M44 = tint.a;
        return m;
    }

    /// <summary>
    /// Sends the instances to the GPU unless they are what it holds already (most of a city stands
    /// still); true when the buffer is new and its attributes must be pointed at it again.
    /// </summary>
    public bool Send()
    {
        var now = Instances.AsSpan(0, Count);
        if (Buffer != 0 && sent.Length == Instances.Length)
        {
            if (Count == sentCount && MemoryMarshal.AsBytes(now).SequenceEqual(MemoryMarshal.AsBytes(sent.AsSpan(0, Count)))) return false;
            fixed (Matrix4x4* p = Instances) Rlgl.UpdateVertexBuffer(Buffer, p, Count * sizeof(Matrix4x4), 0);
            Remember(now);
            return false;
        }
        if (Buffer != 0) Rlgl.UnloadVertexBuffer(Buffer);
        fixed (Matrix4x4* p = Instances) Buffer = Rlgl.LoadVertexBuffer(p, Instances.Length * sizeof(Matrix4x4), true);
        sent = new Matrix4x4[Instances.Length];
        Remember(now);
        return true;
    }

    void Remember(ReadOnlySpan<Matrix4x4> now)
    {
        now.CopyTo(sent);
        sentCount = now.Length;
    }

    public void Dispose()
    {
        if (Buffer == 0) return;
        Rlgl.UnloadVertexBuffer(Buffer);
        // A buffer made later may be given the same name; the mesh must not take it for this one.
        if (Key.Mesh?.InstanceBuffer == Buffer) Key.Mesh.InstanceBuffer = 0;
        Buffer = 0;
    }
}
