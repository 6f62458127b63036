/*
 * Checks two calculations of FilterPass that need no window: where the rolling bar is at a given
 * time, and how two translucent colours are merged into one. The merged colour is compared with
 * blending the two in turn over sample pictures.
 */
using Hoseline.Desktop.Rendering;
using Raylib_cs;

namespace Hoseline.Desktop.Tests.Rendering;

public class FilterPassTests
{
    /// <summary>
    /// One roll takes 2.5 seconds. At 1.25 the bar is halfway down the 720-pixel area that starts
    /// at 100, so 100 + 360 = 460; at 2.5 it is back at 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 100)]
    [InlineData(1.25f, 460)]
    [InlineData(2.5f, 100)]
    [InlineData(3.75f, 460)]
    public void TheRollingBar_CrossesTheAreaOncePerRoll_AndStartsAgainAtTheTop(float seconds, int top)
    {
        var area = new PixelRect(0, 100, 1280, 720);
        Assert.Equal(top, FilterPass.BarTop(area, seconds));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(255, 255, 255)]
    [InlineData(40, 160, 220)]
    [InlineData(200, 30, 90)]
    public void TheCombinedScanLine_LeavesWhatTheWashThenTheLineLeave(byte r, byte g, byte b)
    {
        var picture = new Color(r, g, b, (byte)255);
        var twoBlends = Blend(Blend(picture, FilterPass.Wash), FilterPass.ScanLine);
        var oneBlend = Blend(picture, FilterPass.Combine(FilterPass.Wash, FilterPass.ScanLine));
        // A step of one is allowed because the two blends round twice and the single one rounds at
        // other points. Subtracting bytes gives an int, so a negative difference does not wrap.
        Assert.InRange(oneBlend.R - twoBlends.R, -1, 1);
        Assert.InRange(oneBlend.G - twoBlends.G, -1, 1);
        Assert.InRange(oneBlend.B - twoBlends.B, -1, 1);
    }

    [Fact]
    public void CombiningWithNothing_KeepsTheColour()
    {
        Assert.Equal(FilterPass.Wash, FilterPass.Combine(FilterPass.Wash, new Color(0, 0, 0, 0)));
        // With both alphas zero there is no weight to divide the colour by, and the result must be
        // plain zero rather than keep the 9s.
        Assert.Equal(new Color(0, 0, 0, 0), FilterPass.Combine(new Color(9, 9, 9, 0), new Color(0, 0, 0, 0)));
    }

    /// <summary>The usual source-over blend, in floating point and rounded as the driver does.</summary>
    private static Color Blend(Color under, Color over)
    {
        var a = over.A / 255f;
        byte Channel(byte u, byte o) => (byte)MathF.Round((o * a) + (u * (1f - a)));
        return new Color(Channel(under.R, over.R), Channel(under.G, over.G), Channel(under.B, over.B), (byte)255);
    }
}
