using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Tests.Core;

/// <summary>Writes every lifecycle call it gets, as "label.Stage", into a list the test owns.</summary>
class Probe : Behaviour
{
    /// <summary>Where probes created without a list write; Awake at AddComponent runs before a field could be set.</summary>
    [ThreadStatic] public static List<string>? Ambient;
    [ThreadStatic] public static string? AmbientLabel;

    public List<string> Calls = Ambient ?? new List<string>();
    public string Label = AmbientLabel ?? "";
    public Action? OnUpdate;

    void Note(string stage) => Calls.Add($"{Label}.{stage}");
    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() { Note("Update"); OnUpdate?.Invoke(); }
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");

    public static Probe On(GameObject go, List<string> calls, string label)
    {
        Ambient = calls;
        AmbientLabel = label;
        var p = go.AddComponent<Probe>();
        p.Calls = calls;
        p.Label = label;
        return p;
    }
}

[ExecutionOrder(-100)]
sealed class EarlyProbe : Probe;

[ExecutionOrder(50)]
sealed class LateProbe : Probe;
