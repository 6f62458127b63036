/*
 * Plays an explosion on a headless host and checks its parts at chosen moments: flash, fireball,
 * debris, dust ring and sparks. The Blast helper configures the component on an inactive object
 * and then activates it, which starts the effect. Tests find the parts by child name or component
 * type, step the clock and compare sizes, colours, positions and active states. Renaming a child
 * such as "Fireball" or "Debris" therefore breaks these tests.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.Timing;
using Hoseline.Game.Effects;

namespace Hoseline.Game.Tests.Effects;

/// <summary>
/// A blast as it plays on the scaled clock: a flash that lights the street and dies, a fireball
/// that swells and cools into smoke and is gone, debris that lands on the ground and stays, a
/// dust ring only under a blast near the ground, and all of it again on the next enabling.
/// </summary>
public class ExplosionTests
{
    /// <summary>
    /// Not zero, so debris or a ring placed at world height 0 instead of at groundHeight would be
    /// caught.
    /// </summary>
    private const float Ground = 2f;

    [Fact]
    public void Blast_FlashesThenSwellsAndCoolsIntoSmoke_AndIsGoneByTheEnd()
    {
        using var host = new HeadlessHost();
        var blast = Blast(host, new Vector3(0f, Ground + 1f, 0f), size: 8f);
        var flash = blast.GetComponentInChildren<Light>()!;
        var lumps = Fireball(blast);

        // The steps add up: the checks fall at 0.05, 0.65, 1.85 and 4.35 seconds after the blast.
        host.StepSeconds(0.05);
        Assert.True(flash.isActiveAndEnabled && flash.intensity > 3f, "a bright flash as it goes off");
        // Taken while the fireball is still small, as the base for the growth check at 0.65
        // seconds.
        var early = Widest(lumps);
        var hot = lumps[0].sharedMaterial!.emission;

        host.StepSeconds(0.6);
        Assert.False(flash.isActiveAndEnabled, "the flash is out within a moment");
        Assert.True(Widest(lumps) > early * 1.5f, $"the fireball swells: {early} m, then {Widest(lumps)} m");

        host.StepSeconds(1.2);
        var cooled = lumps[0].sharedMaterial!;
        Assert.True(cooled.emission.r < hot.r * 0.2f, "it stops glowing as it turns to smoke");
        // Grey means dark enough and with red and blue nearly equal; leftover orange would have
        // far more red than blue.
        Assert.True(cooled.color.r < 0.5f && Math.Abs(cooled.color.r - cooled.color.b) < 0.1f, $"the smoke is grey, not {cooled.color}");

        host.StepSeconds(2.5);
        // The lumps are switched off, not only faded, once the blast is over.
        Assert.DoesNotContain(lumps, l => l.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Debris_IsThrownOut_LandsOnTheGround_AndStays()
    {
        using var host = new HeadlessHost();
        var blast = Blast(host, new Vector3(5f, Ground + 1f, -3f), size: 6f);
        var chunks = Debris(blast);

        host.StepSeconds(0.3);
        // Contains fails on an empty list, so this also keeps the All check below from passing
        // with no debris at all.
        Assert.Contains(chunks, c => c.position.Y > Ground + 2f);
        host.StepSeconds(5);
        // Positions at 5.3 seconds, compared exactly with those at 6.3, so a chunk that still
        // creeps fails.
        var landed = chunks.Select(c => c.position).ToList();
        host.StepSeconds(1);

        // Half the height is taken off the centre to get the underside, which must lie within a
        // millimetre of the ground at 2.
        Assert.All(chunks, c => Assert.InRange(c.position.Y - (c.localScale.Y * 0.5f), Ground - 1e-3f, Ground + 1e-3f));
        Assert.Equal(landed, chunks.Select(c => c.position));
        Assert.Contains(chunks, c => Vector3.Distance(c.position, blast.transform.position) > 4f);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(30f, false)]
    public void DustRing_RunsAlongTheGround_OnlyUnderALowBlast(float height, bool rings)
    {
        using var host = new HeadlessHost();
        var blast = Blast(host, new Vector3(0f, Ground + height, 0f), size: 8f);
        var ring = blast.transform.Find("Dust Ring")!;

        host.StepSeconds(0.3);

        Assert.Equal(rings, ring.gameObject.activeInHierarchy);
        if (rings)
        {
            Assert.InRange(ring.position.Y, Ground, Ground + 0.5f);
            // The scale is compared with the blast's size of 8.
            Assert.True(ring.localScale.X > 8f, "the ring has run out past the fireball");
        }
    }

    [Fact]
    public void EnablingAgain_PlaysItFromTheStart_AndItRunsOnTheScaledClock()
    {
        using var host = new HeadlessHost();
        var blast = Blast(host, new Vector3(0f, Ground + 1f, 0f), size: 8f);
        var sparks = blast.transform.Find("Sparks")!.GetComponent<ParticleSystem>()!;
        // Long enough for the first run to finish its sparks, so that seeing them play below can
        // only come from the second enabling.
        host.StepSeconds(5);
        Assert.False(sparks.isPlaying);

        blast.gameObject.SetActive(false);
        blast.gameObject.SetActive(true);
        Time.timeScale = 0.25f;
        host.StepSeconds(0.4);

        // 0.4 real seconds at a quarter speed is an age of 0.1. Without a restart the age would be
        // above 5, and on the unscaled clock 0.4.
        Assert.InRange(blast.age, 0.09f, 0.11f);
        Assert.True(sparks.isPlaying, "the sparks fly again");
        Assert.True(blast.GetComponentInChildren<Light>()!.isActiveAndEnabled, "the flash shows again");
        Assert.Contains(Debris(blast), c => c.position.Y > Ground + 1f);
    }

    private static Explosion Blast(HeadlessHost host, Vector3 at, float size)
    {
        Explosion blast = null!;
        host.BuildScene(_ =>
        {
            var owner = new GameObject("Blast");
            // The object is inactive while its fields are set, so the enabling at the end sees the
            // size, ground height and seed.
            owner.SetActive(false);
            owner.transform.position = at;
            blast = owner.AddComponent<Explosion>();
            blast.size = size;
            blast.groundHeight = Ground;
            // A fixed seed keeps the random parts repeatable, so the checks on debris throw do not
            // vary between runs.
            blast.randomSeed = 7;
            owner.SetActive(true);
        });
        return blast;
    }

    /// <summary>
    /// Inactive children are included because lumps are switched off at the end and must still be
    /// found.
    /// </summary>
    private static List<MeshRenderer> Fireball(Explosion blast) =>
        [.. blast.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.name == "Fireball")];

    private static List<Transform> Debris(Explosion blast) =>
        [.. blast.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.name == "Debris").Select(r => r.transform)];

    /// <summary>
    /// The largest X scale among the lumps; Max throws on an empty list, so a missing fireball
    /// fails the test.
    /// </summary>
    private static float Widest(List<MeshRenderer> lumps) => lumps.Max(l => l.transform.localScale.X);
}
