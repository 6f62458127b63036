using Hoseline.Engine.Core;

namespace Hoseline.Engine.UI;

/// <summary>A UI event without a value, such as a hold button going down.</summary>
public class UiEvent(Component owner, string eventName) : ListenerList<Action>(owner, eventName)
{
    public void Invoke() => Fire(static listener => listener());
}
