using Hoseline.Engine.Storage;
using Hoseline.Game.State;

namespace Hoseline.Game.Mission;

/// <summary>
/// The integer keys of the game with the values its writers keep them to, the levels' from the
/// campaigns' own counts. A value outside its
/// range means some writer went wrong: the mission uses the level and truck keys as indexes.
/// An absent key is never out of range.
/// </summary>
public static class SavedKeyRanges
{
    private const int TruckCount = 6;

    public static IReadOnlyList<SavedKeyRange> All { get; } =
    [
        new(SaveKeys.SelectedMode, GameMode.Career, GameMode.Terrorist),
        new(SaveKeys.Level, 1, MissionTables.LastCareerLevel),
        new(SaveKeys.TerroristModeLevel, 0, MissionTables.LastTerroristLevel),

        // 0 until the level selection first opens; finishing or skipping the furthest level opens the next, up to the last.
        new(SaveKeys.UnlockedLevel, 0, MissionTables.LastCareerLevel),
        new(SaveKeys.TerroristUnlockedLevel, 0, MissionTables.LastTerroristLevel),

        // A purchase is made only when the balance covers it.
        new(SaveKeys.Coins, 0, int.MaxValue),
        new(SaveKeys.LockTruck1, 0, 1),
        new(SaveKeys.LockTruck2, 0, 1),
        new(SaveKeys.LockTruck3, 0, 1),
        new(SaveKeys.LockTruck4, 0, 1),
        new(SaveKeys.LockTruck5, 0, 1),
        new(SaveKeys.LockTruck6, 0, 1),
        new(SaveKeys.UnlockTruck, 0, TruckCount - 1),
        new(SaveKeys.SelectedTruck, 0, TruckCount - 1),

        // The profile screen saves only a positive age; the lists behind the indexes have no fixed length.
        new(SaveKeys.PlayerAge, 1, int.MaxValue),
        new(SaveKeys.SelectedCountry, 0, int.MaxValue),
        new(SaveKeys.SelectedCharacter, 0, int.MaxValue),

        // The graphics switches.
        new(SaveKeys.Fullscreen, 0, 1),
        new(SaveKeys.Shadows, 0, 1),
        new(SaveKeys.VSync, 0, 1),

        // The sound and control page's steppers and switch.
        new(SaveKeys.MasterVolume, SavedVolumes.Min, SavedVolumes.Max),
        new(SaveKeys.MusicVolume, SavedVolumes.Min, SavedVolumes.Max),
        new(SaveKeys.EffectsVolume, SavedVolumes.Min, SavedVolumes.Max),
        new(SaveKeys.LookSensitivity, SavedLook.MinSensitivity, SavedLook.MaxSensitivity),
        new(SaveKeys.InvertLook, 0, 1),
    ];

    /// <summary>The keys of the store whose integer lies outside its range, with the value found, in the order of <see cref="All"/>.</summary>
    public static IEnumerable<(SavedKeyRange Range, int Value)> OutOfRange(PreferenceStore store)
    {
        foreach (var range in All)
        {
            if (store.HasKey(range.Key) && store.GetInt(range.Key, range.Min) is var value && !range.Contains(value))
            {
                yield return (range, value);
            }
        }
    }
}
