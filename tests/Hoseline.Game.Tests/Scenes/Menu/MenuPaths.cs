/*
 * Builds the hierarchy paths that the menu tests look up and click. Each screen's path extends its
 * parent's constant, so renaming a parent in one place carries through to its children. The
 * strings must match the built scene's object paths exactly, since MenuHost.Object compares them
 * with plain equality.
 */
namespace Hoseline.Game.Tests.Scenes.Menu;

/// <summary>Where the menu scene's main buttons are, as a player finds them.</summary>
internal static class MenuPaths
{
    public const string Profile = "Menu/Profile Screen";
    public const string ProfileNext = Profile + "/Box/Next Button";
    public const string Male = Profile + "/Box/Male Button";
    public const string Holder = "Menu/Profile Next Screens";
    public const string Country = Holder + "/Country Screen";
    public const string Character = Holder + "/Character Screen";
    public const string Garage = "Menu/Garage";
    public const string Play = Garage + "/Top Bar/Play Button";
    public const string Mode = "Menu/Mode Selection";
    public const string Career = Mode + "/Box/Career Button";
    public const string Terrorist = Mode + "/Box/Terrorist Button";
    public const string ModePlay = Mode + "/Box/Play Button";
    public const string Levels = "Menu/Level Selection";
    public const string LevelsBack = Levels + "/Back Button";
    public const string Loading = "Menu/Loading";
    public const string Weather = "Menu/Weather Selection";
    public const string Day = Weather + "/Box/Day Button";

    /// <summary>
    /// Level(3) gives "Menu/Level Selection/Level 3". The number is not range-checked, so a level
    /// without a button shows up only when the path is looked up.
    /// </summary>
    public static string Level(int number) => $"{Levels}/Level {number}";
}
