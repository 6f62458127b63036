/*
 * Pins down when a captured set of static renderers still matches the world. The tests build boxes
 * in an empty host, where they join the render world without being handed to it, so the host must
 * exist before the first box. They then capture the world's renderers, change one thing and ask
 * for a match. Changes that touch moving renderers leave the match standing, while a change of
 * membership, enabled state or material among the static ones ends it.
 */
using System.Numerics;
using Hoseline.Desktop.Rendering;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Tests.Rendering;

public class StaticRendererSetTests
{
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("a moving renderer added", true)]
    [InlineData("a moving renderer recoloured", true)]
    [InlineData("a material swapped", false)]
    [InlineData("a material made see-through", false)]
    [InlineData("the first renderer disabled", false)]
    [InlineData("the last renderer disabled", false)]
    [InlineData("a static renderer added", false)]
    [InlineData("the moving renderer made static", false)]
    [InlineData("a static renderer made moving", false)]
    public void AfterACapture_OnlyAChangeToTheBatchedRenderers_StopsAMatch(string change, bool matches)
    {
        using var host = Hosts.Empty();
        var brick = new Material("brick");
        var first = Box(new Vector3(0f, 0f, 0f), brick, true);
        // The middle box has a material of its own, so that swapping it for the shared brick is a
        // real change.
        var middle = Box(new Vector3(5f, 0f, 0f), new Material("kerb"), true);
        var last = Box(new Vector3(10f, 0f, 0f), brick, true);
        var moving = Box(new Vector3(15f, 0f, 0f), new Material("car"), false);
        var set = new StaticRendererSet();
        set.Capture(host.RenderWorld.Renderers);

        // "nothing" has no case and falls through, which gives the unchanged world as a baseline.
        switch (change)
        {
            case "a moving renderer added": Box(Vector3.One, null, false); break;
            case "a moving renderer recoloured": moving.sharedMaterial = new Material("red car"); break;
            case "a material swapped": middle.sharedMaterial = brick; break;
            // The material is changed in place: the renderer still holds the same object, so
            // comparing references would miss this.
            case "a material made see-through": middle.sharedMaterial!.transparent = true; break;
            case "the first renderer disabled": first.enabled = false; break;
            case "the last renderer disabled": last.enabled = false; break;
            case "a static renderer added": Box(Vector3.One, brick, true); break;
            case "the moving renderer made static": moving.isStatic = true; break;
            case "a static renderer made moving": middle.isStatic = false; break;
        }

        Assert.Equal(matches, set.Matches(host.RenderWorld.Renderers));
    }

    [Fact]
    public void Capture_KeepsTheBatchedRenderersInWorldOrder_AndForgetsTheOldOnes()
    {
        using var host = Hosts.Empty();
        var a = Box(Vector3.Zero, null, true);
        Box(Vector3.One, null, false);
        var b = Box(Vector3.UnitX, null, true);
        var set = new StaticRendererSet();
        set.Capture(host.RenderWorld.Renderers);
        // Disabling the first box leaves one batched renderer; if the second capture added to the
        // first, the set would hold a and b.
        a.enabled = false;

        set.Capture(host.RenderWorld.Renderers);

        Assert.Equal([b], set.Renderers);
        Assert.True(set.Matches(host.RenderWorld.Renderers));
    }

    [Fact]
    public void AnEmptySet_MatchesAWorldWithoutStaticRenderers_Only()
    {
        using var host = Hosts.Empty();
        var set = new StaticRendererSet();
        // Nothing has been captured yet, and a world whose sole renderer is moving has nothing to
        // batch, so the two agree.
        Box(Vector3.Zero, null, false);
        Assert.True(set.Matches(host.RenderWorld.Renderers));

        Box(Vector3.One, null, true);
        Assert.False(set.Matches(host.RenderWorld.Renderers));
    }

    private static MeshRenderer Box(Vector3 position, Material? material, bool isStatic)
    {
        var renderer = new GameObject("box").AddComponent<MeshRenderer>();
        renderer.transform.position = position;
        renderer.mesh = Mesh.UnitBox;
        renderer.sharedMaterial = material;
        renderer.isStatic = isStatic;
        return renderer;
    }
}
