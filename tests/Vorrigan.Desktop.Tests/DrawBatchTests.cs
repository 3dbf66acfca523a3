/*
 * Checks that a placement and a colour packed into one matrix per instance can be taken apart
 * again, and that a batch keeps its instances as it grows. The unpacking helper stands in for the
 * vertex shader, so its layout has to match the shader's.
 */
using System.Numerics;
using Vorrigan.Desktop.Rendering;
using Vorrigan.Engine.Core;

namespace Vorrigan.Desktop.Tests;

public class DrawBatchTests
{
    /// <summary>What the vertex shader sees: the instance buffer holds the matrices as they lie in memory, four floats a column.</summary>
    static (Vector4[] Columns, Vector4 Tint) AsShaderSees(Matrix4x4 packed)
    {
        var cols = new[]
        {
            new Vector4(packed.M11, packed.M12, packed.M13, packed.M14),
            new Vector4(packed.M21, packed.M22, packed.M23, packed.M24),
            new Vector4(packed.M31, packed.M32, packed.M33, packed.M34),
            new Vector4(packed.M41, packed.M42, packed.M43, packed.M44),
        };
        // An affine matrix always has 0, 0, 0, 1 in these four places, so they can carry the tint.
        // It must be read out before the constants are put back.
        var tint = new Vector4(cols[0].W, cols[1].W, cols[2].W, cols[3].W);
        cols[0].W = cols[1].W = cols[2].W = 0;
        cols[3].W = 1;
        return (cols, tint);
    }

    [Fact]
    public void The_shader_gets_back_the_placement_and_the_tint()
    {
        var world = Matrix4x4.CreateScale(2, 3, 0.5f) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.2f, -0.4f) * Matrix4x4.CreateTranslation(5, -2, 9);
        var tint = new Color(0.1f, 0.4f, 0.8f, 0.6f);
        var (c, seen) = AsShaderSees(DrawBatch.Pack(world, tint));
        Assert.Equal(tint.ToVector4(), seen);
        foreach (var p in new[] { Vector3.Zero, new Vector3(1, 2, 3), new Vector3(-4, 0.5f, 7) })
        {
            // Vector3.Transform multiplies a row vector by the matrix, so the rows in memory serve
            // as the shader's columns.
            var v = c[0] * p.X + c[1] * p.Y + c[2] * p.Z + c[3];
            var expected = Vector3.Transform(p, world);
            Assert.Equal(expected.X, v.X, 4);
            Assert.Equal(expected.Y, v.Y, 4);
            Assert.Equal(expected.Z, v.Z, 4);
            Assert.Equal(1f, v.W, 5);
        }
    }

    [Fact]
    public void Instances_beyond_the_first_buffer_are_all_kept()
    {
        var batch = new DrawBatch(default);
        for (int i = 0; i < 100; i++) batch.Add(Matrix4x4.CreateTranslation(i, 0, 0), Color.white);
        Assert.Equal(100, batch.Count);
        // Each instance's X equals its index, so 99 here shows that the contents and order
        // survived, not just the count.
        Assert.Equal(99f, AsShaderSees(batch.Instances[99]).Columns[3].X);
    }
}
