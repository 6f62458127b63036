using Hoseline.Desktop.Scenes;
using Hoseline.Desktop.Tests.Support;
using Hoseline.Tests.Support;

namespace Hoseline.Desktop.Tests.Window;

/// <summary>
/// The ads test card in the window: the local ad SDK's house ads drawn over the game — the
/// bottom banner, the MREC at the left, an interstitial in the middle — with the game still
/// to be seen behind the interstitial's backdrop.
/// </summary>
[Collection(WindowCollection.Name)]
public class AdOverlayPixelTests
{
    private static readonly Lazy<PngImage> Shot = new(TakeShot);

    public static TheoryData<string, int, int> Overlays => new()
    {
        { "interstitial card", 640, 500 },
        { "bottom banner", 640, 700 },
        { "MREC", 60, 450 },
    };

    /// <summary>Each of these places is grass or sky on the plain card; under an ad it is the ad's red.</summary>
    [WindowTheory]
    [MemberData(nameof(Overlays))]
    public void EveryOverlay_IsOnScreen(string overlay, int x, int y)
    {
        var (r, g, b) = Shot.Value[x, y];
        Assert.True(r > g + 20 && r > b + 20, $"{overlay} at ({x}, {y}): {(r, g, b)}");
    }

    [WindowFact]
    public void TheGame_ShowsThroughTheBackdrop()
    {
        // High in the sky, away from every ad: dimmed, but still the sky's blue.
        var (r, g, b) = Shot.Value[150, 150];
        Assert.True(b > r + 10 && b > 40, $"sky behind the backdrop: {(r, g, b)}");
    }

    private static PngImage TakeShot()
    {
        using var folder = new TempFolder();
        var shot = Path.Combine(folder.Path, "ads.png");

        // The house ads load on real time (start 0.5 s, load 1 s); the card paces its frames, so
        // 240 of them last 4 s, time enough for the interstitial to show and become closable.
        var result = HoselineProcess.Run(
            ["--scene", TestCards.Ads, "--frames", (AdsShowcase.FrameRate * 4).ToString(System.Globalization.CultureInfo.InvariantCulture), "--mute", "--ads", "test", "--screenshot", shot, "--data-dir", folder.Path],
            prefix: Display.Prefix);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        return PngImage.Load(shot);
    }
}
