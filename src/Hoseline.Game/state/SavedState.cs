using Hoseline.Engine.Hosting;

namespace Hoseline.Game.State;

/// <summary>
/// The few readings of the saved state that several screens share. Each one goes to the store
/// at the moment it is asked, so a value written anywhere is seen by the next call.
/// </summary>
public static class SavedState
{
    public const string CareerLevelPrefix = "Carrer_mode_level_";
    public const string TerroristLevelPrefix = "Terrorist_mode_level_";

    private static readonly string[] TruckOwnershipKeys =
    [
        SaveKeys.LockTruck1, SaveKeys.LockTruck2, SaveKeys.LockTruck3,
        SaveKeys.LockTruck4, SaveKeys.LockTruck5, SaveKeys.LockTruck6,
    ];

    /// <summary>The chosen mode; career when nothing was chosen yet.</summary>
    public static int SelectedMode => Prefs.GetInt(SaveKeys.SelectedMode, GameMode.Career);

    public static bool IsTerroristMode => SelectedMode == GameMode.Terrorist;

    /// <summary>The mission's index from 0 in either mode: career stores 1 to 8, terrorist mode 0 to 4.</summary>
    public static int LevelIndex => IsTerroristMode ? Prefs.GetInt(SaveKeys.TerroristModeLevel) : Prefs.GetInt(SaveKeys.Level) - 1;

    /// <summary>The start of every progression text of the current mode.</summary>
    public static string LevelPrefix => IsTerroristMode ? TerroristLevelPrefix : CareerLevelPrefix;

    /// <summary>The progression text of the current mission: prefix, 0-based index, then <paramref name="suffix"/>.</summary>
    public static string ProgressionText(string suffix) => LevelPrefix + LevelIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) + suffix;

    /// <summary>The key that says whether the truck with that index (0 to 5) is owned.</summary>
    public static string TruckOwnershipKey(int truckIndex) => TruckOwnershipKeys[truckIndex];

    /// <summary>
    /// A mission entered straight from the command line, not through the level selection, finds
    /// no level chosen: it then plays the first career level, as a new player's first choice would.
    /// </summary>
    public static void ChooseFirstLevelIfNone()
    {
        if (!IsTerroristMode && !Prefs.HasKey(SaveKeys.Level))
        {
            Prefs.SetInt(SaveKeys.Level, 1);
        }
    }
}
