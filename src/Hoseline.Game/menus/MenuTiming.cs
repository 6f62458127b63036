namespace Hoseline.Game.Menus;

/// <summary>How long the menus' loading overlay covers a change of panel or scene, in game time.</summary>
internal static class MenuTiming
{
    public const float LoadingSeconds = 1.7f;
}
