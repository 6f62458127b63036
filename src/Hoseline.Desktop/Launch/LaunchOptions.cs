namespace Hoseline.Desktop.Launch;

/// <summary>What the command line asked for, checked and with the defaults filled in.</summary>
public sealed record LaunchOptions
{
    public const double DefaultFixedStep = 1.0 / 60.0;
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public const float MinRenderScale = 0.25f;

    public string? DataDir { get; init; }

    /// <summary>The scene to start in; null for the game's default.</summary>
    public string? Scene { get; init; }

    public bool Headless { get; init; }

    public double FixedStep { get; init; } = DefaultFixedStep;

    /// <summary>
    /// Given with a window, each window frame moves the game on by <see cref="FixedStep"/> instead
    /// of the time it took, so a run (and the moment its screenshot shows) is the same on any
    /// machine; null for the measured time.
    /// </summary>
    public double? WindowStep { get; init; }

    /// <summary>Quit after this many frames; null to run until the game quits.</summary>
    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    public bool Autoplay { get; init; }

    public bool WatchCutscenes { get; init; }

    public string? Report { get; init; }

    public AdsMode Ads { get; init; } = AdsMode.Test;

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>Whether the command line gave the window's width or height: then they win over the saved window size.</summary>
    public bool WindowSizeGiven { get; init; }

    public bool Fullscreen { get; init; }

    public bool Msaa { get; init; }

    /// <summary>Whether the sun casts shadows from a shadow map; without, the blob shadows under things stand in.</summary>
    public bool Shadows { get; init; }

    /// <summary>
    /// The 3D view's size as a fraction of the window's, kept all run; null (the default) to
    /// start at full size and let the frame times choose. The UI is always drawn at full size.
    /// </summary>
    public float? RenderScale { get; init; }

    /// <summary>Whether the command line gave the render scale (auto or fixed): then it wins over the saved one.</summary>
    public bool RenderScaleGiven { get; init; }

    public bool Mute { get; init; }

    public int? MonkeySeed { get; init; }

    /// <summary>Whether <paramref name="framesRun"/> frames reach the <c>--frames</c> limit, if there is one.</summary>
    public bool FrameLimitReached(int framesRun) => Frames is { } limit && framesRun >= limit;

    /// <summary>Keys the run presses by itself, at their frames.</summary>
    public IReadOnlyList<KeyPress> Presses { get; init; } = [];

    /// <summary>Gamepad controls the run works by itself, at their frames; with any, a pad is plugged in.</summary>
    public IReadOnlyList<PadPress> PadPresses { get; init; } = [];
}
