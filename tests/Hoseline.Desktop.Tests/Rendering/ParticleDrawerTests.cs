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

    public static TheoryData<Vector3, Vector3> Eyes => new()
    {
        { new Vector3(0f, 0f, -10f), new Vector3(0f, -1f, 0f) },
        { new Vector3(8f, 2f, 3f), new Vector3(0f, -1f, 0f) },
        { new Vector3(0f, 0f, -10f), Vector3.Normalize(new Vector3(1f, -2f, 0.5f)) },

        // Looking straight along the fall: the streak still has a width, not a line of no area.
        { new Vector3(1f, -20f, 2f), new Vector3(0f, -1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Eyes))]
    public void Streak_RunsFromTheDropBackAlongItsFall_AsWideAsTheDrop_TurnedToTheEye(Vector3 eye, Vector3 fall)
    {
        var head = new Vector3(1f, 5f, 2f);
        var trail = fall * 0.9f;
        var (a, b, c, d) = ParticleDrawer.Streak(head, trail, 0.05f, eye);

        Assert.True(Vector3.Distance((c + d) / 2f, head) < 1e-5f, "the streak's front is not at the drop");
        Assert.True(Vector3.Distance((a + b) / 2f, head - trail) < 1e-5f, "the streak does not trail back along the fall");
        Assert.Equal(0.05f, Vector3.Distance(a, b), 4);
        Assert.Equal(0.05f, Vector3.Distance(d, c), 4);
        Assert.Equal(0f, Vector3.Dot(b - a, trail), 4);
        if (Vector3.Cross(trail, eye - head).LengthSquared() > 1e-6f)
        {
            Assert.Equal(0f, Vector3.Dot(b - a, eye - head), 3);
        }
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
