
namespace Hoseline.Engine.Core;

/// <summary>
/// Loads the host's scenes. A load asked for during a frame happens at the end of that frame:
/// the active scene's objects are destroyed (those kept across loads stay), the new scene is
/// built by its builder and then awoken as a whole.
/// </summary>
public sealed class SceneRunner
{
    private readonly HostContext _host;
    private readonly SceneCatalog _catalog;
    private readonly bool _compactMemoryOnLoad;
    private readonly Action _resetSceneSettings;
    private SceneCatalog.Entry? _pending;
    private Scene? _building;

    /// <param name="resetSceneSettings">Puts the scene-wide look (sky, light, fog) back to its defaults, before each scene is built.</param>
    internal SceneRunner(HostContext host, SceneCatalog catalog, bool compactMemoryOnLoad, Action resetSceneSettings)
    {
        _host = host;
        _catalog = catalog;
        _compactMemoryOnLoad = compactMemoryOnLoad;
        _resetSceneSettings = resetSceneSettings;
        ActiveScene = new Scene("Untitled", -1);
        KeptScene = new Scene(Scene.KeptAcrossLoadsName, -1);
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>The scene that holds the objects kept across loads.</summary>
    public Scene KeptScene { get; }

    public SceneCatalog Catalog => _catalog;

    /// <summary>How many scenes have been loaded so far.</summary>
    public int LoadCount { get; private set; }

    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    /// <summary>Asks for a scene by name; it replaces the active one at the end of the frame. Unknown names are logged and ignored.</summary>
    public void RequestLoad(string name)
    {
        if (!_catalog.Contains(name))
        {
            _host.Log.Error($"Scene '{name}' cannot be loaded: it is not in the scene list.");
            return;
        }

        _pending = _catalog.Get(name);
    }

    public void RequestLoad(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _catalog.BuildListCount)
        {
            _host.Log.Error($"Scene {buildIndex} cannot be loaded: the build list has {_catalog.BuildListCount} scenes.");
            return;
        }

        _pending = _catalog.Get(buildIndex);
    }

    /// <summary>Loads a scene at once (the first scene, or a test's).</summary>
    public void LoadNow(string name) => Load(_catalog.Get(name));

    internal void ApplyPendingLoad()
    {
        if (_pending is { } entry)
        {
            _pending = null;
            Load(entry);
        }
    }

    private void Load(SceneCatalog.Entry entry)
    {
        var objects = _host.Objects;
        objects.DestroyScene(ActiveScene);
        ActiveScene.isLoaded = false;

        // What the old scene held is given back before the new one is built, so that a load
        // never holds two scenes at once. Compacting after the finalisers have run moves the large
        // arrays of meshes and maps too and returns the freed memory to the system: left to
        // itself, the heap keeps the holes of each mission's scene, and a long run's memory creeps
        // up with every new kind of mission instead of staying where the first one left it.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        if (_compactMemoryOnLoad)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        var scene = new Scene(entry.Name, entry.BuildIndex);
        ActiveScene = scene;
        _resetSceneSettings();
        LoadCount++;
        _building = scene;
        objects.BeginDeferred();
        try
        {
            entry.Build(scene);
        }
        catch (Exception exception)
        {
            _host.Log.Error($"Building scene '{entry.Name}' failed: {exception.GetType().Name}: {exception.Message}{Environment.NewLine}{exception.StackTrace}");
        }
        finally
        {
            _building = null;
            objects.EndDeferred();
        }

        _host.Log.Info($"Scene '{entry.Name}' loaded.");
    }
}
