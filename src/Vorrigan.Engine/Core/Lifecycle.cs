/*
 * Drives behaviours through their callbacks using flags kept on the behaviours themselves: awoken,
 * enableCalled, started and destroyed. Registering or activating one leads to Wake, which queues
 * it for RunStarts; only after Start does it enter the sorted update lists that the Run methods
 * walk. Destruction is two-phase: QueueDestroy marks and collects targets, and FlushDestroys tears
 * them down, then sweeps the lists. BeginBuild and EndBuild bracket a scene build, during which
 * registration and activation only record state.
 */
namespace Vorrigan.Engine.Core;

/// <summary>
/// Owns every object and component of the engine: creation order, activation, the lifecycle stages
/// and destruction. Scene building defers Awake until the whole scene exists, so wiring done by a
/// builder after AddComponent is in place when game code first runs.
/// </summary>
internal sealed class Lifecycle(EngineContext engine)
{
    readonly List<GameObject> objects = new(1024);
    /// <summary>
    /// Appended in creation order; destroyed entries stay until Compact, so readers must test
    /// destroyed.
    /// </summary>
    readonly List<Component> components = new(4096);
    readonly List<Behaviour> pendingStart = new(256), startBatch = new(256);
    /// <summary>
    /// Kept sorted by CompareOrder through Insert. A disabled behaviour keeps its place and is
    /// skipped while the list runs.
    /// </summary>
    readonly List<Behaviour> updates = new(512), fixedUpdates = new(256), lateUpdates = new(128);
    readonly List<EngineObject> destroyNow = new(64);
    readonly List<(EngineObject target, double at)> destroyLater = new(16);
    readonly List<Behaviour> buildAwake = new(1024);
    /// <summary>
    /// Shared by objects and components, so no two behaviours tie in CompareOrder.
    /// </summary>
    int nextCreation;
    bool listsDirty;

    public bool Building { get; private set; }

    public IReadOnlyList<GameObject> Objects => objects;

    public void Register(GameObject go)
    {
        go.creationIndex = nextCreation++;
        objects.Add(go);
    }

    /// <summary>
    /// Outside a build, Awake and OnEnable run inside this call, before the caller gets control
    /// back, so c.gameObject must already be set.
    /// </summary>
    public void Register(Component c)
    {
        c.creationIndex = nextCreation++;
        components.Add(c);
        if (c is not Behaviour b) return;
        if (Building) { buildAwake.Add(b); return; }
        if (c.gameObject.activeInHierarchy) Wake(b);
    }

    public void BeginBuild() => Building = true;

    /// <summary>Wakes the freshly built scene: Awake and OnEnable in execution order, Start comes later.</summary>
    public void EndBuild()
    {
        // Cleared before the loop so that a component added by an Awake handler wakes at once;
        // otherwise it would be appended to buildAwake during its enumeration, which throws.
        Building = false;
        buildAwake.Sort(ByOrder);
        // Behaviours on inactive objects are passed over here and get their Awake when
        // RefreshActive first activates them.
        foreach (var b in buildAwake)
            if (!b.destroyed && b.gameObject.activeInHierarchy) Wake(b);
        buildAwake.Clear();
    }

    // Called straight, not as a method group handed to the guard: that would make a delegate each time.
    void Call(Behaviour b, string site)
    {
        try
        {
            switch (site)
            {
                case "Awake": b.CallAwake(); break;
                case "OnEnable": b.CallOnEnable(); break;
                case "OnDisable": b.CallOnDisable(); break;
                case "Start": b.CallStart(); break;
                default: b.CallOnDestroy(); break;
            }
        }
        catch (Exception ex) { engine.Guard.Report(b, site, ex); }
    }

    static readonly Comparison<Behaviour> ByOrder = CompareOrder;

    /// <summary>
    /// Lower order runs first, then the older one: order -10 precedes order 0, and of two with
    /// order 0, creation index 5 precedes 9. List.Sort is unstable, so the tie-break is what makes
    /// the sequence repeatable.
    /// </summary>
    static int CompareOrder(Behaviour a, Behaviour b)
    {
        int c = a.order.CompareTo(b.order);
        return c != 0 ? c : a.creationIndex.CompareTo(b.creationIndex);
    }

    void Wake(Behaviour b)
    {
        if (!b.awoken)
        {
            // Set before the call, so a handler that leads back into Wake cannot run Awake twice,
            // and an Awake that throws is not retried.
            b.awoken = true;
            Call(b, "Awake");
        }
        // Tested after Awake because the handler may have disabled the behaviour or deactivated
        // its object.
        if (b.enabled && !b.enableCalled && !b.destroyed && b.gameObject.activeInHierarchy)
        {
            b.enableCalled = true;
            Call(b, "OnEnable");
            if (b is UI.IFocusable f) engine.UI.AddFocusable(f);
            // Once started, a behaviour is still in its update lists, so enabling it again needs
            // no queueing.
            if (!b.started) pendingStart.Add(b);
        }
    }

    void Sleep(Behaviour b)
    {
        // Pairs OnDisable with an earlier OnEnable; a behaviour that was never enabled gets
        // neither.
        if (!b.enableCalled) return;
        b.enableCalled = false;
        if (b is UI.IFocusable f) engine.UI.RemoveFocusable(f);
        Call(b, "OnDisable");
    }

    /// <summary>
    /// Recomputes the flag from the parent downwards. An unchanged result ends the walk, since
    /// descendants depend on this object only through that flag.
    /// </summary>
    public void RefreshActive(GameObject go)
    {
        var parent = go.transform.parent;
        bool now = go.activeSelf && (parent is null || parent.gameObject.activeInHierarchy);
        if (now == go.activeInHierarchy) return;
        // Written before the handlers run, because Wake refuses a behaviour whose object is not
        // yet marked active.
        go.activeInHierarchy = now;
        if (!Building)
        {
            // Iterate over a copy-free index loop: handlers may add components, which only append.
            for (int i = 0; i < go.components.Count; i++)
            {
                if (go.components[i] is not Behaviour b || b.destroyed) continue;
                if (now) Wake(b);
                else Sleep(b);
            }
            // Comes after the OnDisable calls, so coroutines started by those handlers are stopped
            // too. Disabling a single behaviour does not pass through here.
            if (!now) engine.Coroutines.StopAllOf(go);
        }
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++) RefreshActive(children[i].gameObject);
    }

    /// <summary>
    /// Expects b.enabled to hold its new value already. On an inactive object nothing happens until
    /// activation, when Wake reads enabled.
    /// </summary>
    public void OnEnabledChanged(Behaviour b)
    {
        if (Building || !b.gameObject.activeInHierarchy) return;
        if (b.enabled) Wake(b);
        else Sleep(b);
    }

    /// <summary>Runs Start for everything enabled since the last call, in execution order.</summary>
    public void RunStarts()
    {
        // A Start that creates behaviours refills pendingStart, and the next pass starts them in
        // the same call. In a chain where each Start spawns one more, eight start now and the
        // ninth waits for the next call.
        for (int pass = 0; pass < 8 && pendingStart.Count > 0; pass++)
        {
            startBatch.Clear();
            startBatch.AddRange(pendingStart);
            pendingStart.Clear();
            startBatch.Sort(ByOrder);
            foreach (var b in startBatch)
            {
                // Drops duplicates left by toggling enabled before Start. One that is disabled now
                // is dropped as well, and Wake queues it again later because started is still
                // false.
                if (b.started || b.destroyed || !b.isActiveAndEnabled) continue;
                b.started = true;
                Call(b, "Start");
                if (b.traits.HasUpdate) Insert(updates, b);
                if (b.traits.HasFixedUpdate) Insert(fixedUpdates, b);
                if (b.traits.HasLateUpdate) Insert(lateUpdates, b);
            }
        }
    }

    /// <summary>
    /// Binary search for the slot after the last entry not greater than b. With orders -5, 0, 10
    /// and a newer b of order 0: mid 1 moves lo to 2, mid 2 moves hi to 2, and b goes in at index
    /// 2.
    /// </summary>
    static void Insert(List<Behaviour> list, Behaviour b)
    {
        int lo = 0, hi = list.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (CompareOrder(list[mid], b) <= 0) lo = mid + 1; else hi = mid;
        }
        list.Insert(lo, b);
    }

    public void RunUpdate()
    {
        // The count is fixed up front, so Compact must not shrink the list while this loop runs.
        int n = updates.Count;
        for (int i = 0; i < n; i++)
        {
            var b = updates[i];
            if (!b.isActiveAndEnabled) continue;
            // Called directly, not through a delegate: a method group would allocate every frame.
            try { b.CallUpdate(); }
            catch (Exception ex) { engine.Guard.Report(b, "Update", ex); }
        }
    }

    public void RunFixedUpdate()
    {
        int n = fixedUpdates.Count;
        for (int i = 0; i < n; i++)
        {
            var b = fixedUpdates[i];
            if (!b.isActiveAndEnabled) continue;
            try { b.CallFixedUpdate(); }
            catch (Exception ex) { engine.Guard.Report(b, "FixedUpdate", ex); }
        }
    }

    public void RunLateUpdate()
    {
        int n = lateUpdates.Count;
        for (int i = 0; i < n; i++)
        {
            var b = lateUpdates[i];
            if (!b.isActiveAndEnabled) continue;
            try { b.CallLateUpdate(); }
            catch (Exception ex) { engine.Guard.Report(b, "LateUpdate", ex); }
        }
    }

    public void QueueDestroy(EngineObject? target, float delay)
    {
        if (target is null || target.destroyed || target.destroyQueued) return;
        if (target is Transform)
        {
            engine.Log.Warning("Destroying the transform component is not permitted; destroy the game object instead.");
            return;
        }
        // A delayed target is not marked as queued, so it can still be destroyed sooner; its later
        // entry then does nothing. At time 10 with delay 2.5 it falls due at 12.5.
        if (delay > 0f) { destroyLater.Add((target, engine.Time.timeAsDouble + delay)); return; }
        target.destroyQueued = true;
        destroyNow.Add(target);
    }

    /// <summary>Moves delayed destroys that are due into this frame's destroy list.</summary>
    public void RunDelayedDestroys()
    {
        double now = engine.Time.timeAsDouble;
        // Walks backwards so that RemoveAt does not shift entries still to be checked.
        for (int i = destroyLater.Count - 1; i >= 0; i--)
        {
            if (destroyLater[i].at > now) continue;
            var t = destroyLater[i].target;
            destroyLater.RemoveAt(i);
            QueueDestroy(t, 0f);
        }
    }

    public void FlushDestroys()
    {
        // Count is read again each turn, so destroys queued by OnDisable or OnDestroy handlers are
        // carried out in this same flush.
        for (int i = 0; i < destroyNow.Count; i++)
        {
            switch (destroyNow[i])
            {
                case GameObject go: DestroyObject(go); break;
                case Component c: DestroyComponent(c, detach: true); break;
            }
        }
        destroyNow.Clear();
        if (listsDirty) Compact();
    }

    void DestroyObject(GameObject go)
    {
        if (go.destroyed) return;
        var children = go.transform.children;
        // Children go before their parent, last first, because each one removes itself from this
        // list.
        for (int i = children.Count - 1; i >= 0; i--) DestroyObject(children[i].gameObject);
        for (int i = go.components.Count - 1; i >= 0; i--) DestroyComponent(go.components[i], detach: false);
        go.transform.parent?.children.Remove(go.transform);
        go.destroyed = true;
        listsDirty = true;
    }

    void DestroyComponent(Component c, bool detach)
    {
        if (c.destroyed) return;
        if (c is Behaviour b)
        {
            // OnDisable comes before OnDestroy, and coroutines and invokes are cancelled between
            // the two. The destroyed flag is set only afterwards, so handlers still see a live
            // component.
            Sleep(b);
            engine.Coroutines.StopAll(b);
            engine.Invokes.CancelAllOf(b);
            if (b.awoken) Call(b, "OnDestroy");
        }
        c.destroyed = true;
        // Skipped when the whole object goes, since DestroyObject is walking that list.
        if (detach) c.gameObject.components.Remove(c);
        listsDirty = true;
    }

    /// <summary>Destroys everything at once, as a scene change does.</summary>
    public void DestroyAll()
    {
        // Index loops: OnDestroy handlers may create objects, which then go too.
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].transform.parent is null) DestroyObject(objects[i]);
        // Catches objects the root pass did not reach, such as one parented by a handler under an
        // object already destroyed.
        for (int i = 0; i < objects.Count; i++)
            if (!objects[i].destroyed) DestroyObject(objects[i]);
        destroyNow.Clear();
        destroyLater.Clear();
        pendingStart.Clear();
        buildAwake.Clear();
        Compact();
    }

    /// <summary>
    /// RemoveAll keeps the remaining order, so the update lists stay sorted. pendingStart is not
    /// swept; RunStarts skips destroyed entries itself.
    /// </summary>
    void Compact()
    {
        objects.RemoveAll(o => o.destroyed);
        components.RemoveAll(c => c.destroyed);
        updates.RemoveAll(c => c.destroyed);
        fixedUpdates.RemoveAll(c => c.destroyed);
        lateUpdates.RemoveAll(c => c.destroyed);
        listsDirty = false;
    }

    /// <summary>
    /// Components that are not behaviours have no enabled flag and count as live whenever their
    /// object is active.
    /// </summary>
    static bool IsLive(Component c) =>
        !c.destroyed && c.gameObject.activeInHierarchy && (c is not Behaviour b || b.enabled);

    /// <summary>
    /// Returns the oldest live match, as the scan follows creation order.
    /// </summary>
    public T? FindObjectOfType<T>() where T : Component
    {
        foreach (var c in components)
            if (c is T t && IsLive(c)) return t;
        return null;
    }

    public T[] FindObjectsOfType<T>() where T : Component
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && IsLive(c)) list.Add(t);
        return list.ToArray();
    }

    /// <summary>Every live component of a type, into a list the caller reuses.</summary>
    public void CollectLive<T>(List<T> into) where T : Component
    {
        into.Clear();
        foreach (var c in components)
            if (c is T t && IsLive(c)) into.Add(t);
    }

    /// <summary>
    /// Inactive objects are not found; among equal names the oldest wins.
    /// </summary>
    public GameObject? FindByName(string name)
    {
        foreach (var go in objects)
            if (!go.destroyed && go.activeInHierarchy && go.name == name) return go;
        return null;
    }

    public GameObject? FindByTag(string tag)
    {
        foreach (var go in objects)
            if (!go.destroyed && go.activeInHierarchy && go.CompareTag(tag)) return go;
        return null;
    }

    public GameObject[] FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in objects)
            if (!go.destroyed && go.activeInHierarchy && go.CompareTag(tag)) list.Add(go);
        return list.ToArray();
    }
}
