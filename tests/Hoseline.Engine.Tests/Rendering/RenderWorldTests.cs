/*
 * Checks what a HeadlessHost exposes for drawing: the component lists in RenderWorld, renderer
 * bounds and materials, the sun and the sky. Game objects are created without naming a host yet
 * show up in its RenderWorld, so each test creates its host first. The listing theories use a kind
 * name twice, through Add to attach a component and through Listed to pick the list it belongs in.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;
using static Hoseline.Engine.Tests.Rendering.MeshTests;

namespace Hoseline.Engine.Tests.Rendering;

public class RenderWorldTests
{
    /// <summary>
    /// "line" falls to the default arm in both Add and Listed. A new kind needs its own arm in
    /// each, or it would be tested as a line without any failure.
    /// </summary>
    public static TheoryData<string> Kinds => ["renderer", "camera", "light", "line"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Component_IsListedWhileEnabledOnAnActiveObject(string kind)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var component = Add(kind, new GameObject("thing", parent.transform));
        // The list is read afresh at each call, so every assertion sees the state at that moment.
        var listed = () => Listed(kind, host.RenderWorld).Contains(component);
        Assert.True(listed());

        component.enabled = false;
        Assert.False(listed());
        component.enabled = true;
        // The component is enabled again first, so only the inactive parent can explain its
        // absence.
        parent.SetActive(false);
        Assert.False(listed());
        parent.SetActive(true);
        Assert.True(listed());

        EngineObject.Destroy(component.gameObject);
        // Removal is checked only after a step, so the test does not require Destroy to take
        // effect at once.
        host.Step();
        Assert.False(listed());
        Assert.Empty(Listed(kind, host.RenderWorld));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Component_DisabledInItsScene_IsNeverListed(string kind)
    {
        using var host = new HeadlessHost();
        // The component is switched off while the scene is still being built, before the first
        // step.
        host.BuildScene(_ => Add(kind, new GameObject("thing")).enabled = false);
        host.Step();

        Assert.Empty(Listed(kind, host.RenderWorld));
    }

    [Fact]
    public void Lists_KeepCreationOrder_WhateverOrderThingsAreSwitchedOnIn()
    {
        using var host = new HeadlessHost();
        var renderers = new[] { "a", "b", "c", "d" }.Select(n => new GameObject(n).AddComponent<MeshRenderer>()).ToArray();
        // These switches would expose a list that appends whatever is turned on again: it would
        // end as b, a, c, d.
        renderers[2].enabled = false;
        renderers[0].gameObject.SetActive(false);
        renderers[0].gameObject.SetActive(true);
        renderers[2].enabled = true;
        renderers[3].enabled = false;
        renderers[3].enabled = true;

        Assert.Equal(["a", "b", "c", "d"], host.RenderWorld.Renderers.Select(r => r.name));
    }

    [Fact]
    public void Renderer_Bounds_AreTheWorldBoxAroundItsPlacedMesh()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("truck");
        parent.transform.position = new Vector3(10f, 0f, 0f);
        parent.transform.localScale = new Vector3(2f, 2f, 2f);
        var renderer = new GameObject("body", parent.transform).AddComponent<MeshRenderer>();
        renderer.transform.localPosition = new Vector3(0f, 1f, 0f);
        renderer.transform.localEulerAngles = new Vector3(0f, 45f, 0f);
        // With no mesh the bounds shrink to a point at the object's world position: local Y of 1,
        // doubled by the parent, at the parent's X of 10.
        AssertClose(new Vector3(10f, 2f, 0f), renderer.bounds.center);
        AssertClose(Vector3.Zero, renderer.bounds.extents);

        renderer.mesh = Meshes.Box(new Vector3(2f, 1f, 2f));

        AssertClose(new Vector3(10f, 2f, 0f), renderer.bounds.center);
        // Half sizes are 1, 0.5 and 1. The 45 degree turn widens X and Z to √2, and the parent's
        // scale doubles everything, giving about 2.83, 1 and 2.83.
        AssertClose(new Vector3(2f * MathF.Sqrt(2f), 1f, 2f * MathF.Sqrt(2f)), renderer.bounds.extents);
    }

    [Fact]
    public void Renderer_Material_IsTheSharedOne_OrItsOwnWhenNoneWasGiven()
    {
        using var host = new HeadlessHost();
        var brick = new Material("brick") { texture = TextureKind.Brick };
        var wall = new GameObject("wall").AddComponent<MeshRenderer>();
        var shed = new GameObject("shed").AddComponent<MeshRenderer>();
        wall.sharedMaterial = brick;
        shed.sharedMaterial = brick;

        // Reading material hands back the shared brick and not a private copy, so the shed turns
        // red too.
        wall.material.color = Color.Red;

        Assert.Equal(Color.Red, shed.sharedMaterial.color);
        var bare = new GameObject("bare").AddComponent<MeshRenderer>();
        Assert.Null(bare.sharedMaterial);
        // The arguments run left to right: reading material creates one and stores it as the
        // shared one, which was null just before.
        Assert.Same(bare.material, bare.sharedMaterial);
        Assert.Equal("bare", bare.material.name);
    }

    [Fact]
    public void Sun_IsTheChosenLightWhileItShines_ElseTheFirstDirectionalOne()
    {
        using var host = new HeadlessHost();
        var settings = host.RenderSettings;
        Light("siren lamp", LightType.Point);
        // A point light does not count as a sun, even when it is the only light.
        Assert.Null(settings.sun);

        var first = Light("first sun", LightType.Directional);
        var chosen = Light("directionLight", LightType.Directional);
        Assert.Same(first, settings.sun);

        settings.sun = chosen;
        Assert.Same(chosen, settings.sun);
        chosen.enabled = false;
        // Disabling the chosen light falls back to the first directional one. Once that is
        // inactive too, no light shines and the sun is null.
        Assert.Same(first, settings.sun);
        first.gameObject.SetActive(false);
        Assert.Null(settings.sun);
    }

    [Fact]
    public void Sky_IsTheHostsSkyMaterial_ForGameCode()
    {
        using var host = new HeadlessHost();
        Assert.Equal(TextureKind.Sky, Sky.material.texture);
        Assert.IsType<SkyMaterial>(host.RenderSettings.skybox);
        var cloudy = new SkyMaterial("cloudySkybox") { skyStyle = SkyStyle.Cloudy };

        Sky.material = cloudy;
        // The value is set through the getter and read from cloudy below, which shows that both
        // are one object.
        Sky.material.SetFloat(SkyMaterial.Rotation, 30f);

        Assert.Same(cloudy, host.RenderSettings.skybox);
        Assert.Equal(30f, cloudy.GetFloat(SkyMaterial.Rotation));
        Assert.Throws<ArgumentNullException>(() => Sky.material = null!);
    }

    private static Light Light(string name, LightType type)
    {
        var light = new GameObject(name).AddComponent<Light>();
        light.type = type;
        return light;
    }

    private static Behaviour Add(string kind, GameObject obj) => kind switch
    {
        "renderer" => obj.AddComponent<MeshRenderer>(),
        "camera" => obj.AddComponent<Camera>(),
        "light" => obj.AddComponent<Light>(),
        _ => obj.AddComponent<LineRenderer>(),
    };

    private static IEnumerable<Behaviour> Listed(string kind, RenderWorld world) => kind switch
    {
        "renderer" => world.Renderers,
        "camera" => world.Cameras,
        "light" => world.Lights,
        _ => world.Lines,
    };
}
