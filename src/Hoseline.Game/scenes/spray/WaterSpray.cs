using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Particles;

namespace Hoseline.Game.Scenes.Spray;

/// <summary>
/// How the hose's water looks: the jet's drops drawn as short streaks along their flight, so that
/// three hundred a second read as one stream breaking up, with its unbroken core near the nozzle
/// and a mist shed from it; and where the stream lands, drops thrown back off the surface with a burst of spray.
/// Only the look: how fast and far the water flies and what it does is the jet's own business.
/// </summary>
internal static class WaterSpray
{
    /// <summary>The seconds of flight each drop's streak spans: at the jet's speed about two thirds of a metre, so that the streaks join up.</summary>
    private const float DropStretch = 0.045f;

    private static readonly Color Drop = new(0.72f, 0.86f, 1f, 0.55f);
    private static readonly Color SpentDrop = new(0.85f, 0.93f, 1f, 0.05f);
    private static readonly Color Spray = new(0.93f, 0.96f, 1f, 0.3f);
    private static readonly Color SpentSpray = new(0.9f, 0.94f, 1f, 0f);

    /// <summary>Dresses the jet's drops.</summary>
    public static void Drops(ParticleSystem jet)
    {
        jet.blend = ParticleBlend.Additive;
        jet.sprite = ParticleSprite.Droplet;
        jet.velocityStretch = DropStretch;
        jet.startSize = 0.08f;
        jet.endSizeScale = 1.8f;
        jet.startColor = Drop;
        jet.endColor = SpentDrop;
    }

    /// <summary>
    /// What plays along the beam: the stream's unbroken core over its first metres, flying as the
    /// jet's drops do but straight out of the nozzle and drawn as long streaks that overlap into one
    /// thread, and fine mist shed from it, slowed by the air. Both die where they meet anything.
    /// </summary>
    public static void Stream(GameObject beam, ParticleSystem jet)
    {
        var core = Along(beam, "Stream", jet, rate: 60f, life: 0.45f);
        core.startSpeed = jet.startSpeed;
        core.startSize = 0.07f;
        core.sprite = ParticleSprite.Droplet;
        core.velocityStretch = 0.07f;
        core.startColor = new Color(0.8f, 0.9f, 1f, 0.6f);
        core.endColor = new Color(0.8f, 0.9f, 1f, 0.2f);
        core.shape.angle = 0.5f;
        core.shape.radius = 0.02f;

        var mist = Along(beam, "Mist", jet, rate: 24f, life: 0.9f);
        mist.startSpeed = jet.startSpeed * 0.6f;
        mist.drag = 1.6f;
        mist.startSize = 0.15f;
        mist.endSizeScale = 5f;
        mist.sprite = ParticleSprite.Soft;
        mist.startColor = new Color(0.8f, 0.88f, 1f, 0.14f);
        mist.endColor = new Color(0.85f, 0.9f, 1f, 0f);
        mist.shape.angle = 9f;
        mist.shape.radius = 0.05f;
    }

    private static ParticleSystem Along(GameObject beam, string name, ParticleSystem jet, float rate, float life)
    {
        var system = new GameObject(name, beam.transform).AddComponent<ParticleSystem>();
        system.playOnAwake = false;
        system.emissionRate = rate;
        system.maxParticles = (int)MathF.Ceiling(rate * life) + 2;
        system.startLifetime = life;
        system.gravityModifier = jet.gravityModifier;
        system.blend = ParticleBlend.Additive;
        system.shape.shapeType = ParticleShapeType.Cone;
        system.collision.enabled = true;
        system.collision.killOnCollision = true;
        system.collision.collidesWith = jet.collision.collidesWith;
        return system;
    }

    /// <summary>
    /// The splash, on an object whose forward is the surface's outward normal: drops thrown up out
    /// of it that fall back and die on what they meet, and a puff of spray that spreads over it.
    /// </summary>
    public static void Splash(GameObject splash, int collidesWith)
    {
        var drops = splash.AddComponent<ParticleSystem>();
        drops.playOnAwake = false;
        drops.emissionRate = 70f;
        drops.maxParticles = 50;
        drops.startSpeed = 3.2f;
        drops.startLifetime = 0.6f;
        drops.startSize = 0.06f;
        drops.gravityModifier = 1f;
        drops.blend = ParticleBlend.Additive;
        drops.sprite = ParticleSprite.Droplet;
        drops.velocityStretch = 0.05f;
        drops.startColor = Drop;
        drops.endColor = SpentDrop;
        drops.shape.shapeType = ParticleShapeType.Cone;
        drops.shape.angle = 55f;
        drops.shape.radius = 0.2f;
        drops.shape.offset = new Vector3(0f, 0f, 0.05f);
        drops.collision.enabled = true;
        drops.collision.killOnCollision = true;
        drops.collision.collidesWith = collidesWith;

        var spray = new GameObject("Spray", splash.transform).AddComponent<ParticleSystem>();
        spray.playOnAwake = false;
        spray.emissionRate = 12f;
        spray.maxParticles = 12;
        spray.startSpeed = 1.4f;
        spray.startLifetime = 0.9f;
        spray.drag = 2.5f;
        spray.startSize = 0.35f;
        spray.endSizeScale = 3.5f;
        spray.blend = ParticleBlend.Alpha;
        spray.sprite = ParticleSprite.Puff;
        spray.startColor = Spray;
        spray.endColor = SpentSpray;
        spray.shape.shapeType = ParticleShapeType.Cone;
        spray.shape.angle = 75f;
        spray.shape.radius = 0.15f;
        spray.shape.offset = new Vector3(0f, 0f, 0.15f);
    }
}
