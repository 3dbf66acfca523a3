using System.Numerics;
using Vorrigan.Engine.Hosting;

namespace Vorrigan.Game.Tests.Support;

/// <summary>A scene run at one physics step a frame, for the cameras that move per step.</summary>
static class StepScene
{
    public static HeadlessHost Host(Action build)
    {
        var host = new HeadlessHost();
        host.Backend.FrameTime = 0.02f;
        host.Load("Cams", _ => build());
        return host;
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
