using Hoseline.Desktop.Report;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Storage;

namespace Hoseline.Desktop.Running;

/// <summary>Where the game runs, window or headless: the host's backends and the frame loop that drives it.</summary>
public interface IRunLoop : IDisposable
{
    /// <summary>The cost of a frame that only clears and presents; null without a window.</summary>
    double? EmptyFrameMs { get; }

    /// <summary>The intervals from one frame's start to the next's, waits included; null without a window.</summary>
    FrameTimes? FrameWallMs { get; }

    /// <summary>The median scale of the 3D view over the frames drawn; null without a window.</summary>
    double? RenderScaleP50 { get; }

    /// <summary>The median draw calls of the frames drawn; null without a window.</summary>
    double? DrawCallsP50 { get; }

    /// <summary>The median triangles sent per frame drawn; null without a window.</summary>
    double? TrianglesP50 { get; }

    /// <summary>The outside links the menus asked for and the run did not open (under --autoplay or --monkey), over all its hosts.</summary>
    int OutsideLinksNotOpened { get; }

    GameHostOptions HostOptions(SceneCatalog scenes, Logger log, PreferenceStore store);

    /// <summary>Steps the host until its frame limit, a quit, or the window closing; each frame's work time goes to <paramref name="stats"/>.</summary>
    void Run(GameHost host, FrameStats stats);
}
