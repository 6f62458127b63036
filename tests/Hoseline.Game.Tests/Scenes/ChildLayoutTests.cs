/*
 * Checks the child index constants against the scenes that the builders make. Two static tables
 * hold rows of holders, index path, expected name and expected component. The theories pass only a
 * key, and for missions the mode too; each test then opens its scene, looks the row up again and
 * hands it to AssertStandsThere, which walks the path on each holder. Holders are delegates, so
 * the tables can be built before a scene exists, but a row may be resolved only while its scene is
 * open.
 */
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Particles;
using Hoseline.Engine.Physics;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.UI;
using Hoseline.Game.Menus;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Hose;
using Hoseline.Game.Platform.Minimap;
using Hoseline.Game.Scenes.Levels;
using Hoseline.Game.Scenes.Menu;
using Hoseline.Game.Scenes.Ui;
using Hoseline.Game.Tests.Scenes.Levels;
using Hoseline.Game.Tests.Scenes.Menu;

namespace Hoseline.Game.Tests.Scenes;

/// <summary>
/// Every child that the game reaches by a named index, looked up on the scenes as the builders
/// make them: the mission scene in both modes, and the menu. A row names the layout's constant, the
/// objects that hold such a child, the path of indexes down to it, and what must stand there.
/// </summary>
public class ChildLayoutTests
{
    /// <summary>A named child: on each holder, the object at <see cref="Path"/> has <see cref="Name"/> (if given) and carries <see cref="Component"/> (if given).</summary>
    public sealed record NamedChild(Func<IEnumerable<GameObject>> Holders, int[] Path, string? Name, Type? Component);

    /// <summary>
    /// Rows are built once, when the class is first used, so the scene must not be read here except
    /// inside a delegate. A path is relative to the holder: WaterRunning goes Controls,
    /// ButtonPanel, WaterButton, WaterRunning, while ButtonPanel passes an empty tail to OnFoot and
    /// so stops at the panel itself. A null component means that only the name is checked.
    /// </summary>
    private static readonly Dictionary<string, NamedChild> MissionChildren = new()
    {
        [nameof(TruckChildren.Body)] = Truck(TruckChildren.Body, "Body"),
        [nameof(TruckChildren.Cab)] = Truck(TruckChildren.Cab, "Cab"),
        [nameof(TruckChildren.EngineSound)] = Truck(TruckChildren.EngineSound, "Engine Sound", typeof(AudioSource)),
        [nameof(TruckChildren.Driver)] = Truck(TruckChildren.Driver, "Driver"),
        [nameof(TruckChildren.HoseOnTruckSide)] = Truck(TruckChildren.HoseOnTruckSide, "Fire Hose On Truck"),
        [nameof(TruckChildren.HosePickMarker)] = Truck(TruckChildren.HosePickMarker, "Pick Fire Hose"),
        [nameof(TruckChildren.SirenLights)] = Truck(TruckChildren.SirenLights, "Siren Lights"),
        [nameof(TruckChildren.HoseLine)] = Truck(TruckChildren.HoseLine, "Hose Line", typeof(Rope)),
        [nameof(TruckChildren.Nozzle)] = Truck(TruckChildren.Nozzle, "Fire Hose"),

        [nameof(GoToMarkerChildren.MinimapPoint)] = new(GoToMarkers, [GoToMarkerChildren.MinimapPoint], "Route End", typeof(MinimapItem)),

        [nameof(FireChildren.Tongues)] = Fire(FireChildren.Tongues, "Tongues", typeof(ParticleSystem)),
        [nameof(FireChildren.Scorch)] = Fire(FireChildren.Scorch, "Scorch", typeof(MeshRenderer)),
        [nameof(FireChildren.Embers)] = Fire(FireChildren.Embers, "Embers", typeof(ParticleSystem)),
        [nameof(FireChildren.Glow)] = Fire(FireChildren.Glow, "Glow", typeof(Light)),
        [nameof(FireChildren.Crackle)] = Fire(FireChildren.Crackle, "Crackle", typeof(AudioSource)),
        [nameof(FireChildren.Smoke)] = Fire(FireChildren.Smoke, "Smoke", typeof(ParticleSystem)),

        [nameof(CarCanvasChildren.DrivingControls)] = new(() => [Game.carCanvas], [CarCanvasChildren.DrivingControls], "Driving Controls", null),
        [nameof(UiKit.IconChild)] = new(() => [Game.carCanvas.transform.Find("Driving Controls/Siren Button")!.gameObject], [UiKit.IconChild], "Icon", typeof(Image)),

        [nameof(PlayerCanvasChildren.ButtonPanel)] = OnFoot([], "Buttons", null),
        [nameof(PlayerCanvasChildren.WaterButton)] = OnFoot([PlayerCanvasChildren.WaterButton], "Water Button", typeof(Button)),
        [nameof(PlayerCanvasChildren.WaterRunning)] = OnFoot([PlayerCanvasChildren.WaterButton, PlayerCanvasChildren.WaterRunning], "Water Running", typeof(Image)),
        [nameof(PlayerCanvasChildren.TakeHoseButton)] = OnFoot([PlayerCanvasChildren.TakeHoseButton], "Take Hose Button", typeof(Button)),

        [nameof(WreckedCarChildren.Body)] = new(WreckedCars, [WreckedCarChildren.Body], "Body", typeof(Rigidbody)),
        [nameof(WreckedCarChildren.FirstPart)] = new(WreckedCars, [WreckedCarChildren.Body, WreckedCarChildren.FirstPart], "Door", typeof(BoxCollider)),
        [nameof(WreckedCarChildren.SecondPart)] = new(WreckedCars, [WreckedCarChildren.Body, WreckedCarChildren.SecondPart], "Bonnet", typeof(BoxCollider)),
        [nameof(CylinderChildren.Valve)] = new(() => [Game.cylinder], [CylinderChildren.Valve], "Valve", null),
        [nameof(BusWreckChildren.Chassis)] = new(() => Game.destroyedBuses, [BusWreckChildren.Chassis], "Chassis", typeof(Rigidbody)),
        [nameof(StreetFurnitureChildren.HitEffect)] = new(() => Tagged("Signal", "StreetLight"), [StreetFurnitureChildren.HitEffect], "Hit Effect", typeof(AudioSource)),
    };

    /// <summary>
    /// The holders are the level entries of the LevelSelection found in the open menu, so one row
    /// checks the same index on each entry.
    /// </summary>
    private static readonly Dictionary<string, NamedChild> MenuChildren = new()
    {
        [nameof(LevelEntryChildren.PlayMark)] = new(() => MenuHost.Find<LevelSelection>().levels, [LevelEntryChildren.PlayMark], "Open", null),
        [nameof(LevelEntryChildren.LockImage)] = new(() => MenuHost.Find<LevelSelection>().levels, [LevelEntryChildren.LockImage], "Lock", typeof(Image)),
    };

    /// <summary>
    /// Crosses both modes with the table's keys. The key travels instead of the row because xUnit
    /// can serialise a bool and a string but not a row that holds a delegate.
    /// </summary>
    public static TheoryData<bool, string> MissionRows()
    {
        var rows = new TheoryData<bool, string>();
        foreach (var terrorist in new[] { false, true })
        {
            foreach (var name in MissionChildren.Keys)
            {
                rows.Add(terrorist, name);
            }
        }

        return rows;
    }

    /// <summary>
    /// The spread adds each key as a row with one argument.
    /// </summary>
    public static TheoryData<string> MenuRows() => [.. MenuChildren.Keys];

    /// <summary>
    /// Usable only while a mission scene is open. The null-forgiving mark silences the compiler and
    /// checks nothing, so without a scene the first member access throws.
    /// </summary>
    private static GameManager Game => GameManager.Instance!;

    [Theory]
    [MemberData(nameof(MissionRows))]
    public void MissionScene_PutsEachNamedChildWhereItsNameSays(bool terrorist, string child)
    {
        // The mode decides the level: true opens level 0, false opens level 1. The scene must
        // outlive the assertion, because the row's holders are not looked up until
        // AssertStandsThere runs.
        using var scene = GameplayHost.Open(terrorist, level: terrorist ? 0 : 1);
        AssertStandsThere(MissionChildren[child]);
    }

    [Theory]
    [MemberData(nameof(MenuRows))]
    public void MenuScene_PutsEachNamedChildWhereItsNameSays(string child)
    {
        // The menu likewise stays open until the row's delegate has run and its holders have been
        // walked.
        using var menu = MenuHost.AtMainMenu();
        AssertStandsThere(MenuChildren[child]);
    }

    /// <summary>
    /// Stops at the first holder that does not match, so a failure message speaks of one object
    /// only.
    /// </summary>
    private static void AssertStandsThere(NamedChild row)
    {
        // The list runs the delegate once, so the emptiness check and the loop see the same
        // objects.
        var holders = row.Holders().ToList();
        // Without this check a row whose holders were not found would pass with nothing looked at.
        Assert.NotEmpty(holders);
        foreach (var holder in holders)
        {
            var at = holder.transform;
            // Each index applies to the object reached by the one before: a path of 2, 0 means the
            // holder's third child, then that child's first.
            foreach (var index in row.Path)
            {
                // The count is tested before GetChild so that a short child list fails with the
                // parent's path and the index in the message.
                Assert.True(index < at.childCount, $"{at.gameObject.Path} has no child {index}");
                at = at.GetChild(index);
            }

            if (row.Name is { } name)
            {
                Assert.True(name == at.gameObject.name, $"{holder.Path}: expected \"{name}\" at {string.Join('/', row.Path)}, found {at.gameObject.Path}");
            }

            if (row.Component is { } component)
            {
                // IsInstanceOfType also accepts derived types, so a row may name a base class of
                // the component that the object carries.
                Assert.True(at.gameObject.GetComponents<Component>().Any(component.IsInstanceOfType), $"{at.gameObject.Path} carries no {component.Name}");
            }
        }
    }

    /// <summary>
    /// Each truck in allTrucks is a holder, so an index must mean the same child on all of them.
    /// </summary>
    private static NamedChild Truck(int index, string name, Type? component = null) =>
        new(() => Game.allTrucks, [index], name, component);

    /// <summary>
    /// Fires are found by tag over the loaded scenes, including those switched off. The component
    /// is required here, unlike in Truck.
    /// </summary>
    private static NamedChild Fire(int index, string name, Type component) =>
        new(() => Tagged(FireBuilder.FireTag), [index], name, component);

    /// <summary>A child of the on-foot button panel, reached the way the mission reaches the panel.</summary>
    private static NamedChild OnFoot(int[] belowPanel, string name, Type? component) =>
        new(() => [Game.playerCanvas], [PlayerCanvasChildren.Controls, PlayerCanvasChildren.ButtonPanel, .. belowPanel], name, component);

    /// <summary>
    /// Asks the one open GameManager for the marker of each listed level, not just the level that
    /// was opened. The casts need the mode first and the level second in each row; another order
    /// would throw.
    /// </summary>
    private static IEnumerable<GameObject> GoToMarkers() =>
        LevelsScene.AllLevels.Select(row => LevelsScene.GoToMarker(Game, (bool)row[0], (int)row[1]));

    /// <summary>
    /// Two separate wrecks share one layout, so both must match the same indexes.
    /// </summary>
    private static IEnumerable<GameObject> WreckedCars() => [Game.destroyedCar, Game.lvl7_DestroyedCar];

    /// <summary>Every object of the loaded scenes with one of <paramref name="tags"/>, switched on or not.</summary>
    private static IEnumerable<GameObject> Tagged(params string[] tags) =>
        EngineObject.FindObjectsOfType<Transform>(includeInactive: true).Select(t => t.gameObject).Where(o => tags.Any(o.CompareTag));
}
