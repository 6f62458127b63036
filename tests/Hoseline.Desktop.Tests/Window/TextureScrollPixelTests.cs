using Hoseline.Tests.Support;
using System.Numerics;
using Hoseline.Desktop.Scenes;
using Hoseline.Desktop.Tests.Rendering;
using Hoseline.Desktop.Tests.Support;
using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Tests.Window;

/// <summary>
/// A material's texture offset reaches the screen: the test card drawn on a fixed step at two
/// moments shows its scrolling water changed between them, while the static ground beside it,
/// drawn from the merged city cells, is the same pixel for pixel.
/// </summary>
[Collection(WindowCollection.Name)]
public class TextureScrollPixelTests
{
    private static readonly Vector3 WaterCentre = new(-0.8f, 0.03f, -1.2f);
    private static readonly Vector3 GroundBeside = new(-3.6f, 0f, -2.6f);

    [WindowFact]
    public void AScrollingTexture_MovesOnScreen_WhileTheStaticGroundBesideItStandsStill()
    {
        using var folder = new TempFolder();
        var early = Shot(folder, 10);
        var late = Shot(folder, 70);

        var water = Around(WaterCentre, 0.8f);
        var changed = water.Count(p => Differs(early[p.X, p.Y], late[p.X, p.Y]));
        Assert.True(changed > water.Count / 2, $"only {changed} of {water.Count} water pixels changed in a second of scrolling");

        var ground = Around(GroundBeside, 0.4f);
        Assert.All(ground, p => Assert.Equal(early[p.X, p.Y], late[p.X, p.Y]));
    }

    private static PngImage Shot(TempFolder folder, int frames)
    {
        var shot = folder.File($"testcard-{frames}.png");
        var result = HoselineProcess.Run(
            ["--scene", TestCards.TestCard, "--frames", $"{frames}", "--fixed-dt", "0.016666666666666666", "--mute", "--screenshot", shot, "--data-dir", folder.Path],
            prefix: Display.Prefix);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        return PngImage.Load(shot);
    }

    /// <summary>The screen pixels of a 5 × 5 grid of ground points round a world point, <paramref name="reach"/> metres each way.</summary>
    private static List<(int X, int Y)> Around(Vector3 centre, float reach)
    {
        using var host = Hosts.Running(TestCards.TestCard);
        var pixels = new List<(int, int)>();
        for (var i = -2; i <= 2; i++)
        {
            for (var j = -2; j <= 2; j++)
            {
                var screen = Camera.main!.WorldToScreenPoint(centre + new Vector3(i * reach / 2f, 0f, j * reach / 2f));
                pixels.Add(((int)screen.X, (int)screen.Y));
            }
        }

        return pixels;
    }

    private static bool Differs((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 6;
}
