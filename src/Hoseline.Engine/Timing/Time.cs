
/*
 * Forwards static reads and writes to the clock made current on the calling thread, and throws
 * InvalidOperationException when that thread has none.
 */
namespace Hoseline.Engine.Timing;

/// <summary>The running host's <see cref="GameClock"/>, for game code.</summary>
public static class Time
{
    private static GameClock Clock => GameClock.Current;

    public static float time => Clock.time;

    public static float deltaTime => Clock.deltaTime;

    public static float unscaledTime => Clock.unscaledTime;

    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;

    public static int frameCount => Clock.frameCount;

    public static float timeScale
    {
        get => Clock.timeScale;
        // The clock stores -2 as 0 and ignores NaN or infinity, keeping the previous scale.
        set => Clock.timeScale = value;
    }

    public static int targetFrameRate
    {
        get => Clock.targetFrameRate;
        set => Clock.targetFrameRate = value;
    }
}
