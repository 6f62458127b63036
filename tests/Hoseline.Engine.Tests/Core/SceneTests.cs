/*
 * Exercises scene loading, object lookup and the reset of render settings between scenes. Most
 * load tests share Catalog, whose builders create the objects of each scene and hand the probes
 * the _journal list. A test starts the host on a scene, asks SceneManager for another, and calls
 * Step to let the load happen, since a request alone changes nothing. Lookups and journal entries
 * then show what was destroyed, kept or woken.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Tests.Timing;

namespace Hoseline.Engine.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the journal starts empty every time.
    /// </summary>
    private readonly List<string> _journal = [];

    /// <summary>
    /// The order of the AddToBuildList calls sets the build indexes: Startup 0, MainMenu 1,
    /// gameplay1 2. The extra scene can be started by name but has index -1, so inserting a scene
    /// here shifts the numbers used in the tests.
    /// </summary>
    private SceneCatalog Catalog() => new SceneCatalog()
        .AddToBuildList("Startup", _ =>
        {
            var keeper = new GameObject("keeper");
            // The journal is assigned after AddComponent, yet still receives Awake, because
            // objects made by a builder wake only once the builder has ended.
            keeper.AddComponent<Probe>().Journal = _journal;
            EngineObject.DontDestroyOnLoad(keeper);
            new GameObject("local").AddComponent<Sequencer>();
        })
        .AddToBuildList("MainMenu", _ => new GameObject("menu").AddComponent<Probe>().Journal = _journal)
        .AddToBuildList("gameplay1", _ => new GameObject("mission"))
        .AddExtra("testcard", _ => new GameObject("card"));

    [Theory]
    [InlineData("Startup", 0)]
    [InlineData("MainMenu", 1)]
    [InlineData("gameplay1", 2)]
    [InlineData("testcard", -1)]
    public void BuildList_GivesIndexesInOrder(string name, int index)
    {
        using var host = new HeadlessHost(Catalog());
        host.Start(name);
        Assert.Equal(name, SceneManager.activeScene.name);
        Assert.Equal(index, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void Load_HappensAtTheEndOfTheFrame_KeepingOnlyObjectsKeptAcrossLoads()
    {
        using var host = new HeadlessHost(Catalog());
        host.Start("Startup");
        // Held from before the load, because afterwards Find can no longer return it and the test
        // must still inspect it.
        var local = GameObject.Find("local")!;
        var sequencer = local.GetComponent<Sequencer>()!;
        // A running coroutine and a call due in 0.5 seconds are both left pending, to show that
        // the load ends them with their object.
        var sequence = sequencer.StartCoroutine(nameof(Sequencer.EveryFrame));
        sequencer.Invoke(nameof(Sequencer.Ring), 0.5f);
        host.Step();

        SceneManager.LoadScene("MainMenu");
        // The request waits for the end of the frame, so the old scene and its objects are still
        // in place until the next Step.
        Assert.Equal("Startup", SceneManager.activeScene.name);
        Assert.Same(local, GameObject.Find("local"));
        host.Step();

        Assert.Equal("MainMenu", SceneManager.activeScene.name);
        Assert.True(local.IsDestroyed);
        Assert.True(sequence.IsDone);
        Assert.Equal(0, host.PendingCalls);
        var keeper = GameObject.Find("keeper");
        Assert.NotNull(keeper);
        Assert.Equal(Scene.KeptAcrossLoadsName, keeper.scene.name);
        Assert.NotNull(GameObject.Find("menu"));

        // One second passes the 0.5 second delay, so a call that had survived the load would have
        // left a "ring" mark by now.
        host.StepSeconds(1);
        Assert.DoesNotContain(sequencer.Marks, m => m.What == "ring");
        Assert.DoesNotContain("keeper:OnDestroy", _journal);
    }

    [Fact]
    public void LoadByIndex_AndReloadingTheSameScene_RebuildsIt()
    {
        using var host = new HeadlessHost(Catalog());
        host.Start("Startup");
        SceneManager.LoadScene(2);
        host.Step();
        var first = GameObject.Find("mission");
        SceneManager.LoadScene("gameplay1");
        host.Step();

        Assert.True(first!.IsDestroyed);
        Assert.NotSame(first, GameObject.Find("mission"));
        // Start counts as a load too: Startup, then gameplay1 by index 2, then gameplay1 again by
        // name make 3.
        Assert.Equal(3, host.Scenes.LoadCount);
    }

    /// <summary>
    /// A null name selects the overload by index. Index 3 is one past the last build scene, as the
    /// extra scene is not counted among the 3.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", "not in the scene list")]
    [InlineData(null, "the build list has 3 scenes")]
    public void UnknownScene_IsLoggedAndTheSceneStays(string? name, string error)
    {
        using var host = new HeadlessHost(Catalog());
        host.Start("MainMenu");
        host.ExpectError(error);
        if (name is null)
        {
            SceneManager.LoadScene(3);
        }
        else
        {
            SceneManager.LoadScene(name);
        }

        host.Step();
        Assert.Equal("MainMenu", SceneManager.activeScene.name);
        Assert.Single(host.Errors);
    }

    [Fact]
    public void AnObjectKeptAcrossLoadsWhileItsSceneIsBuilt_StillWakesWithTheScene()
    {
        using var host = new HeadlessHost(Catalog());
        host.Start("Startup");

        // Both entries exist before any Step, so waking belongs to Start; Update needs the first
        // frame.
        Assert.Contains("keeper:Awake", _journal);
        Assert.Contains("keeper:OnEnable", _journal);
        host.Step();
        Assert.Contains("keeper:Update", _journal);
    }

    [Fact]
    public void KeptObjectsOnlyAtTheRoot()
    {
        using var host = new HeadlessHost(Catalog());
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.transform);
        // The call on a child is refused with a warning, and the child stays in its scene.
        EngineObject.DontDestroyOnLoad(child);
        Assert.NotEqual(Scene.KeptAcrossLoadsName, child.scene.name);
        Assert.Contains(host.Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("root objects"));
    }

    [Fact]
    public void Finds_GoInCreationOrder_AndSkipInactiveUnlessAsked()
    {
        using var host = new HeadlessHost();
        var first = new GameObject("first").AddComponent<Probe>();
        var second = new GameObject("second").AddComponent<Probe>();
        var hidden = new GameObject("hidden").AddComponent<Probe>();
        // Hidden keeps its tag and component but is inactive, so only the search with
        // includeInactive returns it.
        hidden.gameObject.SetActive(false);
        first.gameObject.tag = "Fire";
        hidden.gameObject.tag = "Fire";

        Assert.Same(first, EngineObject.FindObjectOfType<Probe>());
        Assert.Equal([first, second], EngineObject.FindObjectsOfType<Probe>());
        Assert.Equal([first, second, hidden], EngineObject.FindObjectsOfType<Probe>(includeInactive: true));
        Assert.Equal([first.gameObject], GameObject.FindGameObjectsWithTag("Fire"));

        EngineObject.Destroy(first.gameObject);
        // The search below follows a Step, which lets the destruction take effect. "Fire" then
        // finds nothing, because the one object left with that tag is inactive.
        host.Step();
        Assert.Same(second, EngineObject.FindObjectOfType<Probe>());
        Assert.Null(GameObject.FindWithTag("Fire"));
    }

    [Fact]
    public void EachLoad_StartsFromTheDefaultLook()
    {
        // The sky is changed inside the builder and the fog after Start, so the reset is checked
        // for changes made at both moments.
        var catalog = new SceneCatalog()
            .AddToBuildList("storm", _ => Engine.Rendering.Sky.material.SetFloat("_Rotation", 90f))
            .AddToBuildList("calm", _ => { });
        using var host = new HeadlessHost(catalog);
        host.Start("storm");
        host.RenderSettings.fog = true;
        Assert.Equal(90f, host.RenderSettings.skybox.GetFloat("_Rotation"));

        SceneManager.LoadScene("calm");
        host.Step();

        Assert.False(host.RenderSettings.fog);
        Assert.Equal(0f, host.RenderSettings.skybox.GetFloat("_Rotation"));
    }

    [Fact]
    public void AFailingBuilder_IsLoggedAndWhatItBuiltStillWakes()
    {
        var catalog = new SceneCatalog().AddToBuildList("broken", _ =>
        {
            new GameObject("made").AddComponent<Probe>().Journal = _journal;
            throw new InvalidOperationException("builder broke");
        });
        using var host = new HeadlessHost(catalog);
        // Set before Start, because the builder runs, and throws, inside that call.
        host.ExpectError("builder broke");
        host.Start("broken");

        // The object made before the exception still wakes. There is no Start or Update entry, as
        // no frame has been stepped.
        Assert.Equal(["made:Awake", "made:OnEnable"], _journal);
    }
}
