/*
 * Puts a camera and a RewindFilter on one object and flips the filter's switch, expecting the
 * camera's filter value to follow at once, with no step between the switch and the check.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Platform.CameraFilters;

namespace Hoseline.Game.Tests.Mission;

/// <summary>The rewind look follows the filter's switch, and leaves with it.</summary>
public class RewindFilterTests
{
    [Fact]
    public void Switching_SetsAndClearsTheCamerasFilter_AndAnInactiveCameraDropsIt()
    {
        using var host = new HeadlessHost();
        RewindFilter filter = null!;
        Camera camera = null!;
        host.BuildScene(_ =>
        {
            var cutsceneCamera = new GameObject("Cutscene Camera");
            camera = cutsceneCamera.AddComponent<Camera>();
            filter = cutsceneCamera.AddComponent<RewindFilter>();
            // Starts switched off, so that None is the baseline the first switch has to change.
            filter.enabled = false;
        });
        host.Step();
        Assert.Equal(CameraFilter.None, camera.filter);

        filter.enabled = true;
        Assert.Equal(CameraFilter.Rewind, camera.filter);

        filter.enabled = false;
        Assert.Equal(CameraFilter.None, camera.filter);

        // Switched on again first, so that the None below comes from deactivating the object.
        filter.enabled = true;
        camera.gameObject.SetActive(false);
        Assert.Equal(CameraFilter.None, camera.filter);
    }
}
