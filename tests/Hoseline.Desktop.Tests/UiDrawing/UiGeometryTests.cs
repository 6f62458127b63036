/*
 * Checks the arithmetic between layout and drawing: reference rectangles mapped to window pixels,
 * linear and radial fills, and corner roundness. Most cases are pure calculations on given
 * numbers; only the corner test starts a host, to get a real canvas scale for a window size. Edges
 * are rounded, not sizes, and the tests for neighbours and corners rely on that.
 */
using System.Numerics;
using Hoseline.Desktop.UiDrawing;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;
using Raylib_cs;
using Image = Hoseline.Engine.UI.Image;

namespace Hoseline.Desktop.Tests.UiDrawing;

public class UiGeometryTests
{
    /// <summary>
    /// In the last row the edges land on 15.45 and 30.9, which round to 15 and 31, so the width is
    /// 16. Rounding the width by itself would give 15 and leave a gap before the next element.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float, float, float, float> Mappings => new()
    {
        // reference x, y, w, h; scale; expected pixels x, y, w, h
        { 16f, 654f, 240f, 16f, 1f, 16f, 654f, 240f, 16f },
        { 16f, 654f, 240f, 16f, 2f, 32f, 1308f, 480f, 32f },
        { 16f, 654f, 240f, 16f, 0.625f, 10f, 409f, 150f, 10f },
        { 10.3f, 0f, 10.3f, 5f, 1.5f, 15f, 0f, 16f, 8f },
    };

    [Theory]
    [MemberData(nameof(Mappings))]
    public void ReferenceRects_MapToWholeWindowPixels_AtTheCanvasScale(float x, float y, float w, float h, float scale, float px, float py, float pw, float ph)
    {
        Assert.Equal(new Rectangle(px, py, pw, ph), UiGeometry.ToWindow(new Rect(x, y, w, h), scale));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(2560, 1440)]
    [InlineData(1920, 1200)]
    [InlineData(1000, 1000)]
    public void AnElementAnchoredToACorner_StaysInThatCornerOfTheWindow_AtEveryWindowSize(int width, int height)
    {
        // The host is given the window size under test, and the canvas scale read below depends on
        // it. It stays alive until the test ends.
        using var host = new GameHost(new GameHostOptions { Scenes = new SceneCatalog(), Window = new HeadlessWindow(width, height), Input = new ScriptedInput() });
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var corner = new GameObject("Corner", canvas.transform).AddComponent<Image>();
        // The anchor is the bottom-right corner, and the negative offset pulls the image 8
        // reference units in from both edges.
        corner.rectTransform.SetAnchoredRect(Vector2.One, new Vector2(-8f, -8f), new Vector2(100f, 50f));
        var scale = canvas.scaleFactor;

        var pixels = UiGeometry.ToWindow(corner.rectTransform.rect, scale);

        Assert.Equal(width - MathF.Round(8f * scale), pixels.X + pixels.Width, 0);
        Assert.Equal(height - MathF.Round(8f * scale), pixels.Y + pixels.Height, 0);
        // Both edges are rounded separately, so the size may be up to one pixel away from the
        // scaled value.
        Assert.InRange(pixels.Width, (100f * scale) - 1f, (100f * scale) + 1f);
        Assert.InRange(pixels.Height, (50f * scale) - 1f, (50f * scale) + 1f);
    }

    [Fact]
    public void NeighboursSharingAnEdge_MeetWithoutGapOrOverlap_AtAnOddScale()
    {
        const float scale = 0.77f;
        for (var i = 0; i < 50; i++)
        {
            var left = UiGeometry.ToWindow(new Rect(i * 13.3f, 0f, 13.3f, 10f), scale);
            var right = UiGeometry.ToWindow(new Rect((i + 1) * 13.3f, 0f, 13.3f, 10f), scale);
            // The shared edge is computed once as start plus width and once as the next start.
            // Both must round to the same pixel, so the comparison is exact.
            Assert.Equal(left.X + left.Width, right.X);
        }
    }

    /// <summary>
    /// Horizontal origin 0 grows from the left and 1 from the right, so a quarter starts at 200 -
    /// 25 = 175. Vertical origin 0 grows from the bottom, so three quarters is 15 high and starts
    /// at 220 - 15 = 205; origin 1 grows from the top.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.5f, 100f, 200f, 50f, 20f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 175f, 200f, 25f, 20f)]
    [InlineData(FillMethod.Horizontal, 0, 0f, 100f, 200f, 0f, 20f)]
    [InlineData(FillMethod.Horizontal, 0, 1f, 100f, 200f, 100f, 20f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 100f, 210f, 100f, 10f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 100f, 200f, 100f, 10f)]
    [InlineData(FillMethod.Vertical, 0, 0.75f, 100f, 205f, 100f, 15f)]
    public void LinearFills_GrowFromTheirOrigin(FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        var bar = new Rectangle(100f, 200f, 100f, 20f);

        Assert.Equal(new Rectangle(x, y, w, h), UiGeometry.LinearFill(bar, method, origin, amount));
    }

    /// <summary>
    /// Origins 0 to 3 sit at 90, 0, -90 and 180 degrees: bottom, right, top and left. A clockwise
    /// sweep adds 360 times the amount, so a quarter from 90 ends at 180. The other direction
    /// subtracts it and swaps the ends, so start is not above end: a quarter back from -90 gives
    /// -180 to -90.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0.25f, 90f, 180f)]
    [InlineData(1, true, 0.5f, 0f, 180f)]
    [InlineData(2, true, 0.5f, -90f, 90f)]
    [InlineData(3, true, 1f, 180f, 540f)]
    [InlineData(2, false, 0.25f, -180f, -90f)]
    [InlineData(0, false, 0.5f, -90f, 90f)]
    [InlineData(1, true, 0f, 0f, 0f)]
    public void RadialFills_SweepFromTheOriginSide_InTheirDirection(int origin, bool clockwise, float amount, float start, float end)
    {
        Assert.Equal((start, end), UiGeometry.RadialSweep(origin, clockwise, amount));
    }

    [Fact]
    public void AHalfRadialFromTheTop_Clockwise_CoversTheRightHalfOnScreen()
    {
        // Drawing angles grow clockwise on screen (y down): 0 is right, 90 is down.
        var (start, end) = UiGeometry.RadialSweep(2, clockwise: true, 0.5f);
        // The sweep runs from -90 to 90, so its middle is 0 and the cosine is 1.
        var middle = (start + end) / 2f * MathF.PI / 180f;

        Assert.True(MathF.Cos(middle) > 0.99f, "the middle of the sweep points right");
    }

    /// <summary>
    /// Roundness is twice the radius over the shorter side: 2 * 10 / 40 = 0.5. It is capped at 1
    /// when the radius exceeds half that side, and a side of zero gives 0 instead of a division by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(200f, 40f, 10f, 0.5f)]
    [InlineData(200f, 40f, 20f, 1f)]
    [InlineData(200f, 40f, 80f, 1f)]
    [InlineData(40f, 200f, 5f, 0.25f)]
    [InlineData(0f, 40f, 5f, 0f)]
    public void CornerRadius_BecomesRaylibRoundness_OfTheShorterSide(float w, float h, float radius, float roundness)
    {
        Assert.Equal(roundness, UiGeometry.Roundness(new Rectangle(0f, 0f, w, h), radius));
    }
}
