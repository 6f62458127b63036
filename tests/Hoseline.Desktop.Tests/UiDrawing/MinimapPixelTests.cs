/*
 * Compares single pixels of a screenshot of the test card with the colours of the minimap's
 * default style. The ground theory converts metres to pixels around the map's centre, while the
 * two facts work from the map's box to find the rim, the corners and the pinned marker. The shot
 * comes in through the constructor, so a derived class can run the same checks on another one.
 */
using Hoseline.Desktop.Scenes;
using Hoseline.Desktop.Tests.Support;
using Hoseline.Desktop.Tests.Window;
using Hoseline.Game.Platform.Minimap;
using EngineColor = Hoseline.Engine.Core.Color;

namespace Hoseline.Desktop.Tests.UiDrawing;

/// <summary>
/// The test card's minimap on screen: the truck at the crossing (0, 0) heading east, 150 px
/// showing 160 m, so east is up and north is left, 0.9375 px a metre.
/// </summary>
[Collection(WindowCollection.Name)]
public class MinimapPixelTests(TestCardShot shot) : IClassFixture<TestCardShot>
{
    /// <summary>
    /// The largest difference in a channel, out of 255, that still counts as the same colour.
    /// </summary>
    private const int Tolerance = 4;
    private const float PixelsPerMetre = 150f / 160f;

    private static readonly MinimapStyle Style = MinimapStyle.Default;

    /// <summary>A place on the ground (metres east, north of the truck) and the colour the map shows there.</summary>
    public static TheoryData<string, float, float, EngineColor> Places => new()
    {
        { "the park north-east, up and left", 30f, 30f, Style.Park },
        { "a building south-east, up and right", 28f, -28f, Style.Building },
        { "the street ahead, straight up", 53f, 0f, Style.Road },
        { "the route north, to the left", 0f, 20f, Style.Route },
        { "the truck's arrow, in the middle", 0f, 0.4f, Style.Truck },
        { "the destination's marker, at the end of the route", 0f, 45f, Style.Destination },
    };

    [WindowTheory]
    [MemberData(nameof(Places))]
    public void TheGround_LandsOnTheMapTurnedHeadingUp(string what, float east, float north, EngineColor expected)
    {
        var centre = TestCardUi.Minimap.centre;
        // Screen y grows downwards, so up and left are both subtractions: the park at (30, 30)
        // lies 28.125 px left of the centre and as far above it.
        var x = centre.X - (north * PixelsPerMetre);
        var y = centre.Y - (east * PixelsPerMetre);

        var found = shot.Image[(int)x, (int)y];
        Assert.True(Near(expected, found), $"{what}: at ({(int)x}, {(int)y}) expected {Bytes(expected)} but found {found}");
    }

    [WindowFact]
    public void TheMap_IsRound_WithItsFrameOnTheRim()
    {
        var box = TestCardUi.Minimap;
        var centre = box.centre;

        // Half a frame width in from the right edge is the middle of the frame's stroke.
        var rim = shot.Image[(int)(centre.X + (box.width / 2f) - (Style.FrameWidth / 2f)), (int)centre.Y];
        Assert.True(Near(Style.Frame, rim), $"the rim shows {rim}");

        // A round map leaves the corners of its box uncovered, so a map colour here means it was
        // not clipped. The far edges take 3 rather than 2 because the last pixel is already one
        // short of the maximum.
        foreach (var (x, y) in new[] { (box.xMin + 2f, box.yMin + 2f), (box.xMax - 3f, box.yMin + 2f), (box.xMax - 3f, box.yMax - 3f) })
        {
            var corner = shot.Image[(int)x, (int)y];
            Assert.False(new[] { Style.Background, Style.Ground, Style.Road, Style.Building, Style.Frame }.Any(c => Near(c, corner)), $"the map spills into its corner at ({(int)x}, {(int)y}): {corner}");
        }
    }

    [WindowFact]
    public void TheFarSite_IsPinnedInsideTheRim_TowardsTheSouthWest()
    {
        // South-west of a truck heading east is behind and to its right: down and right on the map.
        var centre = TestCardUi.Minimap.centre;
        var pinned = (TestCardUi.Minimap.width / 2f) - Style.FrameWidth - (2.6f * Style.MarkerRadius);
        // The vector (1, 1) is √2 long, so dividing by that puts the point exactly the pinned
        // distance from the centre.
        var at = centre + (new System.Numerics.Vector2(1f, 1f) * pinned / MathF.Sqrt(2f));

        var found = shot.Image[(int)at.X, (int)at.Y];
        Assert.True(Near(Style.Destination, found), $"at ({(int)at.X}, {(int)at.Y}) expected the marker but found {found}");
    }

    private static bool Near(EngineColor expected, (byte R, byte G, byte B) actual)
    {
        var (r, g, b) = Bytes(expected);
        return Math.Abs(r - actual.R) <= Tolerance && Math.Abs(g - actual.G) <= Tolerance && Math.Abs(b - actual.B) <= Tolerance;
    }

    /// <summary>
    /// Engine colours run from 0 to 1, so 0.2 becomes 51; rounding avoids the loss of a step that
    /// truncating could cause.
    /// </summary>
    private static (int R, int G, int B) Bytes(EngineColor c) => ((int)MathF.Round(c.r * 255f), (int)MathF.Round(c.g * 255f), (int)MathF.Round(c.b * 255f));
}
