using Hoseline.Engine.Logging;
using Hoseline.Engine.Timing;

namespace Hoseline.Engine.Core;

/// <summary>
/// What the engine's parts need of the host that runs them: its log, clock and window, its
/// objects, scenes and sequences, and one slot for each part's own service (the render world,
/// the physics world, the input …). The host builds it and makes it current on its thread
/// together with itself, so each part reaches its service here without knowing the host.
/// </summary>
internal sealed class HostContext
{
    [ThreadStatic]
    private static HostContext? _current;

    private readonly Dictionary<Type, object> _services = [];

    public HostContext(Logger log, GameClock clock, IWindow window)
    {
        Log = log;
        Clock = clock;
        Window = window;
        Objects = new ObjectRegistry(this);
        Scheduler = new Scheduler(this);
        Messages = new MessageDispatcher(this);
    }

    /// <summary>The context of the host running on this thread.</summary>
    public static HostContext Current => _current ?? throw new InvalidOperationException("No game host is running on this thread.");

    public Logger Log { get; }

    public GameClock Clock { get; }

    public IWindow Window { get; }

    public ObjectRegistry Objects { get; }

    public Scheduler Scheduler { get; }

    public MessageDispatcher Messages { get; }

    /// <summary>Set once by the host, right after it first became current: building the runner may already load.</summary>
    public SceneRunner Scenes { get; set; } = null!;

    /// <summary>The values of the per-host slots that game code keeps its single instances in.</summary>
    public Dictionary<object, object> Values { get; } = [];

    /// <summary>Told of each lifecycle callback just before it runs; null in play, set by tests that ask what ran.</summary>
    public Action<Behaviour, string>? CallbackObserver { get; set; }

    public void MakeCurrent()
    {
        _current = this;
        Clock.MakeCurrent();
    }

    /// <summary>Leaves this thread with no running host, when this one was it.</summary>
    public void LeaveCurrent()
    {
        if (_current == this)
        {
            _current = null;
            Clock.LeaveCurrent();
        }
    }

    /// <summary>Gives a part's service to this host, for <see cref="Service{T}()"/> to find.</summary>
    public void Provide<T>(T service)
        where T : class => _services.Add(typeof(T), service);

    public T Service<T>()
        where T : class => (T)_services[typeof(T)];

    /// <summary>The part's service, made by <paramref name="make"/> the first time it is asked for.</summary>
    public T Service<T>(Func<HostContext, T> make)
        where T : class
    {
        if (!_services.TryGetValue(typeof(T), out var service))
        {
            service = make(this);
            _services.Add(typeof(T), service);
        }

        return (T)service;
    }

    /// <summary>The part's service if something has made it; null if none has.</summary>
    public T? ServiceIfMade<T>()
        where T : class => _services.TryGetValue(typeof(T), out var service) ? (T)service : null;
}
