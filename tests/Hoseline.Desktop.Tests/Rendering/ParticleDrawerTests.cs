using System.Numerics;
using Hoseline.Desktop.Rendering;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Particles;

namespace Hoseline.Desktop.Tests.Rendering;

public class ParticleDrawerTests
{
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
        Assert.Equal(0.5f, Vector3.Distance(a, b), 4);
        Assert.Equal(0.5f, Vector3.Distance(b, c), 4);
        Assert.Equal(0f, Vector3.Dot(b - a, Vector3.Cross(right, up)), 4);
        Assert.Equal(0f, Vector3.Dot(c - b, Vector3.Cross(right, up)), 4);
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
