/*
 * Shows the time since its own Start as a label, worked out afresh each frame from the clock so
 * that rounding does not build up.
 */
namespace Vorrigan.Game.Level;

/// <summary>A stopwatch label: minutes, seconds and hundredths since its scene started.</summary>
public class Timer : Behaviour
{
    public Text timerLabel;
    public float timecount;
    public float starttime;
    public int fraction;
    public int minutes;
    public int seconds;
    int shown = -1;

    protected override void Start() => starttime = Time.time;

    protected override void Update()
    {
        timecount = Time.time - starttime;
        minutes = (int)MathF.Floor(timecount / 60f);
        seconds = (int)MathF.Floor(timecount % 60f);
        fraction = (int)MathF.Floor(timecount * 100f % 100f);
        // Packs the reading into hundredths, so 75.25 s gives 7525; an unchanged value skips the
        // text write.
        int value = (minutes * 60 + seconds) * 100 + fraction;
        if (value == shown) return;
        shown = value;
        timerLabel.text = string.Format("{0:00} : {1:00} : {2:00}", minutes, seconds, fraction);
    }
}
