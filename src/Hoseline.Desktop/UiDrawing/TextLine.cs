namespace Hoseline.Desktop.UiDrawing;

/// <summary>One line of laid-out text, and where it starts in the whole string.</summary>
public readonly record struct TextLine(string Text, int Start);
