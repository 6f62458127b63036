using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Mission.Weather;

namespace Hoseline.Game.Tests.Scenes.Weather;

/// <summary>
/// Lit lamps light the street the view looks along with at most two point lights, and leave
/// the renderer's eight to the sirens and fires near the view first; dark, they light nothing.
/// </summary>
public class StreetLampsTests
{
    /// <summary>A lamp every 10 m along +Z, the view at the origin looking along +Z, and <paramref name="others"/> point lights near the view.</summary>
    private static (HeadlessHost Host, StreetLamps Lamps, List<Light> Others) Street(int others, bool othersLit = true)
    {
        var host = new HeadlessHost();
        StreetLamps lamps = null!;
        var lights = new List<Light>();
        host.BuildScene(_ =>
        {
            var view = new GameObject("Main Camera") { tag = Tags.MainCamera };
            view.AddComponent<Camera>();
            for (var i = 0; i < others; i++)
            {
                var other = new GameObject($"Fire Glow {i}").AddComponent<Light>();
                other.type = LightType.Point;
                other.transform.position = new Vector3(5f, 1f, 3f * i);
                other.enabled = othersLit;
                lights.Add(other);
            }

            var holder = new GameObject("Lamps");
            holder.SetActive(false);
            lamps = holder.AddComponent<StreetLamps>();
            lamps.glass = new Material("Lamp Glass");
            for (var i = -3; i < 12; i++)
            {
                var glass = new GameObject($"Lamp {i}");
                glass.transform.position = new Vector3(4f, 6.6f, 10f * i);
                lamps.lamps.Add(glass.transform);
            }

            holder.SetActive(true);
        });
        return (host, lamps, lights);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(6, 2)]
    [InlineData(7, 1)]
    [InlineData(8, 0)]
    [InlineData(9, 0)]
    public void LitLamps_TakeOnlyThePointLightsTheOthersNearTheViewLeave(int others, int expected)
    {
        var (host, lamps, _) = Street(others);
        using var _ = host;
        lamps.Light(true);
        host.Step();

        var lit = lamps.pools.Where(p => p.isActiveAndEnabled).ToList();
        Assert.Equal(expected, lit.Count);
        Assert.True(lit.Count + others <= StreetLamps.PointLightBudget || expected == 0);
    }

    [Fact]
    public void TheLampsLit_AreTheNearestAhead_AndAKnockedOutLampIsPassedOver()
    {
        var (host, lamps, _) = Street(0);
        using var _ = host;
        lamps.lamps.Single(l => l.gameObject.name == "Lamp 1").gameObject.SetActive(false);
        lamps.Light(true);
        host.Step();

        // The view looks 16 m ahead along +Z: lamps at 20 m and 10 m are nearest that point; 10 m is out, so 30 m follows, not 0 m behind.
        var along = lamps.pools.Where(p => p.isActiveAndEnabled).Select(p => p.transform.position.Z).Order().ToList();
        Assert.Equal([20f, 30f], along);
        Assert.All(lamps.pools.Where(p => p.isActiveAndEnabled), p => Assert.True(p.transform.position.Y < 6.6f, "the light hangs above its lamp"));
    }

    [Fact]
    public void OthersSwitchedOff_LeaveTheirRoom_AndPuttingTheLampsOut_DarkensThemAll()
    {
        var (host, lamps, others) = Street(8, othersLit: false);
        using var _ = host;
        lamps.Light(true);
        host.Step();
        Assert.Equal(StreetLamps.MostLit, lamps.pools.Count(p => p.isActiveAndEnabled));

        others.ForEach(o => o.enabled = true);
        host.Step();
        Assert.Equal(0, lamps.pools.Count(p => p.isActiveAndEnabled));

        others.ForEach(o => o.enabled = false);
        host.Step();
        lamps.Light(false);
        host.Step(2);
        Assert.All(lamps.pools, p => Assert.False(p.isActiveAndEnabled));
        Assert.Equal(Color.Black, lamps.glass.emission);
    }
}
