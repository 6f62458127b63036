/*
 * Builds the objects of the test card scenes in code, so that a mesh with its material, a camera
 * or a light takes one call. Each method creates its object, fills in the values and returns it,
 * so the caller can go on to rotate it, mark it static or make it glow. The class keeps no state.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Scenes;

/// <summary>Small helpers the test card scenes build their objects with.</summary>
public static class SceneParts
{
    /// <summary>
    /// The position is in world space but the scale is local, so a scaled parent changes the final
    /// size. Things given the same material instance share it.
    /// </summary>
    public static MeshRenderer Solid(string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Transform? parent = null)
    {
        var thing = new GameObject(name, parent);
        thing.transform.position = position;
        thing.transform.localScale = scale;
        var renderer = thing.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        return renderer;
    }

    public static Material Surface(string name, Color color, TextureKind texture = TextureKind.None, Vector2? tiling = null)
    {
        var material = new Material(name) { color = color, texture = texture };
        if (tiling is { } scale)
        {
            material.mainTextureScale = scale;
        }

        return material;
    }

    public static Camera MainCamera(string name, Vector3 position, Vector3 target)
    {
        var camera = new GameObject(name) { tag = Tags.MainCamera }.AddComponent<Camera>();
        // The position comes first, because LookAt turns the camera from where it stands.
        camera.transform.position = position;
        camera.transform.LookAt(target);
        return camera;
    }

    public static Light Sun(Vector3 eulerAngles, Color color, float intensity)
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = color;
        sun.intensity = intensity;
        sun.transform.localEulerAngles = eulerAngles;
        return sun;
    }

    /// <summary>
    /// Leaves the light's type at its default, where Sun sets one.
    /// </summary>
    public static Light PointLight(string name, Vector3 position, Color color, float intensity, float range)
    {
        var light = new GameObject(name).AddComponent<Light>();
        light.transform.position = position;
        light.color = color;
        light.intensity = intensity;
        light.range = range;
        return light;
    }
}
