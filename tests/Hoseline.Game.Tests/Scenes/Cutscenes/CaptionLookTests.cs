/*
 * Builds a one-line caption track in a headless host and checks the look that CaptionLook gives
 * its text and box. The settings go through the host's store, either before the captions are built
 * or while they show, and a step of the host lets them take effect before the values are read.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;
using Hoseline.Game.Scenes.Cutscenes;

namespace Hoseline.Game.Tests.Scenes.Cutscenes;

/// <summary>The openings' captions take the saved size and background, and follow a change made while they show.</summary>
public class CaptionLookTests
{
    /// <summary>
    /// An unknown name gives the same look as no saved value. The box grows with the font: 64 × 32
    /// / 26 = 78.77 and 64 × 40 / 26 = 98.46.
    /// </summary>
    [Theory]
    [InlineData(null, null, 26f, 64f, 210)]
    [InlineData("Large", "Solid", 32f, 78.77f, 255)]
    [InlineData("Largest", "None", 40f, 98.46f, 0)]
    [InlineData("Huge", "Glass", 26f, 64f, 210)]
    public void TheSavedLook_IsTheCaptionsLook(string? size, string? background, float fontSize, float boxHeight, int boxAlpha)
    {
        using var host = new HeadlessHost();
        if (size is not null && background is not null)
        {
            host.Store.SetString("CaptionSize", size);
            host.Store.SetString("CaptionBackground", background);
        }

        var (box, caption) = Captions(host);

        Assert.Equal(fontSize, caption.fontSize);
        Assert.Equal(boxHeight, box.rectTransform.sizeDelta.Y, 0.01f);
        // The colour holds alpha from 0 to 1, so it is scaled and rounded to compare with the 0 to
        // 255 of the cases.
        Assert.Equal(boxAlpha, (int)MathF.Round(box.color.a * 255f));
    }

    [Fact]
    public void AChangeWhileTheCaptionsShow_IsTakenUpOnTheNextFrame()
    {
        using var host = new HeadlessHost();
        var (box, caption) = Captions(host);
        Assert.Equal(CaptionLook.NormalFontSize, caption.fontSize);

        host.Store.SetString("CaptionSize", "Largest");
        host.Store.SetString("CaptionBackground", "Solid");
        // One step, with the same caption objects kept, shows that the look is read again and not
        // just at the start.
        host.Step();

        Assert.Equal(40f, caption.fontSize);
        Assert.Equal(1f, box.color.a);
    }

    private static (Image Box, Text Caption) Captions(HeadlessHost host)
    {
        GameObject cutscene = null!;
        host.BuildScene(_ =>
        {
            cutscene = new GameObject("Opening");
            CutsceneCaptions.Add(cutscene, new CaptionLine(0f, "The fire spread to the hangar."));
        });
        host.Step();
        var look = cutscene.GetComponentInChildren<CaptionLook>()!;
        return (look.box, look.caption);
    }
}
