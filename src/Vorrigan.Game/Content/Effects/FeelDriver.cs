namespace Vorrigan.Game.Content.Effects;

/// <summary>On the level controller's object: steps the level's feel each frame and lets go of it when the level goes.</summary>
public sealed class FeelDriver : Behaviour
{
    protected override void Update() => Feel.Current.Step(Time.unscaledDeltaTime);

    protected override void OnDestroy() => Feel.Current.Release();
}
