/*
 * Drives components through their hooks, with the state kept in flags on each component: awoken,
 * enabledCalled, started and slots. A change of activity walks down the tree and ends in Enable or
 * Disable. Enable queues a component that has not started; RunStarts then starts it and registers
 * it for the per-frame lists its type needs. The three update passes first tidy their list, then
 * call it in order. An exception from a hook is reported to the engine and the walk goes on.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Platform;

/// <summary>Orders a component type's updates before (negative) or after (positive) the others.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute : Attribute
{
    public int Order { get; }
    public ExecutionOrderAttribute(int order) => Order = order;
}

/// <summary>Which per-frame hooks a component takes part in; worked out once per type.</summary>
internal struct UpdateSlots
{
    /// <summary>
    /// The In flags say whether the hook is to be called, the Listed flags whether the component
    /// still sits in the list. They differ after a component is disabled and before the next tidy,
    /// and that is what prevents double entries.
    /// </summary>
    public bool InUpdate, InLate, InFixed;
    public bool ListedUpdate, ListedLate, ListedFixed;
}

/// <summary>
/// Records which hooks a type really overrides, so components with only the base versions stay out
/// of the lists.
/// </summary>
internal sealed class TypeHooks
{
    public bool Update, LateUpdate, FixedUpdate, ApplicationPause;
    public int Order;

    private static readonly ConcurrentDictionary<Type, TypeHooks> cache = new();

    public static TypeHooks Of(Type t) => cache.GetOrAdd(t, static type =>
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        bool Overrides(string name, params Type[] args)
        {
            var m = type.GetMethod(name, flags, null, args, null);
            // The lookup finds the most derived version; if Component itself declares it, nothing
            // was overridden.
            return m is not null && m.DeclaringType != typeof(Component);
        }
        return new TypeHooks
        {
            Update = Overrides("Update"),
            LateUpdate = Overrides("LateUpdate"),
            FixedUpdate = Overrides("FixedUpdate"),
            ApplicationPause = Overrides("OnApplicationPause", typeof(bool)),
            Order = type.GetCustomAttribute<ExecutionOrderAttribute>(true)?.Order ?? 0,
        };
    });
}

/// <summary>
/// Runs the life-cycle hooks: activation and deactivation walks, enabling, the Start queue and the
/// ordered update lists. Lists change only between passes, so no pass sees a list change under it.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Engine engine;
    private readonly List<Component> pendingStart = new();
    private readonly List<Component> updateList = new();
    private readonly List<Component> lateList = new();
    private readonly List<Component> fixedList = new();
    private bool updateDirty, lateDirty, fixedDirty;
    /// <summary>
    /// Lower orders run first, so -5 comes before 0 and 0 before 10. Equal orders go by
    /// creationSeq, because List.Sort does not keep the order of equal items.
    /// </summary>
    private static readonly Comparison<Component> byOrder = static (a, b) =>
    {
        int c = TypeHooks.Of(a.GetType()).Order.CompareTo(TypeHooks.Of(b.GetType()).Order);
        return c != 0 ? c : a.creationSeq.CompareTo(b.creationSeq);
    };

    public Lifecycle(Engine engine) => this.engine = engine;

    /// <summary>
    /// Counts list entries, including those disabled since the last tidy.
    /// </summary>
    public int UpdateCount => updateList.Count;

    /// <summary>Recomputes the active-in-hierarchy state of an object and its subtree and runs the hooks of every change.</summary>
    public void RefreshActive(SceneObject go)
    {
        // A root has no parent to ask, so its scene's being live takes that place.
        bool parentActive = go.Transform.Parent is { } p ? p.SceneObject.activeInHierarchy : go.scene.IsLive;
        Propagate(go, parentActive);
    }

    private void Propagate(SceneObject go, bool parentActive)
    {
        if (go.IsDestroyed) return;
        bool now = parentActive && go.activeSelf && go.scene.IsLive;
        if (now == go.activeInHierarchy)
        {
            // Nothing changes here, so nothing changes below either.
            return;
        }
        // Set before the hooks run, so they see the new state and the walks can notice when a hook
        // reverses it.
        go.activeInHierarchy = now;
        if (now) Activate(go);
        else Deactivate(go);
    }

    private void Activate(SceneObject go)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (!go.activeInHierarchy) return; // a hook deactivated it again
            var c = comps[i];
            if (c.IsDestroyed) continue;
            if (!c.awoken)
            {
                // Set before the call, so Awake is not run a second time even if it throws.
                c.awoken = true;
                Guard(c, static x => x.InvokeAwake(), "Awake");
            }
            if (c.enabled && go.activeInHierarchy) Enable(c);
        }
        // Children come after the object's own components, so a parent's Awake and OnEnable run
        // before those of its children.
        var children = go.Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!go.activeInHierarchy) return;
            Propagate(children[i].SceneObject, true);
        }
    }

    /// <summary>
    /// Stops the sequences of each component, enabled or not, but runs OnDisable only where
    /// enabledCalled shows an OnEnable to match. Children follow.
    /// </summary>
    private void Deactivate(SceneObject go)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            engine.Sequences.StopOwnedBy(c);
            if (c.enabledCalled) Disable(c);
        }
        var children = go.Transform.children;
        for (int i = 0; i < children.Count; i++)
            Propagate(children[i].SceneObject, false);
    }

    /// <summary>
    /// Compares the wanted state with the one last acted on, so a repeated call without a change
    /// does nothing. A component not yet awoken is left to the activation walk.
    /// </summary>
    public void RefreshEnabled(Component c)
    {
        var go = c.SceneObject;
        if (!go.activeInHierarchy || c.IsDestroyed || !c.awoken) return;
        if (c.enabled && !c.enabledCalled) Enable(c);
        else if (!c.enabled && c.enabledCalled) Disable(c);
    }

    /// <summary>
    /// On an inactive object nothing happens yet; Activate wakes the component later. Awake may
    /// itself disable, deactivate or destroy, hence the second look before Enable.
    /// </summary>
    public void ComponentAdded(Component c)
    {
        var go = c.SceneObject;
        if (!go.activeInHierarchy) return;
        c.awoken = true;
        Guard(c, static x => x.InvokeAwake(), "Awake");
        if (c.enabled && go.activeInHierarchy && !c.IsDestroyed) Enable(c);
    }

    private void Enable(Component c)
    {
        c.enabledCalled = true;
        Guard(c, static x => x.InvokeOnEnable(), "OnEnable");
        // OnEnable may have disabled the component again; it must then be neither queued nor
        // registered.
        if (!c.enabledCalled) return;
        // Start runs once, so a component enabled again later goes straight back to its lists. One
        // switched off and on before its Start can be queued twice; RunStarts passes over the
        // second entry.
        if (c.started) Register(c);
        else pendingStart.Add(c);
    }

    private void Disable(Component c)
    {
        c.enabledCalled = false;
        // Done before the hook, so updates stop even if OnDisable throws.
        Unregister(c);
        Guard(c, static x => x.InvokeOnDisable(), "OnDisable");
    }

    /// <summary>
    /// A component disabled and enabled again before a tidy is still in its list, so only its In
    /// flag is raised. A new entry marks the list for sorting.
    /// </summary>
    private void Register(Component c)
    {
        var hooks = TypeHooks.Of(c.GetType());
        if (hooks.Update)
        {
            c.slots.InUpdate = true;
            if (!c.slots.ListedUpdate) { c.slots.ListedUpdate = true; updateList.Add(c); updateDirty = true; }
        }
        if (hooks.LateUpdate)
        {
            c.slots.InLate = true;
            if (!c.slots.ListedLate) { c.slots.ListedLate = true; lateList.Add(c); lateDirty = true; }
        }
        if (hooks.FixedUpdate)
        {
            c.slots.InFixed = true;
            if (!c.slots.ListedFixed) { c.slots.ListedFixed = true; fixedList.Add(c); fixedDirty = true; }
        }
    }

    /// <summary>
    /// Only lowers flags and leaves the entry in place, since a pass may be walking the list by
    /// index right now; Tidy removes it later.
    /// </summary>
    private void Unregister(Component c)
    {
        if (c.slots.InUpdate) { c.slots.InUpdate = false; updateDirty = true; }
        if (c.slots.InLate) { c.slots.InLate = false; lateDirty = true; }
        if (c.slots.InFixed) { c.slots.InFixed = false; fixedDirty = true; }
    }

    /// <summary>Runs Start for every component enabled since the last pass (and for those their Starts enable).</summary>
    public void RunStarts()
    {
        // Each round takes the components that the Starts of the round before enabled. The limit
        // of 64 ends a chain in which every Start enables another; what is left waits for the next
        // call.
        for (int round = 0; pendingStart.Count > 0 && round < 64; round++)
        {
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var c in batch)
            {
                // A component disabled while waiting is dropped here; enabling it again puts it
                // back in the queue.
                if (c.started || c.IsDestroyed || !c.enabledCalled) continue;
                c.started = true;
                Guard(c, static x => x.InvokeStart(), "Start");
                // Start may have disabled or destroyed its own component.
                if (c.enabledCalled && !c.IsDestroyed) Register(c);
            }
        }
    }

    /// <summary>
    /// Removes entries whose In flag is down, clears their Listed flag so that Register can add
    /// them again, then sorts. An unchanged list costs one test.
    /// </summary>
    private void Tidy(List<Component> list, ref bool dirty, Func<Component, bool> keep, Action<Component> unlist)
    {
        if (!dirty) return;
        // Apart, because the lambda's captures are made on entry to the method that holds it: here they
        // would cost an allocation every frame, tidy or not.
        RemoveUnlisted(list, keep, unlist);
        list.Sort(byOrder);
        dirty = false;
    }

    private static void RemoveUnlisted(List<Component> list, Func<Component, bool> keep, Action<Component> unlist) =>
        list.RemoveAll(c =>
        {
            if (keep(c)) return false;
            unlist(c);
            return true;
        });

    public void RunUpdates()
    {
        Tidy(updateList, ref updateDirty, static c => c.slots.InUpdate, static c => c.slots.ListedUpdate = false);
        // The count is fixed before the walk: a component registered by an Update lands behind it
        // and gets its first Update in the next pass.
        int n = updateList.Count;
        for (int i = 0; i < n; i++)
        {
            var c = updateList[i];
            // An earlier component in this same pass may have disabled this one.
            if (!c.slots.InUpdate) continue;
            try { c.InvokeUpdate(); }
            catch (Exception e) { engine.ReportError(e, $"Update of {c}"); }
        }
    }

    /// <summary>
    /// Works like RunUpdates, but with a list and flags of its own, so being tidied for one hook
    /// leaves the other lists as they are.
    /// </summary>
    public void RunLateUpdates()
    {
        Tidy(lateList, ref lateDirty, static c => c.slots.InLate, static c => c.slots.ListedLate = false);
        int n = lateList.Count;
        for (int i = 0; i < n; i++)
        {
            var c = lateList[i];
            if (!c.slots.InLate) continue;
            try { c.InvokeLateUpdate(); }
            catch (Exception e) { engine.ReportError(e, $"LateUpdate of {c}"); }
        }
    }

    /// <summary>
    /// The same walk for fixed steps; a component that registers during it waits for the next fixed
    /// pass.
    /// </summary>
    public void RunFixedUpdates()
    {
        Tidy(fixedList, ref fixedDirty, static c => c.slots.InFixed, static c => c.slots.ListedFixed = false);
        int n = fixedList.Count;
        for (int i = 0; i < n; i++)
        {
            var c = fixedList[i];
            if (!c.slots.InFixed) continue;
            try { c.InvokeFixedUpdate(); }
            catch (Exception e) { engine.ReportError(e, $"FixedUpdate of {c}"); }
        }
    }

    /// <summary>Tells every awoken component that overrides the hook that the application paused or resumed.</summary>
    public void BroadcastApplicationPause(bool paused)
    {
        foreach (var c in engine.Scenes.AllComponents())
        {
            // There is no test for being enabled, so an awoken component that is switched off is
            // told as well.
            if (!c.awoken || c.IsDestroyed || !TypeHooks.Of(c.GetType()).ApplicationPause) continue;
            try { c.InvokeApplicationPause(paused); }
            catch (Exception e) { engine.ReportError(e, $"OnApplicationPause of {c}"); }
        }
    }

    /// <summary>The destruction hooks of one component: OnDisable if it was enabled, then OnDestroy if it was awoken.</summary>
    public void TearDown(Component c)
    {
        engine.Sequences.StopOwnedBy(c);
        if (c.enabledCalled) Disable(c);
        Unregister(c);
        // A component that never awoke gets no OnDestroy, so that hook can count on Awake having
        // been called.
        if (c.awoken) Guard(c, static x => x.InvokeOnDestroy(), "OnDestroy");
    }

    /// <summary>
    /// Keeps one failing hook from ending the walk that called it; the hook's name serves only the
    /// report.
    /// </summary>
    private void Guard(Component c, Action<Component> hook, string what)
    {
        try { hook(c); }
        catch (Exception e) { engine.ReportError(e, $"{what} of {c}"); }
    }
}
