/*
 * Builds the mission levels alone in a headless scene and checks what each level's root holds
 * before a mission runs. Each theory takes its pairs of mode flag and level number from one shared
 * list, makes a fresh LevelsScene and compares the objects it looks up there with the mission
 * table or the city layout. The controller stays disabled, so a test that needs a level switched
 * on must activate it and step the host itself. Terrorist levels count from 0 and career levels
 * from 1, hence the level - 1 wherever a career list is read directly.
 */
using System.Numerics;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Minimap;
using Hoseline.Game.Scenes.Levels;

namespace Hoseline.Game.Tests.Scenes.Levels;

/// <summary>What every level's root holds for its mission: the fires the table counts, the markers, the marker and zone at the site's kerb.</summary>
public class LevelContentTests
{
    public static TheoryData<bool, int> AllLevels => LevelsScene.AllLevels;

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Fires_MatchTheTable_AndEachHasAMarkerOverIt_OffUntilTheHoseIsTaken(bool terrorist, int level)
    {
        using var scene = new LevelsScene();
        var game = scene.Game;
        var fires = LevelsScene.FiresUnder(scene.Root(terrorist, level));
        // The extra objects' fires lie under the same root, so the search above has found them
        // too. They are taken off the count here because the table's figure for the level covers
        // the first phase only.
        var secondPhase = terrorist && level == 0
            ? game.newMode_lvl1_destroyedExtraObjs.SelectMany(LevelsScene.FiresUnder).ToList()
            : [];

        Assert.Equal(LevelsScene.Row(terrorist, level).FireCount, fires.Count - secondPhase.Count);
        var markers = scene.FireHud(terrorist, level);
        // Except keeps the order of the fires, so the markers must be listed in the order of the
        // hierarchy, one for each fire; a swapped pair fails as a missing marker does.
        Assert.Equal(fires.Except(secondPhase), markers.Select(m => m.GetComponent<FireMarker>()!.fire));
        Assert.All(markers, m => Assert.False(m.activeSelf));
        Assert.All(markers, m => Assert.True(m.transform.position.Y > m.GetComponent<FireMarker>()!.fire.transform.position.Y + 1f));
    }

    [Fact]
    public void FirstTerroristLevel_HidesSevenMoreFires_ForItsSecondPhase()
    {
        using var scene = new LevelsScene();
        var game = scene.Game;
        var extra = game.newMode_lvl1_destroyedExtraObjs.SelectMany(LevelsScene.FiresUnder).ToList();

        // The second phase's count in the table includes the first phase's fires, so only the
        // difference has to come from the extra objects.
        Assert.Equal(MissionTables.Terrorist[0].SecondPhase!.FireCount - MissionTables.Terrorist[0].FireCount, extra.Count);
        Assert.All(game.newMode_lvl1_destroyedExtraObjs, o => Assert.False(o.activeSelf));
        Assert.Equal(extra, game.newMode_lvl1_Extra_FireHUD.Select(m => m.GetComponent<FireMarker>()!.fire));
        Assert.All(game.newMode_lvl1_Extra_FireHUD, m => Assert.False(m.activeSelf));
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void EveryFire_BurnsAsTheWaterExpects_OnceItsLevelIsOn(bool terrorist, int level)
    {
        using var scene = new LevelsScene();
        var root = scene.Root(terrorist, level);
        root.SetActive(true);
        // An object that is itself off stays off when its root is switched on. The lists of all
        // levels are switched on without choosing, since only fires under this root are looked at
        // below.
        foreach (var wreck in new[] { scene.Game.newMode_lvl1_destroyedObjsFire, scene.Game.newMode_lvl2_destroyedObjsFire, scene.Game.newMode_lvl3_destroyedObjsFire, scene.Game.newMode_lvl4_destroyedObjsFire, scene.Game.newMode_lvl5_destroyedObjsFire, scene.Game.newMode_lvl1_destroyedExtraObjs }.SelectMany(l => l))
        {
            wreck.SetActive(true);
        }

        scene.Host.Step();

        // Assert.All passes on an empty list, so a root without fires would get through here; the
        // comparison with the table's count is what catches that.
        Assert.All(LevelsScene.FiresUnder(root), fire =>
        {
            Assert.True(fire.activeInHierarchy, fire.Path);
            var flames = fire.GetComponent<ParticleSystem>()!;
            Assert.True(flames.loop && flames.isPlaying && flames.blend == ParticleBlend.Additive, fire.Path);
            Assert.InRange(flames.startSize, 0.3f, 2f);
            var box = fire.GetComponent<BoxCollider>()!;
            Assert.True(box.enabled && !box.isTrigger, fire.Path);
            Assert.Null(fire.GetComponentInParent<Rigidbody>());
            // Checked before GetChild, and with > because Smoke is a zero-based index.
            Assert.True(fire.transform.childCount > FireChildren.Smoke, fire.Path);
            Assert.True(fire.transform.GetChild(FireChildren.Smoke).gameObject.activeSelf, fire.Path);
            Assert.NotNull(fire.GetComponentInChildren<Light>());
            Assert.Null(fire.GetComponentInChildren<AudioSource>()!.clip);
        });
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void GoToMarker_IsOff_AndItsChild2EndsTheRouteAtTheSitesMarkerPoint(bool terrorist, int level)
    {
        using var scene = new LevelsScene();
        var marker = scene.GoToMarker(terrorist, level);
        var site = LevelsScene.Site(terrorist, level);

        Assert.False(marker.activeSelf);
        Assert.True(marker.transform.childCount > GoToMarkerChildren.MinimapPoint);
        var end = marker.transform.GetChild(GoToMarkerChildren.MinimapPoint);
        Assert.NotNull(end.GetComponent<MinimapItem>());
        LevelsScene.AssertNear(site.Marker, end.position);
        Assert.True(marker.transform.IsChildOf(scene.Root(terrorist, level).transform));
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void ParkingZone_IsATruckSizedTriggerAtTheMarker_TurnedAlongTheStreetWithTheSiteOnTheRight(bool terrorist, int level)
    {
        using var scene = new LevelsScene();
        var site = LevelsScene.Site(terrorist, level);
        // Descendants walks objects that are off as well, so the zone is found although the level
        // has not been switched on.
        var zones = LevelsScene.Descendants(scene.Root(terrorist, level)).Where(o => o.CompareTag(LevelIncident.ParkingTag)).ToList();

        var zone = Assert.Single(zones);
        var trigger = zone.GetComponent<BoxCollider>()!;
        Assert.True(trigger.isTrigger);
        Assert.InRange(trigger.size.Z, 10.5f, 14f);
        LevelsScene.AssertNear(site.Marker, zone.transform.position);
        // A zero dot product puts forward along the street but would allow either direction; the
        // next check, right equal to the site's facing, settles which.
        Assert.Equal(0f, Vector3.Dot(zone.transform.forward, site.Facing), 3);
        LevelsScene.AssertNear(site.Facing, zone.transform.right);

        // Switching the marker off on parking must leave the zone the truck stands in.
        Assert.False(zone.transform.IsChildOf(scene.GoToMarker(terrorist, level).transform));
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Firefighter_GetsOutBesideTheParkedTruck_OnTheSitesSide(bool terrorist, int level)
    {
        using var scene = new LevelsScene();
        var site = LevelsScene.Site(terrorist, level);
        var point = (terrorist ? scene.Game.terroristPosPoints[level] : scene.Game.playerPosPoints[level - 1]).transform.position;

        // The offset from the marker projected on the facing is positive on the site's side and
        // negative across the street. A point 2 towards the site and 1 along the street gives 2
        // here and a distance of about 2.24, inside both ranges.
        var across = Vector3.Dot(point - site.Marker, site.Facing);
        Assert.InRange(across, 1.5f, 3f);
        Assert.InRange(Vector3.Distance(point, site.Marker), 1.5f, 4f);
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void LevelRoot_IsOff_AndItsArrowsRoadBlockAndBarrierWaitSwitchedOff(bool terrorist, int level)
    {
        using var scene = new LevelsScene();
        var game = scene.Game;
        Assert.False(scene.Root(terrorist, level).activeSelf);
        // activeSelf reads the object's own switch whatever its parents are, so the cutscene can
        // count as on while the level's root is off.
        Assert.True(scene.Cutscene(terrorist, level).activeSelf);
        var waiting = terrorist
            ? new[] { game.terrorist_LevelArrows[level] }
            : [game.levelArrows[level - 1], game.roadBlocks[level - 1], game.barriers[level - 1]];
        Assert.All(waiting, o => Assert.False(o.activeSelf));
        Assert.All(waiting, o => Assert.True(o.transform.IsChildOf(scene.Root(terrorist, level).transform)));
    }
}
