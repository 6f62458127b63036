namespace Hoseline.Engine.UI;

/// <summary>How a control looks right now, for the renderer's tint.</summary>
public enum SelectionState
{
    Normal,

    /// <summary>Under the pointer, selected by the keyboard, or (an input field) being edited.</summary>
    Highlighted,

    /// <summary>The pointer went down on it and is still over it.</summary>
    Pressed,

    /// <summary>Not interactable, by its own switch or a canvas group above.</summary>
    Disabled,
}
