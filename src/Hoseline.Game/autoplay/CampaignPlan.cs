using Hoseline.Game.Mission;

namespace Hoseline.Game.Autoplay;

/// <summary>
/// The order the built-in player takes the game in: the eight career missions, then the five of
/// the second campaign, each until it is won. Levels are as the saved keys hold them: career 1
/// to 8, terrorist 0 to 4.
/// </summary>
public sealed class CampaignPlan
{
    private readonly HashSet<MissionChoice> _won = [];

    public static IReadOnlyList<MissionChoice> Missions { get; } =
    [
        .. Enumerable.Range(1, MissionTables.LastCareerLevel).Select(level => new MissionChoice(false, level)),
        .. Enumerable.Range(0, MissionTables.LastTerroristLevel + 1).Select(level => new MissionChoice(true, level)),
    ];

    /// <summary>The first mission not yet won, or null once all are.</summary>
    public MissionChoice? Next => Missions.Where(m => !_won.Contains(m)).Cast<MissionChoice?>().FirstOrDefault();

    public bool Done => Next is null;

    public void Won(MissionChoice mission) => _won.Add(mission);

    /// <summary>Starts over: every mission is to be won again.</summary>
    public void StartOver() => _won.Clear();
}
