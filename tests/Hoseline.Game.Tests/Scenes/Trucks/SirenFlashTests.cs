/*
 * Runs each truck's siren frame by frame in a FleetYard and counts how often either lamp phase
 * goes from dark to lit. The yard builds trucks switched off, so the truck and then its siren
 * child are activated before the host steps. The second test leaves the siren off and looks for
 * the plain lenses on the body instead.
 */
using Hoseline.Engine.Rendering;
using Hoseline.Game.Mission;
using Hoseline.Game.Scenes.Trucks;

namespace Hoseline.Game.Tests.Scenes.Trucks;

/// <summary>The warning lamps flash with the siren: one colour at a time, each often enough to be a warning.</summary>
public sealed class SirenFlashTests
{
    public static TheoryData<int> Indexes => [0, 1, 2, 3, 4, 5];

    [Theory]
    [MemberData(nameof(Indexes))]
    public void WithTheSirenOn_RedAndBlueTakeTurns_EachFlashingAtLeast75TimesAMinute(int index)
    {
        using var yard = new FleetYard();
        var truck = yard.Activate(index);
        var siren = truck.transform.GetChild(TruckChildren.SirenLights).gameObject;
        var flash = siren.GetComponent<SirenFlash>()!;
        siren.SetActive(true);

        var flashes = new int[flash.phases.Count];
        var wasLit = new bool[flash.phases.Count];
        // Four simulated seconds, so a count times 15 is flashes a minute: 5 flashes make 75, 40
        // make 600.
        var frames = (int)(4.0 / yard.Host.FixedStep);
        for (var frame = 0; frame < frames; frame++)
        {
            yard.Host.Step();
            var lit = flash.phases.Select(p => p.Lamps.enabled).ToArray();
            // Exactly one phase may be lit in a frame, which rules out both overlaps and dark
            // gaps.
            Assert.Single(lit, on => on);
            for (var i = 0; i < lit.Length; i++)
            {
                Assert.Equal(lit[i], flash.phases[i].Light.enabled);
                // A phase lit on the very first frame counts too, since wasLit starts all false.
                flashes[i] += lit[i] && !wasLit[i] ? 1 : 0;
            }

            wasLit = lit;
        }

        Assert.Equal(2, flashes.Length);
        Assert.All(flashes, count => Assert.InRange(count * 15, 75, 600));
        Assert.True(flash.phases[0].Light.color.r > flash.phases[0].Light.color.b);
    }

    [Fact]
    public void WithTheSirenOff_NoLampIsLit_AndTheUnlitLensesStillShowOnTheBody()
    {
        using var yard = new FleetYard();
        var truck = yard.Activate(0);
        yard.Host.Step();

        var siren = truck.transform.GetChild(TruckChildren.SirenLights).gameObject;
        Assert.False(siren.activeInHierarchy);
        var body = truck.transform.GetChild(TruckChildren.Body).gameObject.GetComponentsInChildren<MeshRenderer>();
        Assert.Contains(body, r => r.sharedMaterial!.name == "Lens Red");
        Assert.Contains(body, r => r.sharedMaterial!.name == "Lens Blue");
    }
}
