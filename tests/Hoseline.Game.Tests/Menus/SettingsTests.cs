/*
 * Checks the Settings panel in two surroundings: alone on plain objects, where it saves choices
 * and mutes its own two sounds, and inside the real mission scene, where the same switches also
 * reach the mission's sounds and controls. The menu tests seed Prefs first, build the panel with
 * WireAsPlaced and call its button methods directly. The mission test enters the scene, opens the
 * panel and clicks its buttons through the host. Switches reads the eight on/off objects in the
 * column order that SavedChoices uses, so the two must change together.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;
using Hoseline.Game.Menus;
using Hoseline.Game.Mission;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Menus;

public class SettingsTests
{
    /// <summary>
    /// Null means the key is not saved at all. The last row holds values the panel does not
    /// recognise, lower-case "off" among them, and expects the same eight flags as no saved value:
    /// the panel stays as placed.
    /// </summary>
    public static TheoryData<string?, string?, string?, bool[]> SavedChoices => new()
    {
        // sound on/off shown, music on/off shown, arrow on/off, steering on/off
        { null, null, null, [true, false, true, false, true, false, false, true] },
        { SavedTexts.Off, SavedTexts.Off, SavedTexts.Steering, [false, true, false, true, false, true, true, false] },
        { SavedTexts.On, SavedTexts.On, SavedTexts.Arrow, [true, false, true, false, true, false, false, true] },
        { "off", "", "wheel", [true, false, true, false, true, false, false, true] },
    };

    [Theory]
    [MemberData(nameof(SavedChoices))]
    public void Start_ShowsTheSavedChoices_AndLeavesThePanelAsPlacedForOtherValues(string? sound, string? music, string? control, bool[] shown)
    {
        using var menus = MenuFixture.Start(() =>
        {
            Save(SaveKeys.Sound, sound);
            Save(SaveKeys.Music, music);
            Save(SaveKeys.Control, control);
        });

        Settings settings = null!;
        // The panel shows its ad while starting, so making it has to happen inside the recorded
        // action.
        var calls = menus.AdCallsDuring(() => settings = menus.Make<Settings>(WireAsPlaced));

        Assert.Equal(shown, Switches(settings));
        // Muting follows the exact saved text: a missing or unrecognised value leaves the sound
        // on.
        Assert.Equal(sound == SavedTexts.Off, settings.buttonSound.mute);
        Assert.Equal(music == SavedTexts.Off, settings.bgMusic.mute);
        Assert.Equal(["ShowAdView house-mrec"], calls);
    }

    [Fact]
    public void InTheMenu_TheSwitchesSaveAtOnce_AndTouchOnlyThePanelsOwnSounds()
    {
        using var menus = MenuFixture.Start();
        var settings = menus.Make<Settings>(WireAsPlaced);

        // The button names tell the state shown, not the result: Sound_On_Btn is the one visible
        // while sound is on, and pressing it turns sound off and stores Off. SteeringBtn and
        // ArrowBtn, by contrast, choose the control they name.
        settings.Sound_On_Btn();
        Assert.Equal((SavedTexts.Off, true), (Prefs.GetString(SaveKeys.Sound), settings.buttonSound.mute));
        settings.Music_On_Btn();
        Assert.Equal((SavedTexts.Off, true), (Prefs.GetString(SaveKeys.Music), settings.bgMusic.mute));
        settings.SteeringBtn();
        Assert.Equal(SavedTexts.Steering, Prefs.GetString(SaveKeys.Control));
        Assert.Equal([false, true, false, true, false, true, true, false], Switches(settings));

        settings.Sound_Off_Btn();
        settings.Music_Off_Btn();
        settings.ArrowBtn();
        Assert.Equal((SavedTexts.On, SavedTexts.On, SavedTexts.Arrow), (Prefs.GetString(SaveKeys.Sound), Prefs.GetString(SaveKeys.Music), Prefs.GetString(SaveKeys.Control)));
        Assert.False(settings.buttonSound.mute);
        Assert.False(settings.bgMusic.mute);
        Assert.Equal([true, false, true, false, true, false, false, true], Switches(settings));
        // No mission is running, so the switches have to work without a GameManager.
        Assert.Null(GameManager.Instance);
    }

    /// <summary>
    /// The switches save as they are pressed, so nothing is left for SaveBtn to store. A frame is
    /// stepped before each reading of the JSON, so a write put off to the next frame would show up
    /// as a difference.
    /// </summary>
    [Fact]
    public void SaveBtn_WritesNothing_HidesTheMrec_AndClosesThePanel()
    {
        using var menus = MenuFixture.Start(() => Prefs.SetString(SaveKeys.Sound, SavedTexts.On));
        var settings = menus.Make<Settings>(WireAsPlaced);
        menus.Host.Step();
        var store = menus.Medium.Json;

        var calls = menus.AdCallsDuring(settings.SaveBtn);
        menus.Host.Step();

        Assert.Equal(store, menus.Medium.Json);
        Assert.Equal(["HideAdView house-mrec"], calls);
        Assert.False(settings.gameObject.activeSelf);
        Assert.Equal(1, settings.buttonSound.playCount);
    }

    [Fact]
    public void InTheMission_ThePanelsButtons_SwitchTheMissionsSoundsAndControls()
    {
        // The level is saved before the host starts, so the mission scene finds it when it loads.
        using var menus = MenuFixture.WithMission(() => Prefs.SetInt(SaveKeys.Level, 1));
        menus.EnterMission();
        Assert.Equal(2, SceneManager.GetActiveScene().buildIndex);
        var game = GameManager.Instance!;
        // This sound hangs off the hose script, reached through the truck, and not off the
        // GameManager like the other four.
        var fireOut = game.truck.GetComponent<TruckCollisionDetect>()!.waterHoseParticlesScript.fireExtinguished;
        // The panel has to be open and have had a frame before the clicks, because Click looks at
        // active buttons only.
        game.settingsPanel.SetActive(true);
        menus.Host.Step();

        Click(menus, game, "Sound On Button");
        Assert.Equal(SavedTexts.Off, Prefs.GetString(SaveKeys.Sound));
        Assert.Equal([true, true, true, true, true], new[] { game.TruckSiren.mute, game.firseHoseWater.mute, fireOut.mute, game.pickUp.mute, game.buttonSound.mute });
        // The truck's audio is switched by activating its object, unlike the five sources above,
        // which are muted.
        Assert.False(game.truckAudios.activeSelf);

        Click(menus, game, "Sound Off Button");
        Assert.Equal([false, false, false, false, false], new[] { game.TruckSiren.mute, game.firseHoseWater.mute, fireOut.mute, game.pickUp.mute, game.buttonSound.mute });
        Assert.True(game.truckAudios.activeSelf);

        Click(menus, game, "Music On Button");
        Assert.True(game.bgMusic.mute);
        Assert.Equal(SavedTexts.Off, Prefs.GetString(SaveKeys.Music));

        // The Off button is the one shown while steering is not chosen, so clicking it picks
        // steering. That in turn brings up "Arrow Off Button", which the next click needs.
        Click(menus, game, "Steering Off Button");
        Assert.Equal((false, true), (game.arrows.activeSelf, game.steering.activeSelf));
        Assert.Equal(SavedTexts.Steering, Prefs.GetString(SaveKeys.Control));
        Click(menus, game, "Arrow Off Button");
        Assert.Equal((true, false), (game.arrows.activeSelf, game.steering.activeSelf));

        Click(menus, game, "Close Button");
        Assert.False(game.settingsPanel.activeSelf);
        Assert.Equal(SavedTexts.Arrow, Prefs.GetString(SaveKeys.Control));
    }

    private static void Click(MenuFixture menus, GameManager game, string name)
    {
        // Single throws unless exactly one active button has the name, so each click also proves
        // that the switch before it left the right button showing.
        var button = game.settingsPanel.GetComponentsInChildren<Button>(includeInactive: false).Single(b => b.gameObject.name == name);
        Assert.True(menus.Host.Click(button), name);
    }

    private static void Save(string key, string? value)
    {
        // Null leaves the key absent, which is a different case from storing an empty string.
        if (value is not null)
        {
            Prefs.SetString(key, value);
        }
    }

    /// <summary>
    /// Order is sound, music, arrow, steering, with on before off in each pair; the expected arrays
    /// rely on it.
    /// </summary>
    private static bool[] Switches(Settings s) =>
    [
        s.soundOnBtn.activeSelf, s.soundOffBtn.activeSelf, s.musicOnBtn.activeSelf, s.musicOffBtn.activeSelf,
        s.arrowOnBtn.activeSelf, s.arrowOffBtn.activeSelf, s.steeringOnBtn.activeSelf, s.steeringOffBtn.activeSelf,
    ];

    /// <summary>As the menu scene places it: sound and music on, arrows chosen.</summary>
    private static void WireAsPlaced(Settings settings)
    {
        settings.soundOnBtn = MenuFixture.Thing("Sound On");
        settings.soundOffBtn = MenuFixture.Thing("Sound Off", active: false);
        settings.musicOnBtn = MenuFixture.Thing("Music On");
        settings.musicOffBtn = MenuFixture.Thing("Music Off", active: false);
        settings.arrowOnBtn = MenuFixture.Thing("Arrow On");
        settings.arrowOffBtn = MenuFixture.Thing("Arrow Off", active: false);
        settings.steeringOnBtn = MenuFixture.Thing("Steering On", active: false);
        settings.steeringOffBtn = MenuFixture.Thing("Steering Off");
        settings.buttonSound = MenuFixture.Sound("Click");
        settings.bgMusic = MenuFixture.Sound("Music");
    }
}
