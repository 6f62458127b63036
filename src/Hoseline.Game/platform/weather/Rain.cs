using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Particles;

namespace Hoseline.Game.Platform.Weather;

/// <summary>
/// The storm's rain: a box of falling streaks kept over its camera and reaching out in front of
/// it, where the player looks, so the player is always in the downpour wherever the truck
/// drives. The drops themselves fall in world space.
/// </summary>
public sealed class Rain : Behaviour
{
    private const float CloudBase = 18f;
    private const float Width = 36f;

    // The box's centre stands this far in front of the camera, so few drops fall unseen behind it.
    private const float Ahead = 12f;
    private const float FallSpeed = 22f;

    // Each drop is drawn as the streak it falls in this long: a metre's smear, as the eye sees rain.
    private const float StreakSeconds = 0.05f;

    public Thunderstorm? storm;

    /// <summary>Drops nearer the eye than this, in metres, would smear across the view like a drop on the lens: they are left out.</summary>
    public const float NearestDrawn = 2.5f;

    public ParticleSystem? drops;

    /// <summary>Sets up the streaks on this object's particle system and starts the downpour.</summary>
    internal void Begin(ParticleSystem system, int seed)
    {
        drops = system;
        // Forward (+Z) turned to point straight down: the box emits downwards.
        transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        system.shape.shapeType = ParticleShapeType.Box;
        system.shape.size = new Vector3(Width, Width, 1f);
        system.startSpeed = FallSpeed;
        system.startLifetime = (CloudBase + 2f) / FallSpeed;
        system.startSize = 0.06f;
        system.velocityStretch = StreakSeconds;
        system.sprite = ParticleSprite.Droplet;
        system.nearestDrawn = NearestDrawn;
        system.startColor = new Color(0.8f, 0.84f, 0.92f, 0.6f);
        system.blend = ParticleBlend.Alpha;
        system.emissionRate = 1500f;
        system.maxParticles = 1500;
        system.randomSeed = seed;
        Follow();
        system.Play();
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (storm is null)
        {
            return;
        }

        var ahead = storm.ObserverForward with { Y = 0f };
        ahead = ahead.LengthSquared() > 1e-4f ? Vector3.Normalize(ahead) * Ahead : Vector3.Zero;
        transform.position = storm.Observer + ahead + new Vector3(0f, CloudBase, 0f);
    }
}
