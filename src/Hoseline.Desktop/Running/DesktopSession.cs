using System.Diagnostics;
using System.Globalization;
using Hoseline.Desktop.Input;
using Hoseline.Desktop.Launch;
using Hoseline.Desktop.Report;
using Hoseline.Desktop.Window;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Storage;
using Hoseline.Game;
using Hoseline.Game.Ads;
using Hoseline.Game.Autoplay;
using Hoseline.Game.Menus;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Scenes.Startup;
using Hoseline.Game.State;

namespace Hoseline.Desktop.Running;

/// <summary>
/// One run of the game: the data folder with its log and store, the host on a window or
/// headless loop, the report at exit. An exception that escapes the loop is logged with its
/// stack; the store is still written, and the console gets one line pointing at the log.
/// </summary>
public sealed class DesktopSession(LaunchOptions options, SceneCatalog scenes, TextWriter console)
{
    /// <summary>What a headless run reads as input; the built-in player and tests feed it.</summary>
    public IInputSource HeadlessInput { get; init; } = new ScriptedInput();

    public int Run()
    {
        var started = Stopwatch.StartNew();
        if (!options.Headless && !DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            console.WriteLine(DisplayCheck.NoDisplayMessage);
            return ExitCodes.Failed;
        }

        var folder = DataFolder.Resolve(options.DataDir);
        LogFile logFile;
        try
        {
            logFile = new LogFile(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"hoseline: cannot write to the data folder {LogText.Escape(folder)}: {e.Message}");
            return ExitCodes.Failed;
        }

        using (logFile)
        {
            var log = new Logger();
            var consoleSink = new ConsoleLogSink(console);
            log.AddSink(logFile.Write);
            log.AddSink(consoleSink.Write);
            return Run(log, consoleSink, logFile.FilePath, folder, started);
        }
    }

    private int Run(Logger log, ConsoleLogSink consoleSink, string logPath, string folder, Stopwatch started)
    {
        var sceneName = options.Scene ?? Scenes.DesktopScenes.DefaultScene;
        log.Info($"{GameInfo.Title} starting in scene '{sceneName}', {(options.Headless ? $"headless, step {options.FixedStep.ToString("0.######", CultureInfo.InvariantCulture)} s" : $"window {options.Width}x{options.Height}")}; data folder {folder}.");
        // The profile screens' refusals of what the player entered are counted apart from the game's own errors.
        var inputErrors = 0;
        log.AddSink(entry => inputErrors += entry.Level == LogLevel.Error && InputErrors.All.Contains(entry.Message) ? 1 : 0);
        var stats = new FrameStats();
        double? afterFirstMission = null;
        stats.FrameAdded += () =>
        {
            // Sampled once the game has moved on from the first mission: the next one begun, or another scene loaded.
            if (afterFirstMission is null && MissionJournal.Current?.Missions is [{ Outcome: not null }, ..] missions
                && (missions.Count > 1 || SceneManager.activeScene.name != SceneNames.Gameplay))
            {
                afterFirstMission = PeakWorkingSetMb();
            }
        };
        var exitCode = ExitCodes.Ok;
        IRunLoop? loop = null;
        GameHost? host = null;
        MonkeyRun? monkey = null;
        RunReport report;
        try
        {
            var store = OpenStore(folder, log);
            loop = options.Headless ? new HeadlessLoop(options, HeadlessInput) : WindowLoop.Open(options, log, store);
            var hostOptions = loop.HostOptions(scenes, log, store);
            if (options.Presses.Count > 0)
            {
                hostOptions = WithInput(hostOptions, new PressedKeys(hostOptions.Input, options.Presses));
            }

            if (options.PadPresses.Count > 0)
            {
                hostOptions = WithInput(hostOptions, new PressedPad(hostOptions.Input, options.PadPresses));
            }

            // The player's keys, pressed by hand or by --press, as the game knows them; the built-in player presses the game's own.
            hostOptions = WithInput(hostOptions, new KeyRemap(hostOptions.Input, store));

            if (options.Autoplay)
            {
                hostOptions = WithInput(hostOptions, new GamePlayer(hostOptions.Input, options.WatchCutscenes, playOn: options.Frames is not null));
            }

            if (options.MonkeySeed is { } seed)
            {
                monkey = new MonkeyRun(options, seed, scenes, log, folder);
                hostOptions = monkey.Over(hostOptions);
            }

            host = new GameHost(hostOptions);
            PlatformSettings.Current = new PlatformSettings
            {
                Ads = options.Ads switch
                {
                    AdsMode.Off => AdSdkMode.Off,
                    AdsMode.Fail => AdSdkMode.Fail,
                    _ => AdSdkMode.Test,
                },
                DataFolder = folder,
                UtcNow = () => DateTime.UtcNow,
            };

            Begin(host, sceneName);
            using var interrupt = new InterruptHandler(host, log);
            if (monkey is null)
            {
                loop.Run(host, stats);
            }
            else
            {
                monkey.Run(loop, host, stats);
            }
        }
        catch (Exception e)
        {
            consoleSink.Suppressed = true;
            log.Error($"Unexpected error: {e}");
            consoleSink.Suppressed = false;
            console.WriteLine($"hoseline: stopped by an unexpected error ({e.GetType().Name}: {e.Message.ReplaceLineEndings(" ")}); the details are in {logPath}");
            exitCode = ExitCodes.Failed;
        }
        finally
        {
            // A monkey run ends on the host it started last.
            host = monkey?.Host ?? host;

            // What the missions left is read while the host still holds them.
            var missions = host is null ? [] : MissionJournal.Current?.Missions.ToList() ?? [];
            var mission = host is null ? null : MissionJournal.Now();

            // Disposing the host writes the store, crash or not.
            host?.Dispose();
            report = new RunReport
            {
                Scene = host?.Scenes.ActiveScene.name ?? sceneName,
                Frames = monkey?.Frames ?? host?.Clock.frameCount ?? 0,
                Restarts = monkey?.Restarts ?? 0,
                OutsideLinksNotOpened = loop?.OutsideLinksNotOpened ?? 0,
                GameSeconds = host?.Clock.timeAsDouble ?? 0,
                RealSeconds = started.Elapsed.TotalSeconds,
                FrameMs = stats.Summarise(),
                EmptyFrameMs = loop?.EmptyFrameMs,
                FrameWallMs = loop?.FrameWallMs,
                RenderScale = loop?.RenderScaleP50,
                DrawCallsP50 = loop?.DrawCallsP50,
                TrianglesP50 = loop?.TrianglesP50,
                PeakWorkingSetMb = PeakWorkingSetMb(),
                PeakWorkingSetAfterFirstMissionMb = afterFirstMission,
                ErrorsLogged = log.ErrorCount - inputErrors,
                InputErrorsLogged = inputErrors,
                Missions = missions,
                Mission = mission,
            };
            loop?.Dispose();
        }

        log.Info($"{GameInfo.Title} stopped after {report.Frames} frames, {report.RealSeconds:0.00} s.");
        return WriteReport(report, log, exitCode);
    }

    /// <summary>Starts the game in the scene, with the run's journal.</summary>
    internal static void Begin(GameHost host, string sceneName)
    {
        // A run that starts past the start-up scene first makes what that scene keeps alive.
        if (sceneName != SceneNames.Startup)
        {
            GameServices.Create();
        }

        MissionJournal.Create();
        if (sceneName == SceneNames.Gameplay)
        {
            SavedState.ChooseFirstLevelIfNone();
        }

        host.Start(sceneName);
    }

    /// <summary>The saved state of the data folder, with what the game cannot use set aside.</summary>
    internal static PreferenceStore OpenStore(string folder, Logger log)
    {
        var store = PreferenceStore.OpenFolder(folder, log, () => DateTime.UtcNow);
        SavedValueCheck.SetAsideUnusable(store, log, SavedKeyRanges.All);
        return store;
    }

    /// <summary>The host's options with another input, and the given random seed if any, else the host's own.</summary>
    internal static GameHostOptions WithInput(GameHostOptions host, IInputSource input, int? randomSeed = null) =>
        host with { Input = input, RandomSeed = randomSeed ?? host.RandomSeed };

    private static double PeakWorkingSetMb()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    private int WriteReport(RunReport report, Logger log, int exitCode)
    {
        if (options.Report is not { } path)
        {
            return exitCode;
        }

        try
        {
            ReportWriter.Write(report, path);
            return exitCode;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The report could not be written to {path}: {e.Message}");
            return ExitCodes.Failed;
        }
    }
}
