/*
 * Checks the size of the scaled picture: halves round to the even number (500.5 to 500, 501.5 to
 * 502), and a side that would round to 0 becomes 1.
 */
using Hoseline.Desktop.Rendering;

namespace Hoseline.Desktop.Tests.Rendering;

public class SceneTargetTests
{
    [Theory]
    [InlineData(1280, 720, 0.5f, 640, 360)]
    [InlineData(1280, 720, 0.75f, 960, 540)]
    [InlineData(1001, 333, 0.5f, 500, 166)]
    [InlineData(1003, 335, 0.5f, 502, 168)]
    [InlineData(64, 64, 0.25f, 16, 16)]
    [InlineData(3, 1, 0.25f, 1, 1)]
    public void ThePicture_IsTheWindowScaledAndRounded_NeverEmpty(int windowWidth, int windowHeight, float scale, int width, int height)
    {
        Assert.Equal((width, height), SceneTarget.SizeFor(windowWidth, windowHeight, scale));
    }
}
