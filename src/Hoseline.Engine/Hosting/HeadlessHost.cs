using Hoseline.Engine.Core;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Storage;

namespace Hoseline.Engine.Hosting;

/// <summary>
/// A host without window or sound for tests and headless runs: a fixed step per frame, the log
/// kept in memory, and a check after every frame that no error was logged unless the test
/// said it expects one (<see cref="ExpectError"/>).
/// </summary>
public sealed partial class HeadlessHost : GameHost
{
    public const double DefaultStep = 1.0 / 60.0;

    /// <summary>The run's random seed unless told otherwise: fixed, so that a test sees the same run every time.</summary>
    public const int FixedRandomSeed = 1829;

    private readonly List<string> _expectedErrors = [];
    private int _checkedEntries;

    /// <param name="scenes">The scenes it can load; none by default (tests build their own with <see cref="BuildScene"/>).</param>
    /// <param name="fixedStep">The real time every frame lasts.</param>
    /// <param name="log">The log; the host keeps its own copy of every line either way.</param>
    /// <param name="store">The preference store; a fresh in-memory one by default. Open one on a
    /// <see cref="MemoryPreferenceMedium"/> to run the game again on the same saved data.</param>
    /// <param name="randomSeed">The run's random seed (<see cref="GameHost.RandomSeed"/>).</param>
    /// <param name="window">The window it reports; 1280×720 by default.</param>
    public HeadlessHost(SceneCatalog? scenes = null, double fixedStep = DefaultStep, Logger? log = null, PreferenceStore? store = null, int randomSeed = FixedRandomSeed, HeadlessWindow? window = null)
        : this(window ?? new HeadlessWindow(), new ScriptedInput(), scenes ?? new SceneCatalog(), fixedStep, log ?? new Logger(), store, randomSeed)
    {
    }

    private HeadlessHost(HeadlessWindow window, ScriptedInput input, SceneCatalog scenes, double fixedStep, Logger log, PreferenceStore? store, int randomSeed)
        : base(new GameHostOptions { Scenes = scenes, Window = window, Input = input, Log = log, Store = store, RandomSeed = randomSeed })
    {
        FixedStep = fixedStep;
        HeadlessWindow = window;
        Script = input;
        Log.AddSink(Logs.Add);
    }

    public double FixedStep { get; }

    public HeadlessWindow HeadlessWindow { get; }

    /// <summary>The keys, buttons and pointer this host reports as held each frame.</summary>
    public ScriptedInput Script { get; }

    /// <summary>Every line logged so far.</summary>
    public List<LogEntry> Logs { get; } = [];

    public IEnumerable<LogEntry> Errors => Logs.Where(l => l.Level == LogLevel.Error);

    /// <summary>
    /// Has <paramref name="observer"/> told of every lifecycle callback (Awake, OnEnable, Start,
    /// Update, LateUpdate, OnDisable, OnDestroy) that a behaviour overrides, just before it runs,
    /// with the callback's name; null stops the reports.
    /// </summary>
    public void ObserveCallbacks(Action<Behaviour, string>? observer) => CallbackObserver = observer;

    /// <summary>Lets errors whose text contains <paramref name="fragment"/> pass the per-frame check.</summary>
    public void ExpectError(string fragment) => _expectedErrors.Add(fragment);

    /// <summary>Builds a scene from a builder and makes it the active one, as a load would.</summary>
    public Scene BuildScene(Action<Scene> build, string name = "Test")
    {
        if (!Scenes.Catalog.Contains(name))
        {
            Scenes.Catalog.AddExtra(name, build);
        }

        Start(name);
        CheckErrors();
        return Scenes.ActiveScene;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            RunFrame(FixedStep);
            CheckErrors();
        }
    }

    /// <summary>Steps as many frames as make up <paramref name="seconds"/> of real time.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling((seconds / FixedStep) - 1e-9));

    /// <summary>Steps until the condition holds; throws when it still does not after <paramref name="timeoutSeconds"/> of real time.</summary>
    public void StepUntil(Func<bool> condition, double timeoutSeconds)
    {
        var frames = (int)Math.Ceiling(timeoutSeconds / FixedStep);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return;
            }

            Step();
        }

        if (!condition())
        {
            throw new TimeoutException($"The condition did not hold within {timeoutSeconds} s ({frames} frames).");
        }
    }

    /// <summary>Throws if an error was logged since the last check that no <see cref="ExpectError"/> covers.</summary>
    public void CheckErrors()
    {
        for (; _checkedEntries < Logs.Count; _checkedEntries++)
        {
            var entry = Logs[_checkedEntries];
            if (entry.Level == LogLevel.Error && !_expectedErrors.Exists(e => entry.Message.Contains(e, StringComparison.Ordinal)))
            {
                throw new UnexpectedErrorException($"Unexpected error logged: {entry.Message}");
            }
        }
    }
}
