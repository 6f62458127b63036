using Hoseline.Game.Mission;

namespace Hoseline.Desktop.Report;

/// <summary>The figures of one run, written by <c>--report</c>. Figures the game does not measure yet stay null.</summary>
public sealed class RunReport
{
    public required string Scene { get; init; }

    public required int Frames { get; init; }

    public required double GameSeconds { get; init; }

    public required double RealSeconds { get; init; }

    /// <summary>Of frames drawn in a window, each up to its present and without the frame-rate cap's wait; of frame compute time headless.</summary>
    public required FrameTimes FrameMs { get; init; }

    /// <summary>A frame that only clears and presents, measured when the window opens; null headless.</summary>
    public double? EmptyFrameMs { get; init; }

    /// <summary>Of the whole intervals from one frame's start to the next's in a window, the cap's wait included; null headless.</summary>
    public FrameTimes? FrameWallMs { get; init; }

    /// <summary>The median scale of the 3D view over the frames drawn; null headless.</summary>
    public double? RenderScale { get; init; }

    /// <summary>The median draw calls per frame of the 3D views; null headless.</summary>
    public double? DrawCallsP50 { get; init; }

    /// <summary>The median triangles sent per frame by the 3D views; null headless.</summary>
    public double? TrianglesP50 { get; init; }

    public required double PeakWorkingSetMb { get; init; }

    /// <summary>The peak working set once the game had moved on from the first mission (the next begun, or another scene loaded), to read the end's against; null if it never did.</summary>
    public double? PeakWorkingSetAfterFirstMissionMb { get; init; }

    /// <summary>Error lines of the game itself, not counting <see cref="InputErrorsLogged"/>.</summary>
    public required int ErrorsLogged { get; init; }

    /// <summary>Error lines with which the profile screens refused what the player entered.</summary>
    public int InputErrorsLogged { get; init; }

    /// <summary>Outside links the built-in player or the monkey clicked, logged and not opened.</summary>
    public int OutsideLinksNotOpened { get; init; }

    /// <summary>How many times a monkey run started the game again; 0 for other runs.</summary>
    public int Restarts { get; init; }

    /// <summary>The missions played in the run, in order.</summary>
    public IReadOnlyList<MissionRecord> Missions { get; init; } = [];

    /// <summary>The mission scene's state at exit; null in other scenes.</summary>
    public MissionState? Mission { get; init; }
}
