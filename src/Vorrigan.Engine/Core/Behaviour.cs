/*
 * Connects user behaviours to the engine's per-context services. Construction looks up what the
 * concrete type overrides, and the engine then drives the instance through the internal Call
 * wrappers, which forward to the empty virtual hooks. Changes to the enabled flag go to the
 * context's Lifecycle, while coroutines and delayed calls go to its Coroutines and Invokes, with
 * this instance passed as their owner when they start. Those services are reached through
 * gameObject, so the behaviour must be attached first.
 */
using System.Collections;

namespace Vorrigan.Engine.Core;

/// <summary>A component the engine calls at lifecycle stages, physics events and timers.</summary>
public abstract class Behaviour : Component
{
    bool enabledValue = true;
    internal bool awoken, started, enableCalled;
    internal readonly BehaviourTraits traits;
    internal int order;

    protected Behaviour()
    {
        // GetType gives the concrete subclass even here in the base constructor, so the traits
        // describe the overrides of the final type.
        traits = BehaviourTraits.Of(GetType());
        order = traits.Order;
    }

    public bool enabled
    {
        get => enabledValue;
        set
        {
            // Assigning the current value returns early, so Lifecycle hears only of real changes.
            if (enabledValue == value) return;
            enabledValue = value;
            if (!destroyed && gameObject is { } go) go.context.Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>
    /// The flags are tested first, so a disabled or destroyed behaviour answers false without
    /// touching its game object.
    /// </summary>
    public bool isActiveAndEnabled => enabledValue && !destroyed && gameObject.activeInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    protected internal virtual void OnCollisionEnter(Physics.Collision collision) { }
    protected internal virtual void OnCollisionExit(Physics.Collision collision) { }
    protected internal virtual void OnTriggerEnter(Physics.Collider other) { }
    protected internal virtual void OnTriggerExit(Physics.Collider other) { }
    protected internal virtual void OnControllerColliderHit(Physics.ControllerColliderHit hit) { }

    /// <summary>
    /// The hooks are protected, so engine classes that do not derive from this one need these
    /// internal forwarders; the physics hooks are protected internal and can be called directly.
    /// </summary>
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();

    /// <summary>Starts a routine; it runs at once up to its first yield.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => gameObject.context.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => gameObject.context.Coroutines.Stop(routine);

    public void StopAllCoroutines() => gameObject.context.Coroutines.StopAll(this);

    /// <summary>Calls the named parameterless method of this behaviour after a delay in scaled time.</summary>
    public void Invoke(string methodName, float delay) => gameObject.context.Invokes.Schedule(this, methodName, delay, -1f);

    /// <summary>Calls the named method after a delay and then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float rate) => gameObject.context.Invokes.Schedule(this, methodName, delay, rate);

    public void CancelInvoke(string methodName) => gameObject.context.Invokes.Cancel(this, methodName);

    /// <summary>
    /// A null name takes the place of a method name here, so the cancel is not tied to one method.
    /// </summary>
    public void CancelInvoke() => gameObject.context.Invokes.Cancel(this, null);

    public bool IsInvoking(string methodName) => gameObject.context.Invokes.IsPending(this, methodName);
}
