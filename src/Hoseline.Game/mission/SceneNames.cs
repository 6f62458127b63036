namespace Hoseline.Game.Mission;

/// <summary>The scenes the mission loads: itself, for restart and the next level, and the menus.</summary>
public static class SceneNames
{
    public const string Gameplay = "gameplay1";
    public const string MainMenu = "MainMenu";
}
