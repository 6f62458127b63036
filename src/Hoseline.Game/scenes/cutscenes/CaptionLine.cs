namespace Hoseline.Game.Scenes.Cutscenes;

/// <summary>A caption of an opening and when it starts typing, in seconds of game time from the opening's start.</summary>
public sealed record CaptionLine(float At, string Text);
