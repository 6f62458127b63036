/*
 * Checks where the sun's shadow map is laid and how world points land in it. CentreFor picks the
 * centre of the covered square from the eye, the view direction and the sun, and LightMatrix turns
 * that centre into the transform; both must be given the same sun. The tests put points through
 * the matrix and read their place in the map, where X and Y run from -1 to 1.
 */
using System.Numerics;
using Hoseline.Desktop.Rendering;

namespace Hoseline.Desktop.Tests.Rendering;

public class ShadowMapTests
{
    private static readonly Vector3 LowSun = Vector3.Normalize(new Vector3(-0.5f, -0.6f, 0.8f));
    /// <summary>
    /// The width of one texel in metres: the square is two half widths across.
    /// </summary>
    private static readonly float Texel = 2f * ShadowMap.HalfWidth / ShadowMap.Size;

    public static TheoryData<Vector3> Suns => new()
    {
        LowSun,
        Vector3.Normalize(new Vector3(0.3f, -0.9f, -0.2f)),
        -Vector3.UnitY,
    };

    [Theory]
    [MemberData(nameof(Suns))]
    public void TheSquaresCentre_SitsInTheMiddleOfTheMap_AndDeeperAlongTheSunIsDeeperInIt(Vector3 sun)
    {
        var centre = ShadowMap.CentreFor(new Vector3(40f, 2f, -12f), Vector3.UnitZ, sun);
        var matrix = ShadowMap.LightMatrix(centre, sun);

        var middle = Vector4.Transform(new Vector4(centre, 1f), matrix);
        var further = Vector4.Transform(new Vector4(centre + (sun * 10f), 1f), matrix);

        Assert.Equal(0f, middle.X, 3);
        Assert.Equal(0f, middle.Y, 3);
        Assert.InRange(middle.Z, -0.01f, 0.01f);
        Assert.True(further.Z > middle.Z, $"{further.Z} after {middle.Z}");
        // Moving along the sun must change depth only, not the place in the map.
        Assert.Equal(middle.X, further.X, 3);
    }

    [Fact]
    public void ThePointsAcrossTheSquare_SpanTheMapEdgeToEdge()
    {
        var centre = ShadowMap.CentreFor(Vector3.Zero, Vector3.UnitZ, -Vector3.UnitY);
        var matrix = ShadowMap.LightMatrix(centre, -Vector3.UnitY);

        var edge = Vector4.Transform(new Vector4(centre + new Vector3(ShadowMap.HalfWidth, 0f, 0f), 1f), matrix);
        var otherEdge = Vector4.Transform(new Vector4(centre + new Vector3(0f, 0f, -ShadowMap.HalfWidth), 1f), matrix);

        // The map may be turned about the sun, so the sum accepts the edge on either of its axes.
        Assert.Equal(1f, MathF.Abs(edge.X) + MathF.Abs(edge.Y), 3);
        Assert.Equal(1f, MathF.Abs(otherEdge.X) + MathF.Abs(otherEdge.Y), 3);
    }

    [Fact]
    public void TheCentre_LiesAheadOfTheEye_OnTheGround()
    {
        var centre = ShadowMap.CentreFor(new Vector3(5f, 3f, 5f), Vector3.Normalize(new Vector3(1f, -0.3f, 0f)), -Vector3.UnitY);

        // The full distance ahead counts along the ground although the view tilts down. One
        // decimal leaves room for the snapping to texels.
        Assert.Equal(5f + ShadowMap.Ahead, centre.X, 1);
        Assert.Equal(5f, centre.Z, 1);
    }

    [Fact]
    public void TheCentre_MovesInWholeTexels_SoShadowEdgesDoNotCrawl()
    {
        var first = ShadowMap.CentreFor(Vector3.Zero, Vector3.UnitZ, LowSun);
        var matrix = ShadowMap.LightMatrix(first, LowSun);
        for (var step = 0; step < 40; step++)
        {
            // Small uneven steps, so the eye itself rarely sits on a texel boundary.
            var eye = new Vector3(step * 0.013f, 1.5f, step * 0.021f);
            var centre = ShadowMap.CentreFor(eye, Vector3.UnitZ, LowSun);
            var shift = Vector4.Transform(new Vector4(centre, 1f), matrix);

            // In the first map's frame the later centre is a whole number of texels away.
            var texelsX = shift.X * ShadowMap.Size / 2f;
            var texelsY = shift.Y * ShadowMap.Size / 2f;
            Assert.Equal(MathF.Round(texelsX), texelsX, 2);
            Assert.Equal(MathF.Round(texelsY), texelsY, 2);
        }

        Assert.True(Texel < 0.1f, "a texel of the map stays under 10 cm on the ground");
    }
}
