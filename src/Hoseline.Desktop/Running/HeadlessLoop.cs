using System.Diagnostics;
using Hoseline.Desktop.Launch;
using Hoseline.Desktop.Report;
using Hoseline.Desktop.Window;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Storage;

namespace Hoseline.Desktop.Running;

/// <summary>
/// Runs the host without window or sound: every frame lasts the fixed step, and frames follow
/// each other as fast as they compute. The frame time recorded is the compute time.
/// </summary>
public sealed class HeadlessLoop(LaunchOptions options, IInputSource input) : IRunLoop
{
    private OutsideLinkGate? _links;

    public double? EmptyFrameMs => null;

    public FrameTimes? FrameWallMs => null;

    public double? RenderScaleP50 => null;

    public double? DrawCallsP50 => null;

    public double? TrianglesP50 => null;

    public int OutsideLinksNotOpened => _links?.NotOpened ?? 0;

    public GameHostOptions HostOptions(SceneCatalog scenes, Logger log, PreferenceStore store) => new()
    {
        Scenes = scenes,
        Window = (_links ??= OutsideLinkGate.For(options, log)).Guard(new HeadlessWindow(options.Width, options.Height)),
        Input = input,
        Log = log,
        Store = store,
        CompactMemoryOnLoad = true,
    };

    public void Run(GameHost host, FrameStats stats)
    {
        while (!host.QuitRequested && !options.FrameLimitReached(host.Clock.frameCount))
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrame(options.FixedStep);
            stats.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    public void Dispose()
    {
        // Nothing to release: no window, no device.
    }
}
