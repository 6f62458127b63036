using Hoseline.Tests.Support;
using System.Numerics;
using System.Text.Json;
using Hoseline.Desktop.Scenes;
using Hoseline.Desktop.Tests.Rendering;
using Hoseline.Desktop.Tests.Support;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;

namespace Hoseline.Desktop.Tests.Window;

/// <summary>
/// The drawn test card, read back from its screenshot. Where to look comes from the engine's
/// own camera (the test card built in a headless host), so the picture is checked against the
/// engine's idea of where things are.
/// </summary>
[Collection(WindowCollection.Name)]
public class TestCard3DPixelTests
{
    private static readonly Lazy<PngImage> Shot = new(TakeShot);

    [WindowFact]
    public void TheSunlitFaceOfABox_IsBrighterThanItsShadedFace()
    {
        var half = TestCard3D.GreyBoxSize / 2f;
        var front = Look(TestCard3D.GreyBoxCentre - new Vector3(0f, 0f, half + 0.01f));
        var side = Look(TestCard3D.GreyBoxCentre - new Vector3(half + 0.01f, 0f, 0f));

        Assert.True(Brightness(front) > Brightness(side) + 30, $"front {front}, side {side}");
    }

    [WindowFact]
    public void TheSky_IsDeeperBlueHighUpThanNearTheHorizon()
    {
        // Left of the UI's sprite column, which covers the window's right edge below the title bar.
        var image = Shot.Value;
        var high = image[930, 100];
        var low = image[930, 260];

        Assert.True(high.B > high.R + 60, $"high {high}");
        Assert.True(low.R > high.R + 15, $"high {high}, low {low}");
    }

    [WindowFact]
    public void TheSun_CastsThePersonsShadowOnTheGrass_AwayFromItself()
    {
        var sun = Rotations.FromEuler(TestCard3D.SunAngles);
        var down = Vector3.Transform(Vector3.UnitZ, sun);
        var person = new Vector3(1.7f, 0.9f, 1.2f);

        // Where the sun's ray through the person's middle meets the ground, and grass a metre to its side, out of the shadow and clear of the labels.
        var shadow = person + (down * (person.Y / -down.Y));
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, new Vector3(down.X, 0f, down.Z)));
        var lit = shadow + across;

        var dark = Look(shadow);
        var bright = Look(lit);
        Assert.True(Brightness(bright) > Brightness(dark) + 25, $"shadow {dark}, lit grass {bright}");
    }

    [WindowFact]
    public void TheGlowingLamp_IsBright()
    {
        var lamp = Look(TestCard3D.LampCentre);

        Assert.True(lamp.R > 230 && lamp.G > 190, $"lamp {lamp}");
    }

    [WindowFact]
    public void SomethingToTheCamerasRight_IsDrawnOnTheRight()
    {
        using var host = Hosts.Running(TestCards.TestCard);
        var box = Camera.main!.WorldToScreenPoint(TestCard3D.GreyBoxCentre - new Vector3(0f, 0f, TestCard3D.GreyBoxSize / 2f));
        var image = Shot.Value;

        Assert.True(box.X > image.Width / 2f);
        var there = image[(int)box.X, (int)box.Y];
        var mirrored = image[image.Width - (int)box.X, (int)box.Y];
        Assert.True(IsGrey(there), $"the grey box shows {there}");
        Assert.False(IsGrey(mirrored) && Math.Abs(Brightness(mirrored) - Brightness(there)) < 20, $"the mirrored place shows {mirrored} too");
    }

    [WindowFact]
    public void TheCity_CostsFewDrawCalls_ButDrawsTriangles()
    {
        using var folder = new TempFolder();
        var result = HoselineProcess.Run(
            ["--scene", TestCards.City, "--frames", "120", "--mute", "--report", folder.File("city.json"), "--data-dir", folder.Path],
            prefix: Display.Prefix);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        var report = JsonDocument.Parse(File.ReadAllText(folder.File("city.json"))).RootElement;
        // 3,000 buildings in a few dozen cells, each drawn in a run or two per visible square.
        Assert.InRange(report.GetProperty("draw_calls_p50").GetDouble(), 1, 99);
        Assert.True(report.GetProperty("triangles_p50").GetDouble() > 0);
    }

    private static PngImage TakeShot()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"hoseline-testcard-{Environment.ProcessId}");
        Directory.CreateDirectory(folder);
        var shot = Path.Combine(folder, "testcard.png");
        var result = HoselineProcess.Run(
            ["--scene", TestCards.TestCard, "--frames", "10", "--mute", "--shadows", "--screenshot", shot, "--data-dir", folder],
            prefix: Display.Prefix);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        var image = PngImage.Load(shot);
        Directory.Delete(folder, recursive: true);
        return image;
    }

    /// <summary>The screenshot's pixel where the test card's camera sees a world point.</summary>
    private static (byte R, byte G, byte B) Look(Vector3 world)
    {
        using var host = Hosts.Running(TestCards.TestCard);
        var pixel = Camera.main!.WorldToScreenPoint(world);
        return Shot.Value[(int)pixel.X, (int)pixel.Y];
    }

    private static int Brightness((byte R, byte G, byte B) p) => (p.R + p.G + p.B) / 3;

    private static bool IsGrey((byte R, byte G, byte B) p) => Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)) < 25;
}
