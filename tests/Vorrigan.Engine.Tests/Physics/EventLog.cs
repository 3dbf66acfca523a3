/*
 * Turns physics callbacks into plain strings that a test can compare. Attach adds the logger
 * beside an existing component and swaps in the caller's list, so several objects write to one
 * list in the order they are called. It returns the component it was given, so it can wrap a
 * creation expression.
 */
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Physics;

namespace Vorrigan.Engine.Tests.Physics;

/// <summary>Writes every physics callback its object hears as "object: event other" into a shared list.</summary>
internal sealed class EventLog : Behaviour
{
    public List<string> lines = new();

    protected internal override void OnCollisionEnter(Collision c) => lines.Add($"{name}: enter {c.gameObject.name}");
    protected internal override void OnCollisionExit(Collision c) => lines.Add($"{name}: exit {c.gameObject.name}");
    protected internal override void OnTriggerEnter(Collider other) => lines.Add($"{name}: trigger-enter {other.gameObject.name}");
    protected internal override void OnTriggerExit(Collider other) => lines.Add($"{name}: trigger-exit {other.gameObject.name}");

    public static T Attach<T>(T component, List<string> lines) where T : Component
    {
        component.gameObject.AddComponent<EventLog>().lines = lines;
        return component;
    }
}
