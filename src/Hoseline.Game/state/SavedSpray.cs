using Hoseline.Engine.Hosting;

namespace Hoseline.Game.State;

/// <summary>
/// How the water key works, kept under "Spray" as "Hold" or "Toggle". Nothing saved yet, or a
/// text the game never writes, reads as hold.
/// </summary>
public static class SavedSpray
{
    /// <summary>The texts the game writes, one per mode, compared exactly.</summary>
    public static IReadOnlyList<string> Texts { get; } = Enum.GetNames<SprayMode>();

    public static SprayMode Read()
    {
        var saved = Prefs.GetString(SaveKeys.Spray);
        foreach (var mode in Enum.GetValues<SprayMode>())
        {
            if (saved == mode.ToString())
            {
                return mode;
            }
        }

        return SprayMode.Hold;
    }

    public static void Write(SprayMode mode) => Prefs.SetString(SaveKeys.Spray, mode.ToString());
}
