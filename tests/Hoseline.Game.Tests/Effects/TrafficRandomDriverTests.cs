using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Game.Effects;

namespace Hoseline.Game.Tests.Effects;

/// <summary>The random traffic driver: one of the first five drivers is put at the wheel at start, each of the five in turn across many cars.</summary>
public class TrafficRandomDriverTests
{
    [Fact]
    public void EachCar_GetsExactlyOneOfItsFirstFiveDrivers_AndAllFiveTurnUp()
    {
        using var host = new HeadlessHost();
        var cars = new List<List<GameObject>>();
        host.BuildScene(_ =>
        {
            for (var car = 0; car < 80; car++)
            {
                // Seven seats: the draw never reaches past the fifth whatever the list holds.
                var drivers = Enumerable.Range(0, 7).Select(i => Seat($"Car{car}Driver{i}")).ToList();
                new GameObject($"Car{car}").AddComponent<TrafficRandomDriver>().drivers = drivers;
                cars.Add(drivers);
            }
        });

        host.Step();

        var chosen = cars.Select(drivers => drivers.FindIndex(d => d.activeSelf)).ToList();
        Assert.All(cars, drivers => Assert.Single(drivers, d => d.activeSelf));
        Assert.Equal([0, 1, 2, 3, 4], chosen.Distinct().Order());
    }

    [Fact]
    public void TheDraw_IsMadeOnceAtStart()
    {
        using var host = new HeadlessHost();
        List<GameObject> drivers = null!;
        host.BuildScene(_ =>
        {
            drivers = [.. Enumerable.Range(0, 5).Select(i => Seat($"Driver{i}"))];
            new GameObject("Car").AddComponent<TrafficRandomDriver>().drivers = drivers;
        });
        host.Step();
        var first = drivers.Single(d => d.activeSelf);

        first.SetActive(false);
        host.Step(10);

        Assert.All(drivers, d => Assert.False(d.activeSelf));
    }

    private static GameObject Seat(string name)
    {
        var driver = new GameObject(name);
        driver.SetActive(false);
        return driver;
    }
}
