namespace Hoseline.Game.Mission;

/// <summary>
/// The missions of both campaigns. Career rows are indexed by "Level" − 1, terrorist rows by
/// "Terrorist_Mode_Level". The first terrorist level's fire total rises in its second phase.
/// </summary>
public static class MissionTables
{
    public static readonly IReadOnlyList<MissionRow> Career =
    [
        new("Lvl1_CutScene", 2, 90f),
        new("Lvl2_CutScene", 4, 90f),
        new("Lvl3_CutScene", 4, 90f),
        new("Lvl4_CutScene", 4, 90f),
        new("Lvl5_CutScene", 5, 90f),
        new("Lvl6_CutScene", 7, 90f),
        new("Lvl7_CutScene", 7, 90f),
        new("Lvl8_CutScene", 8, 90f),
    ];

    public static readonly IReadOnlyList<MissionRow> Terrorist =
    [
        new("Terrorist_Lvl1_CutScene", 4, 180f),
        new("Terrorist_Lvl2_CutScene", 5, 180f),
        new("Terrorist_Lvl3_CutScene", 5, 180f),
        new("Terrorist_Lvl4_CutScene", 3, 120f),
        new("Terrorist_Lvl5_CutScene", 7, 180f),
    ];

    /// <summary>The career level whose sky is cloudy and turns.</summary>
    public const int StormLevel = 5;

    /// <summary>The terrorist level with the ladder and a second phase.</summary>
    public const int LadderLevel = 0;
}
