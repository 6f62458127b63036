using Hoseline.Desktop.Audio;
using Hoseline.Desktop.Input;
using Hoseline.Desktop.Launch;
using Hoseline.Desktop.Rendering;
using Hoseline.Desktop.Report;
using Hoseline.Desktop.Running;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Storage;
using Hoseline.Game;
using Hoseline.Game.State;
using Raylib_cs;

namespace Hoseline.Desktop.Window;

/// <summary>
/// Runs the host in a Raylib window: real frame times (capped so that a stall does not become
/// one giant step), the game's target frame rate kept by a <see cref="FramePacer"/> rather than
/// by Raylib, so that a frame's work and its wait are timed apart, the 3D view's render scale
/// chosen from the work times, the application pause on focus loss or minimising, and the sound
/// device unless muted. Esc belongs to the game, so it does not close the window; the close
/// button does.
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
    private readonly FrameStats _wallMs = new();
    private readonly FrameStats _renderScales = new();
    private readonly FrameStats _drawCalls = new();
    private readonly FrameStats _triangles = new();
    private readonly OutsideLinkGate _links;
    private readonly PreferenceStore _store;
    private RenderScaleChooser _scaleChooser;
    private GraphicsSettings _graphics;
    private bool _paused;

    private WindowLoop(LaunchOptions options, Logger log, PreferenceStore store, GraphicsSettings graphics, double emptyFrameMs, AudioDevice? audio)
    {
        _options = options;
        _log = log;
        _store = store;
        _graphics = graphics;
        _links = OutsideLinkGate.For(options, log);
        _scaleChooser = Chooser(graphics.RenderScale);
        _renderer = new RaylibRenderer(_scaleChooser.Scale) { Shadows = graphics.Shadows };
        EmptyFrameMs = emptyFrameMs;
        _audio = audio;
        _sound = new RaylibAudio(new RaylibSoundPlayer(deviceOpen: audio is not null));
    }

    public double? EmptyFrameMs { get; }

    public FrameTimes? FrameWallMs => _wallMs.Summarise();

    /// <summary>The median render scale, counted as the frame statistics count milliseconds: to the thousandth.</summary>
    public double? RenderScaleP50 => _renderScales.Percentile(50);

    public double? DrawCallsP50 => _drawCalls.Percentile(50);

    public double? TrianglesP50 => _triangles.Percentile(50);

    public int OutsideLinksNotOpened => _links.NotOpened;

    /// <summary>
    /// Opens the window (the caller has checked there is a display) as the saved graphics and the
    /// command line ask, measures an empty frame and opens the sound device.
    /// </summary>
    public static WindowLoop Open(LaunchOptions options, Logger log, PreferenceStore store)
    {
        var graphics = GraphicsPlan.Wanted(options, SavedGraphics.Read(store));
        var flags = ConfigFlags.ResizableWindow;
        if (options.Msaa)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        if (graphics.Fullscreen)
        {
            flags |= ConfigFlags.FullscreenMode;
        }

        if (graphics.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(graphics.Width, graphics.Height, GameInfo.Title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException($"The {graphics.Width}x{graphics.Height} window could not be opened.");
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        WindowIcon.Set();
        var emptyFrameMs = EmptyFrameProbe.Measure();
        log.Info($"Window open at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}; an empty frame costs {emptyFrameMs:0.00} ms.");
        var audio = options.Mute ? null : AudioDevice.Open(log);
        return new WindowLoop(options, log, store, graphics, emptyFrameMs, audio);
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
        var pacer = FramePacer.RealTime();

        // The host has just loaded its first scene.
        _scaleChooser.SceneLoaded();
        while (!Raylib.WindowShouldClose() && !host.QuitRequested && !_options.FrameLimitReached(host.Clock.frameCount))
        {
            var sincePrevious = pacer.StartFrame();
            if (sincePrevious is { } wall)
            {
                _wallMs.Add(wall.TotalMilliseconds);
            }

            var loads = host.Scenes.LoadCount;
            _renderScales.Add(_renderer.RenderScale);
            host.RunFrame(_options.WindowStep ?? Math.Min(sincePrevious?.TotalSeconds ?? 0, MaxFrameSeconds));

            // The frame ends with its picture presented: what it took so far is its work.
            var workMs = pacer.FrameTime.TotalMilliseconds;
            stats.Add(workMs);
            _drawCalls.Add(_renderer.Counters.DrawCalls);
            _triangles.Add(_renderer.Counters.Triangles);
            var rate = GraphicsPlan.PacedRate(host.Clock.targetFrameRate, _graphics.FrameCap);
            ChooseRenderScale(workMs, rate, sceneLoaded: host.Scenes.LoadCount != loads);
            TrackPause(host);
            ApplyGraphics();
            pacer.WaitForNextFrame(rate);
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

    private static RenderScaleChooser Chooser(float? scale) => scale is { } fixedScale ? RenderScaleChooser.Fixed(fixedScale) : RenderScaleChooser.Automatic();

    /// <summary>Takes up the graphics settings changed since the last frame, each as the window allows it at once.</summary>
    private void ApplyGraphics()
    {
        var wanted = GraphicsPlan.Wanted(_options, SavedGraphics.Read(_store));
        if (wanted == _graphics)
        {
            return;
        }

        if (wanted.Fullscreen != _graphics.Fullscreen)
        {
            Raylib.ToggleFullscreen();
        }

        if (!wanted.Fullscreen && (wanted.Width, wanted.Height) != (_graphics.Width, _graphics.Height))
        {
            Raylib.SetWindowSize(wanted.Width, wanted.Height);
        }

        if (wanted.RenderScale != _graphics.RenderScale)
        {
            _scaleChooser = Chooser(wanted.RenderScale);
            _renderer.RenderScale = _scaleChooser.Scale;
        }

        _renderer.Shadows = wanted.Shadows;
        if (wanted.VSync != _graphics.VSync)
        {
            _log.Info("Waiting for the display's refresh changes at the next start.");
        }

        _log.Info($"Graphics now: {(wanted.Fullscreen ? "full screen" : $"a {wanted.Width}x{wanted.Height} window")}, render scale {wanted.RenderScale?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "auto"}, shadows {(wanted.Shadows ? "on" : "off")}, {(wanted.FrameCap > 0 ? $"at most {wanted.FrameCap}" : "any number of")} frames a second.");
        _graphics = wanted;
    }

    private void ChooseRenderScale(double workMs, int frameRate, bool sceneLoaded)
    {
        if (sceneLoaded)
        {
            _scaleChooser.SceneLoaded();
        }
        else if (_scaleChooser.Observe(workMs, RenderScaleChooser.BudgetMs(frameRate)) is { } change)
        {
            _renderer.RenderScale = change.To;
            _log.Info(change.Describe());
        }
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
