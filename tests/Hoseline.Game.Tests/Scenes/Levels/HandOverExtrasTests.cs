/*
 * Checks the objects that the mission scripts pick up by field, list position or child index when
 * a level hands over. Each test builds a fresh LevelsScene and, without running a level, looks at
 * the state the scene starts in: references set, lists filled, components present, things switched
 * on or off. The tests for parts that come loose share AssertComesAwayUnchanged, which detaches
 * them and compares their pose and size before and after.
 */
using System.Numerics;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.CameraFilters;
using Hoseline.Game.Platform.Weather;

namespace Hoseline.Game.Tests.Scenes.Levels;

/// <summary>The extras the scripts and the parking take apart have the structure they reach for, and survive it unchanged to the eye.</summary>
public class HandOverExtrasTests
{
    /// <summary>
    /// These are GameManager field names looked up by reflection, so renaming a field breaks the
    /// test at run time and not at compile time.
    /// </summary>
    public static TheoryData<string> Fields => new()
    {
        "cutsceneCamera", "ladder", "newMode_lvl1_subCutscene", "newMode_lvl1_playerPos2", "cylinder", "destroyedCar",
        "lvl7_DestroyedCar", "houseInterior", "thunderStorm", "cloudySkybox",
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void EverySingleReference_IsSet(string field)
    {
        using var scene = new LevelsScene();
        Assert.NotNull(typeof(GameManager).GetField(field)!.GetValue(scene.Game));
    }

    [Theory]
    [InlineData("levels", 8)]
    [InlineData("terroristLevels", 5)]
    [InlineData("playerPosPoints", 8)]
    [InlineData("terroristPosPoints", 5)]
    [InlineData("barriers", 8)]
    [InlineData("roadBlocks", 8)]
    [InlineData("levelArrows", 8)]
    [InlineData("terrorist_LevelArrows", 5)]
    [InlineData("lvl1_fires", 2)]
    [InlineData("destroyedBusesFire", 2)]
    [InlineData("destroyedBuses", 2)]
    public void EveryList_HasItsEntries(string field, int count)
    {
        using var scene = new LevelsScene();
        var list = (List<GameObject>)typeof(GameManager).GetField(field)!.GetValue(scene.Game)!;
        Assert.Equal(count, list.Count);
        // The right count could still hide one object entered twice, so the distinct entries are
        // counted as well.
        Assert.Equal(count, list.Distinct().Count());
    }

    [Fact]
    public void CutsceneCamera_HearsAndFilms_WithTheRewindLookOff()
    {
        using var scene = new LevelsScene();
        var camera = scene.Game.cutsceneCamera;
        Assert.True(camera.activeSelf);
        Assert.NotNull(camera.GetComponent<Camera>());
        Assert.NotNull(camera.GetComponent<AudioListener>());
        Assert.False(camera.GetComponent<RewindFilter>()!.enabled);
    }

    [Fact]
    public void LevelOneFires_HaveTheFlamesTheTrimSwitchesOff()
    {
        using var scene = new LevelsScene();
        // The order is compared too: the list must name the fires in the order they are found
        // under the level's root.
        Assert.Equal(scene.Game.lvl1_fires, LevelsScene.FiresUnder(scene.Game.levels[0]));
        Assert.All(scene.Game.lvl1_fires, f => Assert.True(f.transform.childCount >= 4));
    }

    /// <summary>
    /// Career level numbers start at 1, and the scale comes from the mission table, so a changed
    /// PartScale must be matched by the size the parts are built at.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void WreckedCar_PartsComeAwayAtTheLevelsScale_WithoutMovingOrResizing(int level)
    {
        var scale = MissionTables.CareerLevel(level).PartScale;
        using var scene = new LevelsScene();
        var car = level == 3 ? scene.Game.destroyedCar : scene.Game.lvl7_DestroyedCar;
        var body = car.transform.GetChild(WreckedCarChildren.Body);
        Assert.NotNull(body.GetComponent<Rigidbody>());
        var parts = new[] { body.GetChild(WreckedCarChildren.FirstPart), body.GetChild(WreckedCarChildren.SecondPart) };
        // The colliders have to start disabled while the parts still sit on the body.
        Assert.All(parts, p => Assert.False(p.GetComponent<BoxCollider>()!.enabled));

        AssertComesAwayUnchanged(parts, scale);
    }

    [Fact]
    public void GasCylinder_HasItsBodyColliderAndAValveThatKeepsItsSizeAtTwo()
    {
        using var scene = new LevelsScene();
        var cylinder = scene.Game.cylinder;
        Assert.NotNull(cylinder.GetComponent<Rigidbody>());
        Assert.True(cylinder.GetComponent<BoxCollider>()!.enabled);

        // The valve's scale of 2 is written here, whereas the cars and buses take theirs from the
        // mission table.
        AssertComesAwayUnchanged([cylinder.transform.GetChild(CylinderChildren.Valve)], 2f);
    }

    [Fact]
    public void BurningBuses_KeepTheirLookAtTwelve_AndTheWrecksHaveBodiesToStop()
    {
        using var scene = new LevelsScene();
        // The burning buses are themselves the parts that come away, while the Rigidbody is looked
        // for on the chassis child of the separate wrecks.
        Assert.All(scene.Game.destroyedBusesFire, b => Assert.False(b.GetComponent<BoxCollider>()!.enabled));
        Assert.All(scene.Game.destroyedBuses, w => Assert.NotNull(w.transform.GetChild(BusWreckChildren.Chassis).GetComponent<Rigidbody>()));

        AssertComesAwayUnchanged(scene.Game.destroyedBusesFire.Select(b => b.transform).ToArray(), MissionTables.CareerLevel(8).PartScale);
    }

    [Fact]
    public void Storm_IsOffWithFifteenFlashes_EachABoltOrSheetLightning_UnderACloudySky()
    {
        using var scene = new LevelsScene();
        var storm = scene.Game.thunderStorm;
        Assert.False(storm.activeSelf);
        Assert.NotNull(storm.GetComponent<Thunderstorm>());
        Assert.Equal(15, storm.transform.childCount);
        // Either kind of flash will do, but a child with neither component fails, so a child added
        // to the storm for another purpose would break this as well as the count.
        for (var i = 0; i < 15; i++)
        {
            var flash = storm.transform.GetChild(i).gameObject;
            Assert.True(flash.GetComponent<LightningBolt>() is not null || flash.GetComponent<SheetLightning>() is not null);
        }

        var sky = Assert.IsType<SkyMaterial>(scene.Game.cloudySkybox);
        Assert.Equal(SkyStyle.Cloudy, sky.skyStyle);
        Assert.True(sky.skyTop.r < 0.3f && sky.skyTop.b < 0.4f, "a dark storm sky");
    }

    [Fact]
    public void Interiors_WaitSwitchedOff_AndTheCafeHasItsEntrySix()
    {
        using var scene = new LevelsScene();
        // Seven entries are the least that make index 6 valid.
        Assert.True(scene.Game.cafeInterior.Count >= 7);
        Assert.All(scene.Game.cafeInterior, o => Assert.False(o.activeSelf));
        Assert.False(scene.Game.houseInterior.activeSelf);
        Assert.True(scene.Game.houseInterior.transform.IsChildOf(scene.Game.levels[3].transform));
        Assert.All(scene.Game.cafeInterior, o => Assert.True(o.transform.IsChildOf(scene.Game.levels[1].transform)));
    }

    [Fact]
    public void SecondPhase_HasAHiddenLadderWithItsTrigger_AndALandingOnTheRoofAmongTheFires()
    {
        using var scene = new LevelsScene();
        var game = scene.Game;
        Assert.False(game.ladder.activeSelf);
        // The ladder starts switched off, so the search must include inactive objects or it would
        // find no collider. Exactly one trigger is allowed; solid colliders beside it do not
        // matter.
        var trigger = Assert.Single(game.ladder.GetComponentsInChildren<BoxCollider>(includeInactive: true), c => c.isTrigger);
        Assert.True(trigger.transform.position.Y < 1f);

        var landing = game.newMode_lvl1_playerPos2.position;
        var roofFires = game.newMode_lvl1_destroyedExtraObjs.SelectMany(LevelsScene.FiresUnder).ToList();
        // Fires may stand from level with the landing up to 1 m above it. A fire below the landing
        // fails, even by a little.
        Assert.All(roofFires, f => Assert.InRange(f.transform.position.Y - landing.Y, 0f, 1f));
        Assert.True(landing.Y > trigger.transform.position.Y + 10f);
    }

    /// <summary>
    /// The index counts from 0, as the terrorist table does, so index 0 goes with the fields named
    /// lvl1. Only the first two levels show their wreckage before anything has run.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void TerroristWreckage_ShowsFromTheStart_OnlyWhereNoScriptRevealsIt(int index, bool shown)
    {
        using var scene = new LevelsScene();
        var game = scene.Game;
        var wreckage = new[] { game.newMode_lvl1_destroyedObjs, game.newMode_lvl2_destroyedObjs, game.newMode_lvl3_destroyedObjs, game.newMode_lvl4_destroyedObjs, game.newMode_lvl5_destroyedObjs }[index];
        var burning = new[] { game.newMode_lvl1_destroyedObjsFire, game.newMode_lvl2_destroyedObjsFire, game.newMode_lvl3_destroyedObjsFire, game.newMode_lvl4_destroyedObjsFire, game.newMode_lvl5_destroyedObjsFire }[index];

        Assert.NotEmpty(wreckage);
        Assert.All(wreckage, o => Assert.Equal(shown, o.activeSelf));
        Assert.All(burning, o => Assert.False(o.activeSelf));
        // Counts the fires found under the burning objects, not the objects themselves, since one
        // object may carry several. The total must equal the FireCount in the mission table.
        Assert.Equal(MissionTables.Terrorist[index].FireCount, burning.SelectMany(LevelsScene.FiresUnder).Count());
    }

    /// <summary>Does what the hand-over does to each part (to the scene root, then the fixed size) and checks that it stays where and as big as it was.</summary>
    private static void AssertComesAwayUnchanged(Transform[] parts, float scale)
    {
        // The list is filled here, before anything is detached; a lazy query would read the poses
        // after the change and compare them with themselves.
        var before = parts.Select(p => (p.position, p.rotation, Size: p.lossyScale)).ToList();
        foreach (var part in parts)
        {
            part.SetParent(null);
            // With no parent left, the local scale is the world scale. A part therefore keeps its
            // size only if it was built at exactly this world scale: one that measured 1.5 under
            // its parent would jump to 2 when given 2.
            part.localScale = new Vector3(scale);
        }

        for (var i = 0; i < parts.Length; i++)
        {
            LevelsScene.AssertNear(before[i].position, parts[i].position);
            // The dot product of two unit quaternions is the cosine of half the angle between
            // them, so 0.9999 allows a turn of about 1.6 degrees.
            Assert.True(Quaternion.Dot(before[i].rotation, parts[i].rotation) > 0.9999f);
            LevelsScene.AssertNear(before[i].Size, parts[i].lossyScale);
        }
    }
}
