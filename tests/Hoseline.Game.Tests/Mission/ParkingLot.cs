using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Tests.Mission;

/// <summary>
/// A mission handed over to the truck, with the truck given a box and a parking zone standing
/// clear of it, turned as a kerb would turn it; the truck is moved in and out of the zone by hand.
/// </summary>
internal sealed class ParkingLot : IDisposable
{
    public static readonly Vector3 ZoneAt = new(40f, 0f, 60f);
    public static readonly Quaternion ZoneTurn = Quaternion.CreateFromYawPitchRoll(1.2f, 0f, 0f);
    private static readonly Vector3 Outside = new(-40f, 0f, -60f);

    private ParkingLot(MissionHost mission)
    {
        Mission = mission;
        mission.Drive();
        mission.Game.map.SetActive(true);
        mission.Game.carCanvas.transform.GetChild(CarCanvasChildren.DrivingControls).gameObject.SetActive(true);
        mission.Game.truckCamera.SetActive(true);
        mission.Game.truck.AddComponent<BoxCollider>().size = new Vector3(2.5f, 3f, 8f);
        mission.Game.truck.transform.position = Outside;
        Zone = new GameObject("Parking Zone") { tag = TruckCollisionDetect.ParkingTag };
        Zone.transform.position = ZoneAt;
        Zone.transform.rotation = ZoneTurn;
        var box = Zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(4f, 4f, 13f);
        mission.Host.Step();
    }

    public MissionHost Mission { get; }

    public GameManager Game => Mission.Game;

    public GameObject Zone { get; }

    public float Fill => Game.parkingImage.fillAmount;

    public bool GaugeShown => Game.parkingImage.gameObject.activeSelf;

    public static ParkingLot Career(int level, Action? saved = null) => new(MissionHost.Career(level, saved));

    public static ParkingLot Terrorist(int index) => new(MissionHost.Terrorist(index));

    /// <summary>Puts the truck a little off the zone's centre; the next physics step sees it inside.</summary>
    public void DriveIn()
    {
        Game.truck.transform.position = ZoneAt + new Vector3(0.5f, 0f, 1f);
        Mission.Host.Step();
    }

    public void DriveOut()
    {
        Game.truck.transform.position = Outside;
        Mission.Host.Step();
    }

    /// <summary>In the zone until the gauge is full: the frame on which it reads 1, the truck not yet parked.</summary>
    public void FillGauge()
    {
        DriveIn();
        Mission.Host.StepUntil(() => Fill == 1f, 5);
    }

    /// <summary>The gauge full, then the one frame on which the truck parks.</summary>
    public void Park()
    {
        FillGauge();
        Mission.Host.Step();
    }

    public void Dispose() => Mission.Dispose();
}
