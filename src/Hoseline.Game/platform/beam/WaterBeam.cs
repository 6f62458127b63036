using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Platform.Beam;

/// <summary>
/// The water beam from the nozzle: its renderer draws the jet to what it hits, the effects play
/// along it and the hit effects where it lands. The mission fills and empties the lists as the
/// water goes on and off.
/// Every frame while the renderer is enabled and the effects are given, the beam follows the
/// jet's arc (<see cref="JetArc"/>) from this object along its forward — the path a drop leaves
/// at <see cref="jetSpeed"/> under <see cref="jetGravity"/> takes — up to <see cref="range"/>
/// metres of path or the first collider met. The hit effect sits where it lands, facing out of the surface,
/// and its systems play while the beam hits something. With the effects empty nothing is drawn
/// and every system the beam started is stopped.
/// </summary>
public sealed class WaterBeam : Behaviour
{
    /// <summary>The splash stands this far off the surface it lands on.</summary>
    private const float SurfaceOffset = 0.02f;

    private readonly List<Vector3> _path = [];
    private readonly List<ParticleSystem> _started = [];

    /// <summary>The particle systems that play along the beam; none while the water is off.</summary>
    public List<ParticleSystem>? effects;

    /// <summary>The particle systems that play where the beam lands; none while the water is off.</summary>
    public List<ParticleSystem>? hits;

    /// <summary>The object whose particle systems make the splash where the beam lands.</summary>
    public GameObject? hitEffect;

    public LineRenderer? beamRenderer;

    /// <summary>The longest beam, in metres along its path.</summary>
    public float range = 12f;

    /// <summary>The speed the water leaves the nozzle with; 0 makes a straight beam.</summary>
    public float jetSpeed;

    /// <summary>How much of the physics gravity bends the beam down: the jet's own gravity share, so the beam lands where its drops do.</summary>
    public float jetGravity;

    /// <summary>What the water meets: the beam's ray casts see these layers only.</summary>
    public int collidesWith = Layers.AllMask & ~Layers.Mask(Layers.Triggers, Layers.ParticlesIgnore);

    /// <summary>What the beam hit this frame; null when it reached its full length in the open.</summary>
    public RaycastHit? lastHit { get; private set; }

    protected override void LateUpdate()
    {
        if (beamRenderer is null)
        {
            return;
        }

        if (effects is null || !beamRenderer.enabled)
        {
            beamRenderer.positionCount = 0;
            lastHit = null;
            StopAll();
            return;
        }

        foreach (var effect in effects)
        {
            if (hits is null || !hits.Contains(effect))
            {
                Begin(effect);
            }
        }

        lastHit = Trace();
        Draw();
        if (lastHit is { } landed)
        {
            Splash(landed);
        }
        else if (hits is not null)
        {
            foreach (var splash in hits)
            {
                splash.Stop();
            }
        }
    }

    protected override void OnDisable()
    {
        lastHit = null;
        StopAll();
    }

    /// <summary>Fills the path from the nozzle to where the water lands or its range ends.</summary>
    private RaycastHit? Trace() => JetArc.Trace(transform.position, transform.forward, jetSpeed, jetGravity, range, collidesWith, _path);

    private void Draw()
    {
        var line = beamRenderer!;
        line.positionCount = _path.Count;
        for (var i = 0; i < _path.Count; i++)
        {
            line.SetPosition(i, line.useWorldSpace ? _path[i] : line.transform.InverseTransformPoint(_path[i]));
        }
    }

    private void Splash(RaycastHit landed)
    {
        if (hitEffect is not null)
        {
            hitEffect.transform.position = landed.point + (landed.normal * SurfaceOffset);
            hitEffect.transform.LookAt(landed.point + landed.normal, Math.Abs(landed.normal.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY);
        }

        foreach (var splash in hits ?? [])
        {
            Begin(splash);
        }
    }

    private void Begin(ParticleSystem system)
    {
        system.Play();
        if (!_started.Contains(system))
        {
            _started.Add(system);
        }
    }

    private void StopAll()
    {
        foreach (var system in _started)
        {
            if (system.Exists())
            {
                system.Stop();
            }
        }

        _started.Clear();
    }
}
