/*
 * Reads the pump's line renderers frame by frame to check that bulges run along the hose while the
 * pump is on and vanish when it is off. Straight gives a level, taut hose, so travel along it can
 * be read from X alone; the last test uses a slack hose whose nozzle is moved away. Each test
 * switches the pump, steps the host, and looks at the pulses that Shown returns as well as at the
 * lines in the render world.
 */
using System.Numerics;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Tests.Platform;

/// <summary>The pump shows water flowing along the hose from the reel to the nozzle, only while it is enabled.</summary>
public class HosePumpTests
{
    /// <summary>A taut hose 12 m along +X (its limit is 10 m), so a distance along it is its X.</summary>
    private static RopeRig Straight() => new(new Vector3(0f, 5f, 0f), new Vector3(12f, 5f, 0f), floorTop: null, tune: rope => rope.maxLength = 10f);

    /// <summary>
    /// The pump's pulses list also holds renderers that are not in use, so only the active and
    /// enabled ones count as bulges.
    /// </summary>
    private static List<LineRenderer> Shown(RopeRig rig) => [.. rig.Pump.pulses.Where(p => p.isActiveAndEnabled)];

    [Fact]
    public void Disabled_NothingFlows_AndOnlyTheHoseIsDrawn()
    {
        using var rig = Straight();
        rig.Host.StepSeconds(2);

        Assert.Empty(Shown(rig));
        Assert.Equal([rig.Line], rig.Host.RenderWorld.Lines);
    }

    [Fact]
    public void Enabled_BulgesTravelFromTheReelToTheNozzle_OnTheHose_AtTheFlowSpeed()
    {
        using var rig = Straight();
        rig.Pump.enabled = true;
        rig.Host.StepSeconds(1.1);

        var shown = Shown(rig);
        Assert.InRange(shown.Count, 3, 5);
        Assert.All(shown, pulse => Assert.Contains(pulse, rig.Host.RenderWorld.Lines));
        foreach (var pulse in shown)
        {
            // Points run from the tail of the bulge to its head, so the last X minus the first is
            // its length.
            var points = Enumerable.Range(0, pulse.positionCount).Select(pulse.GetPosition).ToList();
            Assert.All(points, p =>
            {
                Assert.InRange(p.X, 0f, 12f);
                Assert.InRange(p.Y, 5f, 5.05f);
                Assert.Equal(0f, p.Z, 1e-4f);
            });
            Assert.Equal(rig.Pump.pulseLength, points[^1].X - points[0].X, 1e-3f);
            Assert.True(pulse.startWidth > rig.Line.startWidth, "A bulge is wider than the hose.");
        }

        // One frame later every bulge that has not reached the nozzle is flowSpeed × dt further on.
        var heads = shown.Select(p => (Line: p, X: p.GetPosition(p.positionCount - 1).X)).ToList();
        // The head positions above are copied with ToList before this step; a lazy query would
        // read the same renderers after they had moved and find no difference.
        rig.Host.Step();
        var step = rig.Pump.flowSpeed / 60f;
        // Bulges that would pass the nozzle at 12 m within this frame are left out, as they have
        // no further hose to travel.
        Assert.All(heads.Where(h => h.X + step < 12f), h => Assert.Equal(h.X + step, h.Line.GetPosition(h.Line.positionCount - 1).X, 1e-3f));
    }

    [Fact]
    public void SwitchedOffAgain_EveryBulgeGoes()
    {
        using var rig = Straight();
        rig.Pump.enabled = true;
        rig.Host.StepSeconds(2);
        Assert.NotEmpty(Shown(rig));

        rig.Pump.enabled = false;
        // The pump gets a second to clear its bulges; the check does not ask that they vanish in
        // the same frame.
        rig.Host.StepSeconds(1);

        Assert.Empty(Shown(rig));
        Assert.Equal([rig.Line], rig.Host.RenderWorld.Lines);
    }

    [Fact]
    public void ALongerHose_CarriesMoreBulges_AllTheWayToTheNozzle()
    {
        using var rig = new RopeRig(new Vector3(0f, 1.3f, 0f), new Vector3(4f, 1.2f, 0f));
        rig.Pump.enabled = true;
        rig.Host.StepSeconds(2);
        var few = Shown(rig).Count;

        // Moves the nozzle from 4 m to 24 m from the reel. The four seconds give the hose time to
        // lengthen and the bulges time to travel the new stretch.
        rig.Nozzle.position = new Vector3(24f, 1.2f, 0f);
        rig.Host.StepSeconds(4);

        Assert.True(Shown(rig).Count > few + 4, $"{Shown(rig).Count} bulges on {rig.Rope.length} m of hose.");
        // The count alone could be met by bulges crowded near the reel, so the furthest head must
        // also have passed 20 m.
        var furthest = Shown(rig).Max(p => p.GetPosition(p.positionCount - 1).X);
        Assert.True(furthest > 20f, $"The water stops at {furthest} m.");
    }
}
