using System.Numerics;
using Hoseline.Engine.Animation;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.Cutscenes;

/// <summary>
/// The few things the openings are made of: shapes from the engine's unit meshes on a handful of
/// shared materials, sound sources named for their clips, and the one animator that times an
/// opening's props. Everything hangs under the opening's own object, so it goes at the hand-over.
/// </summary>
internal sealed class OpeningProps
{
    public Material Livery { get; } = new("Plane Livery") { color = Color.FromBytes(232, 234, 238) };
    public Material Trim { get; } = new("Plane Trim") { color = Color.FromBytes(40, 80, 150) };
    public Material HighVisibility { get; } = new("High-Visibility Vest") { color = Color.FromBytes(236, 200, 40), emission = Color.FromBytes(40, 34, 0) };
    public Material Gas { get; } = new("Gas Bottle") { color = Color.FromBytes(60, 120, 200) };

    /// <summary>The group under the cutscene object that holds an opening's props and plays their clip from its start.</summary>
    public static (GameObject Group, AnimationClip Clip) Stage(GameObject cutscene, float length)
    {
        var group = new GameObject("Opening", cutscene.transform);
        var clip = new AnimationClip("Opening", length);
        var animator = group.AddComponent<Animator>();
        animator.AddState("Opening", clip);
        animator.defaultState = "Opening";
        return (group, clip);
    }

    /// <summary>A shape of <paramref name="mesh"/> scaled to <paramref name="size"/> around <paramref name="centre"/>; never static, since openings move.</summary>
    public static GameObject Shape(Transform parent, string name, Mesh mesh, Vector3 centre, Vector3 size, Material material, bool active = true)
    {
        var shape = new GameObject(name, parent);
        shape.transform.localPosition = centre;
        shape.transform.localScale = size;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        shape.SetActive(active);
        return shape;
    }

    /// <summary>A sound source whose name picks its clip; it starts when it is switched on.</summary>
    public static GameObject Sound(Transform parent, string name, Vector3 at, bool loop, bool active = true)
    {
        var sound = new GameObject(name, parent);
        sound.transform.localPosition = at;
        var source = sound.AddComponent<AudioSource>();
        source.playOnAwake = true;
        source.loop = loop;
        sound.SetActive(active);
        return sound;
    }

    /// <summary>A blast <paramref name="size"/> metres across at <paramref name="at"/>, set off at <paramref name="from"/>; it plays out by itself.</summary>
    public static void Blast(GameObject group, AnimationClip clip, string name, Vector3 at, float from, float size)
    {
        BlastProp.Add(group.transform, name, at, size);
        clip.Active(name, (0f, false), (from, true));
    }

    /// <summary>
    /// A column of dark smoke rising from <paramref name="at"/> to about <paramref name="height"/>
    /// through the whole opening: puffs that leave the fire in a narrow cone, drift up and fade
    /// as they thin out; <paramref name="puffs"/> sets how thick it is. Fewer, denser puffs give the
    /// same column for less overdraw, which a software renderer pays for pixel by pixel.
    /// </summary>
    public static void SmokeColumn(GameObject group, string name, Vector3 at, int puffs, float height)
    {
        const float rise = 3f;
        var column = new GameObject(name, group.transform);
        column.transform.localPosition = at;
        column.transform.localRotation = Rotations.FromEuler(-90f, 0f, 0f);
        var smoke = column.AddComponent<ParticleSystem>();
        smoke.blend = ParticleBlend.Alpha;
        smoke.emissionRate = puffs * 1.5f;
        smoke.startSpeed = rise;
        smoke.startLifetime = height / rise;
        smoke.maxParticles = (int)MathF.Ceiling(smoke.emissionRate * smoke.startLifetime) + 1;
        smoke.startSize = 3.8f + (height * 0.11f);
        smoke.startColor = new Color(0.13f, 0.12f, 0.12f, 0.86f);
        smoke.endColor = new Color(0.38f, 0.37f, 0.36f, 0f);
        smoke.shape.shapeType = ParticleShapeType.Cone;
        smoke.shape.angle = 14f;
        smoke.shape.radius = 1f;
        smoke.randomSeed = name.Length;
    }
}
