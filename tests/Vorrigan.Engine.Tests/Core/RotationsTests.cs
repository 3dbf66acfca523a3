using System.Numerics;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Tests.Core;

public class RotationsTests
{
    public static TheoryData<float, float, float> Angles => new()
    {
        { 0, 0, 0 }, { 0, 90, 0 }, { 30, 0, 0 }, { 0, 0, 45 }, { 10, 20, 30 }, { -40, 170, -100 },
        { 89.9f, 30, 10 }, { 90, 45, 0 }, { -90, 10, 0 }, { 60, 270, 359 }, { 0, -179.5f, 0 },
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void EulerAnglesRoundTripToTheSameRotation(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var e = q.ToEuler();
        Assert.InRange(Rotations.Angle(q, Rotations.Euler(e)), 0f, 0.05f);
        foreach (var a in new[] { e.X, e.Y, e.Z }) Assert.InRange(a, 0f, 360f);
    }

    [Fact]
    public void TheOrderIsZThenXThenY()
    {
        // Roll about Z leaves +Z; pitch +90 about X turns +Z to -Y; yaw about Y leaves -Y.
        var forward = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(90, 90, 90));
        Assert.InRange(Vector3.Distance(forward, -Vector3.UnitY), 0, 1e-5f);
        // A positive yaw turns +Z towards +X.
        var turned = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, 90, 0));
        Assert.InRange(Vector3.Distance(turned, Vector3.UnitX), 0, 1e-5f);
        // The up axis after roll 90 then yaw 90: roll turns +Y to -X, yaw turns -X to +Z.
        var up = Vector3.Transform(Vector3.UnitY, Rotations.Euler(0, 90, 90));
        Assert.InRange(Vector3.Distance(up, Vector3.UnitZ), 0, 1e-5f);
    }
}
