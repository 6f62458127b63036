/*
 * Drives real missions step by step through the host and checks what their openings show and leave
 * behind. The playing and skipping tests follow one path: CutsceneOf picks the level's opening,
 * OpeningParts lists its objects while it still plays, the host steps past the hand-over, and
 * AssertHandedOver goes through that same list. Each test opens and disposes its own mission, so
 * they share no scene. The caption timing test steps nothing and works from the script's numbers
 * alone.
 */
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Effects;
using Hoseline.Game.Mission;
using Hoseline.Game.Scenes.Cutscenes;
using Hoseline.Game.Scenes.Levels;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Scenes.Cutscenes;

/// <summary>
/// The openings of career levels 5 to 8 in the real mission scene: each plays for exactly its
/// script's wait, types every caption out before it ends, and leaves nothing of itself in the
/// world after the hand-over, whether it plays out or is skipped at any moment.
/// </summary>
public class StormAndFireOpeningsTests
{
    public static TheoryData<int> Levels() => [5, 6, 7, 8];

    /// <summary>
    /// Pairs each level with the seeds 1 and 2, eight cases in all; the second number is a seed for
    /// the random skip time, not a time itself.
    /// </summary>
    public static TheoryData<int, int> SkipMoments()
    {
        var moments = new TheoryData<int, int>();
        foreach (var level in (int[])[5, 6, 7, 8])
        {
            moments.Add(level, 1);
            moments.Add(level, 2);
        }

        return moments;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Opening_PlaysItsWholeLength_TypesEveryCaption_AndLeavesNothingBehind(int level)
    {
        using var mission = GameplayHost.Open(terrorist: false, level);
        var game = mission.Game;
        var cutscene = CutsceneOf(game, level);
        var typewriters = cutscene.GetComponentsInChildren<TypewriterEffect>(includeInactive: true);
        var opening = OpeningParts(cutscene);
        // Without this, All over an empty list would be true and the caption check below would
        // pass with nothing to check.
        Assert.NotEmpty(typewriters);

        var wait = MissionTables.CareerLevel(level).CutsceneLength;
        // The opening must still be running 0.1 s before its wait is over, so one that ends early
        // fails on the next line.
        mission.Host.StepSeconds(wait - 0.1f);
        Assert.Equal(MissionPhase.Cutscene, MissionPhase.Of(game));

        // Frame by frame up to the hand-over, keeping what the captions showed on the last frame before it.
        var typedOut = false;
        mission.Host.StepUntil(() =>
        {
            if (game.timeON)
            {
                return true;
            }

            // Overwritten each frame rather than accumulated, so only the last frame before the
            // hand-over counts, and every typewriter must show its full text on it.
            typedOut = typewriters.All(t => t.uiText.text == t.fullText);
            return false;
        }, 0.5f);
        Assert.True(typedOut, string.Join(" | ", typewriters.Select(t => $"'{t.uiText.text}' of '{t.fullText}'")));

        mission.Host.StepSeconds(0.2f);
        AssertHandedOver(mission, opening);
    }

    [Theory]
    [MemberData(nameof(SkipMoments))]
    public void Opening_SkippedAtAnyMoment_HandsOverTheSame(int level, int seed)
    {
        using var mission = GameplayHost.Open(terrorist: false, level);
        var game = mission.Game;
        var opening = OpeningParts(CutsceneOf(game, level));
        var wait = MissionTables.CareerLevel(level).CutsceneLength;
        // Each pair has its own seed (level 5 with seed 1 gives 501), so a failing case can be
        // repeated. NextDouble stays below 1, which keeps the skip more than half a second short
        // of the script's wait.
        var skipAt = (float)new Random((level * 100) + seed).NextDouble() * (wait - 0.5f);

        mission.Host.StepSeconds(skipAt);
        Assert.Equal(MissionPhase.Cutscene, MissionPhase.Of(game));
        game.SkipButton();
        FullScreenAds.CloseIfShown(mission.Host);
        mission.Host.StepUntil(() => game.timeON, wait);
        mission.Host.StepSeconds(0.2f);

        // A skip runs the rest of the opening in fast-forward, so the clock must be back at normal
        // speed once the player has control.
        Assert.Equal(1f, mission.Host.Clock.timeScale);
        AssertHandedOver(mission, opening);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Captions_EachFinishTypingBeforeTheNextAndBeforeTheOpeningEnds(int level)
    {
        using var mission = GameplayHost.Open(terrorist: false, level);
        var track = Assert.Single(CutsceneOf(mission.Game, level).GetComponentsInChildren<CaptionTrack>(includeInactive: true));
        // A caption ends at its start plus its length times the typing time of one character. Each
        // end is paired with the next caption's start, and the last with the opening's length:
        // captions at 1, 5 and 9 s in a 14 s opening must end before 5, 9 and 14 s.
        var ends = track.lines.Select(l => l.At + (l.Text.Length * CutsceneCaptions.TypingSeconds)).ToList();
        var starts = track.lines.Skip(1).Select(l => l.At).Append(MissionTables.CareerLevel(level).CutsceneLength);

        Assert.InRange(track.lines.Count, 2, 4);
        Assert.All(ends.Zip(starts), pair => Assert.True(pair.First < pair.Second, $"a caption still types at {pair.Second} s"));
    }

    [Fact]
    public void PowerPlantStorm_FlashesAndThundersDuringTheOpening_WhileTheRealStormWaitsForTheHandOver()
    {
        using var mission = GameplayHost.Open(terrorist: false, 5);
        var game = mission.Game;
        var bolts = game.lvl5_CutScene.GetComponentsInChildren<LineRenderer>(includeInactive: true);
        var thunder = game.lvl5_CutScene.GetComponentsInChildren<AudioSource>(includeInactive: true).Where(s => s.gameObject.name == "Thunder Sound").ToList();
        // The bolts and sounds must exist before the run, so that a later failure means they
        // stayed idle, not that they were missing.
        Assert.NotEmpty(bolts);
        Assert.NotEmpty(thunder);
        Assert.All(thunder, s => Assert.NotNull(s.clip));

        var sawBolt = false;
        var heardThunder = false;
        mission.Host.StepUntil(() =>
        {
            // Leaves before the checks on the hand-over frame, because the real storm may already
            // be active by then.
            if (game.timeON)
            {
                return true;
            }

            // Accumulated over all frames, since a bolt or a thunderclap need only occur once
            // during the opening.
            sawBolt |= bolts.Any(b => b.isActiveAndEnabled);
            heardThunder |= thunder.Any(s => s.isPlaying);
            Assert.False(game.thunderStorm.activeSelf);
            return false;
        }, MissionTables.CareerLevel(5).CutsceneLength + 1f);

        Assert.True(sawBolt, "no bolt struck");
        Assert.True(heardThunder, "no thunder was heard");
        Assert.True(game.thunderStorm.activeSelf);
    }

    private static GameObject CutsceneOf(GameManager game, int level) => level switch
    {
        5 => game.lvl5_CutScene,
        6 => game.lvl6_CutScene,
        7 => game.lvl7_CutScene,
        _ => game.lvl8_CutScene,
    };

    /// <summary>Everything the opening holds, taken before the hand-over.</summary>
    private static List<GameObject> OpeningParts(GameObject cutscene) =>
        [.. cutscene.GetComponentsInChildren<Transform>(includeInactive: true).Select(t => t.gameObject)];

    /// <summary>
    /// Callers must first step beyond the hand-over. Sounds are checked apart from the objects, so
    /// a source still playing fails the test in its own right.
    /// </summary>
    private static void AssertHandedOver(GameplayHost mission, List<GameObject> opening)
    {
        var game = mission.Game;
        Assert.Equal(MissionPhase.Driving, MissionPhase.Of(game));
        Assert.True(game.timeON);
        Assert.True(game.TotalTime > 0f);
        Assert.All(opening, part => Assert.False(part.activeInHierarchy, $"{part.Path} is still there"));
        Assert.DoesNotContain(opening.SelectMany(p => p.GetComponents<AudioSource>()), s => s.isPlaying);
        Assert.Empty(mission.Host.Errors);
    }
}
