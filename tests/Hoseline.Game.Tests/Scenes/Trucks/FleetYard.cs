using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Physics;
using Hoseline.Game.Scenes.Trucks;

namespace Hoseline.Game.Tests.Scenes.Trucks;

/// <summary>The fleet and its camera built on a wide floor whose top is at y = 0, all still switched off.</summary>
internal sealed class FleetYard : IDisposable
{
    public FleetYard(Action? furnish = null)
    {
        Host.BuildScene(_ =>
        {
            var floor = new GameObject("Floor");
            floor.transform.position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().size = new Vector3(2000f, 1f, 2000f);
            Trucks = TruckFleet.Build();
            Camera = TruckFleet.BuildCamera();
            furnish?.Invoke();
        });
        Host.Step();
    }

    public HeadlessHost Host { get; } = new();

    public List<GameObject> Trucks { get; private set; } = null!;

    public GameObject Camera { get; private set; } = null!;

    /// <summary>Switches on one truck, standing at ground level where the mission would place it.</summary>
    public GameObject Activate(int index, Vector3 at = default)
    {
        var truck = Trucks[index];
        truck.transform.position = at;
        truck.SetActive(true);
        return truck;
    }

    public void Dispose() => Host.Dispose();
}
