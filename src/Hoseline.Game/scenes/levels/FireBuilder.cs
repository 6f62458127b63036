using System.Numerics;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.Levels;

/// <summary>
/// Makes the fires and their heads-up markers. A fire is tagged "Fire"; its own particle system
/// is its flames, whose start size is the fire's strength and which the water shrinks; a solid
/// box collider is what the water hits; its children, made in the order of <see cref="Mission.FireChildren"/>:
/// tongues (taller flames), scorch mark, embers, glow light, crackle sound and smoke; the smoke is
/// switched off when the fire goes out, the scorch mark stays.
/// The fire's origin is the middle of its base.
/// </summary>
internal sealed class FireBuilder(LevelKit kit)
{
    public const string FireTag = FireMarker.FireTag;

    /// <summary>A fire's strength unless a site says otherwise: about 3 to 4 s under the truck's jet from 4 to 8 m.</summary>
    public const float DefaultStrength = 1.6f;

    private const float MarkerHeight = 1.6f;
    private static readonly Vector3 MarkerSize = new(0.6f, 0.8f, 0.6f);

    /// <summary>A burning fire on the parent's ground or wall, <paramref name="size"/> across and high (x, y, z).</summary>
    public GameObject Fire(Transform parent, string name, Vector3 baseCentre, Vector3 size, float strength = DefaultStrength)
    {
        var fire = new GameObject(name, parent) { tag = FireTag };
        fire.transform.localPosition = baseCentre;
        var box = fire.AddComponent<BoxCollider>();
        box.size = size;
        box.center = new Vector3(0f, size.Y * 0.5f, 0f);

        var flames = fire.AddComponent<ParticleSystem>();
        Flicker(flames, radius: size.X * 0.35f, speed: 0.5f, rise: 0.35f, life: 0.9f, rate: 26f, max: 40);
        flames.startSize = strength;
        flames.startColor = new Color(1f, 0.78f, 0.3f, 0.9f);
        flames.endColor = new Color(0.85f, 0.12f, 0.02f, 0f);

        var tongues = Particles(fire.transform, "Tongues", new Vector3(0f, size.Y * 0.4f, 0f));
        Flicker(tongues, radius: size.X * 0.25f, speed: 0.9f, rise: 0.5f, life: 0.6f, rate: 16f, max: 20);
        tongues.startSize = strength * 0.6f;
        tongues.startColor = new Color(1f, 0.9f, 0.5f, 0.9f);
        tongues.endColor = new Color(1f, 0.3f, 0.05f, 0f);

        LevelKit.Sheet(fire.transform, "Scorch", Vector3.Zero, new Vector2(size.X * 1.6f, size.Z * 1.6f), kit.Scorch);

        var embers = Particles(fire.transform, "Embers", new Vector3(0f, size.Y * 0.5f, 0f));
        Flicker(embers, radius: size.X * 0.3f, speed: 1.6f, rise: 0.2f, life: 1.4f, rate: 8f, max: 16);
        embers.startSize = 0.08f;
        embers.startColor = new Color(1f, 0.6f, 0.15f);
        embers.endColor = new Color(1f, 0.2f, 0f, 0f);

        var glow = new GameObject("Glow", fire.transform).AddComponent<Light>();
        glow.transform.localPosition = new Vector3(0f, size.Y, 0f);
        glow.type = LightType.Point;
        glow.color = new Color(1f, 0.55f, 0.2f);
        glow.intensity = 2f;
        glow.range = 9f;

        var crackle = new GameObject("Crackle", fire.transform).AddComponent<AudioSource>();
        crackle.loop = true;
        crackle.playOnAwake = true;
        crackle.volume = 0.8f;

        var smoke = Particles(fire.transform, "Smoke", new Vector3(0f, size.Y, 0f));
        Flicker(smoke, radius: size.X * 0.3f, speed: 0.6f, rise: 0.12f, life: 3.5f, rate: 6f, max: 24);
        smoke.blend = ParticleBlend.Alpha;
        smoke.startSize = 0.6f + strength;
        smoke.startColor = new Color(0.18f, 0.17f, 0.16f, 0.6f);
        smoke.endColor = new Color(0.4f, 0.4f, 0.4f, 0f);

        var look = fire.AddComponent<FireLook>();
        look.strength = strength;
        look.flames = flames;
        look.tongues = tongues;
        look.embers = embers;
        look.glow = glow;
        look.crackle = crackle;
        return fire;
    }

    /// <summary>Lights a fire at each spot under <paramref name="site"/>, and adds a marker over each to <paramref name="markers"/>.</summary>
    public List<GameObject> Burn(Transform site, IEnumerable<FireSpot> spots, Transform markerParent, List<GameObject> markers)
    {
        var fires = new List<GameObject>();
        foreach (var spot in spots)
        {
            var fire = Fire(site, spot.Name, spot.Base, spot.Size);
            fires.Add(fire);
            markers.Add(Marker(markerParent, fire));
        }

        return fires;
    }

    /// <summary>The heads-up marker over a fire, off until the hose is taken; it goes away when the fire is out.</summary>
    public GameObject Marker(Transform parent, GameObject fire)
    {
        var top = fire.transform.position + new Vector3(0f, fire.GetComponent<BoxCollider>()!.size.Y + MarkerHeight, 0f);
        var marker = new GameObject($"{fire.name} Marker", parent);
        marker.transform.position = top;
        marker.transform.localScale = MarkerSize;

        // Tip down, pointing at the fire.
        marker.transform.rotation = Rotations.FromEuler(180f, 0f, 0f);
        var renderer = marker.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.UnitCone;
        renderer.sharedMaterial = kit.Marker;
        marker.AddComponent<FireMarker>().fire = fire;
        marker.SetActive(false);
        return marker;
    }

    private static ParticleSystem Particles(Transform parent, string name, Vector3 localPosition)
    {
        var holder = new GameObject(name, parent);
        holder.transform.localPosition = localPosition;
        return holder.AddComponent<ParticleSystem>();
    }

    /// <summary>Particles that rise from a small ball, as flames, sparks and smoke do.</summary>
    private static void Flicker(ParticleSystem particles, float radius, float speed, float rise, float life, float rate, int max)
    {
        particles.maxParticles = max;
        particles.loop = true;
        particles.playOnAwake = true;
        particles.blend = ParticleBlend.Additive;
        particles.shape.shapeType = ParticleShapeType.Sphere;
        particles.shape.radius = radius;
        particles.startSpeed = speed;
        particles.gravityModifier = -rise;
        particles.startLifetime = life;
        particles.emissionRate = rate;
    }
}
