namespace Hoseline.Game.Tests.Mission;

/// <summary>The thirteen levels that open with a script: career levels by "Level", terrorist levels by index.</summary>
internal static class MissionScriptLevels
{
    public static readonly IReadOnlyList<(bool Terrorist, int Level)> All =
    [
        .. Enumerable.Range(1, 8).Select(l => (false, l)),
        .. Enumerable.Range(0, 5).Select(i => (true, i)),
    ];
}
