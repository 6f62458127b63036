using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;

namespace Hoseline.Game.Tests.Scenes.Menu;

/// <summary>The garage's view across the window is that of a 16:9 window or wider, so the truck stays between the arrows laid out on the menus' canvas.</summary>
public class WideLensTests
{
    private const float SixteenByNineAcross = 65.81f;

    [Theory]
    [InlineData(1280, 720, 40f, SixteenByNineAcross)]
    [InlineData(1920, 1080, 40f, SixteenByNineAcross)]
    [InlineData(1024, 768, 51.77f, SixteenByNineAcross)]
    [InlineData(1280, 1024, 54.74f, SixteenByNineAcross)]
    [InlineData(2560, 1080, 40f, 81.57f)]
    public void TheGarageCamera_OpensUpward_OnAWindowNarrowerThan16By9(int width, int height, float upright, float across)
    {
        using var menu = MenuHost.AtMainMenu(window: new HeadlessWindow(width, height));
        var camera = EngineObject.FindObjectsOfType<Camera>().Single(c => c.gameObject.name == "Garage Camera");

        var acrossNow = 2f * MathF.Atan(MathF.Tan(camera.fieldOfView * MathF.PI / 360f) * camera.aspect) * 180f / MathF.PI;
        Assert.Equal(upright, camera.fieldOfView, 0.05f);
        Assert.Equal(across, acrossNow, 0.05f);
    }
}
