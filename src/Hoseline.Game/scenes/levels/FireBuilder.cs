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
/// tongues (taller flames), scorch mark, embers, glow light, crackle sound, smoke, the hot core and
/// steam; the smoke is switched off when the fire goes out, the scorch mark stays, and the steam
/// rises a while longer.
/// The fire's origin is the middle of its base.
/// </summary>
internal sealed class FireBuilder(LevelKit kit)
{
    public const string FireTag = FireMarker.FireTag;

    /// <summary>A fire's strength unless a site says otherwise: about 3 to 4 s under the truck's jet from 4 to 8 m.</summary>
    public const float DefaultStrength = 1.6f;

    /// <summary>The breeze that bends the flames and carries the smoke off, in m/s² against the air's drag.</summary>
    private static readonly Vector3 Wind = new(0.55f, 0f, 0.3f);

    private const float MarkerHeight = 1.6f;
    private static readonly Vector3 MarkerSize = new(0.6f, 0.8f, 0.6f);

    /// <summary>A burning fire on the parent's ground, or <paramref name="onWall"/> in front of a wall behind it (+Z), <paramref name="size"/> across and high (x, y, z).</summary>
    public GameObject Fire(Transform parent, string name, Vector3 baseCentre, Vector3 size, float strength = DefaultStrength, bool onWall = false)
    {
        var fire = new GameObject(name, parent) { tag = FireTag };
        fire.transform.localPosition = baseCentre;
        var box = fire.AddComponent<BoxCollider>();
        box.size = size;
        box.center = new Vector3(0f, size.Y * 0.5f, 0f);

        // The body of the fire: tongues of flame born over its footprint, licking up and narrowing as they rise.
        var flames = fire.AddComponent<ParticleSystem>();
        Flames(flames, new Vector3(size.X * 0.55f, 0.1f, size.Z * 0.55f), life: 0.8f, rate: 20f, max: 20, lift: 2.4f);
        flames.startSize = strength;
        flames.endSizeScale = 0.55f;
        flames.startColor = new Color(1f, 0.92f, 0.8f, 0.6f);
        flames.endColor = new Color(0.9f, 0.3f, 0.08f, 0f);
        flames.shape.offset = Vector3.UnitY * (strength * 0.45f);

        // Taller, redder tongues over the body, torn off its top.
        var tongues = Particles(fire.transform, "Tongues", Vector3.Zero);
        Flames(tongues, new Vector3(size.X * 0.4f, 0.2f, size.Z * 0.4f), life: 0.6f, rate: 16f, max: 12, lift: 3.4f);
        tongues.startSize = strength * 0.6f;
        tongues.endSizeScale = 0.35f;
        tongues.startColor = new Color(1f, 0.7f, 0.45f, 0.55f);
        tongues.endColor = new Color(0.75f, 0.12f, 0.03f, 0f);

        if (onWall)
        {
            WallScorch(fire.transform, size);
        }
        else
        {
            LevelKit.Sheet(fire.transform, "Scorch", Vector3.Zero, new Vector2(size.X * 1.6f, size.Z * 1.6f), kit.Scorch);
        }

        // Sparks thrown up out of the flames and carried off by the hot air and the wind.
        var embers = Particles(fire.transform, "Embers", new Vector3(0f, size.Y * 0.4f, 0f));
        Rising(embers, radius: size.X * 0.3f, speed: 1.4f, life: 1.6f, rate: 10f, max: 18);
        embers.sprite = ParticleSprite.Spark;
        embers.velocityStretch = 0.05f;
        embers.acceleration = (Vector3.UnitY * 2.6f) + Wind;
        embers.drag = 0.8f;
        embers.startSize = 0.07f;
        embers.startColor = new Color(1f, 0.75f, 0.35f);
        embers.endColor = new Color(1f, 0.25f, 0.05f, 0f);

        var glow = new GameObject("Glow", fire.transform).AddComponent<Light>();
        glow.transform.localPosition = new Vector3(0f, size.Y * 0.7f, 0f);
        glow.type = LightType.Point;
        glow.color = new Color(1f, 0.55f, 0.2f);
        glow.intensity = 2f;
        glow.range = 9f;

        var crackle = new GameObject("Crackle", fire.transform).AddComponent<AudioSource>();
        crackle.loop = true;
        crackle.playOnAwake = true;
        crackle.volume = 0.8f;

        // Black smoke that rolls up off the top, spreads and drifts away with the wind.
        var smoke = Particles(fire.transform, "Smoke", new Vector3(0f, size.Y * 1.05f, 0f));
        Rising(smoke, radius: size.X * 0.25f, speed: 0.4f, life: 4f, rate: 5f, max: 22);
        Puffs(smoke, lift: 1.1f, drag: 0.6f);
        smoke.startSize = 0.4f + (strength * 0.3f);
        smoke.startColor = FireLook.SmokeStart;
        smoke.endColor = FireLook.SmokeEnd;

        // The white-hot heart low in the fire: a soft glow its flames stand in.
        var core = Particles(fire.transform, "Core", Vector3.Zero);
        Flames(core, new Vector3(size.X * 0.3f, 0.05f, size.Z * 0.3f), life: 0.5f, rate: 8f, max: 5, lift: 0.5f);
        core.sprite = ParticleSprite.Soft;
        core.startSize = strength * 1.3f;
        core.startColor = new Color(1f, 0.65f, 0.3f, 0.2f);
        core.endColor = new Color(1f, 0.4f, 0.1f, 0f);

        // Steam: silent until the water reaches the fire.
        var steam = Particles(fire.transform, "Steam", new Vector3(0f, size.Y * 0.5f, 0f));
        Rising(steam, radius: size.X * 0.3f, speed: 0.6f, life: 2.6f, rate: 0f, max: 20);
        Puffs(steam, lift: 1.8f, drag: 0.8f);
        steam.startSize = 0.7f + (strength * 0.2f);
        steam.startColor = FireLook.SteamStart;
        steam.endColor = FireLook.SteamEnd;

        var look = fire.AddComponent<FireLook>();
        look.strength = strength;
        look.flames = flames;
        look.tongues = tongues;
        look.embers = embers;
        look.glow = glow;
        look.crackle = crackle;
        look.smoke = smoke;
        look.core = core;
        look.steam = steam;
        return fire;
    }

    /// <summary>Lights a fire at each spot under <paramref name="site"/>, and adds a marker over each to <paramref name="markers"/>.</summary>
    public List<GameObject> Burn(Transform site, IEnumerable<FireSpot> spots, Transform markerParent, List<GameObject> markers)
    {
        var fires = new List<GameObject>();
        foreach (var spot in spots)
        {
            var fire = Fire(site, spot.Name, spot.Base, spot.Size, onWall: spot.OnWall);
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

    /// <summary>Soot blackening the wall behind a wall fire, reaching up above it where the flames lick.</summary>
    private void WallScorch(Transform fire, Vector3 size)
    {
        var scorch = new GameObject("Scorch", fire);
        scorch.transform.localPosition = new Vector3(0f, size.Y * 0.75f, FireSpot.WallGap - 0.02f);

        // The sheet's face turned from up to out of the wall, towards the street (-Z).
        scorch.transform.localRotation = Rotations.FromEuler(-90f, 0f, 0f);
        scorch.transform.localScale = new Vector3(size.X * 1.3f, 1f, size.Y * 1.5f);
        var renderer = scorch.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.UnitPlane;
        renderer.sharedMaterial = kit.Scorch;
        renderer.isStatic = true;
    }

    /// <summary>Flames born over a flat box at the fire's root, that the hot air lifts; their quads stand on the root.</summary>
    private static void Flames(ParticleSystem particles, Vector3 footprint, float life, float rate, int max, float lift)
    {
        Looping(particles, life, rate, max);
        particles.blend = ParticleBlend.Additive;
        particles.sprite = ParticleSprite.Flame;
        particles.shape.shapeType = ParticleShapeType.Box;
        particles.shape.size = footprint;
        particles.startSpeed = 0f;
        particles.acceleration = (Vector3.UnitY * lift) + (Wind * 0.3f);
        particles.drag = 1f;
    }

    /// <summary>Particles that rise from a small ball, as sparks and smoke do.</summary>
    private static void Rising(ParticleSystem particles, float radius, float speed, float life, float rate, int max)
    {
        Looping(particles, life, rate, max);
        particles.blend = ParticleBlend.Additive;
        particles.shape.shapeType = ParticleShapeType.Sphere;
        particles.shape.radius = radius;
        particles.startSpeed = speed;
    }

    /// <summary>Puffs that the air lifts and the wind carries, growing as they thin out.</summary>
    private static void Puffs(ParticleSystem particles, float lift, float drag)
    {
        particles.blend = ParticleBlend.Alpha;
        particles.sprite = ParticleSprite.Puff;
        particles.endSizeScale = 3f;
        particles.acceleration = (Vector3.UnitY * lift) + Wind;
        particles.drag = drag;
    }

    private static void Looping(ParticleSystem particles, float life, float rate, int max)
    {
        particles.maxParticles = max;
        particles.loop = true;
        particles.playOnAwake = true;
        particles.startLifetime = life;
        particles.emissionRate = rate;
    }
}
