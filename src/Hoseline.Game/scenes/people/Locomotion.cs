namespace Hoseline.Game.Scenes.People;

/// <summary>
/// Which clips a walking figure plays, and how fast: the legs' gait from the speed across the
/// ground, the arms' either swinging with the legs or holding the nozzle, and the cycles per
/// second that keep the feet from sliding. Each gait is left a little below the speed that
/// enters it, so a speed hovering at a threshold does not restart the clips every frame.
/// </summary>
internal readonly record struct Locomotion(Gait Legs, bool Holding, float Rate)
{
    public const float StartWalking = 0.3f;
    public const float StopWalking = 0.15f;
    public const float StartRunning = 3.9f;
    public const float StopRunning = 3.5f;

    /// <summary>Metres covered in one cycle (two steps) of the walk and of the run.</summary>
    public const float WalkStride = 1.7f;

    public const float RunStride = 2.8f;

    /// <summary>The slowest cycle played: slower than this a walk looks like wading.</summary>
    public const float SlowestRate = 0.55f;

    public string LegsState => Legs switch
    {
        Gait.Walk => FigureClips.Walk,
        Gait.Run => FigureClips.Run,
        _ => FigureClips.Idle,
    };

    public string ArmsState => Holding ? FigureClips.Aim : LegsState;

    /// <summary>The locomotion for a figure that was in <paramref name="current"/> and now moves at <paramref name="speed"/> m/s across the ground.</summary>
    public static Locomotion Next(Gait current, float speed, bool holding)
    {
        speed = float.IsFinite(speed) ? Math.Max(0f, speed) : 0f;
        var gait = current switch
        {
            Gait.Run when speed >= StopRunning => Gait.Run,
            _ when speed >= StartRunning => Gait.Run,
            Gait.Idle when speed < StartWalking => Gait.Idle,
            _ when speed < StopWalking => Gait.Idle,
            _ => Gait.Walk,
        };
        var rate = gait switch
        {
            Gait.Walk => Math.Max(SlowestRate, speed / WalkStride),
            Gait.Run => speed / RunStride,
            _ => 1f,
        };
        return new Locomotion(gait, holding, rate);
    }
}
