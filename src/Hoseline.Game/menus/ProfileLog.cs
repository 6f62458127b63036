namespace Hoseline.Game.Menus;

/// <summary>
/// What the profile screens write to the log in place of the player's name, age, gender, country
/// and character: the log is a file others may read, while the saved profile is kept private, so
/// a line only tells that a value was there.
/// </summary>
internal static class ProfileLog
{
    public const string Hidden = "[hidden]";
}
