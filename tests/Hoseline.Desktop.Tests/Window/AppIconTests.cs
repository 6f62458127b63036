/*
 * Runs the game as a separate process on the icon card, has it save a screenshot, and samples a
 * few pixels of that picture. The ground and the truck are compared with a colour within a
 * tolerance, the flame only by channel limits.
 */
using Hoseline.Desktop.Scenes;
using Hoseline.Desktop.Tests.Support;
using Hoseline.Tests.Support;

namespace Hoseline.Desktop.Tests.Window;

/// <summary>
/// The icon the release installs, as the game draws it into a square window: the red ground to
/// the edges, a white truck low down and the flame's orange above it.
/// </summary>
[Collection(WindowCollection.Name)]
public class AppIconTests
{
    [WindowFact]
    public void TheIconCard_FillsASquareWindowWithTheTruckUnderItsFlame()
    {
        using var folder = new TempFolder();
        var shot = folder.File("hoseline.png");

        var result = HoselineProcess.Run(
            ["--scene", AppIconCard.SceneName, "--width", "256", "--height", "256", "--frames", "3", "--ads", "off", "--mute", "--screenshot", shot, "--data-dir", folder.Path],
            prefix: Display.Prefix);

        // Checked before the picture is loaded, so a failed run reports its own error output.
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        var icon = PngImage.Load(shot);
        Assert.Equal((256, 256), (icon.Width, icon.Height));
        var ground = (AppIconCard.Ground.r, AppIconCard.Ground.g, AppIconCard.Ground.b);
        // The four corners, two pixels in, and the middle of the top edge.
        Assert.All(new[] { (2, 2), (253, 2), (2, 253), (253, 253), (128, 4) }, p => AssertNear(ground, icon[p.Item1, p.Item2], p));
        AssertNear((0.97f, 0.97f, 0.96f), icon[90, 175], (90, 175));
        var flame = icon[128, 80];
        Assert.True(flame.R > 230 && flame.G > 110 && flame.B < 120, $"The flame at (128, 80) is {flame}.");
    }

    private static void AssertNear((float R, float G, float B) expected, (byte R, byte G, byte B) seen, (int X, int Y) at)
    {
        // Adds the three channel differences on the 0 to 255 scale: 7 off in each gives 21 and
        // passes, 8 in each gives 24 and fails.
        var gap = Math.Abs((expected.R * 255f) - seen.R) + Math.Abs((expected.G * 255f) - seen.G) + Math.Abs((expected.B * 255f) - seen.B);
        Assert.True(gap < 24f, $"At {at} the icon is {seen}, not {expected}.");
    }
}
