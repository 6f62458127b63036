/*
 * Checks which cameras draw, in what order and into which pixels. Fill replaces the contents of a
 * list with the enabled cameras to draw: the tagged main one, then the insets by rising depth.
 * IsInset and PixelRect are tested on plain rectangles.
 */
using Hoseline.Desktop.Rendering;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Tests.Rendering;

public class ViewOrderTests
{
    [Fact]
    public void TheMainCameraDrawsFirst_ThenInsetCamerasByDepth_AndOtherFullWindowCamerasNot()
    {
        using var host = Hosts.Empty();
        // The mirror is made before the map but has the greater depth, so creation order would
        // give the wrong result.
        var mirror = Camera("mirror", new ViewportRect(0.3f, 0f, 0.4f, 0.2f), depth: 5f);
        var main = Camera("main", ViewportRect.Full, depth: 9f);
        // The tag puts this camera first even though its depth of 9 is the highest here.
        main.tag = Tags.MainCamera;
        Camera("spare", ViewportRect.Full, depth: -1f);
        var map = Camera("map", new ViewportRect(0.8f, 0.7f, 0.2f, 0.3f), depth: 1f);
        Camera("off", new ViewportRect(0f, 0f, 0.1f, 0.1f), depth: 0f).enabled = false;
        var order = new List<Camera>();

        ViewOrder.Fill(host.RenderWorld, order);

        Assert.Equal([main, map, mirror], order);
    }

    [Fact]
    public void NoCamera_DrawsNoView()
    {
        using var host = Hosts.Empty();
        // The list starts with a disabled camera left in it, which proves that Fill empties the
        // list even when it finds nothing to add.
        var order = new List<Camera> { Camera("stale", ViewportRect.Full, 0f) };
        order[0].enabled = false;

        ViewOrder.Fill(host.RenderWorld, order);

        Assert.Empty(order);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, false)]
    [InlineData(0f, 0f, 0.5f, 1f, true)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, true)]
    [InlineData(0.2f, 0.2f, 0f, 0.5f, false)]
    public void IsInset_MeansSomeAreaButNotTheWholeWindow(float x, float y, float width, float height, bool inset)
    {
        Assert.Equal(inset, ViewOrder.IsInset(new ViewportRect(x, y, width, height)));
    }

    /// <summary>
    /// Y is scaled without a flip: 0.7 of 720 is 504. In the second case a width of 640 from column
    /// 1152 is cut to the 128 that remain.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.7f, 0.18f, 0.27f, 1024, 504, 230, 194)]
    [InlineData(0.9f, 0.9f, 0.5f, 0.5f, 1152, 648, 128, 72)]
    [InlineData(0f, 0f, 0f, 0f, 0, 0, 1, 1)]
    public void PixelRect_IsClippedToTheWindow_AndNeverEmpty(float x, float y, float width, float height, int left, int top, int pixelsWide, int pixelsHigh)
    {
        Assert.Equal(new PixelRect(left, top, pixelsWide, pixelsHigh), PixelRect.Of(new ViewportRect(x, y, width, height), 1280, 720));
    }

    private static Camera Camera(string name, ViewportRect rect, float depth)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.rect = rect;
        camera.depth = depth;
        return camera;
    }
}
