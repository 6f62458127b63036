using System.Runtime.InteropServices;
using Hoseline.Desktop.Launch;
using Hoseline.Desktop.Report;
using Hoseline.Desktop.Scenes;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Storage;
using Hoseline.Game.Ads;
using Hoseline.Game.Autoplay;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform;

namespace Hoseline.Desktop.Running;

/// <summary>
/// A run of <c>--monkey SEED</c>: the monkey's random input over the run's own, and the run cut
/// into stretches of a few thousand frames. When a stretch is over, or the game quits, the host
/// is closed (its store written) and the game started again on the same data folder from the
/// default scene. Before each restart and at the end the saved integers are checked against
/// their ranges; a value outside is an error in the log. The frame limit counts every stretch.
/// The game's own random seed is the monkey's, so that the same seed gives the same run.
/// </summary>
public sealed class MonkeyRun(LaunchOptions options, int seed, SceneCatalog scenes, Logger log, string folder)
{
    public const int ShortestStretch = 2_000;
    public const int LongestStretch = 15_000;

    private readonly Random _stretches = new(~seed);
    private SegmentEnd? _input;
    private int _earlierFrames;
    private volatile bool _interrupted;
    private volatile GameHost? _host;

    /// <summary>The host running now; after the run, the last one, still open.</summary>
    public GameHost? Host => _host;

    /// <summary>The frames of every stretch so far.</summary>
    public int Frames => _earlierFrames + (_host?.Clock.frameCount ?? 0);

    public int Restarts { get; private set; }

    /// <summary>The host's backends with the monkey's input over the run's own and the monkey's seed; every restart keeps both.</summary>
    public GameHostOptions Over(GameHostOptions host)
    {
        _input = new SegmentEnd(new Monkey(host.Input, seed));
        return DesktopSession.WithInput(host, _input, seed);
    }

    /// <summary>Runs stretch after stretch, starting with <paramref name="first"/>, until the frame limit, an interrupt, or the window closing.</summary>
    public void Run(IRunLoop loop, GameHost first, FrameStats stats)
    {
        var input = _input ?? throw new InvalidOperationException("The host was not given the monkey's input.");
        _host = first;
        void Interrupt(PosixSignalContext context)
        {
            context.Cancel = true;
            _interrupted = true;
            _host?.Quit();
        }

        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Interrupt);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Interrupt);
        log.Info($"Monkey {seed}: random input, the game started again every {ShortestStretch} to {LongestStretch} frames or when it quits.");
        var host = first;
        while (true)
        {
            input.Frames = NextStretch();
            input.Reached = false;
            loop.Run(host, stats);
            CheckSavedKeys(host.Store);

            // Without a quit the loop ended on the window closing.
            if (_interrupted || !host.QuitRequested || options.FrameLimitReached(Frames))
            {
                return;
            }

            log.Info(input.Reached
                ? $"Monkey: starting the game again after {host.Clock.frameCount} frames."
                : $"Monkey: the game quit after {host.Clock.frameCount} frames; starting it again.");
            var settings = PlatformSettings.Current;
            _earlierFrames += host.Clock.frameCount;
            _host = null;
            host.Dispose();
            host = StartAgain(loop, input, settings);
            Restarts++;
        }
    }

    /// <summary>A new host on the same data folder, its store read from the file, started as the executable starts one.</summary>
    private GameHost StartAgain(IRunLoop loop, IInputSource input, PlatformSettings settings)
    {
        var host = new GameHost(DesktopSession.WithInput(loop.HostOptions(scenes, log, DesktopSession.OpenStore(folder, log)), input, seed));
        _host = host;
        PlatformSettings.Current = settings;
        DesktopSession.Begin(host, DesktopScenes.DefaultScene);
        return host;
    }

    /// <summary>
    /// The frames of the next stretch, no more than the frame limit leaves. A stretch is at most
    /// half the limit, so that even a short run starts the game again at least once.
    /// </summary>
    private int NextStretch()
    {
        if (options.Frames is not { } limit)
        {
            return _stretches.Next(ShortestStretch, LongestStretch + 1);
        }

        var longest = Math.Clamp(limit / 2, 1, LongestStretch);
        var frames = _stretches.Next(Math.Min(ShortestStretch, longest), longest + 1);
        return Math.Min(frames, limit - _earlierFrames);
    }

    private void CheckSavedKeys(PreferenceStore store)
    {
        foreach (var (range, value) in SavedKeyRanges.OutOfRange(store))
        {
            log.Error($"Monkey: the saved key \"{range.Key}\" holds {value}, outside its range {range}.");
        }
    }
}
