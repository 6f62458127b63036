/*
 * Starts a terrorist mission by index, steps past its cutscene and reads which scene objects have
 * become active. Fires and wreckage follow the level that was set up, while the arrow follows the
 * index saved at hand-over, except in the last level, which shows none. A test that changes the
 * saved index must do so after building the mission and before stepping past the cutscene.
 */
using Hoseline.Engine.Hosting;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Mission;

/// <summary>What each terrorist hand-over reveals: the attack's wreckage and fires, the level's arrow, the objective.</summary>
public class TerroristSceneChangeTests
{
    public static TheoryData<int, bool, int?> Levels => new()
    {
        // index, wreckage shown, arrow shown
        { 0, false, 0 },
        { 1, false, 1 },
        { 2, true, 2 },
        { 3, true, 3 },
        { 4, true, null },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void HandOver_RevealsTheLevelsFiresAndWreckage_ItsArrow_AndTheObjective(int index, bool wreckage, int? arrow)
    {
        using var mission = MissionHost.Terrorist(index);
        var scene = mission.Scene;

        mission.StepPastCutscene();

        Assert.All(scene.BurningWreckage(index), w => Assert.True(w.activeSelf));
        Assert.All(scene.Wreckage(index), w => Assert.Equal(wreckage, w.activeSelf));
        var others = Enumerable.Range(0, 5).Where(i => i != index);
        Assert.DoesNotContain(others.SelectMany(i => scene.BurningWreckage(i).Concat(scene.Wreckage(i))), w => w.activeSelf);
        // Compares five flags in order: arrow 3 expects only the fourth to be true, and a null
        // arrow equals no index, so all five must be false.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == arrow), mission.Game.terrorist_LevelArrows.Select(a => a.activeSelf));
        Assert.True(mission.Game.objectiveImage.activeSelf);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 0)]
    [InlineData(3, 4)]
    public void TheArrow_IsTheOneOfTheLevelSavedAtHandOver_NotOfTheScriptThatRuns(int index, int savedAtHandOver)
    {
        using var mission = MissionHost.Terrorist(index);
        // Written after set-up, so the running script and the saved index disagree.
        Prefs.SetInt(SaveKeys.TerroristModeLevel, savedAtHandOver);

        mission.StepPastCutscene();

        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == savedAtHandOver), mission.Game.terrorist_LevelArrows.Select(a => a.activeSelf));
    }

    [Fact]
    public void TheLastLevel_ShowsNoArrow_WhateverIsSaved()
    {
        using var mission = MissionHost.Terrorist(4);
        // Index 0 does bring up an arrow when level 2 is running, so its absence here is due to
        // the last level.
        Prefs.SetInt(SaveKeys.TerroristModeLevel, 0);

        mission.StepPastCutscene();

        Assert.DoesNotContain(mission.Game.terrorist_LevelArrows, a => a.activeSelf);
        Assert.True(mission.Game.objectiveImage.activeSelf);
    }
}
