using System.Diagnostics;
using Hoseline.Desktop.Audio;
using Hoseline.Desktop.Input;
using Hoseline.Desktop.Launch;
using Hoseline.Desktop.Report;
using Hoseline.Desktop.Running;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Storage;
using Hoseline.Game;
using Raylib_cs;

namespace Hoseline.Desktop.Window;

/// <summary>
/// Runs the host in a Raylib window: real frame times (capped so that a stall does not become
/// one giant step), the game's target frame rate, the application pause on focus loss or
/// minimising, and the sound device unless muted. Esc belongs to the game, so it does not close
/// the window; the close button does.
/// </summary>
public sealed class WindowLoop : IRunLoop
{
    /// <summary>The longest real time one frame may report.</summary>
    public const double MaxFrameSeconds = 0.1;

    private readonly LaunchOptions _options;
    private readonly Logger _log;
    private readonly RaylibRenderer _renderer;
    private readonly AudioDevice? _audio;
    private readonly RaylibAudio _sound;
    private readonly FrameStats _drawCalls = new();
    private readonly FrameStats _triangles = new();
    private readonly OutsideLinkGate _links;
    private int? _appliedFrameRate;
    private bool _paused;

    private WindowLoop(LaunchOptions options, Logger log, double emptyFrameMs, AudioDevice? audio)
    {
        _options = options;
        _log = log;
        _links = OutsideLinkGate.For(options, log);
        _renderer = new RaylibRenderer(options.RenderScale);
        EmptyFrameMs = emptyFrameMs;
        _audio = audio;
        _sound = new RaylibAudio(new RaylibSoundPlayer(deviceOpen: audio is not null));
    }

    public double? EmptyFrameMs { get; }

    public double? DrawCallsP50 => _drawCalls.Percentile(50);

    public double? TrianglesP50 => _triangles.Percentile(50);

    public int OutsideLinksNotOpened => _links.NotOpened;

    /// <summary>Opens the window (the caller has checked there is a display), measures an empty frame and opens the sound device.</summary>
    public static WindowLoop Open(LaunchOptions options, Logger log)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (options.Msaa)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        if (options.Fullscreen)
        {
            flags |= ConfigFlags.FullscreenMode;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, GameInfo.Title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException($"The {options.Width}x{options.Height} window could not be opened.");
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        var emptyFrameMs = EmptyFrameProbe.Measure();
        log.Info($"Window open at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}; an empty frame costs {emptyFrameMs:0.00} ms.");
        var audio = options.Mute ? null : AudioDevice.Open(log);
        return new WindowLoop(options, log, emptyFrameMs, audio);
    }

    public GameHostOptions HostOptions(SceneCatalog scenes, Logger log, PreferenceStore store) => new()
    {
        Scenes = scenes,
        Window = _links.Guard(new RaylibWindow(log)),
        Input = new RaylibInput(),
        Renderer = _renderer,
        Audio = _sound,
        Log = log,
        Store = store,
        CompactMemoryOnLoad = true,
    };

    public void Run(GameHost host, FrameStats stats)
    {
        var watch = Stopwatch.StartNew();
        var previousStart = watch.Elapsed;
        while (!Raylib.WindowShouldClose() && !host.QuitRequested && !_options.FrameLimitReached(host.Clock.frameCount))
        {
            ApplyFrameRate(host.Clock.targetFrameRate);
            var start = watch.Elapsed;
            host.RunFrame(_options.WindowStep ?? Math.Min((start - previousStart).TotalSeconds, MaxFrameSeconds));
            previousStart = start;
            stats.Add((watch.Elapsed - start).TotalMilliseconds);
            _drawCalls.Add(_renderer.Counters.DrawCalls);
            _triangles.Add(_renderer.Counters.Triangles);
            TrackPause(host);
        }

        _log.Info($"The UI's cached picture was redrawn on {_renderer.UiRedraws} of {host.Clock.frameCount} frames.");

        if (_options.Screenshot is { } screenshot)
        {
            SaveScreenshot(host, Path.GetFullPath(screenshot));
        }
    }

    public void Dispose()
    {
        _renderer.Dispose();

        // The sounds go before the device they play on.
        _sound.Dispose();
        _audio?.Dispose();
        Raylib.CloseWindow();
    }

    private void ApplyFrameRate(int target)
    {
        if (_appliedFrameRate == target)
        {
            return;
        }

        // Raylib reads a target of 0 or less as "no cap", which is what -1 means to the game.
        Raylib.SetTargetFPS(Math.Max(0, target));
        _appliedFrameRate = target;
    }

    private void TrackPause(GameHost host)
    {
        var paused = Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused();
        if (paused != _paused)
        {
            _paused = paused;
            _log.Info(paused ? "The window lost focus: the game is paused." : "The window is back: the game resumes.");
            host.SetApplicationPaused(paused);
        }
    }

    private void SaveScreenshot(GameHost host, string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        if (_renderer.RenderAndSave(host, path))
        {
            _log.Info($"Screenshot saved to {path}.");
        }
        else
        {
            _log.Error($"The screenshot could not be saved to {path}.");
        }
    }
}
