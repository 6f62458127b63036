using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Rendering;

/// <summary>Which cameras draw, in order: the main camera over the whole window, then each other camera with a smaller rectangle (a minimap, a mirror) by depth.</summary>
public static class ViewOrder
{
    public static void Fill(RenderWorld world, List<Camera> order)
    {
        order.Clear();
        if (world.MainCamera is not { } main)
        {
            return;
        }

        foreach (var camera in world.Cameras)
        {
            if (camera != main && IsInset(camera.rect))
            {
                order.Add(camera);
            }
        }

        // A stable sort: cameras of equal depth keep their creation order.
        var sorted = order.OrderBy(camera => camera.depth).ToList();
        order.Clear();
        order.Add(main);
        order.AddRange(sorted);
    }

    /// <summary>A rectangle with some area that does not cover the whole window.</summary>
    public static bool IsInset(ViewportRect rect) =>
        rect.width > 0f && rect.height > 0f && (rect.x > 0f || rect.y > 0f || rect.width < 1f || rect.height < 1f);
}
