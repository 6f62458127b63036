namespace Hoseline.Game.Mission;

/// <summary>The scenes of the build list: the start-up picture, the menus, and the mission, which loads itself for restart and the next level.</summary>
public static class SceneNames
{
    public const string Startup = "Startup";
    public const string Gameplay = "gameplay1";
    public const string MainMenu = "MainMenu";
}
