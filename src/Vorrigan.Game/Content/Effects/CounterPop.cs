using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.Effects;

/// <summary>On the remaining-target counter: each time a target counts it swells, flashes and pops back.</summary>
public sealed class CounterPop : Behaviour
{
    const float PopFor = 0.35f, Swell = 0.6f;

    public Text counter = null!;
    string? shown;
    float left;
    Color rest;

    protected override void Start()
    {
        shown = counter.text;
        rest = counter.color;
    }

    protected override void LateUpdate()
    {
        // The player side rewrites the count; only a count going down (not the level setting it) pops.
        if (!string.Equals(counter.text, shown, StringComparison.Ordinal))
        {
            bool counted = int.TryParse(shown, out int before) && int.TryParse(counter.text, out int after) && after < before;
            shown = counter.text;
            if (counted)
            {
                left = PopFor;
                AudioSource.PlayClipAtPoint(Sounds.Pop, Vector3.Zero, 0.7f);
            }
        }
        if (left <= 0f) return;
        left = MathF.Max(0f, left - Time.unscaledDeltaTime);
        float t = 1f - left / PopFor;
        float k = MathF.Sin(t * MathF.PI) * (1f - t * 0.5f);
        counter.transform.localScale = new Vector3(1f + Swell * k);
        counter.color = Color.Lerp(rest, Color.white, k);
    }
}
