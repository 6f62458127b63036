namespace Hoseline.Game.Scenes.People;

/// <summary>What the legs are doing: standing, walking or running.</summary>
public enum Gait
{
    Idle,
    Walk,
    Run,
}
