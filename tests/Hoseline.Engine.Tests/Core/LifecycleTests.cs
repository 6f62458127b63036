/*
 * Checks when the engine runs a behaviour's callbacks, from Awake to OnDestroy, as objects are
 * built, switched on and off, and destroyed. Probes write "name:callback" into a shared journal,
 * and a test compares the whole sequence after stepping the host. Outside BuildScene, AddComponent
 * wakes a behaviour on an active object at once, before its journal can be set; inside it, waking
 * waits until the build ends, so Awake and OnEnable are recorded too. Destroy takes effect at the
 * end of a frame, so tests step the host before checking its results.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;

namespace Hoseline.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the journal starts empty.
    /// </summary>
    private readonly List<string> _journal = [];

    [Fact]
    public void ActiveObject_GetsAwakeAndOnEnableAtOnce_StartBeforeFirstUpdate()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("a");
        go.AddComponent<Probe>().Journal = _journal;

        // AddComponent ran Awake and OnEnable before the journal was swapped in; record from here.
        Assert.Empty(_journal);
        host.Step(2);

        // Start comes once, ahead of the first Update; the second frame has only Update and
        // LateUpdate.
        Assert.Equal(["a:Start", "a:Update", "a:LateUpdate", "a:Update", "a:LateUpdate"], _journal);
    }

    [Fact]
    public void SceneBuild_DefersAwakeUntilTheWholeSceneExists()
    {
        using var host = new HeadlessHost();
        Probe? probe = null;
        host.BuildScene(_ =>
        {
            probe = new GameObject("a").AddComponent<Probe>();
            probe.Journal = _journal;
            _journal.Add("built");
        });

        // "built" comes first, as the callbacks wait for the build to return.
        Assert.Equal(["built", "a:Awake", "a:OnEnable"], _journal);
        Assert.True(probe!.isActiveAndEnabled);
    }

    [Fact]
    public void InactiveAtCreation_NoCallbacksUntilActivated()
    {
        using var host = new HeadlessHost();
        host.BuildScene(_ =>
        {
            var go = new GameObject("a");
            go.AddComponent<Probe>().Journal = _journal;
            // Set inactive before the build ends, so the object has not even had Awake.
            go.SetActive(false);
        });
        host.Step(3);
        Assert.Empty(_journal);

        // The search must include inactive objects, or it would not find the probe.
        GameObject.FindObjectsOfType<Probe>(includeInactive: true)[0].gameObject.SetActive(true);
        host.Step();

        Assert.Equal(["a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate"], _journal);
    }

    [Fact]
    public void DisabledBehaviour_IsAwokenButNotEnabledOrStarted()
    {
        using var host = new HeadlessHost();
        Probe? probe = null;
        host.BuildScene(_ =>
        {
            probe = new GameObject("a").AddComponent<Probe>();
            probe.Journal = _journal;
            // Being disabled holds back OnEnable and Start but not Awake, which depends on the
            // object being active.
            probe.enabled = false;
        });
        host.Step(2);
        Assert.Equal(["a:Awake"], _journal);

        probe!.enabled = true;
        host.Step();
        // Off and on again between frames gives OnDisable and OnEnable at once, but no second
        // Awake or Start.
        probe.enabled = false;
        probe.enabled = true;
        host.Step();

        Assert.Equal(
            ["a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate", "a:OnDisable", "a:OnEnable", "a:Update", "a:LateUpdate"],
            _journal);
    }

    [Fact]
    public void ActivatingParent_WakesActiveChildrenOnly_ParentFirst()
    {
        using var host = new HeadlessHost();
        GameObject? parent = null;
        host.BuildScene(_ =>
        {
            parent = new GameObject("parent");
            parent.AddComponent<Probe>().Journal = _journal;
            var on = new GameObject("on", parent.transform);
            on.AddComponent<Probe>().Journal = _journal;
            var off = new GameObject("off", parent.transform);
            off.AddComponent<Probe>().Journal = _journal;
            off.SetActive(false);
            var grandchild = new GameObject("grandchild", on.transform);
            grandchild.AddComponent<Probe>().Journal = _journal;
            // With the parent off, nothing below it is active in the hierarchy, so the build ends
            // without a callback.
            parent.SetActive(false);
        });
        Assert.Empty(_journal);

        parent!.SetActive(true);
        // Each object gets Awake and OnEnable as a pair before its children get theirs. "off" is
        // missing because it is switched off itself.
        Assert.Equal(
            ["parent:Awake", "parent:OnEnable", "on:Awake", "on:OnEnable", "grandchild:Awake", "grandchild:OnEnable"],
            _journal);

        _journal.Clear();
        parent.SetActive(false);
        Assert.Equal(["parent:OnDisable", "on:OnDisable", "grandchild:OnDisable"], _journal);
        // A child's own switch is untouched by its parent's: activeSelf stays true while
        // activeInHierarchy turns false.
        Assert.False(parent.transform.GetChild(0).gameObject.activeInHierarchy);
        Assert.True(parent.transform.GetChild(0).gameObject.activeSelf);
    }

    [Fact]
    public void CallbacksSeeASettledHierarchy()
    {
        using var host = new HeadlessHost();
        var seen = new List<bool>();
        GameObject? parent = null;
        host.BuildScene(_ =>
        {
            parent = new GameObject("parent");
            var watcher = parent.AddComponent<Watcher>();
            // OnEnable reads Watched, so it must be set before the watcher wakes; the build's
            // delay allows that.
            watcher.Watched = new GameObject("child", parent.transform);
            watcher.Seen = seen;
        });
        // The first entry in seen came from the end of the build; this call and the next add the
        // other two.
        parent!.SetActive(false);
        parent.SetActive(true);

        // At the parent's OnEnable the child is already active; at its OnDisable, already inactive.
        Assert.Equal([true, false, true], seen);
    }

    [Fact]
    public void DestroyDuringUpdate_TakesEffectAtTheEndOfTheFrame()
    {
        using var host = new HeadlessHost();
        var killer = new GameObject("killer").AddComponent<Probe>();
        var victim = new GameObject("victim").AddComponent<Probe>();
        killer.Journal = _journal;
        victim.Journal = _journal;
        host.Step();
        _journal.Clear();

        killer.OnUpdate = _ => EngineObject.Destroy(victim.gameObject);
        host.Step();

        // The victim still gets both its updates in the frame that destroys it; OnDisable and
        // OnDestroy follow after the last LateUpdate.
        Assert.Equal(
            ["killer:Update", "victim:Update", "killer:LateUpdate", "victim:LateUpdate", "victim:OnDisable", "victim:OnDestroy"],
            _journal);
        Assert.True(victim.IsDestroyed);
        // The reference itself is not null after destruction, so Exists is what tells a live
        // object from a destroyed one.
        Assert.False(victim.gameObject.Exists());
        Assert.Null(GameObject.Find("victim"));

        _journal.Clear();
        killer.OnUpdate = null;
        host.Step();
        Assert.Equal(["killer:Update", "killer:LateUpdate"], _journal);
    }

    [Fact]
    public void DestroyedInAwake_NeverStarts()
    {
        using var host = new HeadlessHost();
        host.BuildScene(_ =>
        {
            var parent = new GameObject("parent");
            parent.AddComponent<SelfDestroyer>();
            // The child is built before its parent wakes and destroys itself.
            new GameObject("child", parent.transform).AddComponent<Probe>().Journal = _journal;
        });
        host.Step(2);

        // The child still wakes with its parent already marked, and gets the matching OnDisable
        // and OnDestroy, but Start and Update never come.
        Assert.Equal(["child:Awake", "child:OnEnable", "child:OnDisable", "child:OnDestroy"], _journal);
    }

    [Fact]
    public void DestroyingAComponent_LeavesTheObject()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("a");
        var probe = go.AddComponent<Probe>();
        probe.Journal = _journal;
        EngineObject.Destroy(probe);
        // The component can still be found until the frame ends.
        Assert.Same(probe, go.GetComponent<Probe>());

        host.Step();

        Assert.Null(go.GetComponent<Probe>());
        Assert.True(go.Exists());
        // Destroyed before its first frame: it never starts, so it never updates either.
        Assert.Equal(["a:OnDisable", "a:OnDestroy"], _journal);
    }

    [Fact]
    public void DestroyingAnObject_DestroysItsChildrenAndDetachesIt()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.transform);
        var grandchild = new GameObject("grandchild", child.transform);

        EngineObject.Destroy(child);
        host.Step();

        // The destroyed child has left the parent's list, and its own child and that one's
        // transform went with it.
        Assert.Equal(0, parent.transform.childCount);
        Assert.True(grandchild.IsDestroyed);
        Assert.True(grandchild.transform.IsDestroyed);
        Assert.True(parent.Exists());
    }

    [Fact]
    public void ClosingTheHost_DestroysEveryObject_KeptOnesToo()
    {
        // Not a using declaration, because closing the host is the act under test and the journal
        // is read afterwards.
        var host = new HeadlessHost();
        var kept = new GameObject("kept");
        kept.AddComponent<Probe>().Journal = _journal;
        // DontDestroyOnLoad does not keep an object alive past its host.
        EngineObject.DontDestroyOnLoad(kept);
        new GameObject("local").AddComponent<Probe>().Journal = _journal;

        host.Dispose();

        Assert.Equal(["kept:OnDisable", "kept:OnDestroy", "local:OnDisable", "local:OnDestroy"], _journal);
        Assert.True(kept.IsDestroyed);
    }

    [Fact]
    public void NeverActiveObject_GetsNoOnDestroy()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("a");
        // Switched off before the probe is added, so Awake never runs and no OnDestroy is owed.
        go.SetActive(false);
        go.AddComponent<Probe>().Journal = _journal;
        EngineObject.Destroy(go);
        host.Step();
        Assert.Empty(_journal);
    }

    [Fact]
    public void ExceptionInOneUpdate_DoesNotStopTheOthers()
    {
        using var host = new HeadlessHost();
        var first = new GameObject("first").AddComponent<Probe>();
        var faulty = new GameObject("faulty").AddComponent<Probe>();
        var last = new GameObject("last").AddComponent<Probe>();
        first.Journal = faulty.Journal = last.Journal = _journal;
        faulty.OnUpdate = _ => throw new InvalidOperationException("boom");
        // Announced beforehand, because an error that is not expected makes Step throw.
        host.ExpectError("boom");

        host.Step(2);

        // Two frames give two entries each for the behaviour after the faulty one, so neither its
        // Update nor its LateUpdate was skipped.
        Assert.Equal(2, _journal.Count(j => j == "last:Update"));
        Assert.Equal(2, _journal.Count(j => j == "last:LateUpdate"));
        // The update throws in both frames, so only the first error is examined; its message names
        // the object, the class and the callback.
        var error = Assert.Single(host.Errors.Take(1));
        Assert.Contains("faulty Probe.Update", error.Message);
        Assert.Contains("InvalidOperationException: boom", error.Message);
    }

    [Fact]
    public void UnexpectedError_FailsTheStep()
    {
        using var host = new HeadlessHost();
        new GameObject("faulty").AddComponent<Probe>().OnUpdate = _ => throw new InvalidOperationException("surprise");
        // The error appears as an exception from Step, with the first exception's text in its
        // message.
        var thrown = Assert.Throws<UnexpectedErrorException>(() => host.Step());
        Assert.Contains("surprise", thrown.Message);
    }

    [Fact]
    public void BehaviourAddedDuringUpdate_StartsNextFrame()
    {
        using var host = new HeadlessHost();
        var spawner = new GameObject("spawner").AddComponent<Probe>();
        host.Step();
        spawner.OnUpdate = p =>
        {
            var spawned = new GameObject("spawned").AddComponent<Probe>();
            spawned.Journal = _journal;
            // Cleared so that the second step does not spawn another object.
            p.OnUpdate = null;
        };
        host.Step();
        // Empty after the spawning frame: the new probe had no Start and no update in it.
        Assert.Empty(_journal);
        host.Step();
        Assert.Equal(["spawned:Start", "spawned:Update", "spawned:LateUpdate"], _journal);
    }

    private sealed class SelfDestroyer : Behaviour
    {
        /// <summary>
        /// Runs while the scene is waking, before its children have had their own Awake.
        /// </summary>
        protected override void Awake() => Destroy(gameObject);
    }

    private sealed class Watcher : Behaviour
    {
        public GameObject Watched { get; set; } = null!;

        public List<bool> Seen { get; set; } = [];

        protected override void OnEnable() => Seen.Add(Watched.activeInHierarchy);

        protected override void OnDisable() => Seen.Add(Watched.activeInHierarchy);
    }
}
