/*
 * Plays, skips and samples the terrorist openings by stepping a real mission, a fresh one for each
 * case. Cutscene picks the level's opening, and the tests follow it until it goes inactive, which
 * they take as the hand-over; AssertHandedOver then steps a little further and checks the world.
 * The missile and drone tests stop midway instead and look up parts of the opening by name.
 * Lengths are compared in game time, because slow motion makes it run behind the host's.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Timing;
using Hoseline.Game.Effects;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Spline;
using Hoseline.Game.Scenes.Levels;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Scenes.Cutscenes;

/// <summary>
/// The terrorist levels' openings in the real mission scene: each plays out for exactly its
/// script's wait, types every caption to its end, and leaves nothing of itself in the world
/// after the hand-over, whether it is watched through or skipped at any moment.
/// </summary>
public class TerroristOpeningsTests
{
    /// <summary>
    /// Levels count from 0 here and index MissionTables.Terrorist directly, while the cutscene
    /// fields count from 1: level 0 plays newMode_lvl1_CutScene.
    /// </summary>
    public static TheoryData<int> Levels => new() { 0, 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Opening_WatchedThrough_TypesEveryCaption_AndHandsOverCleanly(int level)
    {
        using var mission = GameplayHost.Open(terrorist: true, level);
        var game = mission.Game;
        var opening = Cutscene(game, level);
        var typewriter = opening.GetComponentInChildren<TypewriterEffect>(includeInactive: true)!;
        var wait = MissionTables.Terrorist[level].CutsceneLength;
        var start = Time.time;

        // Each caption must be typed out by the time the next replaces it, and the last by the hand-over.
        var captions = 0;
        var checkedBeforeEnd = false;
        while (opening.activeInHierarchy)
        {
            // Runs once, on the first frame within 0.1 s of the end. With the limit at the bottom
            // of the loop it pins the hand-over to 0.1 s either side of the wait: 19.9 to 20.1 s
            // for a wait of 20 s. Any slow motion must be over by then too.
            if (!checkedBeforeEnd && Time.time - start >= wait - 0.1f)
            {
                checkedBeforeEnd = true;
                Assert.Equal(MissionPhase.Cutscene, MissionPhase.Of(game));
                Assert.Equal(1f, Time.timeScale);
            }

            // Read before the step, because the step may swap in the next caption and the finished
            // text would be lost.
            var shown = typewriter.fullText;
            var typed = typewriter.uiText.text;
            mission.Host.Step();
            if (typewriter.fullText != shown || !opening.activeInHierarchy)
            {
                Assert.Equal(shown, typed);
                // Counts only changes of text; the opening's end checks the last caption but does
                // not by itself add to the count.
                captions += typewriter.fullText != shown ? 1 : 0;
            }

            // Also keeps the loop from running forever if the opening never goes inactive.
            Assert.True(Time.time - start < wait + 0.1f, "the opening outlasts its script's wait");
        }

        Assert.True(checkedBeforeEnd, "the opening ended before its script's wait");
        Assert.True(captions >= 2, "the opening shows its captions");
        AssertHandedOver(mission, opening);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Opening_SkippedAtARandomMoment_HandsOverTheSameWay(int level)
    {
        using var mission = GameplayHost.Open(terrorist: true, level);
        var game = mission.Game;
        var opening = Cutscene(game, level);
        var wait = MissionTables.Terrorist[level].CutsceneLength;
        // A fixed seed per level makes the moment the same on each run, and the range below stops
        // a full second short of the wait.
        var random = new Random(1000 + level);

        mission.Host.StepSeconds(random.NextDouble() * (wait - 1f));
        game.SkipButton();
        FullScreenAds.CloseIfShown(mission.Host);
        mission.Host.StepUntil(() => !opening.activeInHierarchy, wait);

        AssertHandedOver(mission, opening);
    }

    [Theory]
    [InlineData(0, "Missile A")]
    [InlineData(3, "Missile A")]
    [InlineData(4, "Missile")]
    public void Missile_BreaksIntoFragmentsThatStayWithTheOpening(int level, string missile)
    {
        using var mission = GameplayHost.Open(terrorist: true, level);
        var opening = Cutscene(mission.Game, level);
        // Shows that the missile is there under this name at the start, so that not finding it
        // later means it has gone.
        Assert.NotNull(opening.transform.Find(missile));
        var start = Time.time;

        // Game time: a slow-motion beat before the hit stretches the wall time.
        mission.Host.StepUntil(() => Time.time - start >= 18.0, 60.0);

        Assert.Null(opening.transform.Find(missile));
        // Looked up as a child of the opening, so the fragments disappear with it when it is
        // switched off.
        var fragments = opening.transform.Find($"{missile} Fragments");
        Assert.NotNull(fragments);
        Assert.True(fragments.gameObject.activeInHierarchy);
        Assert.DoesNotContain(mission.Host.Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("Clip", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1, 13.0)]
    [InlineData(4, 8.5)]
    public void Drone_CrawlsForItsLastMetres_AndIsGoneAtTheBlast(int level, double crawling)
    {
        using var mission = GameplayHost.Open(terrorist: true, level);
        var opening = Cutscene(mission.Game, level);
        var drone = opening.transform.Find("Drone")!.GetComponent<SplineFollower>()!;
        // The drone must start faster than the crawl, or the equality below would hold without any
        // slowing down.
        Assert.True(drone.followSpeed > DroneSlomo.SlowFollowSpeed);

        // On level 1 the drone strikes at about 15 s, so 13 s falls in the crawl and the second
        // look, at 16 s, comes after the blast.
        mission.StepGameSeconds(crawling);
        Assert.Equal(DroneSlomo.SlowFollowSpeed, drone.followSpeed);
        Assert.True(drone.gameObject.activeSelf);

        mission.StepGameSeconds(3.0);
        Assert.False(drone.gameObject.activeSelf);
        // With the opening still active, the drone was switched off at the blast and not by the
        // hand-over.
        Assert.True(opening.activeInHierarchy);
    }

    private static GameObject Cutscene(GameManager game, int level) => level switch
    {
        0 => game.newMode_lvl1_CutScene,
        1 => game.newMode_lvl2_CutScene,
        2 => game.newMode_lvl3_CutScene,
        3 => game.newMode_lvl4_CutScene,
        _ => game.newMode_lvl5_CutScene,
    };

    /// <summary>
    /// Steps 0.2 s itself, so callers can come straight from the frame on which the opening went
    /// inactive.
    /// </summary>
    private static void AssertHandedOver(GameplayHost mission, GameObject opening)
    {
        mission.Host.StepSeconds(0.2);
        var game = mission.Game;
        Assert.Equal(MissionPhase.Driving, MissionPhase.Of(game));
        Assert.True(game.timeON, "the countdown runs");
        Assert.Equal(1f, Time.timeScale);
        Assert.False(opening.activeInHierarchy);

        // The missiles' fragments are built at the scene's root and moved under the opening at once.
        var strays = EngineObject.FindObjectsOfType<Transform>()
            .Where(t => t.parent is null && t.gameObject.name.Contains("Fragments", StringComparison.Ordinal));
        // Fragments left at the root would not be switched off with the opening and would stay in
        // the mission.
        Assert.Empty(strays);
        Assert.Empty(mission.Host.Errors);
    }
}
