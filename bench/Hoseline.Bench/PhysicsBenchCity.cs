using System.Diagnostics;
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Physics;

namespace Hoseline.Bench;

/// <summary>
/// The benchmark's city block on its own host: 2,000 static buildings on a 45 × 45 grid inside a
/// wall, 60 dynamic bodies pushed around the streets like traffic, 10 trigger zones on the
/// crossings and a 400-particle hose jet that hits a building.
/// </summary>
internal sealed class PhysicsBenchCity : IDisposable
{
    public const int Buildings = 2000;
    public const int Movers = 60;
    public const int Zones = 10;
    private const int Grid = 45;
    private const float Spacing = 10f;

    private readonly List<Rigidbody> _movers = [];
    private readonly Random _random = new(2);

    public PhysicsBenchCity()
    {
        Host = new HeadlessHost();
        ParticleSystem? jet = null;
        Host.BuildScene(_ => jet = Build(_movers), "City");
        Jet = jet!;
    }

    public HeadlessHost Host { get; }

    public ParticleSystem Jet { get; }

    /// <summary>One 1/60 s frame: the traffic pushes, then the physics and particle steps run; their time in microseconds.</summary>
    public double RunFrame(int frame)
    {
        Drive(frame);
        Host.Clock.Advance(HeadlessHost.DefaultStep);
        var start = Stopwatch.GetTimestamp();
        Host.Physics.RunFrame();
        ParticleSimulation.For(Host.Context).Run(Host.Clock.deltaTime);
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
    }

    public void Dispose() => Host.Dispose();

    private static ParticleSystem Build(List<Rigidbody> movers)
    {
        var random = new Random(1);
        var ground = new GameObject("ground").AddComponent<BoxCollider>();
        ground.size = new Vector3(Grid * Spacing, 1f, Grid * Spacing);
        ground.transform.position = new Vector3(0f, -0.5f, 0f);

        for (var i = 0; i < Buildings; i++)
        {
            var building = new GameObject($"building{i}");
            var height = 4f + (random.NextSingle() * 20f);
            building.transform.position = new Vector3(Street(i % Grid), height / 2f, Street(i / Grid));
            building.AddComponent<BoxCollider>().size = new Vector3(5f + (random.NextSingle() * 2f), height, 5f + (random.NextSingle() * 2f));
        }

        // A wall around the block keeps everything on the ground.
        foreach (var (centre, size) in new[]
        {
            (new Vector3(Grid * Spacing / 2f, 2f, 0f), new Vector3(1f, 4f, Grid * Spacing)),
            (new Vector3(-Grid * Spacing / 2f, 2f, 0f), new Vector3(1f, 4f, Grid * Spacing)),
            (new Vector3(0f, 2f, Grid * Spacing / 2f), new Vector3(Grid * Spacing, 4f, 1f)),
            (new Vector3(0f, 2f, -Grid * Spacing / 2f), new Vector3(Grid * Spacing, 4f, 1f)),
        })
        {
            var wall = new GameObject("wall");
            wall.transform.position = centre;
            wall.AddComponent<BoxCollider>().size = size;
        }

        // The bodies start on the crossings near the middle, between the blocks.
        for (var i = 0; i < Movers; i++)
        {
            var mover = new GameObject($"mover{i}");
            mover.transform.position = new Vector3(Crossing(18 + (i % 8)), 0.8f, Crossing(18 + (i / 8)));
            mover.AddComponent<BoxCollider>().size = new Vector3(1.8f, 1.5f, 4f);
            var body = mover.AddComponent<Rigidbody>();
            body.mass = 1500f;
            body.constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
            movers.Add(body);
        }

        for (var i = 0; i < Zones; i++)
        {
            var zone = new GameObject($"zone{i}");
            zone.layer = Layers.Triggers;
            zone.transform.position = new Vector3(Crossing(17 + i), 1.5f, Crossing(17 + (i % 5)));
            var box = zone.AddComponent<BoxCollider>();
            box.size = new Vector3(4f, 3f, 4f);
            box.isTrigger = true;
        }

        var hose = new GameObject("hose");
        hose.transform.position = new Vector3(Crossing(20), 2f, Street(20));
        hose.transform.LookAt(new Vector3(Street(21), 6f, Street(20)));
        var jet = hose.AddComponent<ParticleSystem>();
        jet.maxParticles = 400;
        jet.emissionRate = 400f;
        jet.startLifetime = 1.5f;
        jet.startSpeed = 14f;
        jet.startSize = 0.2f;
        jet.gravityModifier = 1f;
        jet.shape.angle = 4f;
        jet.shape.radius = 0.05f;
        jet.collision.enabled = true;
        jet.collision.bounce = 0.2f;
        jet.collision.lifetimeLoss = 0.2f;
        return jet;
    }

    /// <summary>The centre line of the buildings in a row or column.</summary>
    private static float Street(int index) => (index - (Grid / 2)) * Spacing;

    /// <summary>The middle of the street between two rows or columns of buildings.</summary>
    private static float Crossing(int index) => Street(index) + (Spacing / 2f);

    /// <summary>Every body pushes along its street, turning now and then, as traffic would.</summary>
    private void Drive(int frame)
    {
        for (var i = 0; i < _movers.Count; i++)
        {
            var body = _movers[i];
            var heading = (((frame / 120) + i) % 4) switch
            {
                0 => Vector3.UnitX,
                1 => Vector3.UnitZ,
                2 => -Vector3.UnitX,
                _ => -Vector3.UnitZ,
            };
            body.AddForce(heading * (6000f + (_random.NextSingle() * 4000f)));
        }
    }
}
