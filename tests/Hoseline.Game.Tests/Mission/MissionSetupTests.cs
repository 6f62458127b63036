/*
 * Opens career and terrorist levels through MissionHost and checks the state that mission set-up
 * leaves behind, before the cutscene hands over. Saved settings go in as a callback, because
 * set-up reads them while the scene opens. Most tests only look at the result; some step the host
 * to see what changes with time, or run a part of set-up again on an altered scene. The last two
 * cover which GameManager is in charge when a second one appears or the scene is loaded again.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.Timing;
using Hoseline.Game.Ads;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Platform.Analytics;
using Hoseline.Game.Platform.Minimap;
using Hoseline.Game.Platform.Vehicle;
using Hoseline.Game.Scenes.Startup;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Mission;

/// <summary>The mission set-up of every level: its root, the truck's start, the fires, the time and the script.</summary>
public class MissionSetupTests
{
    /// <summary>
    /// Career level n starts at truck point n - 1, while the terrorist levels all share point 1.
    /// Both are written out here, so a change in the mission tables shows up as a failure.
    /// </summary>
    public static TheoryData<bool, int, string, int> Levels => new()
    {
        // terrorist, level key, script, truck start point
        { false, 1, "Lvl1_CutScene", 0 },
        { false, 2, "Lvl2_CutScene", 1 },
        { false, 3, "Lvl3_CutScene", 2 },
        { false, 4, "Lvl4_CutScene", 3 },
        { false, 5, "Lvl5_CutScene", 4 },
        { false, 6, "Lvl6_CutScene", 5 },
        { false, 7, "Lvl7_CutScene", 6 },
        { false, 8, "Lvl8_CutScene", 7 },
        { true, 0, "Terrorist_Lvl1_CutScene", 1 },
        { true, 1, "Terrorist_Lvl2_CutScene", 1 },
        { true, 2, "Terrorist_Lvl3_CutScene", 1 },
        { true, 3, "Terrorist_Lvl4_CutScene", 1 },
        { true, 4, "Terrorist_Lvl5_CutScene", 1 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void SetUp_SwitchesOnOnlyItsLevel_PlacesTheTruck_AndStartsItsScript(bool terrorist, int level, string script, int startPoint)
    {
        using var mission = terrorist ? MissionHost.Terrorist(level) : MissionHost.Career(level);
        var game = mission.Game;
        var row = MissionScriptLevels.Row(terrorist, level);

        var roots = terrorist ? game.terroristLevels : game.levels;
        var others = terrorist ? game.levels : game.terroristLevels;
        // Career keys count from 1 and the lists from 0, so career level 3 has its root at index
        // 2; a terrorist key is the index already.
        var index = terrorist ? level : level - 1;
        // Comparing the whole row of flags proves both that the level's root is on and that its
        // neighbours are off. For index 2 the row reads false, false, true, then false to the end.
        Assert.Equal(Enumerable.Range(0, roots.Count).Select(i => i == index), roots.Select(r => r.activeSelf));
        Assert.DoesNotContain(others, r => r.activeSelf);
        Assert.Equal((row.FireCount, row.TimeLimit), (game.totalFireCount, game.TotalTime));
        Assert.Equal(game.truckPosPoints[startPoint].transform.position, game.truck.transform.position);
        Assert.Equal(game.truckPosPoints[startPoint].transform.rotation, game.truck.transform.rotation);
        // The time limit is set but must not run down yet: the countdown belongs to the script's
        // hand-over.
        Assert.False(game.timeON);

        // The level's script is the sequence of that name: stopping it by name ends it.
        var running = mission.Host.RunningSequences;
        game.StopCoroutine(script);
        Assert.Equal(running - 1, mission.Host.RunningSequences);
    }

    /// <summary>
    /// The texts are compared letter for letter, spelling included. Career level 1 is reported as
    /// level 0 and level 8 as level 7, while a terrorist key goes in unchanged.
    /// </summary>
    [Theory]
    [InlineData(false, 1, "Carrer_mode_level_0_Started")]
    [InlineData(false, 8, "Carrer_mode_level_7_Started")]
    [InlineData(true, 0, "Terrorist_mode_level_0_Started")]
    [InlineData(true, 3, "Terrorist_mode_level_3_Started")]
    public void SetUp_ReportsTheStart_WithTheLevelCountedFromZero(bool terrorist, int level, string text)
    {
        using var mission = terrorist ? MissionHost.Terrorist(level) : MissionHost.Career(level);

        Assert.Equal([text], mission.ProgressionTexts(ProgressionStatus.Start));
    }

    [Fact]
    public void StormLevel_DimsTheLightAndSetsTheCloudySky_WhichThenTurnsWithGameTime()
    {
        using var mission = MissionHost.Career(5);
        var game = mission.Game;

        Assert.Equal(0.5f, game.directionLight.intensity);
        Assert.Same(game.cloudySkybox, Sky.material);
        // The rotation follows the game clock itself, so after the step it must equal Time.time.
        mission.Host.StepSeconds(1);
        Assert.Equal(Time.time, game.cloudySkybox.GetFloat(SkyMaterial.Rotation));
        // Guards the comparison above: with a clock still at zero, a sky that never turned would
        // pass as well.
        Assert.True(Time.time > 1f);
    }

    /// <summary>
    /// Key 4 means the fourth career level but the fifth terrorist one.
    /// </summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 4)]
    public void OtherLevels_KeepTheLightAndSky_AndTheSkyStill(bool terrorist, int level)
    {
        using var mission = terrorist ? MissionHost.Terrorist(level) : MissionHost.Career(level);
        mission.Host.StepSeconds(1);

        Assert.Equal(1f, mission.Game.directionLight.intensity);
        Assert.NotSame(mission.Game.cloudySkybox, Sky.material);
        // The property is missing until something writes it, so its absence shows that the turning
        // never touched this sky.
        Assert.False(Sky.material.HasProperty(SkyMaterial.Rotation));
    }

    /// <summary>
    /// Level 3 is the counter-case: neither interior may be on there.
    /// </summary>
    [Theory]
    [InlineData(2, true, false)]
    [InlineData(4, false, true)]
    [InlineData(3, false, false)]
    public void CafeAndHouseLevels_SwitchOnTheirInteriors(int level, bool cafe, bool house)
    {
        using var mission = MissionHost.Career(level);

        Assert.All(mission.Game.cafeInterior, part => Assert.Equal(cafe, part.activeSelf));
        Assert.Equal(house, mission.Game.houseInterior.activeSelf);
    }

    /// <summary>
    /// The truck index comes from the save and not from the level, so both modes are run with
    /// different trucks.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 5)]
    public void TheGaragesTruck_IsFollowedByTheCamera_AndWiredToTheMinimap(bool terrorist, int truckIndex)
    {
        void Saved() => Prefs.SetInt(SaveKeys.UnlockTruck, truckIndex);
        using var mission = terrorist ? MissionHost.Terrorist(2, Saved) : MissionHost.Career(3, Saved);
        var game = mission.Game;

        Assert.Same(game.allTrucks[truckIndex], game.truck);
        Assert.Same(game.truck.transform, game.truckCamera.GetComponent<VehicleCamera>()!.target);
        // Camera, route finder, minimap and engine sound each hold their own reference to the
        // truck. All must point at the chosen one, or they would go on following another truck of
        // the scene.
        Assert.Same(game.truck, game.routeFinder.startPoint);
        Assert.Same(game.truck.GetComponent<MinimapCamera>(), game.map.GetComponent<MinimapRenderer>()!.minimapCamera);
        Assert.Same(game.truck.transform.GetChild(TruckChildren.EngineSound).gameObject, game.truckAudios);
        Assert.False(game.routeFinder.IsShowingRoutes);
    }

    [Theory]
    [InlineData(null, true, false)]
    [InlineData("Arrow", true, false)]
    [InlineData("Steering", false, true)]
    [InlineData("arrow", true, false)]
    public void DrivingControls_FollowTheSetting_AndAnUnknownOneKeepsTheScenes(string? control, bool arrows, bool steering)
    {
        using var mission = MissionHost.Career(1, () =>
        {
            // Null leaves the key unsaved, which is a different case from saving a text the game
            // does not know.
            if (control is not null)
            {
                Prefs.SetString(SaveKeys.Control, control);
            }
        });

        Assert.Equal((arrows, steering), (mission.Game.arrows.activeSelf, mission.Game.steering.activeSelf));
    }

    /// <summary>
    /// In the scene as opened the arrows are already showing, so the test above cannot tell "Arrow"
    /// from no setting at all. Here the scene is turned round first, and the wiring has to turn it
    /// back.
    /// </summary>
    [Fact]
    public void ArrowSetting_SwitchesBackFromASceneThatShowedTheWheel()
    {
        using var mission = MissionHost.Career(1, () => Prefs.SetString(SaveKeys.Control, SavedTexts.Arrow));
        mission.Game.arrows.SetActive(false);
        mission.Game.steering.SetActive(true);

        // The method is called by its name as text, so renaming it breaks this test at run time
        // and not when compiling.
        mission.Game.SendMessage("WireTruck");

        Assert.Equal((true, false), (mission.Game.arrows.activeSelf, mission.Game.steering.activeSelf));
    }

    [Fact]
    public void WithTheAdService_SetUpShowsBanner1AndHidesBanner2AndTheMrec_InThisOrder()
    {
        using var mission = MissionHost.Career(1);

        // Other calls to the ad service are filtered out, so only showing and hiding views, with
        // their order, is pinned.
        var views = mission.Sdk.Calls.Where(c => c.Operation is AdSdkOperation.ShowAdView or AdSdkOperation.HideAdView)
            .Select(c => (c.Operation, c.Unit)).ToList();
        Assert.Equal(
            [
                (AdSdkOperation.ShowAdView, GameServices.BannerUnit),
                (AdSdkOperation.HideAdView, GameServices.BannerUnit2),
                (AdSdkOperation.HideAdView, GameServices.MrecUnit),
            ],
            views);
    }

    [Fact]
    public void WithoutTheAdService_SetUpMakesNoAdCall_AndIsOtherwiseComplete()
    {
        // Sound is saved as off so that set-up has something visible to do besides the ads: the
        // silent truck below shows that the sound step ran without the service.
        using var mission = MissionHost.Career(2, () => Prefs.SetString(SaveKeys.Sound, SavedTexts.Off), withAds: false);

        Assert.Null(LocalAdSdk.Instance);
        Assert.Equal((MissionTables.CareerLevel(2).FireCount, MissionTables.CareerLevel(2).TimeLimit), (mission.Game.totalFireCount, mission.Game.TotalTime));
        Assert.False(mission.Game.truckAudios.activeSelf);
        Assert.Single(mission.ProgressionTexts(ProgressionStatus.Start));
    }

    [Fact]
    public void ASecondController_RemovesItselfButNotItsObject_AndTheFirstStaysInCharge()
    {
        using var mission = MissionHost.Career(1);
        var first = mission.Game;
        var other = new GameObject("Second Controller");
        var second = other.AddComponent<GameManager>();
        // The removal is looked at only after a step, which gives the second controller's start-up
        // and its destruction time to take effect.
        mission.Host.Step();

        Assert.True(second.IsDestroyed);
        // Only the component may go: the object could carry other things that have to survive.
        Assert.False(other.IsDestroyed);
        Assert.Same(first, GameManager.Instance);
    }

    [Fact]
    public void AReloadedMissionScene_HandsControlToItsFreshController()
    {
        using var mission = MissionHost.Career(1);
        // The old controller is kept here because mission.Game gives the new one after the reload.
        var first = mission.Game;

        SceneManager.LoadScene(SceneNames.Gameplay);
        mission.Host.Step(2);

        Assert.NotSame(first, mission.Game);
        Assert.Same(mission.Game, GameManager.Instance);
        // Each load runs set-up in full, so the start is reported once for the opening and once
        // for the reload.
        Assert.Equal(2, mission.ProgressionTexts(ProgressionStatus.Start).Count());
    }
}
