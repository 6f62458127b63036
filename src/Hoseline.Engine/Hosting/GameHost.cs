using Hoseline.Engine.Animation;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Input;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.Storage;
using Hoseline.Engine.Timing;
using Hoseline.Engine.UI;

namespace Hoseline.Engine.Hosting;

/// <summary>
/// Runs the game: owns the clock, the objects, the scenes and the services, and steps frames.
/// One frame, in this order: whether the game is held behind an overlay (<see cref="OverlayHold"/>)
/// → clock → input → UI events → Start of new behaviours → Update → sequences → delayed calls →
/// physics → particles → animation → LateUpdate → end of frame (destroys, then a pending scene
/// load, then the store's write) → a main camera that follows the active camera takes its view
/// → audio and drawing, where there are backends.
/// Animation comes before LateUpdate so that a pose set there (a held arm, a camera placed on
/// an animated object) sees this frame's clips and has the last word over them.
///
/// Game code reaches its host through <see cref="Current"/>, the host last made current on this
/// thread (a host makes itself current when built and at each frame), so that tests can run
/// several hosts side by side on different threads.
/// </summary>
public class GameHost : IDisposable
{
    [ThreadStatic]
    private static GameHost? _current;

    private readonly InputFrame _rawInput = new();
    private bool _disposed;

    public GameHost(GameHostOptions options)
    {
        Options = options;
        Log = options.Log;
        Window = options.Window;
        Clock = new GameClock();
        Input = new InputState(options.Bindings);
        Store = options.Store ?? PreferenceStore.InMemory(Log);
        RandomSeed = options.RandomSeed ?? Random.Shared.Next();
        AudioSystem = new AudioSystem(Log);
        Context = new HostContext(Log, Clock, Window);
        Hold = new OverlayHold(Clock, AudioSystem, Input);
        EventSystem = new EventSystem(Input, Hold, Clock);
        Context.Provide(Input);
        Context.Provide(AudioSystem);
        Context.Provide(RenderWorld);
        Context.Provide(AnimationSystem);
        Context.Provide(EventSystem);
        MakeCurrent();
        Scenes = new SceneRunner(Context, options.Scenes, options.CompactMemoryOnLoad, RenderWorld.ResetSettings);
        Context.Scenes = Scenes;
    }

    /// <summary>The host running on this thread.</summary>
    public static GameHost Current => _current ?? throw new InvalidOperationException("No game host is running on this thread.");

    public GameHostOptions Options { get; }

    public Logger Log { get; }

    public IWindow Window { get; }

    public GameClock Clock { get; }

    public SceneRunner Scenes { get; }

    public InputState Input { get; }

    public PreferenceStore Store { get; }

    /// <summary>This run's seed for what should differ between runs: the options' one, else drawn from the operating system when the host was made.</summary>
    public int RandomSeed { get; }

    /// <summary>Routes pointer and keys to the UI of the loaded canvases.</summary>
    public EventSystem EventSystem { get; }

    public AudioSystem AudioSystem { get; }

    /// <summary>Holds the game behind an overlay such as a full-screen ad: time, input and sound stand.</summary>
    public OverlayHold Hold { get; }

    public AudioClips AudioClips => AudioSystem.Clips;

    public RenderWorld RenderWorld { get; } = new();

    public RenderSettings RenderSettings => RenderWorld.Settings;

    /// <summary>Rigid bodies, colliders and queries; made when a scene first uses them.</summary>
    public PhysicsWorld Physics => PhysicsWorld.For(Context);

    /// <summary>The running particle systems, for drawing.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => Context.ServiceIfMade<ParticleSimulation>() is { } particles ? particles.Systems : [];

    public bool QuitRequested { get; private set; }

    /// <summary>Live objects, kept and loaded, for figures such as the benchmark's.</summary>
    public int ObjectCount => Objects.Count;

    public int RunningSequences => Scheduler.RunningSequences;

    public int PendingCalls => Scheduler.PendingCalls;

    /// <summary>What the engine's parts reach of this host: its objects, scenes, sequences and their services.</summary>
    internal HostContext Context { get; }

    internal ObjectRegistry Objects => Context.Objects;

    internal Scheduler Scheduler => Context.Scheduler;

    internal MessageDispatcher Messages => Context.Messages;

    /// <summary>The values of <see cref="PerHost{T}"/> slots on this host.</summary>
    internal Dictionary<object, object> HostValues => Context.Values;

    internal AnimationSystem AnimationSystem { get; } = new();

    /// <summary>Told of each lifecycle callback just before it runs; null in play, set by tests that ask what ran.</summary>
    internal Action<Behaviour, string>? CallbackObserver
    {
        get => Context.CallbackObserver;
        set => Context.CallbackObserver = value;
    }

    public void MakeCurrent()
    {
        _current = this;
        Context.MakeCurrent();
    }

    /// <summary>Loads the first scene at once.</summary>
    public void Start(string sceneName)
    {
        MakeCurrent();
        Scenes.LoadNow(sceneName);
    }

    /// <summary>Runs one frame that lasted <paramref name="unscaledSeconds"/> of real time.</summary>
    public void RunFrame(double unscaledSeconds)
    {
        MakeCurrent();
        Hold.BeginFrame();
        Clock.Advance(unscaledSeconds, Hold.HeldThisFrame);
        _rawInput.Clear();
        Options.Input.Poll(_rawInput);
        Input.BeginFrame(_rawInput, Clock.unscaledDeltaTime);
        EventSystem.Process();

        Objects.RunStarts();
        Objects.RunUpdates();
        Scheduler.ResumeSequences();
        Scheduler.RunDueCalls();
        Context.ServiceIfMade<PhysicsWorld>()?.RunFrame();
        Context.ServiceIfMade<ParticleSimulation>()?.Run(Clock.deltaTime);
        AnimationSystem.Advance(Clock.deltaTime);
        Objects.RunLateUpdates();

        EndFrame();
        RenderWorld.FollowActiveCamera();
        AudioSystem.Advance(Clock.unscaledDeltaTime);
        Options.Audio?.Mirror(this);
        Options.Renderer?.Render(this);
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void SetApplicationPaused(bool paused)
    {
        MakeCurrent();
        Objects.SendApplicationPause(paused);
    }

    public void Quit() => QuitRequested = true;

    public void OpenUrl(string url)
    {
        Log.Info($"Outside link asked for: {LogText.Cut(url)}");
        Window.OpenUrl(url);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Dispose(true);
        if (_current == this)
        {
            _current = null;
            Context.LeaveCurrent();
        }

        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (disposing)
        {
            // Closing is the end of every object: OnDisable and OnDestroy run, then the store is written.
            MakeCurrent();
            Objects.DestroyAll();
            Context.ServiceIfMade<PhysicsWorld>()?.Dispose();
            Store.Dispose();
        }
    }

    private void EndFrame()
    {
        Objects.ProcessDestroys();
        Scenes.ApplyPendingLoad();
        Store.FlushIfDirty();
    }
}
