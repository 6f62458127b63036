using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Platform.Beam;

/// <summary>
/// A laser beam drawn by its line from this object along its forward, to the first solid
/// collider or its full <see cref="reach"/>. Whoever drives it switches it on, sets and applies
/// its size, asks it to update each frame and switches it off, at once or after a delay; off, the
/// line is hidden and updates draw nothing.
/// </summary>
public sealed class LaserBeam : Behaviour
{
    public LineRenderer beamLine = null!;

    /// <summary>The longest beam, in metres.</summary>
    public float reach = 60f;

    /// <summary>The size the next <see cref="ApplySize"/> gives the beam; 1 is <see cref="widthPerSize"/> metres wide.</summary>
    public float size = 1f;

    /// <summary>The line's width, in metres, at size 1.</summary>
    public float widthPerSize = 0.05f;

    /// <summary>What stops the beam: its ray cast sees these layers only.</summary>
    public int collidesWith = Layers.AllMask & ~Layers.Mask(Layers.Triggers, Layers.ParticlesIgnore);

    public bool isOn { get; private set; }

    /// <summary>Switches the beam on and shows its line; a pending switch-off is called off.</summary>
    public void EnableBeam()
    {
        CancelInvoke(nameof(SwitchOff));
        isOn = true;
        beamLine.enabled = true;
    }

    /// <summary>Resizes the live beam to <see cref="size"/> at once.</summary>
    public void ApplySize()
    {
        var width = size * widthPerSize;
        beamLine.startWidth = width;
        beamLine.endWidth = width;
    }

    /// <summary>Lays the line from the emitter to what the beam meets; nothing while the beam is off.</summary>
    public void UpdateBeam()
    {
        if (!isOn)
        {
            return;
        }

        var origin = transform.position;
        var forward = transform.forward;
        var end = Physics.Raycast(origin, forward, reach, collidesWith, out var hit) ? hit.point : origin + (forward * reach);
        beamLine.useWorldSpace = true;
        beamLine.positionCount = 2;
        beamLine.SetPosition(0, origin);
        beamLine.SetPosition(1, end);
    }

    /// <summary>Switches the beam off after <paramref name="delay"/> seconds of game time; 0 or less is now.</summary>
    public void DisableBeam(float delay)
    {
        if (delay > 0f)
        {
            Invoke(nameof(SwitchOff), delay);
            return;
        }

        SwitchOff();
    }

    private void SwitchOff()
    {
        isOn = false;
        beamLine.enabled = false;
    }
}
