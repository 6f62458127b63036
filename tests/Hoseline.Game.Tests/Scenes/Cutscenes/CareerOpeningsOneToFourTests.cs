/*
 * Runs the first four career openings in the real mission scene, each test with a mission of its
 * own. Cutscene picks the level's opening, the test plays or skips it by stepping the host, and
 * AssertHandedOver then checks the state that both ways must end in: driving, countdown running,
 * opening gone and silent. Three further tests look at the café's bottle, the airfield's plane and
 * the warnings logged by the animations.
 */
using System.Numerics;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Timing;
using Hoseline.Game.Mission;
using Hoseline.Game.Scenes.Cutscenes;
using Hoseline.Game.Scenes.Levels;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Scenes.Cutscenes;

/// <summary>
/// The openings of career levels 1 to 4 in the real mission scene: each plays for its script's
/// wait with every caption typed out in turn, hands over to the driving, and leaves nothing of
/// itself behind, whether it plays out or is skipped at any moment.
/// </summary>
public class CareerOpeningsOneToFourTests
{
    private const float Frame = (float)HeadlessHost.DefaultStep;

    public static TheoryData<int> Levels => [1, 2, 3, 4];

    /// <summary>
    /// Gives each level two seeds, such as 18 and 902 for level 1, so the skip moments look random
    /// but are the same on each run.
    /// </summary>
    public static TheoryData<int, int> SkipMoments()
    {
        var cases = new TheoryData<int, int>();
        for (var level = 1; level <= 4; level++)
        {
            cases.Add(level, 17 + level);
            cases.Add(level, 901 + level);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void PlayedOut_TypesEveryCaptionInFull_AndHandsOverExactlyAtTheWait(int level)
    {
        using var mission = GameplayHost.Open(terrorist: false, level);
        var game = mission.Game;
        var wait = MissionTables.CareerLevel(level).CutsceneLength;
        var opening = Cutscene(game, level);
        var track = opening.GetComponentInChildren<CaptionTrack>(includeInactive: true)!;
        var typewriter = track.typewriter;
        var start = Time.time;

        var finished = new List<string>();
        var (lastShown, lastWhole) = (string.Empty, string.Empty);
        // Stops 0.1 s short of the wait, so that the opening can still be checked as running
        // before the hand-over.
        while (Time.time - start < wait - 0.1f)
        {
            mission.Host.Step();
            // The two remembered texts come from the step before. When a new line begins, they
            // show whether the old one had been typed to its end; the empty text before the first
            // line is passed over.
            if (typewriter.fullText != lastWhole && lastWhole.Length > 0)
            {
                Assert.True(lastShown == lastWhole, $"'{lastWhole}' was cut off at '{lastShown}' by the next caption");
                finished.Add(lastWhole);
            }

            (lastShown, lastWhole) = (typewriter.uiText.text, typewriter.fullText);
        }

        Assert.Equal(MissionPhase.Cutscene, MissionPhase.Of(game));
        Assert.True(opening.activeInHierarchy);
        // The texts are read before each step, so what remains is the caption as it stood just
        // before the opening went. The extra second ends the loop if the opening never does.
        while (opening.activeInHierarchy && Time.time - start < wait + 1f)
        {
            (lastShown, lastWhole) = (typewriter.uiText.text, typewriter.fullText);
            mission.Host.Step();
        }

        Assert.InRange(Time.time - start, wait - (3 * Frame), wait + Frame + 1e-3f);
        Assert.Equal(lastWhole, lastShown);
        // No later caption replaces the last line, so the loop above could not add it.
        finished.Add(lastWhole);
        Assert.Equal(track.lines.Select(l => l.Text), finished);
        mission.Host.StepSeconds(0.1);
        AssertHandedOver(mission, opening);
    }

    [Theory]
    [MemberData(nameof(SkipMoments))]
    public void SkippedAtAnyMoment_HandsOverTheSameWay(int level, int seed)
    {
        using var mission = GameplayHost.Open(terrorist: false, level);
        var game = mission.Game;
        var wait = MissionTables.CareerLevel(level).CutsceneLength;
        var opening = Cutscene(game, level);
        // NextDouble stays below 1, so the skip comes more than 0.2 s before the end, while the
        // phase is still the cutscene.
        var skipAt = new Random(seed).NextDouble() * (wait - 0.2f);

        mission.Host.StepSeconds(skipAt);
        Assert.Equal(MissionPhase.Cutscene, MissionPhase.Of(game));
        game.SkipButton();
        FullScreenAds.CloseIfShown(mission.Host);
        // The limit allows for the whole wait run at six times the speed, plus a second to spare.
        mission.Host.StepUntil(() => game.timeON, (wait / 6f) + 1f);
        mission.Host.Step();

        // A skip must not leave the game fast-forwarding once the driving begins.
        Assert.Equal(1f, Time.timeScale);
        AssertHandedOver(mission, opening);
    }

    [Fact]
    public void CafeBottle_IsThrownUpByItsBlast_AndTheCylinderOfTheHandOverStaysPut()
    {
        using var mission = GameplayHost.Open(terrorist: false, 2);
        var game = mission.Game;
        var bottle = Cutscene(game, 2).transform.Find("Opening/Bursting Cylinder")!;
        var cylinderAt = game.cylinder.transform.position;
        var restingHeight = bottle.position.Y;

        // The peak is followed step by step, because the height at the end would miss a bottle
        // that has already fallen back.
        var highest = restingHeight;
        mission.Host.StepUntil(() =>
        {
            highest = MathF.Max(highest, bottle.position.Y);
            return Time.time > 12f;
        }, 20f);

        Assert.True(highest > restingHeight + 3f, $"the bottle rose only to {highest}, from {restingHeight}");
        // The opening's bottle and the mission's cylinder are separate objects, and the blast may
        // move just the first.
        Assert.True(Vector3.Distance(cylinderAt, game.cylinder.transform.position) < 1e-3f, "the café's own cylinder was moved by the opening");
    }

    [Fact]
    public void Airfield_PlaneComesDownOnTheApron_ThenIsGoneBeforeTheEnginesBlow()
    {
        using var mission = GameplayHost.Open(terrorist: false, 1);
        var opening = Cutscene(mission.Game, 1).transform.Find("Opening")!;
        var plane = opening.Find("Falling Plane")!;
        var jets = plane.Find("Jets Sound")!.GetComponent<AudioSource>()!;
        var blast = opening.Find("Left Engine Blast")!.gameObject;
        var heightAtStart = plane.position.Y;

        Assert.True(jets.isPlaying, "the jets are heard as the plane comes in");
        mission.Host.StepUntil(() => !plane.gameObject.activeSelf, 25f);

        Assert.True(heightAtStart - plane.position.Y > 40f, "the plane came down");
        Assert.False(jets.isPlaying);
        // The blast is given one more step after the plane is hidden before it is checked.
        mission.Host.Step();
        Assert.True(blast.activeSelf, "the engines blow as the plane goes");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Opening_AnimatesOnlyWhatItHolds(int level)
    {
        using var mission = GameplayHost.Open(terrorist: false, level);
        mission.Host.Step();

        // Looks for warnings that mention the opening, such as an animation would leave if it
        // named an object the opening lacks.
        var warnings = mission.Host.Logs.Where(l => l.Level == LogLevel.Warning && l.Message.Contains("Opening", StringComparison.Ordinal));
        Assert.Empty(warnings);
    }

    /// <summary>
    /// Any level other than 1 to 3 gets the fourth opening, so callers must stay within 1 to 4.
    /// </summary>
    private static GameObject Cutscene(GameManager game, int level) => level switch
    {
        1 => game.lvl1_CutScene,
        2 => game.lvl2_CutScene,
        3 => game.lvl3_CutScene,
        _ => game.lvl4_CutScene,
    };

    /// <summary>
    /// Call this once the driving has begun: it steps the mission another half second, over which
    /// the remaining time must fall.
    /// </summary>
    private static void AssertHandedOver(GameplayHost mission, GameObject opening)
    {
        var game = mission.Game;
        Assert.Equal(MissionPhase.Driving, MissionPhase.Of(game));
        Assert.True(game.timeON);
        var before = game.TotalTime;
        mission.Host.StepSeconds(0.5);
        Assert.True(game.TotalTime < before, "the countdown runs");

        Assert.False(opening.activeInHierarchy);
        var left = opening.GetComponentsInChildren<Transform>(includeInactive: true).Where(t => t.gameObject.activeInHierarchy).Select(t => t.gameObject.Path);
        Assert.Empty(left);
        // Inactive objects are searched as well, since the opening is switched off by now and its
        // speakers would otherwise be missed.
        Assert.DoesNotContain(opening.GetComponentsInChildren<AudioSource>(includeInactive: true), s => s.isPlaying);
        mission.Host.CheckErrors();
    }
}
