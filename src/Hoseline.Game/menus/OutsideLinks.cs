namespace Hoseline.Game.Menus;

/// <summary>
/// The outside addresses the menus open: the rating page and the more-games page, which the menu
/// scene copies into the garage's link fields, and the privacy-policy page, which is read here.
/// </summary>
public static class OutsideLinks
{
    public const string RateUs = "https://hoseline.example/rate";
    public const string MoreGames = "https://hoseline.example/games";
    public const string PrivacyPolicy = "https://hoseline.example/privacy";
}
