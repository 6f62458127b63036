/*
 * Checks the gauge and the parking it triggers, using ParkingLot to move the truck by hand and
 * step the host. DriveIn puts the truck in the zone and steps once, so filling may already have
 * begun when it returns. The fill then grows with scaled time, and once it reaches 1 the next
 * frame parks the truck, seen as a kinematic body and a hidden gauge.
 */
using Hoseline.Engine.Physics;
using Hoseline.Engine.Timing;
using Hoseline.Game.Platform.Vehicle;

namespace Hoseline.Game.Tests.Mission;

/// <summary>The parking gauge: it fills at 0.4 a second of game time while the truck stands in the zone, and empties when it leaves.</summary>
public class ParkingGaugeTests
{
    [Theory]
    [InlineData(1f, 1.0, 0.4f)]
    [InlineData(1f, 2.0, 0.8f)]
    [InlineData(0.5f, 2.0, 0.4f)]
    [InlineData(6f, 0.25, 0.6f)]
    [InlineData(0f, 3.0, 0f)]
    public void InTheZone_TheGaugeFills_AtPointFourPerSecondOfScaledTime(float timeScale, double seconds, float expected)
    {
        using var lot = ParkingLot.Career(1);
        lot.DriveIn();
        Assert.True(lot.GaugeShown);
        // The frame inside DriveIn may already have added some fill, so only the growth from here
        // is compared. At scale 6, 0.25 s is 1.5 s of game time, and 1.5 × 0.4 = 0.6.
        var start = lot.Fill;
        Time.timeScale = timeScale;

        lot.Mission.Host.StepSeconds(seconds);

        Assert.Equal(expected, lot.Fill - start, 2);
        Time.timeScale = 1f;
    }

    [Fact]
    public void TheGauge_IsFullAfterTwoAndAHalfSeconds_ClampedAtOne_AndTheTruckParksOnTheNextFrame()
    {
        using var lot = ParkingLot.Career(1);
        var body = lot.Game.truck.GetComponent<Rigidbody>()!;
        lot.DriveIn();
        lot.Mission.Host.StepSeconds(2.4);
        Assert.True(lot.Fill < 1f);

        // About 0.96 is reached by now, so 0.2 s more is ample; the exact comparison with 1 relies
        // on the clamp.
        lot.Mission.Host.StepUntil(() => lot.Fill == 1f, 0.2);

        Assert.True(lot.GaugeShown);
        Assert.False(body.isKinematic);
        lot.Mission.Host.Step();
        Assert.False(lot.GaugeShown);
        Assert.True(body.isKinematic);
    }

    [Fact]
    public void LeavingTheZone_HidesAndEmptiesTheGauge_AndComingBack_RefillsItFromZero()
    {
        using var lot = ParkingLot.Career(3);
        lot.DriveIn();
        lot.Mission.Host.StepSeconds(2);
        Assert.InRange(lot.Fill, 0.75f, 0.85f);

        lot.DriveOut();
        Assert.False(lot.GaugeShown);
        Assert.Equal(0f, lot.Fill);
        lot.Mission.Host.StepSeconds(3);
        Assert.Equal(0f, lot.Fill);
        Assert.False(lot.Game.truck.GetComponent<Rigidbody>()!.isKinematic);

        lot.DriveIn();
        Assert.True(lot.GaugeShown);
        Assert.True(lot.Fill < 0.05f);
        // Only 0.96 is gained here, so the truck stays free; a fill kept from the first visit
        // would have parked it.
        lot.Mission.Host.StepSeconds(2.4);
        Assert.False(lot.Game.truck.GetComponent<Rigidbody>()!.isKinematic);
        lot.Mission.Host.StepSeconds(0.2);
        Assert.True(lot.Game.truck.GetComponent<Rigidbody>()!.isKinematic);
    }

    [Fact]
    public void EnteringTheZone_KeepsWhateverFillTheGaugeHad()
    {
        using var lot = ParkingLot.Career(1);
        lot.Game.parkingImage.fillAmount = 0.9f;

        lot.DriveIn();
        lot.Mission.Host.StepSeconds(0.2);
        Assert.False(lot.Game.truck.GetComponent<Rigidbody>()!.isKinematic);
        // 0.9 plus 0.08 fell short above; another 0.04 passes 1. From an empty gauge, 0.3 s would
        // give only 0.12.
        lot.Mission.Host.StepSeconds(0.1);

        Assert.True(lot.Game.truck.GetComponent<Rigidbody>()!.isKinematic);
    }

    [Fact]
    public void AShownGauge_FillsAndParks_WithoutAZoneToo_AndAHiddenOneDoesNothing()
    {
        using var lot = ParkingLot.Career(1);
        lot.Game.parkingImage.fillAmount = 0.5f;
        lot.Mission.Host.StepSeconds(3);
        Assert.Equal(0.5f, lot.Fill);

        lot.Game.parkingImage.gameObject.SetActive(true);
        // The missing 0.5 takes 1.25 s, which leaves time for the parking frame.
        lot.Mission.Host.StepSeconds(1.5);

        Assert.False(lot.GaugeShown);
        Assert.False(lot.Game.truck.GetComponent<VehicleController>()!.enabled);
    }
}
