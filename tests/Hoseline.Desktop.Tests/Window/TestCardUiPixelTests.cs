/*
 * Samples the test card's screenshot at places worked out from the layout constants in TestCardUi,
 * so moving an element there moves the checks with it. The shot comes from a class fixture that
 * runs the game once, on first use, and the tests only read it. AssertColour compares a single
 * pixel through Near and Bytes, while the label tests scan the whole box and sort its pixels by
 * darkness. A derived class can pass in another shot to repeat the same checks on a differently
 * drawn picture.
 */
using Hoseline.Desktop.Scenes;
using Hoseline.Desktop.Tests.Support;
using EngineColor = Hoseline.Engine.Core.Color;

namespace Hoseline.Desktop.Tests.Window;

/// <summary>The test card's UI as it lands on screen: the positions are the card's reference units, which are pixels at the default 1280×720.</summary>
[Collection(WindowCollection.Name)]
public class TestCardUiPixelTests(TestCardShot shot) : IClassFixture<TestCardShot>
{
    /// <summary>
    /// Largest difference allowed in each channel, in steps of 0 to 255.
    /// </summary>
    private const int Tolerance = 4;

    [WindowFact]
    public void TheTitleBar_RunsAcrossTheTop_InsetFromTheWindowCorner()
    {
        var image = shot.Image;
        var bar = TestCardUi.TitleBar;

        foreach (var x in new[] { 0.3f, 0.5f, 0.7f, 0.95f })
        {
            AssertColour(TestCardUi.TitleColor, image, bar.x + (bar.width * x), bar.y + 10f);
        }

        // Pixel (2, 2) must not be title-coloured, which proves the bar is inset and not merely
        // wide.
        Assert.False(Near(TestCardUi.TitleColor, image[2, 2]), "the bar reaches the window corner");
    }

    [WindowFact]
    public void TheHorizontalFill_IsFilledUpToExactlyHalfTheBar()
    {
        var image = shot.Image;
        var bar = TestCardUi.FillBar;
        var y = bar.y + (bar.height / 2f);

        AssertColour(TestCardUi.FillColor, image, bar.x + (bar.width * 0.25f), y);
        AssertColour(TestCardUi.TrackColor, image, bar.x + (bar.width * 0.75f), y);
        // Two pixels either side of the middle pin the edge closely, yet leave room for a blended
        // pixel on the boundary itself.
        AssertColour(TestCardUi.FillColor, image, bar.x + (bar.width / 2f) - 2f, y);
        AssertColour(TestCardUi.TrackColor, image, bar.x + (bar.width / 2f) + 2f, y);
    }

    [WindowFact]
    public void TheRadialFill_FromTheTopClockwise_CoversTheRightHalf()
    {
        var image = shot.Image;
        var centre = TestCardUi.RadialFill.centre;
        var r = TestCardUi.RadialFill.width / 2f;

        // Screen y grows downwards, so these are points above, level with and below the centre.
        // The furthest lies at √(0.5² + 0.6²) = 0.78 of the radius, still inside the disc.
        foreach (var dy in new[] { -0.6f, 0f, 0.6f })
        {
            AssertColour(TestCardUi.RadialColor, image, centre.X + (r * 0.5f), centre.Y + (r * dy));
            AssertColour(TestCardUi.RadialTrackColor, image, centre.X - (r * 0.5f), centre.Y + (r * dy));
        }
    }

    [WindowFact]
    public void TheLabel_IsInkedInItsBox_OnThePanel()
    {
        var image = shot.Image;
        var box = TestCardUi.LabelBox;
        int ink = 0, panel = 0;
        for (var y = (int)box.yMin; y < (int)box.yMax; y++)
        {
            for (var x = (int)box.xMin; x < (int)box.xMax; x++)
            {
                var (r, g, b) = image[x, y];
                // Ink is a pixel whose channels average below 110. The blended edges of letters
                // may count as neither ink nor panel.
                if (r + g + b < 3 * 110)
                {
                    ink++;
                }
                else if (Near(TestCardUi.PanelColor, (r, g, b)))
                {
                    panel++;
                }
            }
        }

        // A 20 px line of some twenty letters leaves several hundred dark pixels; the rest is panel.
        Assert.InRange(ink, 400, (int)(box.width * box.height / 3f));
        // Together with the upper limit on ink, this fails if the box is mostly covered by
        // something other than the panel.
        Assert.True(panel > box.width * box.height / 2f, $"only {panel} panel pixels around the text");
    }

    /// <summary>
    /// Collects the columns that hold at least one dark pixel. They are visited from left to right,
    /// so the first and last entries are the edges of the text.
    /// </summary>
    [WindowFact]
    public void TheLabelText_StartsAtTheLeftOfItsBox_AndEndsWellBeforeItsRight()
    {
        var image = shot.Image;
        var box = TestCardUi.LabelBox;
        var inked = new List<int>();
        for (var x = (int)box.xMin; x < (int)box.xMax; x++)
        {
            for (var y = (int)box.yMin; y < (int)box.yMax; y++)
            {
                var (r, g, b) = image[x, y];
                if (r + g + b < 3 * 110)
                {
                    inked.Add(x);
                    // One dark pixel is enough, and stopping here keeps each column in the list
                    // once.
                    break;
                }
            }
        }

        Assert.NotEmpty(inked);
        Assert.InRange(inked[0], (int)box.xMin, (int)box.xMin + 6);
        Assert.True(inked[^1] < box.xMax - 60f, $"the text runs to x = {inked[^1]}");
    }

    private static void AssertColour(EngineColor expected, PngImage image, float x, float y)
    {
        // The cast drops the fraction, so a position of 100.7 reads pixel 100.
        var actual = image[(int)x, (int)y];
        Assert.True(Near(expected, actual), $"at ({(int)x}, {(int)y}) expected {Bytes(expected)} but found {actual}");
    }

    private static bool Near(EngineColor expected, (byte R, byte G, byte B) actual)
    {
        var (r, g, b) = Bytes(expected);
        return Math.Abs(r - actual.R) <= Tolerance && Math.Abs(g - actual.G) <= Tolerance && Math.Abs(b - actual.B) <= Tolerance;
    }

    /// <summary>
    /// Scales channels from 0–1 to 0–255 to match the screenshot: 0.2 becomes 51.
    /// </summary>
    private static (int R, int G, int B) Bytes(EngineColor c) => ((int)MathF.Round(c.r * 255f), (int)MathF.Round(c.g * 255f), (int)MathF.Round(c.b * 255f));
}
