using Hoseline.Game.Mission;

namespace Hoseline.Game.Tests.Mission;

/// <summary>The levels that open with a script, one per row of the mission tables: career levels by "Level", terrorist levels by index.</summary>
internal static class MissionScriptLevels
{
    public static readonly IReadOnlyList<(bool Terrorist, int Level)> All =
    [
        .. Enumerable.Range(1, MissionTables.Career.Count).Select(l => (false, l)),
        .. Enumerable.Range(0, MissionTables.Terrorist.Count).Select(i => (true, i)),
    ];

    /// <summary><see cref="All"/> as theory cases: terrorist, level key.</summary>
    public static TheoryData<bool, int> Cases()
    {
        var cases = new TheoryData<bool, int>();
        foreach (var (terrorist, level) in All)
        {
            cases.Add(terrorist, level);
        }

        return cases;
    }

    /// <summary>The row of a level of <see cref="All"/>.</summary>
    public static MissionRow Row(bool terrorist, int level) => MissionTables.Find(terrorist, level)!;
}
