using System.Numerics;
using Hoseline.Engine.Animation;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Scenes.Cutscenes;

/// <summary>
/// The few things the openings are made of: shapes from the engine's unit meshes on a handful of
/// shared materials, sound sources named for their clips, and the one animator that times an
/// opening's props. Everything hangs under the opening's own object, so it goes at the hand-over.
/// </summary>
internal sealed class OpeningProps
{
    public Material Smoke { get; } = new("Smoke") { color = new Color(0.16f, 0.15f, 0.15f, 0.7f), transparent = true };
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

    /// <summary>Dark puffs that rise from <paramref name="at"/> and swell over the whole opening, one after another.</summary>
    public void SmokeColumn(GameObject group, AnimationClip clip, string name, Vector3 at, int puffs, float height)
    {
        for (var i = 0; i < puffs; i++)
        {
            var puff = $"{name} {i + 1}";
            var start = at + new Vector3(0f, i * height / puffs * 0.3f, 0f);
            Shape(group.transform, puff, Mesh.UnitSphere, start, Vector3.One, Smoke);
            clip.Position(puff, (0f, start), (clip.length, at + new Vector3(0f, height * (0.4f + (0.6f * i / puffs)), 0f)))
                .Scale(puff, (0f, new Vector3(1.5f)), (clip.length, new Vector3(4f + (2f * i))));
        }
    }
}
