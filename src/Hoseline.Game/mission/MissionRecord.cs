namespace Hoseline.Game.Mission;

/// <summary>One mission as the run report tells it: which, how it ended, and what it left.</summary>
public sealed class MissionRecord
{
    /// <summary>"career" or "terrorist".</summary>
    public required string Mode { get; init; }

    /// <summary>The saved level key as stored: "Level" 1–8 or "Terrorist_Mode_Level" 0–4.</summary>
    public required int Level { get; init; }

    /// <summary>"LevelComplete", "LevelFailed" or "TimeOver"; null while the mission has not ended.</summary>
    public string? Outcome { get; set; }

    public float TimeLeft { get; set; }

    public int FiresOut { get; set; }

    public int FiresTotal { get; set; }

    public int CoinsAfter { get; set; }

    public bool CutsceneSkipped { get; set; }
}
