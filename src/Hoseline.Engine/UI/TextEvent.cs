using Hoseline.Engine.Core;

namespace Hoseline.Engine.UI;

/// <summary>A UI event carrying text, such as an input field's new value.</summary>
public sealed class TextEvent(Component owner, string eventName) : ListenerList<Action<string>>(owner, eventName)
{
    public void Invoke(string value) => Fire(listener => listener(value));
}
