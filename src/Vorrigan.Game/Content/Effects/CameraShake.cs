using Vorrigan.Game.Settings;

namespace Vorrigan.Game.Content.Effects;

/// <summary>
/// Shakes the camera it sits on after the camera has placed itself, and takes the shake back before
/// the camera next moves, so a smoothing camera never drifts. Off when the player's settings say so.
/// </summary>
[ExecutionOrder(1000)]
public sealed class CameraShake : Behaviour
{
    const float MaxOffset = 0.45f, MaxRoll = 2.5f;

    Vector3 offset;
    Quaternion roll = Quaternion.Identity;
    float seed;

    protected override void Awake() => seed = (InstanceId % 97) * 1.7f;

    // Update runs before every LateUpdate: the camera follows from where it really was.
    protected override void Update() => TakeBack();

    protected override void LateUpdate()
    {
        float trauma = Feel.Current.Trauma;
        if (trauma <= 0f || !GameSettings.Current.CameraShake) return;
        float k = trauma * trauma, t = Time.unscaledTime * 31f + seed;
        offset = new Vector3(Noise(t), Noise(t + 17.3f), Noise(t + 41.9f)) * (MaxOffset * k);
        roll = Rotations.Euler(0f, 0f, Noise(t + 63.1f) * MaxRoll * k);
        transform.position += offset;
        transform.rotation *= roll;
    }

    protected override void OnDisable() => TakeBack();

    void TakeBack()
    {
        if (offset == Vector3.Zero) return;
        transform.position -= offset;
        transform.rotation *= Quaternion.Inverse(roll);
        offset = Vector3.Zero;
        roll = Quaternion.Identity;
    }

    // Smooth noise in -1..1 from two sines that never line up.
    static float Noise(float t) => (MathF.Sin(t) + MathF.Sin(t * 2.37f + 1.3f)) * 0.5f;
}
