namespace Hoseline.Game.Mission;

/// <summary>One mission's opening: the script started by name, the fires to put out and the time allowed, in seconds.</summary>
public sealed record MissionRow(string Script, int FireCount, float TimeLimit);
