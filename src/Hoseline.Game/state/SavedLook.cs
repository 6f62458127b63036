using Hoseline.Engine.Hosting;

namespace Hoseline.Game.State;

/// <summary>
/// How the mouse (or stick) turns the on-foot view: its speed in percent of the usual under
/// "LookSensitivity", and under "InvertLook" 1 when pushing up looks down. Nothing saved reads
/// as the usual speed, not inverted.
/// </summary>
public static class SavedLook
{
    public const int MinSensitivity = 10;
    public const int MaxSensitivity = 300;
    public const int UsualSensitivity = 100;

    public static int Sensitivity => Math.Clamp(Prefs.GetInt(SaveKeys.LookSensitivity, UsualSensitivity), MinSensitivity, MaxSensitivity);

    public static bool Inverted => Prefs.GetInt(SaveKeys.InvertLook, 0) == 1;

    public static void WriteSensitivity(int percent) => Prefs.SetInt(SaveKeys.LookSensitivity, Math.Clamp(percent, MinSensitivity, MaxSensitivity));

    public static void WriteInverted(bool inverted) => Prefs.SetInt(SaveKeys.InvertLook, inverted ? 1 : 0);
}
