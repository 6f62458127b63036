/*
 * Enables a BlastActivator and checks what it does to the cylinders in its objs. Yard builds the
 * cylinders with their child objects and leaves the activator disabled, so a test can arrange the
 * starting state first. Enabling the activator begins the run, and after a step the tests look at
 * each blast's enabled flag, its children and its upward speed.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Physics;
using Hoseline.Game.Effects;

namespace Hoseline.Game.Tests.Effects;

/// <summary>Setting off a group of cylinders: each is enabled in turn and its "Fire" child lit.</summary>
public class BlastActivatorTests
{
    [Fact]
    public void Enabling_SetsOffEveryCylinder_AndLightsItsFire()
    {
        using var host = new HeadlessHost();
        var (activator, cylinders) = Yard(host, withFire: [true, true, true]);
        host.Step();

        activator.enabled = true;
        host.Step();

        Assert.All(cylinders, c =>
        {
            Assert.True(c.enabled);
            Assert.True(c.transform.Find("Fire")!.gameObject.activeSelf);
            // Smoke is the first child, so this would catch an activator that lit a child by
            // position instead of by name.
            Assert.False(c.transform.Find("Smoke")!.gameObject.activeSelf);
            Assert.True(c.GetComponent<Rigidbody>()!.velocity.Y > 1f);
        });
    }

    [Fact]
    public void ACylinderAlreadyEnabled_DoesNotBlastAgain_ButItsFireIsLit()
    {
        using var host = new HeadlessHost();
        var (activator, cylinders) = Yard(host, withFire: [true, true]);
        cylinders[0].enabled = true;
        host.Step();
        var before = cylinders[0].GetComponent<Rigidbody>()!.velocity;
        Assert.True(before.Y > 1f);

        activator.enabled = true;
        host.Step();

        // An unchanged upward speed shows that the cylinder got no second push; its neighbour
        // below reaches the same speed from its single blast.
        Assert.Equal(before.Y, cylinders[0].GetComponent<Rigidbody>()!.velocity.Y, 3);
        Assert.True(cylinders[0].transform.Find("Fire")!.gameObject.activeSelf);
        Assert.Equal(before.Y, cylinders[1].GetComponent<Rigidbody>()!.velocity.Y, 3);
    }

    [Fact]
    public void ACylinderWithoutFire_EndsTheRun_AfterItsOwnBlast()
    {
        using var host = new HeadlessHost();
        var (activator, cylinders) = Yard(host, withFire: [true, false, true]);
        host.Step();
        // The expected error has to be announced before the activator is enabled, since the run
        // that raises it starts there.
        host.ExpectError("BlastActivator");

        activator.enabled = true;
        host.Step();

        Assert.True(cylinders[0].transform.Find("Fire")!.gameObject.activeSelf);
        // The cylinder is enabled before its fire is looked up, so it still blasts; the failed
        // lookup then ends the run, and the third cylinder stays off and unlit.
        Assert.True(cylinders[1].enabled);
        Assert.False(cylinders[2].enabled);
        Assert.False(cylinders[2].transform.Find("Fire")!.gameObject.activeSelf);
    }

    [Fact]
    public void NoCylinders_NothingHappens()
    {
        using var host = new HeadlessHost();
        BlastActivator activator = null!;
        host.BuildScene(_ => activator = new GameObject("Blast Cue").AddComponent<BlastActivator>());
        host.Step();

        // The component starts out enabled, so it has to be switched off first for the next line
        // to enable it again, still with no cylinders assigned.
        activator.enabled = false;
        activator.enabled = true;
        host.Step();

        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Cylinders in a row, each with an unlit "Smoke" child first and, where asked, an unlit "Fire"
    /// after it; the activator waits to be enabled.
    /// </summary>
    private static (BlastActivator Activator, List<CylnderBlast> Cylinders) Yard(HeadlessHost host, bool[] withFire)
    {
        BlastActivator activator = null!;
        var cylinders = new List<CylnderBlast>();
        host.BuildScene(_ =>
        {
            for (var i = 0; i < withFire.Length; i++)
            {
                var blast = CylnderBlastTests.Cylinder($"Gas Cylinder {i}", new Vector3(i * 2f, 0f, 0f), Vector3.Zero);
                // Smoke is added before Fire so that Fire is not the first child, and both start
                // inactive so that a lit one must be the activator's doing.
                new GameObject("Smoke", blast.transform).SetActive(false);
                if (withFire[i])
                {
                    new GameObject("Fire", blast.transform).SetActive(false);
                }

                cylinders.Add(blast);
            }

            activator = new GameObject("Blast Cue").AddComponent<BlastActivator>();
            // Disabled while the scene is still being built, so that nothing goes off until a test
            // enables it, by which time objs is filled.
            activator.enabled = false;
            activator.objs = [.. cylinders];
        });
        return (activator, cylinders);
    }
}
