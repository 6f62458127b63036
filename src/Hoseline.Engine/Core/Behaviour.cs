using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Hoseline.Engine.Core;

/// <summary>
/// A component with behaviour: it can be enabled and disabled, and the engine calls it.
///
/// The life of a behaviour, in the order things happen:
/// 1. <c>Awake</c> once, when its object is first active in the hierarchy (at creation if it is
///    already; for a scene being built, once the whole scene exists). Awake runs even when the
///    behaviour itself is disabled.
/// 2. <c>OnEnable</c> right after Awake if it is enabled, and again on every change of
///    "enabled and active in hierarchy" to true; <c>OnDisable</c> on every change to false.
/// 3. <c>Start</c> once, before its first Update, and only once it is enabled and active.
/// 4. Each frame while enabled and active: <c>Update</c>, then (after sequences, delayed calls,
///    physics, particles and the animators' step) <c>LateUpdate</c>. The animators have set
///    this frame's pose by then, so what LateUpdate sets on an animated object wins. Both run
///    in the order the behaviours were added, except that a class marked
///    <see cref="ExecutionOrderAttribute"/> runs by its order, lower first (unmarked classes have 0).
/// 5. <c>OnDestroy</c> at the end of the frame in which it, or its object, was destroyed,
///    after a last OnDisable; only for behaviours that were awoken.
/// 6. Physics and particle callbacks (<c>OnTriggerEnter</c>, <c>OnTriggerExit</c>,
///    <c>OnCollisionEnter</c>, <c>OnParticleCollision</c>) come after Update, in the physics and
///    particle steps. They reach every behaviour of the object that overrides them while the
///    object is active in the hierarchy, whether or not the behaviour itself is enabled. When
///    one side of an overlap leaves (disabled, inactive, destroyed), the side still active gets
///    the exit; an inactive object gets nothing.
/// Sequences stop when the object goes inactive or the behaviour is destroyed, not when it is
/// disabled. Delayed calls fire whatever the state, until the behaviour is destroyed.
/// Every callback runs isolated: an exception is logged and ends that call only.
/// </summary>
public abstract class Behaviour : Component
{
    private static readonly ConcurrentDictionary<Type, BehaviourCallback> OverridesByType = new();
    private static readonly ConcurrentDictionary<Type, int> OrderByType = new();

    private bool _enabled = true;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            Host.Objects.Refresh(this);
        }
    }

    /// <summary>True while the behaviour is enabled, awoken, and its object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => IsRunning;

    internal bool IsAwake { get; set; }

    internal bool IsStarted { get; set; }

    internal bool IsRunning { get; set; }

    internal bool IsStartQueued { get; set; }

    internal BehaviourCallback Overrides { get; private set; }

    /// <summary>Where its Update and LateUpdate run among the others: lower first; 0 unless its class says otherwise.</summary>
    internal int ExecutionOrder { get; private set; }

    internal List<Coroutine> Coroutines { get; } = [];

    // ---- Sequences ----

    /// <summary>Starts a sequence. It runs to its first yield at once, then resumes each frame after Update.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Host.Scheduler.Start(this, routine, routine.GetType().Name);

    /// <summary>Starts a sequence by the name of a method of this behaviour returning IEnumerator.</summary>
    public Coroutine StartCoroutine(string methodName) => Host.Scheduler.StartByName(this, methodName);

    public void StopCoroutine(Coroutine? routine) => Host.Scheduler.Stop(routine);

    /// <summary>Stops every sequence of this behaviour started by that method name.</summary>
    public void StopCoroutine(string methodName) => Host.Scheduler.StopByName(this, methodName);

    // ---- Delayed calls ----

    /// <summary>Calls the named parameterless method after <paramref name="seconds"/> of game time.</summary>
    public void Invoke(string methodName, float seconds) => Host.Scheduler.Invoke(this, methodName, seconds, 0f);

    /// <summary>Calls the named method after <paramref name="seconds"/>, then every <paramref name="repeatSeconds"/>.</summary>
    public void InvokeRepeating(string methodName, float seconds, float repeatSeconds) =>
        Host.Scheduler.Invoke(this, methodName, seconds, repeatSeconds);

    public void CancelInvoke() => Host.Scheduler.CancelInvoke(this, null);

    public void CancelInvoke(string methodName) => Host.Scheduler.CancelInvoke(this, methodName);

    public bool IsInvoking(string methodName) => Host.Scheduler.IsInvoking(this, methodName);

    // ---- Callbacks ----
    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>True when the application goes to the background (window minimised or focus lost), false on return.</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>Another collider began to overlap a trigger: this object's, or the other's when this one is the trigger.</summary>
    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>The overlap that <see cref="OnTriggerEnter"/> reported has ended.</summary>
    protected virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>A solid collider of this object began to touch another.</summary>
    protected virtual void OnCollisionEnter(Collision collision)
    {
    }

    /// <summary>Once a frame for each object that this object's particle system hit in that frame.</summary>
    protected virtual void OnParticleCollision(GameObject other)
    {
    }

    internal bool Overridden(BehaviourCallback callback) => (Overrides & callback) != 0;

    /// <summary>The engine's way in to the protected lifecycle callbacks.</summary>
    internal void Run(BehaviourCallback callback)
    {
        switch (callback)
        {
            case BehaviourCallback.Awake: Awake(); break;
            case BehaviourCallback.OnEnable: OnEnable(); break;
            case BehaviourCallback.Start: Start(); break;
            case BehaviourCallback.Update: Update(); break;
            case BehaviourCallback.LateUpdate: LateUpdate(); break;
            case BehaviourCallback.OnDisable: OnDisable(); break;
            case BehaviourCallback.OnDestroy: OnDestroy(); break;
            default: throw new ArgumentOutOfRangeException(nameof(callback), callback, "Not a lifecycle callback.");
        }
    }

    internal void RunApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void RunTriggerEnter(Collider other) => OnTriggerEnter(other);

    internal void RunTriggerExit(Collider other) => OnTriggerExit(other);

    internal void RunCollisionEnter(Collision collision) => OnCollisionEnter(collision);

    internal void RunParticleCollision(GameObject other) => OnParticleCollision(other);

    internal override void OnAttached()
    {
        Overrides = OverridesByType.GetOrAdd(GetType(), FindOverrides);
        ExecutionOrder = OrderByType.GetOrAdd(GetType(), static type => type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0);
    }

    private static BehaviourCallback FindOverrides(Type type)
    {
        var found = BehaviourCallback.None;
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (method.DeclaringType != typeof(Behaviour)
                && method.GetBaseDefinition().DeclaringType == typeof(Behaviour)
                && Enum.TryParse<BehaviourCallback>(method.Name, out var callback))
            {
                found |= callback;
            }
        }

        return found;
    }
}
