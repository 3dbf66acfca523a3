/*
 * Drives iterator routines, each held in one list as a Coroutine with a stack of enumerators and
 * its current wait. Start runs a routine at once up to its first wait; from then on EngineContext
 * calls Run at each point of the frame, and Run hands the due ones to Advance, which steps them to
 * their next wait and records it. Stopping only sets IsDone and Compact removes the entry later,
 * so list positions hold when one routine stops another in the middle of a pass.
 */
using System.Collections;

namespace Vorrigan.Engine.Core;

/// <summary>Steps every routine at its wait point: next frame, timed, end of frame or after a physics step.</summary>
internal sealed class CoroutineScheduler(EngineContext engine)
{
    /// <summary>
    /// For a wait that ends at 10.5, a clock that has added up to 10.4999995 is compared as
    /// 10.5000005 and counts as there.
    /// </summary>
    const double TimeSlack = 1e-6;
    readonly List<Coroutine> active = new(64);

    public int Count => active.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        owner.ThrowIfDestroyed();
        var c = new Coroutine { owner = owner };
        c.stack.Push(routine);
        if (!owner.gameObject.activeInHierarchy)
        {
            // The handle comes back finished, so a routine that yields it resumes next frame
            // instead of waiting for good.
            engine.Log.Warning($"Coroutine couldn't be started because the game object '{owner.name}' is inactive.");
            c.IsDone = true;
            return c;
        }
        // Listed before its first step, so a routine it starts from inside lands behind it.
        active.Add(c);
        Advance(c);
        return c;
    }

    public void Stop(Coroutine? c)
    {
        if (c is null) return;
        c.IsDone = true;
    }

    public void StopAll(Behaviour owner)
    {
        for (int i = 0; i < active.Count; i++)
            if (active[i].owner == owner) active[i].IsDone = true;
    }

    public void StopAllOf(GameObject go)
    {
        for (int i = 0; i < active.Count; i++)
            if (active[i].owner.gameObject == go) active[i].IsDone = true;
    }

    public void Clear() => active.Clear();

    /// <summary>Resumes the routines waiting on this kind of point that are due.</summary>
    public void Run(WaitKind point)
    {
        int count = active.Count; // routines started while stepping wait for the next pass
        // A little slack so waits that add up float frame times land on the frame they name.
        double now = engine.Time.timeAsDouble + TimeSlack, real = engine.Time.realtimeAsDouble + TimeSlack;
        int frame = engine.Time.frameCount;
        // Goes by index because a step may start routines and grow the list, which would break a
        // foreach.
        for (int i = 0; i < count; i++)
        {
            var c = active[i];
            if (c.IsDone) continue;
            // Waits resumed from the frame loop never resume in the frame that set them.
            bool later = frame > c.waitFrame;
            // A routine that finishes in this pass frees its waiter in the same pass only if it
            // stands earlier in the list; otherwise the waiter resumes a frame later. End-of-frame
            // and physics waits have no frame test, so an end-of-frame wait set during Update ends
            // in that same frame.
            bool due = c.wait switch
            {
                WaitKind.NextFrame => point == WaitKind.NextFrame && later,
                WaitKind.Seconds => point == WaitKind.NextFrame && later && now >= c.resumeAt,
                WaitKind.RealSeconds => point == WaitKind.NextFrame && later && real >= c.resumeAt,
                WaitKind.Routine => point == WaitKind.NextFrame && later && (c.awaited is null || c.awaited.IsDone),
                _ => c.wait == point,
            };
            if (due) Advance(c);
        }
        if (point == WaitKind.NextFrame) Compact();
    }

    /// <summary>
    /// Keeps the survivors in their stepping order: of A, B and C with B done, C moves to index 1
    /// and the tail from index 2 is cut.
    /// </summary>
    void Compact()
    {
        int w = 0;
        for (int r = 0; r < active.Count; r++)
            if (!active[r].IsDone) active[w++] = active[r];
        active.RemoveRange(w, active.Count - w);
    }

    /// <summary>
    /// Steps the innermost enumerator until something has to be waited for. A nested one runs at
    /// once, and when it ends its parent goes on in the same call, so nesting by itself costs no
    /// frame.
    /// </summary>
    void Advance(Coroutine c)
    {
        while (!c.IsDone)
        {
            var top = c.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                // The exception ends the whole routine, outer enumerators included, and is
                // reported under the name of the innermost one.
                engine.Guard.Report(c.owner, RoutineName(top), ex);
                c.IsDone = true;
                return;
            }
            if (c.IsDone) return; // the routine stopped itself
            if (!moved)
            {
                c.stack.Pop();
                if (c.stack.Count == 0) { c.IsDone = true; return; }
                continue;
            }
            // A routine that yields null in a physics step of frame 5 is stamped 5, so the
            // NextFrame pass of frame 5 skips it.
            c.waitFrame = engine.Time.frameCount;
            switch (top.Current)
            {
                case null:
                    c.wait = WaitKind.NextFrame;
                    return;
                case WaitForSeconds w:
                    c.wait = WaitKind.Seconds;
                    // Inside a physics step this reads the fixed clock, so the wait counts from
                    // there.
                    c.resumeAt = engine.Time.timeAsDouble + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    c.wait = WaitKind.RealSeconds;
                    c.resumeAt = engine.Time.realtimeAsDouble + w.Seconds;
                    return;
                case WaitForEndOfFrame:
                    c.wait = WaitKind.EndOfFrame;
                    return;
                case WaitForFixedUpdate:
                    c.wait = WaitKind.FixedUpdate;
                    return;
                case IEnumerator nested:
                    c.stack.Push(nested);
                    continue;
                case Coroutine other:
                    c.wait = WaitKind.Routine;
                    c.awaited = other;
                    return;
                default:
                    // Other yielded values, a number for example, wait one frame just as null
                    // does.
                    c.wait = WaitKind.NextFrame;
                    return;
            }
        }
    }

    /// <summary>"coroutine Fade" for the compiler's iterator class of Fade, so each routine is its own call site.</summary>
    static string RoutineName(IEnumerator routine)
    {
        var n = routine.GetType().Name;
        // Local functions go first, because the general rule below would cut this name to
        // "<Outer".
        int local = n.IndexOf("g__", StringComparison.Ordinal); // <<Outer>g__Local|3_0>d for local functions
        if (local >= 0)
        {
            int bar = n.IndexOf('|', local);
            if (bar > local + 3) return "coroutine " + n[(local + 3)..bar];
        }
        int open = n.IndexOf('<'), close = n.IndexOf('>');
        return open >= 0 && close > open + 1 ? "coroutine " + n[(open + 1)..close] : "coroutine " + n;
    }
}
