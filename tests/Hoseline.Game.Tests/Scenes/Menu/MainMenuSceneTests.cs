/*
 * Runs the real menu scene in a headless host and checks both how it is wired and how it answers
 * keys, presses and drags. The wiring tests find each component by its exact type and read its
 * public fields by reflection. The others start from a MemoryPreferenceMedium: a first host writes
 * the saved values and is disposed, then a second host opens the menu on the same medium, as a
 * restart would. SkippedProfile packs that up for tests that begin at the garage. Input takes
 * effect only as the host steps, so the order of presses, steps and checks matters throughout.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.Storage;
using Hoseline.Engine.UI;
using Hoseline.Game.Menus;
using Hoseline.Game.Mission;
using Hoseline.Game.Scenes;
using Hoseline.Game.Scenes.Menu;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Scenes.Menu;

/// <summary>The menu scene as built: every reference of every menu component set, and the panels a player meets.</summary>
public class MainMenuSceneTests
{
    /// <summary>
    /// Each row gives a component type, the name of one of its public fields and the number of
    /// entries expected there. The field must implement ICollection, since the theory casts it to
    /// read the count; a new truck, level, country or character means changing the number here.
    /// </summary>
    public static TheoryData<Type, string, int> Lists() => new()
    {
        { typeof(TruckSelection), nameof(TruckSelection.trucks), 6 },
        { typeof(TruckSelection), nameof(TruckSelection.trucksPrice), 6 },
        { typeof(TruckSelection), nameof(TruckSelection.truckSpecs), 6 },
        { typeof(LevelSelection), nameof(LevelSelection.levels), 8 },
        { typeof(CountrySelection), nameof(CountrySelection.countryButtons), 8 },
        { typeof(CharacterSelection), nameof(CharacterSelection.characterButtonsData), 6 },
    };

    [Fact]
    public void EveryMenuComponent_HasEveryReferenceSet()
    {
        using var menu = MenuHost.AtMainMenu();
        Type[] components = [typeof(MainMenu), typeof(TruckSelection), typeof(LevelSelection), typeof(Settings), typeof(CharacterProfile), typeof(CountrySelection), typeof(CharacterSelection)];
        foreach (var type in components)
        {
            // Panels that are off hold some of these components, so inactive ones are searched
            // too. The exact type comparison leaves subclasses out, and Single fails on a second
            // copy as well as on none.
            var component = Assert.Single(EngineObject.FindObjectsOfType<Component>(includeInactive: true), c => c.GetType() == type);
            // A public field added to one of these components is checked without touching this
            // test. Numbers and flags are boxed and so never null; 0 and false pass.
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                var value = field.GetValue(component);
                Assert.True(value is not null && value is not "", $"{type.Name}.{field.Name} is not set");
                // A string is enumerable too and is left out, having been checked above. An empty
                // list passes here; the lists' sizes are held by
                // MenuLists_HoldOneEntryPerTruckLevelCountryOrCharacter.
                if (value is IEnumerable list and not string)
                {
                    Assert.All(list.Cast<object>(), item => Assert.NotNull(item));
                }
            }
        }

        foreach (var data in MenuHost.Find<CharacterSelection>().characterButtonsData)
        {
            Assert.NotNull(data.button);
            Assert.NotEqual(data.normalSprite, data.selectedSprite);
        }
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void MenuLists_HoldOneEntryPerTruckLevelCountryOrCharacter(Type type, string field, int count)
    {
        using var menu = MenuHost.AtMainMenu();
        var component = Assert.Single(EngineObject.FindObjectsOfType<Component>(includeInactive: true), c => c.GetType() == type);
        Assert.Equal(count, ((ICollection)type.GetField(field)!.GetValue(component)!).Count);
    }

    [Fact]
    public void Garage_ShowsOneTruck_WithThePricesOfTheCareer_AndTheBalance()
    {
        var saved = new MemoryPreferenceMedium();
        // This host is there only so that Prefs writes to the saved medium. It must be disposed
        // before the menu opens on the same medium; the name, age and gender keep the profile
        // screen from standing in front of the garage.
        using (var first = new MenuHost(saved))
        {
            Prefs.SetInt(SaveKeys.Coins, 640);
            Prefs.SetString(SaveKeys.PlayerName, "A");
            Prefs.SetInt(SaveKeys.PlayerAge, 20);
            Prefs.SetString(SaveKeys.PlayerGender, SavedTexts.Male);
            Prefs.Save();
        }

        using var menu = MenuHost.AtMainMenu(saved);
        var garage = MenuHost.Find<TruckSelection>();
        Assert.Equal([0, 500, 900, 1500, 2000, 2400], garage.trucksPrice);
        Assert.Single(garage.trucks, t => t.activeSelf);
        Assert.Equal("640", garage.coins.text);
        Assert.Equal("PURCHASED", garage.truckPriceTxt.text);

        // The arrow keys browse while the garage is in front.
        menu.Host.Script.Hold(Hoseline.Engine.Input.Key.Right);
        // The key has to be down for a step to be noticed, and up for a step so that the next Hold
        // counts as a new press.
        menu.Host.Step();
        menu.Host.Script.Release(Hoseline.Engine.Input.Key.Right);
        menu.Host.Step();
        Assert.Equal(1, garage.truckNo);
        menu.Host.Script.Hold(Hoseline.Engine.Input.Key.Right);
        menu.Host.Step();
        menu.Host.Script.Release(Hoseline.Engine.Input.Key.Right);
        menu.Host.Step();
        // Two presses from truck 0 lead to truck 2, whose entry in trucksPrice is 900. The buy
        // button shows even though the balance of 640 does not cover it.
        Assert.Equal("Price: 900", garage.truckPriceTxt.text);
        Assert.True(garage.buyButton.activeSelf);
    }

    [Fact]
    public void SecondStart_WithTheProfileSaved_ShowsNoProfileScreen()
    {
        var saved = new MemoryPreferenceMedium();
        using (var first = MenuHost.AtMainMenu(saved))
        {
            // Next is pressed with the name and age as the screen first shows them. The run then
            // stops at the country screen, yet the second start skips country and character as
            // well: the saved profile alone decides.
            first.Press(MenuPaths.Male);
            first.Press(MenuPaths.ProfileNext);
            Assert.True(MenuHost.Shown(MenuPaths.Country));
        }

        using var second = MenuHost.AtMainMenu(saved);
        Assert.False(MenuHost.Shown(MenuPaths.Profile));
        Assert.False(MenuHost.Shown(MenuPaths.Country));
        Assert.False(MenuHost.Shown(MenuPaths.Character));
        Assert.True(MenuHost.Shown(MenuPaths.Garage));
        second.PressAndWait(MenuPaths.Play);
        Assert.True(MenuHost.Shown(MenuPaths.Mode));
    }

    [Fact]
    public void TerroristMode_ShowsFiveEntries_TheFirstTwoOpen_WithTheirSites()
    {
        using var menu = SkippedProfile();
        menu.PressAndWait(MenuPaths.Play);
        menu.PressAndWait(MenuPaths.Terrorist);

        var view = MenuHost.Find<LevelModeView>();
        Assert.Equal(LevelModeView.TerroristTitle, view.title.text);
        var levels = MenuHost.Find<LevelSelection>().levels;
        // Both modes share the same eight entries, so the three beyond the terrorist levels must
        // be switched off.
        Assert.Equal([true, true, true, true, true, false, false, false], levels.Select(l => l.activeSelf));
        Assert.Equal([true, true, false, false, false], levels.Take(5).Select(l => l.transform.GetChild(LevelEntryChildren.PlayMark).gameObject.activeSelf));
        // Index 2 is the third site, because captions and sites count from 0 while the number
        // shown counts from 1.
        Assert.Equal("3. " + CityLayout.TerroristSites[2].Name, view.captions[2].text);

        // Tab reaches the open entries and the panel's two buttons, nothing locked or behind it.
        var reachable = MenuHost.ButtonsOf(MenuPaths.Levels).Where(b => b.enabled && b.interactable).Select(b => b.gameObject.name).ToList();
        Assert.Equal(["Back Button", "Settings Button", "Level 1", "Level 2"], reachable);
    }

    [Fact]
    public void WhileALevelLoads_EscCannotGoBack_SoTheWeatherComesUpOverTheLevelsAndStartsTheMission()
    {
        using var menu = SkippedProfile();
        menu.PressAndWait(MenuPaths.Play);
        menu.PressAndWait(MenuPaths.Career);

        // Press rather than PressAndWait, so that Escape arrives while the level is still loading.
        menu.Press(MenuPaths.Level(1));
        menu.Host.PressKey(Key.Escape);
        menu.Host.StepSeconds(1.8);

        Assert.True(MenuHost.Shown(MenuPaths.Levels));
        Assert.True(MenuHost.Shown(MenuPaths.Weather));
        menu.PressAndWait(MenuPaths.Day);
        menu.Host.Step(2);
        Assert.Equal(SceneNames.Gameplay, menu.ActiveScene);
    }

    [Fact]
    public void TheTurntable_TurnsOnItsOwn_AndADragOverTheStageTurnsItByHand_ButNotADragFromAButton()
    {
        using var menu = SkippedProfile();
        var turntable = MenuHost.Find<TurntableSpin>().transform;

        var before = Yaw(turntable);
        menu.Host.StepSeconds(1);
        Assert.Equal(12f, Angle(Yaw(turntable) - before), 1f);

        // Dragged 100 px to the right over the stage: turned back by 35°, not on by the slow spin.
        var dragged = Drag(menu, new Vector2(640f, 300f));
        // The 100 px drag turns the stage by about -0.35° a pixel. The tolerance of 2° leaves room
        // for a little slow spin in the same frames.
        Assert.Equal(-35f, dragged, 2f);

        // A drag that starts on the Play button is the button's: the turntable only goes on with its slow spin.
        var fromButton = Drag(menu, MenuHost.Object(MenuPaths.Play).GetComponent<RectTransform>()!.rect.centre);
        // At 12° a second, the upper limit of 3° allows a quarter of a second of slow spin, while
        // a drag by hand would give about -35°.
        Assert.InRange(fromButton, 0f, 3f);
    }

    /// <summary>Holds the left button at the point, moves 100 px right over ten frames, lets go; the turn it made, in degrees.</summary>
    private static float Drag(MenuHost menu, Vector2 at)
    {
        var turntable = MenuHost.Find<TurntableSpin>().transform;
        // The pointer rests on the point for one step before the button goes down, and the yaw is
        // read after that step so its spin is not counted.
        menu.Host.PointerAt(at);
        menu.Host.Step();
        var before = Yaw(turntable);
        menu.Host.Script.Hold(MouseButton.Left);
        menu.Host.Step();
        for (var i = 1; i <= 10; i++)
        {
            menu.Host.PointerAt(at + new Vector2(10f * i, 0f));
            menu.Host.Step();
        }

        // The turn is read before the step that handles the release, so it covers only the frames
        // with the button held. The last step lets the release through, leaving the button up for
        // the next drag.
        menu.Host.Script.Release(MouseButton.Left);
        var turned = Angle(Yaw(turntable) - before);
        menu.Host.Step();
        return turned;
    }

    private static float Yaw(Transform t) => t.localEulerAngles.Y;

    /// <summary>
    /// Brings a difference of two yaws into -180 up to, but not including, 180, so that passing 0°
    /// does not look like a full turn. From 10° to 335° the difference is 325: 325 + 540 = 865, 865
    /// % 360 = 145, less 180 gives -35. Adding 540 also keeps the sum positive, since % keeps the
    /// sign of a negative number.
    /// </summary>
    private static float Angle(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

    private static MenuHost SkippedProfile()
    {
        var saved = new MemoryPreferenceMedium();
        using (var first = new MenuHost(saved))
        {
            Prefs.SetString(SaveKeys.PlayerName, "A");
            Prefs.SetInt(SaveKeys.PlayerAge, 20);
            Prefs.SetString(SaveKeys.PlayerGender, SavedTexts.Male);
            Prefs.Save();
        }

        return MenuHost.AtMainMenu(saved);
    }
}
