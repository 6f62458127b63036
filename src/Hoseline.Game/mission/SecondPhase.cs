namespace Hoseline.Game.Mission;

/// <summary>
/// The second phase of a level with a ladder: its short cutscene runs for <paramref name="CutsceneLength"/>
/// seconds of game time, after which the fires of both phases, <paramref name="FireCount"/>, are to be put out.
/// </summary>
public sealed record SecondPhase(int FireCount, float CutsceneLength);
