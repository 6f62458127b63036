using Hoseline.Engine.Core;

namespace Hoseline.Engine.UI;

/// <summary>What the canvas groups at and above an object add up to.</summary>
internal readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static readonly GroupState None = new(1f, true, true);

    /// <summary>The combined groups of the object and all its parents.</summary>
    public static GroupState Of(GameObject obj) =>
        (obj.transform.parent is { } parent ? Of(parent.gameObject) : None).Under(obj);

    /// <summary>This state with the object's own enabled groups applied.</summary>
    public GroupState Under(GameObject obj)
    {
        var state = this;
        foreach (var component in obj.Components)
        {
            if (component is CanvasGroup { enabled: true, IsDestroyed: false } group)
            {
                state = new GroupState(state.Alpha * group.alpha, state.Interactable && group.interactable, state.BlocksRaycasts && group.blocksRaycasts);
            }
        }

        return state;
    }
}
