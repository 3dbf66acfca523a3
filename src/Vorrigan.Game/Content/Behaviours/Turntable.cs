namespace Vorrigan.Game.Content.Behaviours;

/// <summary>Turns its object slowly about the vertical axis: animals on display, the pickup markers.</summary>
public sealed class Turntable : Behaviour
{
    public float degreesPerSecond = 30f;

    protected override void Update() => transform.Rotate(0, degreesPerSecond * Time.deltaTime, 0);
}
