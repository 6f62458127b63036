
/*
 * Tracks a host's objects and drives their behaviours from creation to removal. OnComponentAdded
 * files a behaviour in the per-frame lists and passes it to Refresh, which compares its activity
 * with IsAwake and IsRunning and makes the Awake, OnEnable and OnDisable calls. A behaviour that
 * begins running is queued for RunStarts, and RunEach visits only started ones. Activity and
 * parent changes reach Refresh through UpdateHierarchy, unless a BeginDeferred/EndDeferred build
 * holds callbacks back. QueueDestroy only records a target; ProcessDestroys tears it down later,
 * and Compact then drops the dead entries from the lists.
 */
namespace Hoseline.Engine.Core;

/// <summary>
/// Every live object of a host, in creation order, and the machinery of their life: activation,
/// the lifecycle callbacks, the per-frame lists, destruction at the end of the frame, finds.
/// While a scene is being built, callbacks wait; once the builder is done the whole scene is
/// awoken in creation order, so that every reference the builder set is in place by Awake.
/// </summary>
internal sealed class ObjectRegistry(HostContext host)
{
    private readonly List<GameObject> _objects = [];
    private readonly List<Behaviour> _updaters = [];
    private readonly List<Behaviour> _lateUpdaters = [];
    private readonly List<Behaviour> _addedWhileRunning = [];
    /// <summary>
    /// The per-frame list RunEach is walking, or null between walks; AddInOrder compares against it
    /// by reference.
    /// </summary>
    private List<Behaviour>? _running;
    private readonly List<Behaviour> _pauseListeners = [];
    private readonly List<Behaviour> _startQueue = [];
    private readonly List<EngineObject> _destroyQueue = [];
    /// <summary>
    /// Holds the targets still waiting for teardown, for quick duplicate checks and for
    /// IsDestroyQueued. During ProcessDestroys it still holds the rest of the batch after the queue
    /// itself was emptied.
    /// </summary>
    private readonly HashSet<EngineObject> _destroyPending = [];
    private long _nextCreationIndex;
    private long _buildStart;
    private int _deferDepth;
    private bool _needsCompaction;

    public int Count => _objects.Count;

    // ---- Creation and structure ----
    public void Register(GameObject obj)
    {
        obj.CreationIndex = _nextCreationIndex++;
        obj.scene = host.Scenes.SceneForNewObjects;
        // Treats the new object as a root, whose own switch alone decides; OnParentChanged works
        // the value out again once it gets a parent.
        obj.activeInHierarchy = obj.activeSelf;
        _objects.Add(obj);
    }

    /// <summary>
    /// A behaviour is listed even when inactive or disabled, and only for callbacks its type
    /// overrides. The frame phases test its flags on each pass, so switching it on and off never
    /// touches the lists.
    /// </summary>
    public void OnComponentAdded(Component component)
    {
        if (component is not Behaviour behaviour)
        {
            return;
        }

        if (behaviour.Overridden(BehaviourCallback.Update))
        {
            AddInOrder(_updaters, behaviour);
        }

        if (behaviour.Overridden(BehaviourCallback.LateUpdate))
        {
            AddInOrder(_lateUpdaters, behaviour);
        }

        if (behaviour.Overridden(BehaviourCallback.OnApplicationPause))
        {
            _pauseListeners.Add(behaviour);
        }

        Refresh(behaviour);
    }

    public void OnActiveChanged(GameObject obj) => UpdateHierarchy(obj);

    public void OnParentChanged(GameObject obj)
    {
        // The subtree takes over the new parent's scene, so attaching to a kept object makes it
        // kept as well. An object that loses its parent stays in the scene it had.
        var parent = obj.transform.parent;
        if (parent is not null)
        {
            SetScene(obj, parent.gameObject.scene);
        }

        UpdateHierarchy(obj);
    }

    public void KeepAcrossLoads(GameObject obj)
    {
        // DestroyScene picks roots by scene and takes their whole subtree, so a child marked as
        // kept would still go with its parent.
        if (obj.transform.parent is not null)
        {
            host.Log.Warning($"Only root objects can be kept across scene loads; '{obj.Path}' has a parent.");
            return;
        }

        SetScene(obj, host.Scenes.KeptScene);
    }

    // ---- Scene building ----
    public void BeginDeferred()
    {
        // Only the outermost build records its start; nested ones just deepen the count.
        if (_deferDepth++ == 0)
        {
            _buildStart = _nextCreationIndex;
        }
    }

    /// <summary>
    /// Ends a build: awakes and enables every active object the builder made, in creation order,
    /// including any it already moved to the scene kept across loads.
    /// </summary>
    public void EndDeferred()
    {
        _deferDepth--;
        if (_deferDepth > 0)
        {
            return;
        }

        // The depth is back to zero here, so Refresh acts again. Objects that an Awake creates are
        // not in this copy; they get their callbacks as their components are added.
        foreach (var obj in _objects.ToArray())
        {
            // If the build began at index 12 and made objects 12 to 30, objects 0 to 11 are passed
            // over.
            if (obj.CreationIndex >= _buildStart && !obj.IsDestroyed && obj.activeInHierarchy)
            {
                RefreshBehaviours(obj);
            }
        }
    }

    // ---- The state of one behaviour ----

    /// <summary>
    /// Brings a behaviour's callbacks up to date with its object's activity and its own switch:
    /// Awake on first activity, then OnEnable/OnDisable on each change of "enabled and active".
    /// Sequences stop when the object is inactive.
    /// </summary>
    public void Refresh(Behaviour behaviour)
    {
        if (_deferDepth > 0 || behaviour.IsDestroyed)
        {
            return;
        }

        var active = behaviour.gameObject.activeInHierarchy;
        if (active && !behaviour.IsAwake)
        {
            // Set before the call, so that an Awake which leads back into Refresh, by changing its
            // own switch for instance, is not run a second time.
            behaviour.IsAwake = true;
            Call(behaviour, BehaviourCallback.Awake);
            // Awake may have deactivated its own object, so the earlier reading can be stale.
            active = behaviour.gameObject.activeInHierarchy;
        }

        // Read after Awake, so a behaviour that disables itself there gets no OnEnable. If a
        // nested Refresh has already brought IsRunning to this value, the test below prevents a
        // repeated callback.
        var running = active && behaviour.enabled && behaviour.IsAwake && !behaviour.IsDestroyed;
        if (running != behaviour.IsRunning)
        {
            behaviour.IsRunning = running;
            if (running)
            {
                // Queued before OnEnable, so behaviours first switched on by that callback start
                // after this one.
                QueueStart(behaviour);
                Call(behaviour, BehaviourCallback.OnEnable);
            }
            else
            {
                Call(behaviour, BehaviourCallback.OnDisable);
            }
        }

        // Depends on the object only: disabling just the behaviour leaves its sequences running.
        if (!behaviour.gameObject.activeInHierarchy && behaviour.Coroutines.Count > 0)
        {
            host.Scheduler.StopAll(behaviour);
        }
    }

    // ---- Frame phases ----
    public void RunStarts()
    {
        // Count is read on each pass, so a behaviour that a Start switches on is started in this
        // same phase.
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var behaviour = _startQueue[i];
            // Cleared before the checks, so a behaviour skipped for being disabled can be queued
            // again when it is next enabled.
            behaviour.IsStartQueued = false;
            if (behaviour.IsDestroyed || behaviour.IsStarted || !behaviour.IsRunning || IsDestroyQueued(behaviour))
            {
                continue;
            }

            behaviour.IsStarted = true;
            Call(behaviour, BehaviourCallback.Start);
        }

        _startQueue.Clear();
    }

    public void RunUpdates() => RunEach(_updaters, BehaviourCallback.Update);

    public void RunLateUpdates() => RunEach(_lateUpdaters, BehaviourCallback.LateUpdate);

    public void SendApplicationPause(bool paused)
    {
        // Works on a copy because a listener may add others; IsDestroyed is tested for those
        // removed meanwhile. Unlike the updates, this does not wait for Start.
        foreach (var behaviour in _pauseListeners.ToArray())
        {
            if (!behaviour.IsDestroyed && behaviour.IsRunning)
            {
                Isolation.Run(host, behaviour, "OnApplicationPause", () => behaviour.RunApplicationPause(paused));
            }
        }
    }

    // ---- Destruction ----
    public void QueueDestroy(EngineObject target)
    {
        if (target is Transform transform)
        {
            host.Log.Error($"A Transform cannot be destroyed on its own; destroy the object '{transform.gameObject.Path}' instead.");
            return;
        }

        // Add returns false for a target already waiting, so destroying it twice in a frame queues
        // it once.
        if (_destroyPending.Add(target))
        {
            _destroyQueue.Add(target);
        }
    }

    /// <summary>The end of the frame: every queued destroy takes effect, including those queued by OnDestroy.</summary>
    public void ProcessDestroys()
    {
        // Callbacks may queue more while a batch is processed, so this repeats until a pass leaves
        // nothing behind.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var target in batch)
            {
                // Removed before the teardown, so an OnDestroy that queues its own object again
                // puts it in the next batch, where DestroyNow finds it destroyed and returns.
                _destroyPending.Remove(target);
                if (target is GameObject obj)
                {
                    DestroyNow(obj);
                }
                else if (target is Component component)
                {
                    DestroyNow(component);
                }
            }
        }

        Compact();
    }

    /// <summary>Destroys every object of a scene at once (a scene being unloaded).</summary>
    public void DestroyScene(Scene scene)
    {
        foreach (var obj in _objects.ToArray())
        {
            // Only roots are picked, since DestroyNow takes the descendants along.
            if (obj.scene == scene && obj.transform.parent is null)
            {
                DestroyNow(obj);
            }
        }

        Compact();
    }

    /// <summary>Destroys every object at once, kept ones included: the application is closing.</summary>
    public void DestroyAll()
    {
        foreach (var obj in _objects.ToArray())
        {
            if (obj.transform.parent is null)
            {
                DestroyNow(obj);
            }
        }

        Compact();
    }

    // ---- Finds ----
    public T? FindFirst<T>(bool includeInactive)
        where T : class
    {
        // Creation order makes the oldest match win. An object queued for destruction is still
        // found until its teardown, because IsDestroyed is not set before then.
        foreach (var obj in _objects)
        {
            if (obj.IsDestroyed || (!includeInactive && !obj.activeInHierarchy))
            {
                continue;
            }

            var found = obj.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> FindAll<T>(bool includeInactive)
        where T : class
    {
        var found = new List<T>();
        foreach (var obj in _objects)
        {
            if (obj.IsDestroyed || (!includeInactive && !obj.activeInHierarchy))
            {
                continue;
            }

            foreach (var component in obj.Components)
            {
                // This is a type test, so T may be a base class or an interface, and one object
                // can contribute several matches.
                if (component is T match && !component.IsDestroyed)
                {
                    found.Add(match);
                }
            }
        }

        return found;
    }

    public GameObject? FindWithTag(string tag) => _objects.Find(o => !o.IsDestroyed && o.activeInHierarchy && o.tag == tag);

    public List<GameObject> FindAllWithTag(string tag) => _objects.FindAll(o => !o.IsDestroyed && o.activeInHierarchy && o.tag == tag);

    public GameObject? FindByName(string name) => _objects.Find(o => !o.IsDestroyed && o.activeInHierarchy && o.name == name);

    // ---- Inside ----

    /// <summary>True when the behaviour, its object or one of its parents waits to be destroyed at the end of this frame: such a thing never starts.</summary>
    private bool IsDestroyQueued(Behaviour behaviour)
    {
        // Spares the climb through the parents in the usual case of nothing waiting.
        if (_destroyPending.Count == 0)
        {
            return false;
        }

        if (_destroyPending.Contains(behaviour))
        {
            return true;
        }

        for (var t = behaviour.transform; t is not null; t = t.parent)
        {
            if (_destroyPending.Contains(t.gameObject))
            {
                return true;
            }
        }

        return false;
    }
    private static void SetScene(GameObject obj, Scene scene)
    {
        obj.scene = scene;
        foreach (var child in obj.transform.Children)
        {
            SetScene(child.gameObject, scene);
        }
    }

    private static void CollectSubtree(GameObject obj, List<GameObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.transform.Children)
        {
            CollectSubtree(child.gameObject, into);
        }
    }

    /// <summary>
    /// A root counts as having an active parent, so its own switch decides.
    /// </summary>
    private static bool ParentActive(GameObject obj) => obj.transform.parent is not { } parent || parent.gameObject.activeInHierarchy;

    private static void CollectActivityChanges(GameObject obj, bool parentActive, List<GameObject> changed)
    {
        var active = parentActive && obj.activeSelf;
        // An unchanged object ends the descent, since its children depend on this value and their
        // own switches. Deactivating A, with child B on and child C switched off, records A and B;
        // C was already inactive, so its subtree is not visited.
        if (active == obj.activeInHierarchy)
        {
            return;
        }

        obj.activeInHierarchy = active;
        changed.Add(obj);
        foreach (var child in obj.transform.Children)
        {
            CollectActivityChanges(child.gameObject, active, changed);
        }
    }

    /// <summary>
    /// Updates "active in hierarchy" for the whole subtree first, then runs the callbacks of the
    /// objects that changed, parents before children, so every callback sees a settled hierarchy.
    /// </summary>
    private void UpdateHierarchy(GameObject root)
    {
        var changed = new List<GameObject>();
        CollectActivityChanges(root, ParentActive(root), changed);
        // The activity flags are kept current even during a build, because EndDeferred reads them;
        // only the callbacks wait.
        if (_deferDepth > 0)
        {
            return;
        }

        foreach (var obj in changed)
        {
            if (!obj.IsDestroyed)
            {
                RefreshBehaviours(obj);
            }
        }
    }

    private void RefreshBehaviours(GameObject obj)
    {
        foreach (var component in obj.Components.ToArray())
        {
            if (component is Behaviour behaviour)
            {
                Refresh(behaviour);
            }
        }
    }

    private void QueueStart(Behaviour behaviour)
    {
        // Start runs once in a behaviour's life, and switching off and on again before RunStarts
        // must not add a second entry.
        if (!behaviour.IsStarted && !behaviour.IsStartQueued)
        {
            behaviour.IsStartQueued = true;
            _startQueue.Add(behaviour);
        }
    }

    private void RunEach(List<Behaviour> list, BehaviourCallback callback)
    {
        _running = list;
        try
        {
            var count = list.Count;
            for (var i = 0; i < count; i++)
            {
                var behaviour = list[i];
                // A behaviour switched on during this walk is running but not started, so it waits
                // until RunStarts has reached it.
                if (behaviour.IsRunning && behaviour.IsStarted && !behaviour.IsDestroyed)
                {
                    Call(behaviour, callback);
                }
            }
        }
        finally
        {
            // Must be reset before the loop below: otherwise AddInOrder would put each behaviour
            // back into the list being enumerated, which throws.
            _running = null;
            foreach (var added in _addedWhileRunning)
            {
                AddInOrder(list, added);
            }

            _addedWhileRunning.Clear();
        }
    }

    /// <summary>
    /// Keeps a per-frame list sorted by execution order, in order of addition within one order.
    /// A behaviour added while its list runs joins it afterwards: inserted ahead of the running
    /// place it would make another run twice (it would not run this frame anyway, not having started).
    /// </summary>
    private void AddInOrder(List<Behaviour> list, Behaviour behaviour)
    {
        if (list == _running)
        {
            _addedWhileRunning.Add(behaviour);
            return;
        }

        var at = list.Count;
        // The strict comparison places equals after those already there. With orders -5, 0, 0, 10,
        // a new 0 moves from position 4 to 3, behind both zeros.
        while (at > 0 && list[at - 1].ExecutionOrder > behaviour.ExecutionOrder)
        {
            at--;
        }

        list.Insert(at, behaviour);
    }

    private void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        var subtree = new List<GameObject>();
        CollectSubtree(obj, subtree);
        // The teardown takes three passes over the subtree, parents first: all OnDisable calls,
        // then all OnDestroy calls, then retirement. Callbacks therefore run before any member of
        // this subtree is marked destroyed by it.
        foreach (var member in subtree)
        {
            // Cleared before this member's callbacks, so a Refresh they cause finds the object
            // inactive and does not switch its behaviours back on.
            member.activeInHierarchy = false;
            foreach (var component in member.Components.ToArray())
            {
                if (component is Behaviour { IsRunning: true } behaviour)
                {
                    behaviour.IsRunning = false;
                    Call(behaviour, BehaviourCallback.OnDisable);
                }
            }
        }

        foreach (var member in subtree)
        {
            foreach (var component in member.Components.ToArray())
            {
                // A behaviour whose object was never active had no Awake, so it gets no OnDestroy
                // either.
                if (component is Behaviour { IsAwake: true } behaviour)
                {
                    Call(behaviour, BehaviourCallback.OnDestroy);
                }
            }
        }

        foreach (var member in subtree)
        {
            foreach (var component in member.Components.ToArray())
            {
                Retire(component);
            }

            member.IsDestroyed = true;
        }

        // Only the top of the subtree is unlinked, as its parent is the one that lives on.
        obj.transform.parent?.RemoveDestroyedChild(obj.transform);
        _needsCompaction = true;
    }

    /// <summary>
    /// Follows the same order as for an object, but the owner lives on and has to drop the
    /// component from its own list.
    /// </summary>
    private void DestroyNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (component is Behaviour behaviour)
        {
            if (behaviour.IsRunning)
            {
                behaviour.IsRunning = false;
                Call(behaviour, BehaviourCallback.OnDisable);
            }

            if (behaviour.IsAwake)
            {
                Call(behaviour, BehaviourCallback.OnDestroy);
            }
        }

        Retire(component);
        component.gameObject.RemoveDestroyedComponent(component);
        _needsCompaction = true;
    }

    /// <summary>
    /// Comes after OnDisable and OnDestroy, because once IsDestroyed is set, Refresh, the finds and
    /// the frame phases pass the component over.
    /// </summary>
    private void Retire(Component component)
    {
        if (component is Behaviour behaviour)
        {
            host.Scheduler.Forget(behaviour);
        }

        component.IsDestroyed = true;
        component.OnDetached();
    }

    private void Compact()
    {
        // The flag spares frames without a destroy four list scans. The start queue is not trimmed
        // here, as RunStarts skips destroyed entries and empties it.
        if (!_needsCompaction)
        {
            return;
        }

        _needsCompaction = false;
        _objects.RemoveAll(o => o.IsDestroyed);
        _updaters.RemoveAll(b => b.IsDestroyed);
        _lateUpdaters.RemoveAll(b => b.IsDestroyed);
        _pauseListeners.RemoveAll(b => b.IsDestroyed);
    }

    private void Call(Behaviour behaviour, BehaviourCallback callback)
    {
        if (!behaviour.Overridden(callback))
        {
            return;
        }

        // Reached only for overridden callbacks, and before the callback runs, so the observer
        // also hears of one that then throws.
        host.CallbackObserver?.Invoke(behaviour, callback.ToString());
        try
        {
            behaviour.Run(callback);
        }
        catch (Exception exception)
        {
            // Logged rather than rethrown, so the loops that called this go on to the next
            // behaviour.
            Isolation.Report(host, behaviour, callback.ToString(), exception);
        }
    }
}
