/*
 * Tests a thruster that finds its flame line, sound source and sphere among its children by name.
 * JetRig builds those children, registers the clips and lets a test tune the thruster before its
 * first frame. Start then looks up the parts and begins the sound and the flicker, which moves
 * point 1 of the line along Z. Later frames resize the line and sphere when the scale has changed,
 * while a change of sound is made through SetSound.
 */
using System.Numerics;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Effects;

namespace Hoseline.Game.Tests.Effects;

/// <summary>The jet thruster: a flickering flame of its scaled length, line and sphere resized only when the scale changes, and the roar of its kind.</summary>
public class ThrusterTests
{
    /// <summary>
    /// Unlike the width a thruster sets for the scales used here (2 at scale 2), so a line still at
    /// this value has not been touched.
    /// </summary>
    private const float FixtureWidth = 0.3f;
    private static readonly Vector3 FixtureSphere = new(0.5f);

    [Fact]
    public void TheFlame_FlickersWithinItsVariation_OfItsScaledLength()
    {
        using var host = new HeadlessHost();
        var rig = new JetRig(host, thruster => thruster.thrusterVariation = 2f);

        var tips = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            host.Step();
            tips.Add(rig.Flame.GetPosition(1).Z);
        }

        // Variation 2 lets the 10 m flame range over 8 to 10 m, and it moves every frame.
        Assert.All(tips, z => Assert.InRange(z, 8f, 10f));
        Assert.True(tips.Max() - tips.Min() > 1f, $"The flame only ranged {tips.Min()}..{tips.Max()}.");
        // No two frames share a length, so a new one is drawn in each frame and not held over.
        Assert.Equal(tips.Count, tips.Distinct().Count());
        Assert.Equal(Vector2.Zero, new Vector2(rig.Flame.GetPosition(1).X, rig.Flame.GetPosition(1).Y));
    }

    [Fact]
    public void AThrusterThatKeepsItsFirstScale_NeverTouchesItsLineOrSphere()
    {
        using var host = new HeadlessHost();
        // Set during the build, so 3 is the first scale the thruster sees and does not count as a
        // change.
        var rig = new JetRig(host, thruster => thruster.globalScale = 3f);

        host.StepSeconds(1);

        Assert.Equal(FixtureWidth, rig.Flame.startWidth);
        Assert.Equal(FixtureWidth, rig.Flame.endWidth);
        Assert.Equal(FixtureSphere, rig.Sphere.localScale);
        // The flame's length follows the scale even though line and sphere don't: with the default
        // variation of 1 it runs from (10 - 1) × 3 to 10 × 3 m.
        Assert.InRange(rig.Flame.GetPosition(1).Z, 27f, 30f);
    }

    [Fact]
    public void AScaleChangedAtRunTime_ResizesTheLineAndSphere_InTheNextFrame_AndLengthensTheFlame()
    {
        using var host = new HeadlessHost();
        var rig = new JetRig(host);
        host.Step(3);

        rig.Thruster.globalScale = 2f;
        host.Step();

        Assert.Equal(2f, rig.Flame.startWidth);
        Assert.Equal(2f, rig.Flame.endWidth);
        // The sphere is 0.7 of the scale, so 2 gives 1.4, whatever its size was before.
        Assert.Equal(new Vector3(1.4f), rig.Sphere.localScale);
        // One more frame, so that the length checked was drawn at the new scale.
        host.Step();
        Assert.InRange(rig.Flame.GetPosition(1).Z, 18f, 20f);

        // Someone else's change to the line stays until the scale changes again.
        rig.Flame.startWidth = FixtureWidth;
        host.Step(5);
        Assert.Equal(FixtureWidth, rig.Flame.startWidth);
    }

    public static TheoryData<ThrusterSounds, string?> Sounds => new()
    {
        { ThrusterSounds.noSound, null },
        { ThrusterSounds.deepSpace, "jet00" },
        { ThrusterSounds.commercialJet, "jet01" },
        { ThrusterSounds.spaceShuttle, "jet02" },
        { ThrusterSounds.combatJet, "jet03" },
        { ThrusterSounds.mediumJet, "jet04" },
        { ThrusterSounds.bigJet, "jet05" },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void AtStart_ItPlaysTheRoarOfItsKind(ThrusterSounds kind, string? clip)
    {
        using var host = new HeadlessHost();
        var rig = new JetRig(host, thruster => thruster.thrusterSound = kind);
        // A clip is already playing before Start runs in the first step, so the row without a
        // sound proves that the source is cleared and not just left alone.
        rig.Audio.clip = host.AudioClips.Get("Leftover");
        rig.Audio.Play();

        host.Step();

        Assert.Equal(clip, rig.Audio.clip?.name);
        Assert.Equal(clip is not null, rig.Audio.isPlaying);
        Assert.Same(rig.Audio, rig.Thruster.thrAudio);
    }

    [Fact]
    public void SetSound_SwitchesTheRoar_AndNoSoundSilencesIt()
    {
        using var host = new HeadlessHost();
        var rig = new JetRig(host, thruster => thruster.thrusterSound = ThrusterSounds.combatJet);
        host.Step();

        rig.Thruster.thrusterSound = ThrusterSounds.bigJet;
        rig.Thruster.SetSound();
        // Read with no step in between: the clip is swapped and playing by the time SetSound
        // returns.
        Assert.Equal(("jet05", true), (rig.Audio.clip?.name, rig.Audio.isPlaying));

        rig.Thruster.thrusterSound = ThrusterSounds.noSound;
        rig.Thruster.SetSound();
        Assert.Equal((null, false), (rig.Audio.clip?.name, rig.Audio.isPlaying));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void AnUnknownKind_ChangesNothing(int kind)
    {
        using var host = new HeadlessHost();
        var rig = new JetRig(host, thruster => thruster.thrusterSound = ThrusterSounds.deepSpace);
        host.Step();

        // An enum cast accepts any integer, so such a value can reach SetSound; it must keep the
        // clip that is playing.
        rig.Thruster.thrusterSound = (ThrusterSounds)kind;
        rig.Thruster.SetSound();

        Assert.Equal(("jet00", true), (rig.Audio.clip?.name, rig.Audio.isPlaying));
    }

    [Fact]
    public void AMissingClip_LeavesTheSourceAsItWas()
    {
        using var host = new HeadlessHost();
        var rig = new JetRig(host, thruster => thruster.thrusterSound = ThrusterSounds.deepSpace, registerClips: false);

        host.Step();

        Assert.Null(rig.Audio.clip);
        Assert.False(rig.Audio.isPlaying);
        // The missing clip is reported in the log under its name and not thrown, so Start goes on
        // and the flame still flickers.
        Assert.Contains(host.Logs, l => l.Message.Contains("jet00", StringComparison.Ordinal));
        Assert.InRange(rig.Flame.GetPosition(1).Z, 9f, 10f);
    }

    [Fact]
    public void WithoutItsSphere_StartEnds_BeforeTheFlameFlickersOrSounds()
    {
        using var host = new HeadlessHost();
        host.ExpectError("Thruster");
        var rig = new JetRig(host, thruster => thruster.thrusterSound = ThrusterSounds.deepSpace, sphere: false);

        host.StepSeconds(0.5);

        // The rig doesn't set the line's points, so (0, 0, 1) is the value the line came with and
        // shows that no flicker has run.
        Assert.Equal(Vector3.UnitZ, rig.Flame.GetPosition(1));
        Assert.Null(rig.Audio.clip);
        // The flicker is looked up by its method name as text, so renaming that method means
        // changing this string too, or the check would pass for nothing.
        Assert.False(rig.Thruster.IsInvoking("Flicker"));
    }

    /// <summary>A thruster with its flame line, sound source and glow sphere as children, by the names it looks for.</summary>
    private sealed class JetRig
    {
        public JetRig(HeadlessHost host, Action<Thruster>? tune = null, bool registerClips = true, bool sphere = true)
        {
            if (registerClips)
            {
                foreach (var name in new[] { "jet00", "jet01", "jet02", "jet03", "jet04", "jet05", "Leftover" })
                {
                    host.AudioClips.Register(AudioClip.Create(name, 8000, new float[800]));
                }
            }

            host.BuildScene(_ =>
            {
                var jet = new GameObject("Jet");
                // Thruster here means the type, though a property of the same name exists: the
                // child names belong to the type, so they can be read before the property is set.
                var flame = new GameObject(Thruster.FlameChildName, jet.transform);
                Flame = flame.AddComponent<LineRenderer>();
                Flame.startWidth = FixtureWidth;
                Flame.endWidth = FixtureWidth;
                Audio = new GameObject(Thruster.SoundChildName, jet.transform).AddComponent<AudioSource>();
                // Without a sphere the child is still made, but under a name the thruster doesn't
                // look for, so the lookup fails while the rig's own reference stays usable.
                Sphere = new GameObject(sphere ? Thruster.SphereChildName : "Glow", jet.transform) { transform = { localScale = FixtureSphere } }.transform;
                Thruster = jet.AddComponent<Thruster>();
                // Runs last, when the children are in place, but still inside the build and so
                // ahead of Start.
                tune?.Invoke(Thruster);
            });
        }

        public Thruster Thruster { get; private set; } = null!;

        public LineRenderer Flame { get; private set; } = null!;

        public AudioSource Audio { get; private set; } = null!;

        public Transform Sphere { get; private set; } = null!;
    }
}
