/*
 * Examines the water of a loaded mission in two ways: where it lies, by renderer bounds, city
 * layout constants and a ray cast, and how it moves, by the texture offset of its materials.
 * Waters gathers the Water components, and object names then separate canal from fountains. The
 * motion test runs in a fixed order, full speed, slow motion, then pause, because each stage is
 * measured from the offset the last one left.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.Timing;
using Hoseline.Game.Effects;
using Hoseline.Game.Scenes;
using Hoseline.Game.Scenes.City;
using Hoseline.Game.Tests.Scenes.City;

namespace Hoseline.Game.Tests.Scenes.Props;

/// <summary>
/// The city's moving water in the real mission scene: the canal along the east ring road, behind
/// a quay the truck cannot cross, and the parks' fountains, whose water moves with game time:
/// at a quarter of the pace in slow motion, and not at all while the game is paused.
/// </summary>
public class CityWaterTests
{
    /// <summary>
    /// The outer edge of the easternmost street: its centre line plus half the road's width. The
    /// pavement begins here, so the water must start a further PavementWidth to the east.
    /// </summary>
    private static float EastKerb => CityLayout.StreetLine(CityLayout.Blocks) + (CityLayout.RoadWidth * 0.5f);

    [Fact]
    public void TheCanal_LiesAlongTheWholeEastRingRoad_BetweenItsPavementAndTheHedge()
    {
        using var mission = GameplayHost.Open(terrorist: false, level: 5);
        var canal = Waters().Where(w => w.name == "Canal Water").Select(w => w.GetComponent<MeshRenderer>()!).ToList();

        Assert.NotEmpty(canal);
        Assert.All(canal, water =>
        {
            Assert.True(water.bounds.min.X >= EastKerb + CityLayout.PavementWidth, $"water at x = {water.bounds.min.X} is on the pavement");
            Assert.True(water.bounds.max.X <= CityEdge.HedgeLine, $"water at x = {water.bounds.max.X} is beyond the hedge");
            Assert.Equal(TextureKind.Ripples, water.sharedMaterial!.texture);
        });
        var ringRoadEnds = -CityLayout.Edge;
        // The pieces are measured together: the lowest Z among them must reach Edge, and the
        // highest must reach its negation.
        Assert.True(canal.Min(w => w.bounds.min.Z) <= -ringRoadEnds && canal.Max(w => w.bounds.max.Z) >= ringRoadEnds, "the canal does not run the ring road's length");

        // The texture scrolls along u: the water's length must run along u, that is along the canal, so the ripples flow down it.
        var piece = canal[0];
        var uAlong = Vector3.Transform(Vector3.UnitX, piece.transform.rotation);
        // The absolute value accepts a piece turned either way along Z, since only the axis
        // matters here.
        Assert.True(MathF.Abs(uAlong.Z) > 0.999f, $"the texture's u runs along {uAlong}, not along the canal");
    }

    [Theory]
    [InlineData(-250f)]
    [InlineData(0f)]
    [InlineData(180f)]
    public void FromTheRingRoad_AQuayStandsBeforeTheWater(float z)
    {
        using var mission = GameplayHost.Open(terrorist: false, level: 5);
        var from = new Vector3(CityLayout.StreetLine(CityLayout.Blocks), 0.3f, z);

        // The ray starts on the road's centre line, 0.3 above zero height, and runs east for 30
        // units. The mask ~0 includes every layer, so whatever collider stands first in the way is
        // reported, and it has to be the quay.
        Assert.True(Physics.Raycast(from, Vector3.UnitX, 30f, ~0, out var hit), "nothing stops a truck driving east off the ring road");
        Assert.Equal("Quay", hit.collider.gameObject.name);
        Assert.True(hit.point.X <= CityCanal.WaterWest + 0.01f, $"the quay stands at x = {hit.point.X}, in the water");
    }

    [Fact]
    public void EveryParkHasAFountainInItsPond_WhoseWaterMoves()
    {
        using var mission = GameplayHost.Open(terrorist: false, level: 5);
        var fountains = Waters().Where(w => w.name == "Fountain Water").ToList();

        // The equal count, together with exactly one fountain found in each park's lot below,
        // leaves no fountain over outside the parks.
        Assert.Equal(CityBlocks.Parks.Count, fountains.Count);
        foreach (var block in CityBlocks.Parks)
        {
            var (min, max) = CityLayout.LotOf(block);
            var fountain = Assert.Single(fountains, f => CityScene.Inside(f.transform.position, min, max));
            var pond = Assert.Single(fountain.transform.parent!.parent!.GetComponentsInChildren<MeshRenderer>(), r => r.name == "Pond");
            // World X and Z are packed into Vector2's X and Y, the ground-plane form that
            // CityScene.Inside takes for its corners.
            var pondArea = (new Vector2(pond.bounds.min.X, pond.bounds.min.Z), new Vector2(pond.bounds.max.X, pond.bounds.max.Z));
            Assert.True(CityScene.Inside(fountain.transform.position, pondArea.Item1, pondArea.Item2), "the fountain stands outside its pond");
        }

        var before = fountains[0].GetComponent<MeshRenderer>()!.sharedMaterial!.mainTextureOffset.X;
        mission.Host.StepSeconds(1);
        Assert.True(fountains[0].GetComponent<MeshRenderer>()!.sharedMaterial!.mainTextureOffset.X > before, "the fountain's water stands still");
    }

    [Fact]
    public void TheWater_FlowsWithGameTime_SlowerInSlowMotion_AndStandsWhilePaused()
    {
        using var mission = GameplayHost.Open(terrorist: false, level: 5);
        var game = mission.Game;
        var canal = Waters().First(w => w.name == "Canal Water");
        var material = canal.GetComponent<MeshRenderer>()!.sharedMaterial!;
        // Reads the material afresh at each call, so the stages below compare live values.
        float Offset() => material.mainTextureOffset.X;

        mission.Host.StepSeconds(2);
        // The offset follows the game clock itself, not a count of frames, which is why it can be
        // predicted from Time.time alone.
        Assert.Equal(Time.time * canal.speed, Offset(), 4);
        Assert.True(Offset() > 0f);

        var atFullSpeed = Offset();
        mission.Host.StepSeconds(2);
        var fullPace = Offset() - atFullSpeed;
        Assert.Equal(2f * canal.speed, fullPace, 2);

        new GameObject("Slow Motion").AddComponent<SlowmoToggler>().Slowmo(true);
        var slowed = Offset();
        mission.Host.StepSeconds(2);
        // StepSeconds counts real time, so at quarter speed these 2 seconds advance the game clock
        // by about 0.5, and the water by a quarter of its earlier shift.
        Assert.Equal(fullPace * 0.25f, Offset() - slowed, 2);

        game.PausePanelBtn();
        // One step lets the pause take hold before the baseline is read; after that the offset
        // must stay exactly equal, with no tolerance.
        mission.Host.Step();
        var paused = Offset();
        mission.Host.StepSeconds(2);
        Assert.Equal(paused, Offset());
        Assert.Empty(mission.Host.Errors);
    }

    private static List<Water> Waters() => EngineObject.FindObjectsOfType<Water>();
}
