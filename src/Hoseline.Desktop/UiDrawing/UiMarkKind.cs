namespace Hoseline.Desktop.UiDrawing;

/// <summary>What a <see cref="UiMark"/> draws.</summary>
public enum UiMarkKind
{
    /// <summary>A graphic in its colour.</summary>
    Graphic,

    /// <summary>The keyboard selection's outline round a control.</summary>
    Focus,

    /// <summary>The caret in a focused field's text.</summary>
    Caret,
}
