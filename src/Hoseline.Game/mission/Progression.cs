using Hoseline.Engine.Hosting;
using Hoseline.Game.State;

namespace Hoseline.Game.Mission;

/// <summary>
/// Which levels a finished mission opens, in the current mode. Finishing a level opens the next
/// one only when it is the furthest open level and a next one exists: career level 8 and the
/// fifth terrorist level open nothing, and a skip is offered only where a next level exists.
/// </summary>
public static class Progression
{
    /// <summary>There is a level after the current one to skip to.</summary>
    public static bool CanSkipLevel => SavedState.IsTerroristMode
        ? Prefs.GetInt(SaveKeys.TerroristModeLevel) < MissionTables.LastTerroristLevel
        : Prefs.GetInt(SaveKeys.Level) < MissionTables.LastCareerLevel;

    /// <summary>Raises the open-level key of the mode when the current level is the furthest open one.</summary>
    public static void UnlockNextLevel()
    {
        if (SavedState.IsTerroristMode)
        {
            Raise(SaveKeys.TerroristModeLevel, SaveKeys.TerroristUnlockedLevel, MissionTables.LastTerroristLevel);
        }
        else
        {
            Raise(SaveKeys.Level, SaveKeys.UnlockedLevel, MissionTables.LastCareerLevel);
        }
    }

    private static void Raise(string levelKey, string unlockedKey, int lastLevel)
    {
        var level = Prefs.GetInt(levelKey);
        var unlocked = Prefs.GetInt(unlockedKey);
        if (level < lastLevel && level == unlocked)
        {
            Prefs.SetInt(unlockedKey, unlocked + 1);
        }
    }
}
