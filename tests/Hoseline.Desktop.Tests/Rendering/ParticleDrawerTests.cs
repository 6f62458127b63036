/*
 * Checks the arithmetic behind drawing particles, which takes plain vectors and colours: the
 * corners of quads and streaks, the premultiplied colour, and the fade close to the eye. The
 * geometry tests share a few pairs of camera axes and measure distances and dot products, so they
 * hold whichever way the camera is turned. The last test checks which particle systems a running
 * host lists.
 */
using System.Numerics;
using Hoseline.Desktop.Rendering;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Particles;

namespace Hoseline.Desktop.Tests.Rendering;

public class ParticleDrawerTests
{
    /// <summary>
    /// Each pair is the camera's right and up, unit length and at right angles; the last pair is
    /// turned and tilted off the world axes.
    /// </summary>
    public static TheoryData<Vector3, Vector3> CameraAxes => new()
    {
        { Vector3.UnitX, Vector3.UnitY },
        { -Vector3.UnitZ, Vector3.UnitY },
        { Vector3.Normalize(new Vector3(1f, 0f, 1f)), Vector3.Normalize(new Vector3(-0.3f, 1f, 0.3f)) },
    };

    [Theory]
    [MemberData(nameof(CameraAxes))]
    public void Quad_IsCentredOnTheParticle_SizedByIt_AndFacesTheCamera(Vector3 right, Vector3 up)
    {
        var centre = new Vector3(2f, 3f, 4f);
        var (a, b, c, d) = ParticleDrawer.Quad(centre, 0.5f, right, up);

        Assert.True(Vector3.Distance(centre, (a + b + c + d) / 4f) < 1e-5f);
        // The corners go round the quad in order, so a to b and b to c are neighbouring sides, not
        // a diagonal.
        Assert.Equal(0.5f, Vector3.Distance(a, b), 4);
        Assert.Equal(0.5f, Vector3.Distance(b, c), 4);
        Assert.Equal(0f, Vector3.Dot(b - a, Vector3.Cross(right, up)), 4);
        Assert.Equal(0f, Vector3.Dot(c - b, Vector3.Cross(right, up)), 4);
    }

    [Theory]
    [MemberData(nameof(CameraAxes))]
    public void AStreak_ReachesBackAlongTheFlightAcrossTheView_FromAHeadJustAheadOfTheParticle(Vector3 right, Vector3 up)
    {
        var centre = new Vector3(1f, 2f, 3f);
        var facing = Vector3.Normalize(Vector3.Cross(right, up));
        // 10 m/s across the view and 30 m/s along it; a streak that used the full speed would come
        // out too long.
        var velocity = (right * 10f) + (facing * 30f);
        var (a, b, c, d) = ParticleDrawer.Streak(centre, 0.1f, velocity, 0.05f, right, up);

        // Seen along the view only the speed across it counts: 10 m/s for 0.05 s, plus the particle's own size.
        Assert.Equal(0.6f, Vector3.Distance((a + b) / 2f, (c + d) / 2f), 3);
        Assert.Equal(0.1f, Vector3.Distance(a, b), 3);
        // The head lies half the particle's size (0.05 of 0.1) ahead of the centre, which leaves
        // 0.55 of the 0.6 length trailing behind.
        Assert.Equal(0.05f, Vector3.Dot(((c + d) / 2f) - centre, right), 3);
        Assert.Equal(0f, Vector3.Dot(b - a, facing), 3);
    }

    [Fact]
    public void AStreakFlyingStraightAtTheCamera_IsARoundQuad()
    {
        var streak = ParticleDrawer.Streak(Vector3.Zero, 0.2f, new Vector3(0f, 0f, -12f), 0.05f, Vector3.UnitX, Vector3.UnitY);
        Assert.Equal(ParticleDrawer.Quad(Vector3.Zero, 0.2f, Vector3.UnitX, Vector3.UnitY), streak);
    }

    [Theory]
    [InlineData(ParticleBlend.Alpha, 0.5f, 128)]
    [InlineData(ParticleBlend.Additive, 0.5f, 51)]
    [InlineData(ParticleBlend.Additive, 0f, 0)]
    public void Colours_ArePremultiplied_AndGlowCoversOnlyAShareOfWhatIsBehind(ParticleBlend blend, float alpha, byte cover)
    {
        // At alpha 0.5, alpha blending covers 0.5 × 255, rounded to 128. Additive keeps the same
        // colour but only 51, two fifths of that alpha, so more of the background shows through.
        var colour = ParticleDrawer.Premultiplied(new Color(1f, 0.5f, 0f, alpha), blend);

        Assert.Equal((byte)((alpha * 255f) + 0.5f), colour.R);
        Assert.Equal((byte)((alpha * 0.5f * 255f) + 0.5f), colour.G);
        Assert.Equal(0, colour.B);
        Assert.Equal(cover, colour.A);
    }

    [Theory]
    [InlineData(20f, 4f, 1f)] // far off: whole
    [InlineData(4f, 4f, 1f)] // its own size away: still whole
    [InlineData(3f, 4f, 0.5f)] // half way into the fade
    [InlineData(2f, 4f, 0f)] // half its size away: gone
    [InlineData(0f, 4f, 0f)] // at the eye
    [InlineData(0.1f, 0.07f, 1f)] // a spark 10 cm off is smaller than that
    [InlineData(1f, 0f, 1f)] // no size: nothing to fade
    public void AParticleNearTheEye_FadesOverHalfItsSize(float distance, float size, float shown)
    {
        // The 0.5 case: at size 4 the fade runs from 4 down to 2, and a distance of 3 is half way.
        Assert.Equal(shown, ParticleDrawer.NearFade(distance, size), 3);
    }

    [Fact]
    public void TheHostListsTheParticleSystemsThatRun()
    {
        using var host = new HeadlessHost();
        Assert.Empty(host.ParticleSystems);
        var on = new GameObject("on").AddComponent<ParticleSystem>();
        var off = new GameObject("off").AddComponent<ParticleSystem>();
        off.gameObject.SetActive(false);

        Assert.Equal([on], host.ParticleSystems);
    }
}
