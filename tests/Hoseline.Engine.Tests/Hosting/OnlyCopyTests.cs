/*
 * Builds a scene whose service claims a per-host slot in Awake, loads another scene, then loads
 * the service's scene again. The first copy must outlive both loads, and the copy made by the
 * second load must be gone after two steps, leaving the slot unchanged.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;

namespace Hoseline.Engine.Tests.Hosting;

/// <summary>A service made by a scene that loads again: the first copy stays through the loads, the later ones remove themselves.</summary>
public class OnlyCopyTests
{
    [Fact]
    public void TheFirstCopyStaysThroughLoads_ALaterCopyRemovesItsOwnObject()
    {
        using var host = new HeadlessHost();
        host.Scenes.Catalog.AddExtra("Other", _ => new GameObject("Ground"));
        host.BuildScene(_ => new GameObject("Service").AddComponent<Service>(), "Services");
        var first = Service.Instance!;
        Assert.True(first.Kept);

        SceneManager.LoadScene("Other");
        host.Step();
        Assert.Same(first, Service.Instance);
        Assert.False(first.gameObject.IsDestroyed);

        SceneManager.LoadScene("Services");
        host.Step();
        host.Step();
        var copies = EngineObject.FindObjectsOfType<Service>();
        Assert.Same(first, Assert.Single(copies));
        Assert.Same(first, Service.Instance);
    }

    private sealed class Service : Behaviour
    {
        /// <summary>
        /// Static, so a later copy meets the claim of the first; per host, so a claim made under
        /// another host is not seen.
        /// </summary>
        private static readonly PerHost<Service> InstanceSlot = new();

        public static Service? Instance => InstanceSlot.Value;

        public bool Kept { get; private set; }

        protected override void Awake() => Kept = OnlyCopy.Claim(InstanceSlot, this);
    }
}
