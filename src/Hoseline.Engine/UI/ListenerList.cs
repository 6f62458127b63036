using Hoseline.Engine.Core;

namespace Hoseline.Engine.UI;

/// <summary>
/// The listeners of one UI event, called in the order they were added. Each runs isolated: an
/// exception is logged as an error naming the component and the event, and the next listener
/// still runs. Listeners added or removed while the event fires take effect from the next time.
/// </summary>
public abstract class ListenerList<TListener>
    where TListener : Delegate
{
    private readonly List<TListener> _listeners = [];
    private readonly Component _owner;
    private readonly string _eventName;

    protected ListenerList(Component owner, string eventName)
    {
        _owner = owner;
        _eventName = eventName;
    }

    public int listenerCount => _listeners.Count;

    public void AddListener(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>Removes one registration of the listener, if it has any.</summary>
    public void RemoveListener(TListener listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    protected void Fire(Action<TListener> call)
    {
        if (_listeners.Count == 0)
        {
            return;
        }

        foreach (var listener in _listeners.ToArray())
        {
            Isolation.Run(_owner.Host, _owner, _eventName, () => call(listener));
        }
    }
}
