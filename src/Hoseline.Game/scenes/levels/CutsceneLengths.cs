namespace Hoseline.Game.Scenes.Levels;

/// <summary>
/// How long each level's cutscene runs, in seconds of game time: each is the wait of the
/// level's mission script before it hands over, so the camera comes to rest as play begins.
/// </summary>
internal static class CutsceneLengths
{
    /// <summary>Index "Level" − 1.</summary>
    public static readonly float[] Career = [69.5f, 48.05f, 51.16f, 43.53f, 36.08f, 38.58f, 49.76f, 44.02f];

    /// <summary>Index "Terrorist_Mode_Level".</summary>
    public static readonly float[] Terrorist = [42.1f, 39.7f, 33.7f, 42.5f, 31.5f];

    /// <summary>The climb up the ladder in the first terrorist level: the firefighter comes back after 4 s.</summary>
    public const float LadderClimb = 4f;
}
