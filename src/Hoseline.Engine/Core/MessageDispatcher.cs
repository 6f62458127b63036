
/*
 * Delivers a named call to the behaviours of an active object and, when broadcasting, to those of
 * its active descendants, using MethodLookup to resolve the name and Isolation to contain a
 * receiver's exception.
 */
namespace Hoseline.Engine.Core;

/// <summary>Calls methods by name on the behaviours of an object (and, broadcast, its descendants).</summary>
internal sealed class MessageDispatcher(HostContext host)
{
    public void Send(GameObject target, string methodName, SendMessageOptions options, bool broadcast)
    {
        if (!target.activeInHierarchy)
        {
            return;
        }

        var received = Deliver(target, methodName, broadcast);
        if (!received && options == SendMessageOptions.RequireReceiver)
        {
            host.Log.Error($"Message '{methodName}' sent to '{target.Path}' has no receiver.");
        }
    }

    private bool Deliver(GameObject target, string methodName, bool broadcast)
    {
        var received = false;
        // Walks a copy because a receiver may add or remove components; one destroyed meanwhile is
        // still in the copy, hence the IsDestroyed test. A disabled behaviour still receives, as
        // only the object's activity counts.
        foreach (var component in target.Components.ToArray())
        {
            if (component is not Behaviour || component.IsDestroyed)
            {
                continue;
            }

            var method = MethodLookup.Find(component.GetType(), methodName);
            if (method is not null)
            {
                // Set before the call, so a receiver that throws still counts as one.
                received = true;
                Isolation.Call(host, component, method);
            }
        }

        if (broadcast)
        {
            foreach (var child in target.transform.Children.ToArray())
            {
                if (child.gameObject.activeInHierarchy)
                {
                    received |= Deliver(child.gameObject, methodName, broadcast);
                }
            }
        }

        return received;
    }
}
