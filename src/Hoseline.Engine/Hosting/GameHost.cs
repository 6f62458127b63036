using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;

namespace Hoseline.Engine.Hosting;

/// <summary>
/// Runs the game: owns the clock, the objects, the scenes and the services, and steps frames.
/// One frame, in this order: input → UI events → Start of new behaviours → Update → sequences →
/// delayed calls → physics → particles → LateUpdate → animation → end of frame (destroys, then
/// a pending scene load, then the store's write) → audio and drawing, where there are backends.
///
/// Game code reaches its host through <see cref="Current"/>, the host last made current on this
/// thread (a host makes itself current when built and at each frame), so that tests can run
/// several hosts side by side on different threads.
/// </summary>
public class GameHost : IDisposable
{
    [ThreadStatic]
    private static GameHost? _current;

    private bool _disposed;

    public GameHost(GameHostOptions options)
    {
        Options = options;
        Log = options.Log;
        Window = options.Window;
        Clock = new GameClock();
        Objects = new ObjectRegistry(this);
        Scheduler = new Scheduler(this);
        Messages = new MessageDispatcher(this);
        MakeCurrent();
        Scenes = new SceneRunner(this, options.Scenes);
    }

    /// <summary>The host running on this thread.</summary>
    public static GameHost Current => _current ?? throw new InvalidOperationException("No game host is running on this thread.");

    public GameHostOptions Options { get; }

    public Logger Log { get; }

    public IWindow Window { get; }

    public GameClock Clock { get; }

    public SceneRunner Scenes { get; }

    public bool QuitRequested { get; private set; }

    /// <summary>Live objects, kept and loaded, for figures such as the benchmark's.</summary>
    public int ObjectCount => Objects.Count;

    public int RunningSequences => Scheduler.RunningSequences;

    public int PendingCalls => Scheduler.PendingCalls;

    internal ObjectRegistry Objects { get; }

    internal Scheduler Scheduler { get; }

    internal MessageDispatcher Messages { get; }

    public void MakeCurrent() => _current = this;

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
        Clock.Advance(unscaledSeconds);

        Objects.RunStarts();
        Objects.RunUpdates();
        Scheduler.ResumeSequences();
        Scheduler.RunDueCalls();
        Physics.PhysicsWorld.Simulate(this);
        Particles.ParticleSimulation.Simulate(this);
        Objects.RunLateUpdates();

        EndFrame();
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
        Log.Info($"Opening {url}");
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
        }

        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
    }

    private void EndFrame()
    {
        Objects.ProcessDestroys();
        Scenes.ApplyPendingLoad();
    }
}
