using Hoseline.Engine.Core;

namespace Hoseline.Engine.Physics;

/// <summary>
/// Sends a physics or particle callback to the behaviours of an object: every behaviour that
/// overrides it, enabled or not, while the object is active in the hierarchy. Each call is isolated.
/// </summary>
internal static class CallbackDelivery
{
    /// <summary>To the collider's object and, when the collider sits on a child, its rigid body's object too.</summary>
    public static void ToCollider<T>(HostContext host, Collider receiver, BehaviourCallback callback, T argument, Action<Behaviour, T> run)
    {
        ToObject(host, receiver.gameObject, callback, argument, run);
        if (receiver.attachedRigidbody?.gameObject is { } bodyObject && bodyObject != receiver.gameObject)
        {
            ToObject(host, bodyObject, callback, argument, run);
        }
    }

    public static void ToObject<T>(HostContext host, GameObject target, BehaviourCallback callback, T argument, Action<Behaviour, T> run)
    {
        if (target.IsDestroyed || !target.activeInHierarchy)
        {
            return;
        }

        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsDestroyed: false } behaviour && behaviour.Overridden(callback))
            {
                Isolation.Run(host, behaviour, callback.ToString(), () => run(behaviour, argument));
            }
        }
    }
}
