/*
 * Opens a real mission and inspects the renderers named "Posters", first for where they stand and
 * then for how their texture moves. Placement is tested on the ground plane against the city's
 * carriageway rectangles. Movement is tested through the one material the posters share, whose
 * offset is compared with the game time that has passed.
 */
using System.Numerics;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.Timing;
using Hoseline.Game.Effects;
using Hoseline.Game.Scenes;
using Hoseline.Game.Tests.Scenes.City;

namespace Hoseline.Game.Tests.Scenes.Props;

/// <summary>
/// The advert boards of the real mission scene: they stand on pavements facing a street, their
/// posters share one material, and one scroll of that material moves every board's posters alike.
/// </summary>
public class AdvertBoardTests
{
    [Fact]
    public void EveryBoard_StandsOnAPavement_WithItsPostersFacingAStreet()
    {
        using var mission = GameplayHost.Open(terrorist: false, level: 8);
        var posters = Posters();

        Assert.True(posters.Count >= 2, "one board alone cannot show that the posters share their material");
        foreach (var poster in posters)
        {
            // Height is dropped so that the poster is tested by the ground beneath it.
            var foot = poster.transform.position with { Y = 0f };
            Assert.DoesNotContain(CityScene.Carriageways(), road => CityScene.Inside(foot, road.Min, road.Max));

            // A few metres in front of the posters lies a carriageway.
            var ahead = foot + (poster.transform.forward * 6f);
            Assert.Contains(CityScene.Carriageways(), road => CityScene.Inside(ahead, road.Min, road.Max));
            Assert.True(poster.bounds.min.Y > 2f, "the posters hang below head height");
        }
    }

    [Fact]
    public void OneScrollOfTheSharedMaterial_MovesEveryBoardsPosters_WithGameTime()
    {
        using var mission = GameplayHost.Open(terrorist: false, level: 8);
        var posters = Posters();
        var scroll = Assert.Single(EngineObject.FindObjectsOfType<Textures_Offset>());
        var shared = posters[0].sharedMaterial!;

        // Same compares references: equal-looking copies would fail, because scrolling one copy
        // would leave the others still.
        Assert.All(posters, poster => Assert.Same(shared, poster.sharedMaterial));
        Assert.Same(shared, scroll.mat);
        Assert.Equal(TextureKind.Advert, shared.texture);

        var before = shared.mainTextureOffset.X;
        var startedAt = Time.time;
        mission.Host.StepSeconds(3);
        // The expected shift uses the game time measured, not the 3 seconds asked for, so it holds
        // whatever the clock really advanced. The next check rules out a speed near zero, which
        // would satisfy this equation without visible motion.
        Assert.Equal((Time.time - startedAt) * scroll.speed, shared.mainTextureOffset.X - before, 3);
        Assert.True(shared.mainTextureOffset.X - before > 0.1f, "the posters hardly moved in three seconds");
        Assert.Empty(mission.Host.Errors);
    }

    /// <summary>
    /// The posters are found by object name, so renaming them in the scene empties this list.
    /// </summary>
    private static List<MeshRenderer> Posters() =>
        EngineObject.FindObjectsOfType<MeshRenderer>().Where(r => r.name == "Posters").ToList();
}
