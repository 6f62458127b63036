using Hoseline.Engine.Core;

namespace Hoseline.Game.Mission;

/// <summary>
/// One level's facts: the script started by name, the fires to put out, the time allowed and
/// the length of its opening cutscene (the script's wait before it hands over), in seconds of
/// game time; the go-to marker that the hand-over shows and parking hides; and what the set-up,
/// the hand-over and the arrival do only in this level.
/// </summary>
public sealed record MissionRow(string Script, int FireCount, float TimeLimit, float CutsceneLength, Func<GameManager, GameObject> GoToMarker)
{
    /// <summary>
    /// The size, on all three axes, of the parts the hand-over moves to the scene root: the
    /// cylinder's part, the wrecked car's two parts, the burning buses. 0 in a level without any.
    /// </summary>
    public float PartScale { get; init; }

    /// <summary>The sky is cloudy and turns, and a thunderstorm strikes once the truck is handed over.</summary>
    public bool Storm { get; init; }

    /// <summary>The interior switched on by the set-up and again on arrival on foot.</summary>
    public LevelInterior Interior { get; init; }

    /// <summary>The ladder's second phase, in the one level that has it.</summary>
    public SecondPhase? SecondPhase { get; init; }
}
