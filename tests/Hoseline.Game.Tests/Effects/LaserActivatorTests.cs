/*
 * Checks that a laser activator drives a beam on another object: on at a given size when enabled,
 * off when disabled. LaserRig builds the emitter with its line and beam, the activator that refers
 * to them, and optionally a wall. Tests toggle the activator, step the host so the beam updates,
 * and read the line's width and end points. What the host's render world lists shows whether the
 * line is really drawn.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Effects;
using Hoseline.Game.Platform.Beam;

namespace Hoseline.Game.Tests.Effects;

/// <summary>The laser activator switches its beam on at its size when enabled, keeps it updating, and switches it off at once when disabled.</summary>
public class LaserActivatorTests
{
    [Fact]
    public void Enabled_TheBeamShines_AtTheNewSize_ToWhatItMeets()
    {
        using var host = new HeadlessHost();
        var rig = new LaserRig(host, wallAt: 8f);

        host.Step(2);

        Assert.True(rig.Beam.isOn);
        Assert.Contains(rig.Line, host.RenderWorld.Lines);
        // The rig never sets newSize, so this pins its default of 2; the width is that size times
        // the beam's widthPerSize.
        Assert.Equal(2f * rig.Beam.widthPerSize, rig.Line.startWidth, 1e-6f);
        Assert.Equal(2f * rig.Beam.widthPerSize, rig.Line.endWidth, 1e-6f);
        Assert.Equal(Vector3.Zero, rig.Line.GetPosition(0));
        // The wall is centred at z 8 and is 1 thick, so its near face, where the beam must stop,
        // is at 7.5.
        Assert.Equal(new Vector3(0f, 0f, 7.5f), rig.Line.GetPosition(1));
    }

    [Fact]
    public void InTheOpen_TheBeamReachesItsFullLength_AndFollowsItsEmitter()
    {
        using var host = new HeadlessHost();
        var rig = new LaserRig(host, wallAt: null);
        host.Step();

        // Moving the emitter after the first update shows that the end points are computed again
        // each frame: both shift, and the far one lies a full reach along Z.
        rig.Beam.transform.position = new Vector3(1f, 2f, 0f);
        host.Step();

        Assert.Equal(new Vector3(1f, 2f, 0f), rig.Line.GetPosition(0));
        Assert.Equal(new Vector3(1f, 2f, rig.Beam.reach), rig.Line.GetPosition(1));
    }

    [Fact]
    public void Disabled_TheBeamGoesOffAtOnce_AndReEnabled_ComesBackAtTheSizeSetSince()
    {
        using var host = new HeadlessHost();
        var rig = new LaserRig(host, wallAt: null);
        host.Step();

        rig.Activator.enabled = false;
        // Checked before any step: the beam and its line have to go off inside the disabling, not
        // on the next frame.
        Assert.False(rig.Beam.isOn);
        Assert.DoesNotContain(rig.Line, host.RenderWorld.Lines);
        rig.Beam.transform.position = new Vector3(0f, 5f, 0f);
        host.Step(3);
        // The emitter has moved to height 5, but the line keeps its old start because a beam that
        // is off is not updated.
        Assert.Equal(Vector3.Zero, rig.Line.GetPosition(0));

        // Changed while disabled, so the new width of 6 times widthPerSize must come from reading
        // the size at the enabling.
        rig.Activator.newSize = 6f;
        rig.Activator.enabled = true;
        host.Step();

        Assert.True(rig.Beam.isOn);
        Assert.Equal(6f * rig.Beam.widthPerSize, rig.Line.startWidth, 1e-6f);
        Assert.Equal(new Vector3(0f, 5f, 0f), rig.Line.GetPosition(0));
    }

    [Fact]
    public void DeactivatingTheObject_SwitchesTheBeamOff()
    {
        using var host = new HeadlessHost();
        var rig = new LaserRig(host, wallAt: null);
        host.Step();

        // The emitter is a separate object and stays active, so the beam can only go off through
        // the activator's own disabling.
        rig.Activator.gameObject.SetActive(false);

        Assert.False(rig.Beam.isOn);
    }

    [Fact]
    public void WithoutABeam_EnablingEndsInAnError()
    {
        using var host = new HeadlessHost();
        // Announced before the scene exists, since the activator is enabled from its creation.
        host.ExpectError("LaserActivator");
        host.BuildScene(_ => new GameObject("Lasers").AddComponent<LaserActivator>());

        host.Step();

        Assert.NotEmpty(host.Errors);
    }

    /// <summary>An emitter at the origin facing +Z, its activator on a separate object, and maybe a wall across the beam.</summary>
    private sealed class LaserRig
    {
        public LaserRig(HeadlessHost host, float? wallAt)
        {
            host.BuildScene(_ =>
            {
                if (wallAt is { } z)
                {
                    // The wall spans 10 by 10 across the beam, centred on its axis, so a beam
                    // along +Z cannot miss it.
                    var wall = new GameObject("Wall") { transform = { position = new Vector3(0f, 0f, z) } };
                    wall.AddComponent<BoxCollider>().size = new Vector3(10f, 10f, 1f);
                }

                var emitter = new GameObject("Emitter");
                Line = emitter.AddComponent<LineRenderer>();
                // The line starts off, so finding it drawn later proves that the beam switched it
                // on.
                Line.enabled = false;
                Beam = emitter.AddComponent<LaserBeam>();
                Beam.beamLine = Line;
                Activator = new GameObject("Lasers").AddComponent<LaserActivator>();
                // Assigned after AddComponent but inside the builder; the tests rely on the
                // activator's enabling coming after this.
                Activator.laser = Beam;
            });
        }

        public LaserActivator Activator { get; private set; } = null!;

        public LaserBeam Beam { get; private set; } = null!;

        public LineRenderer Line { get; private set; } = null!;
    }
}
