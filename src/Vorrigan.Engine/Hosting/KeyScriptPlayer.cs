using Vorrigan.Engine.Input;

namespace Vorrigan.Engine.Hosting;

/// <summary>Plays a <see cref="KeyScript"/> into the device frames: keys it holds are held, a key down and up within one frame is a tap.</summary>
public sealed class KeyScriptPlayer(KeyScript script)
{
    readonly HashSet<KeyCode> held = new(), wentDown = new();
    int next;

    /// <summary>True once every event has been played.</summary>
    public bool Finished => next >= script.Events.Count;

    /// <summary>Plays the events due by <paramref name="now"/> (the game time the frame will show) into the frame.</summary>
    public void Apply(double now, InputFrame frame)
    {
        wentDown.Clear();
        var events = script.Events;
        while (next < events.Count && events[next].Time <= now + 1e-6)
        {
            var e = events[next++];
            if (e.Down)
            {
                if (held.Add(e.Key)) wentDown.Add(e.Key);
            }
            else if (held.Remove(e.Key) && wentDown.Contains(e.Key))
                frame.KeysPressed.Add(e.Key);
        }
        foreach (var k in held) frame.KeysHeld.Add(k);
    }
}
