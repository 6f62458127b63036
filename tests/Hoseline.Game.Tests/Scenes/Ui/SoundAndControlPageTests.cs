/*
 * Drives the sound and control page through its real buttons, by way of MenuHost in the menus and
 * UiHost in the mission's pause. Each press is checked in two places: the value saved in Prefs and
 * its effect, either the effective volume of a playing source or how the water key behaves. What a
 * run saves is carried to the next by passing the same saved profile to a second MenuHost. The
 * path constants leave out the host's root, so both hosts can share them.
 */
using Hoseline.Engine.Audio;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.Storage;
using Hoseline.Game.Menus;
using Hoseline.Game.State;
using Hoseline.Game.Tests.Scenes.Menu;

namespace Hoseline.Game.Tests.Scenes.Ui;

/// <summary>
/// The sound and control page of the settings panel, worked by clicks in the menus and in the
/// mission's pause: each stepper and switch saves at the press, reaches the sound mix or the
/// controls at once, holds within its range, and is read back by the next run of the game.
/// </summary>
public class SoundAndControlPageTests
{
    private const string SettingsButton = MenuPaths.Garage + "/Top Bar/Settings Button";
    /// <summary>
    /// Relative to the canvas root: the menu helpers put "Menu/" in front, while the mission's
    /// tests pass it to UiHost as it stands.
    /// </summary>
    private const string OpenPage = "Settings Panel/Box/Sound And Controls Button";
    private const string Page = "Sound And Control Settings/Sound And Control Panel";
    private const string Box = Page + "/Box/";

    /// <summary>Each stepper's row, its key, and its ends and first-run value in percent.</summary>
    public static TheoryData<string, string, int, int, int> Steppers => new()
    {
        { "Master Row", SaveKeys.MasterVolume, SavedVolumes.Min, SavedVolumes.Max, 100 },
        { "Music Row", SaveKeys.MusicVolume, SavedVolumes.Min, SavedVolumes.Max, 100 },
        { "Effects Row", SaveKeys.EffectsVolume, SavedVolumes.Min, SavedVolumes.Max, 100 },
        { "Look Speed Row", SaveKeys.LookSensitivity, SavedLook.MinSensitivity, SavedLook.MaxSensitivity, SavedLook.UsualSensitivity },
    };

    [Fact]
    public void InTheMenu_EachChoiceIsSavedAndHeardAtOnce_AndTheNextRunStartsWithIt()
    {
        var saved = MenuHost.WithProfile();
        using (var menu = MenuHost.AtMainMenu(saved))
        {
            OpenThePage(menu);
            // Every volume starts at 100 and moves by ten, so three presses leave 70, five leave
            // 50 and one leaves 90.
            Press(menu, "Master Row/Down Button", 3);
            Press(menu, "Music Row/Down Button", 5);
            Press(menu, "Effects Row/Down Button", 1);
            Press(menu, "Look Speed Row/Up Button", 2);
            // In these rows "Off" in a button's name marks the option not chosen at present, so
            // pressing "Invert Off Button" turns inversion on, and "Toggle Off Button" selects
            // toggle.
            Press(menu, "Invert Look Row/Invert Off Button", 1);
            Press(menu, "Water Key Row/Toggle Off Button", 1);

            Assert.Equal(
                (70, 50, 90, 120, 1, "Toggle"),
                (Prefs.GetInt(SaveKeys.MasterVolume), Prefs.GetInt(SaveKeys.MusicVolume), Prefs.GetInt(SaveKeys.EffectsVolume), Prefs.GetInt(SaveKeys.LookSensitivity), Prefs.GetInt(SaveKeys.InvertLook), Prefs.GetString(SaveKeys.Spray)));
            // The master volume multiplies each group: music is heard at 0.7 × 0.5 = 0.35 and the
            // click at 0.7 × 0.9 = 0.63.
            AssertHeard(music: 0.7f * 0.5f, click: 0.7f * 0.9f);
            // Of all the presses above, only the single one on the effects row may play the
            // sample.
            Assert.Equal(1, MenuHost.Find<SoundAndControlSettings>().effectsSample.playCount);
            // Saved before the host is disposed, so that the second run has something to read
            // back.
            Prefs.Save();
        }

        using var again = MenuHost.AtMainMenu(saved);
        // Checked before the page is opened, so the saved volumes must take effect at the start
        // and not first when the page shows them.
        AssertHeard(music: 0.7f * 0.5f, click: 0.7f * 0.9f);
        OpenThePage(again);
        Assert.Equal(["70 %", "50 %", "90 %", "120 %"], ValuesShown());
        Assert.True(MenuHost.Shown("Menu/" + Box + "Invert Look Row/Invert On Button"));
        Assert.False(MenuHost.Shown("Menu/" + Box + "Invert Look Row/Invert Off Button"));
        Assert.True(MenuHost.Shown("Menu/" + Box + "Water Key Row/Toggle On Button"));
        Assert.True(MenuHost.Shown("Menu/" + Box + "Water Key Row/Hold Off Button"));
        Assert.Empty(again.Host.Errors);
    }

    [Theory]
    [MemberData(nameof(Steppers))]
    public void AStepper_MovesByTen_AndStopsAtItsEnds(string row, string key, int min, int max, int firstRun)
    {
        using var menu = MenuHost.AtMainMenu(MenuHost.WithProfile());
        OpenThePage(menu);
        // Nothing is saved yet, so the first press must count from the first-run value rather than
        // from a stored number.
        Assert.False(Prefs.HasKey(key));

        Press(menu, row + "/Up Button", 1);
        // The minimum covers steppers that already start at their top: the press must leave them
        // there and still write the key.
        Assert.Equal(Math.Min(max, firstRun + SoundAndControlSettings.Step), Prefs.GetInt(key));

        // Two presses more than the whole range needs, so the end is passed from any starting
        // value: a range of 100 in steps of 10 gives 12 presses.
        Press(menu, row + "/Up Button", ((max - min) / SoundAndControlSettings.Step) + 2);
        Assert.Equal(max, Prefs.GetInt(key));
        Press(menu, row + "/Down Button", ((max - min) / SoundAndControlSettings.Step) + 2);
        Assert.Equal(min, Prefs.GetInt(key));
        Assert.Equal($"{min} %", MenuHost.Object("Menu/" + Box + row + "/Value").GetComponent<Hoseline.Engine.UI.Text>()!.text);
    }

    /// <summary>The seed's switches mute above any volume: full volumes do not unmute them, and a turned-off "Sound" keeps the effects sample silent.</summary>
    [Fact]
    public void TheSoundAndMusicSwitches_MuteAboveAnyVolume()
    {
        var saved = MenuHost.WithProfile(() =>
        {
            Prefs.SetString(SaveKeys.Sound, SavedTexts.Off);
            Prefs.SetString(SaveKeys.Music, SavedTexts.Off);
        });
        using var menu = MenuHost.AtMainMenu(saved);
        OpenThePage(menu);

        // Down and up again ends at full volume while pressing the effects row twice, which
        // accounts for the two plays counted below.
        Press(menu, "Effects Row/Down Button", 1);
        Press(menu, "Effects Row/Up Button", 1);
        Press(menu, "Music Row/Up Button", 1);
        Press(menu, "Master Row/Up Button", 1);

        var sample = MenuHost.Find<SoundAndControlSettings>().effectsSample;
        Assert.Equal(2, sample.playCount);
        // The sample does get played, but the switch holds its effective volume at 0.
        Assert.Equal(0f, menu.Host.AudioSystem.EffectiveVolume(sample));
        AssertHeard(music: 0f, click: 0f);
        // Moving the volumes must not write to the switches' own keys.
        Assert.Equal((SavedTexts.Off, SavedTexts.Off), (Prefs.GetString(SaveKeys.Sound), Prefs.GetString(SaveKeys.Music)));
    }

    /// <summary>In the mission's pause the page reaches the mission's speakers and keys at once, and Esc closes the page before the panel behind it.</summary>
    [Fact]
    public void InThePause_ThePageReachesTheMission_AndEscClosesItFirst()
    {
        using var ui = UiHost.Start();

        // The mission's camera carries the ears; this fixture has none of its own.
        new Hoseline.Engine.Core.GameObject("Ears").AddComponent<AudioListener>();
        ui.Pause();
        ui.Game.SettingsBtn();
        ui.Host.Step();
        Assert.True(ui.Click(OpenPage));
        ui.Host.Step();

        // Five steps of ten take the master from 100 to 50, the factor 0.5 expected of the siren
        // below.
        for (var i = 0; i < 5; i++)
        {
            Assert.True(ui.Click(Box + "Master Row/Down Button"));
        }

        Assert.True(ui.Click(Box + "Water Key Row/Toggle Off Button"));
        // Multiplied by the siren's own volume, because the master scales that value and does not
        // replace it.
        Assert.Equal(0.5f * ui.Game.TruckSiren.volume, ui.Host.AudioSystem.EffectiveVolume(ui.Game.TruckSiren), 5);

        // Three presses undo three layers in turn: the page, the settings panel, then the pause
        // itself, which must be gone before the water key can be tried.
        ui.PressPause();
        Assert.False(MenuHost.Object(UiHost.PathOf(Page)).activeSelf);
        Assert.True(ui.Game.settingsPanel.activeSelf);
        ui.PressPause();
        Assert.False(ui.Game.settingsPanel.activeSelf);
        ui.PressPause();

        // The water key now toggles: let go, the water runs on.
        ActionKeyTests.Arrange(ui, Key.F);
        ui.Host.Script.Hold(Key.F);
        ui.Host.Step();
        ui.Host.Script.Release(Key.F);
        ui.Host.Step(2);
        Assert.True(ui.Game.isWaterOn);
    }

    /// <summary>
    /// Steps a frame after each press so that the panel just opened is in place before the next
    /// press or check.
    /// </summary>
    private static void OpenThePage(MenuHost menu)
    {
        menu.Press(SettingsButton);
        menu.Host.Step();
        menu.Press("Menu/" + OpenPage);
        menu.Host.Step();
        Assert.True(MenuHost.Shown("Menu/" + Page));
    }

    private static void Press(MenuHost menu, string button, int times)
    {
        for (var i = 0; i < times; i++)
        {
            menu.Press("Menu/" + Box + button);
        }
    }

    /// <summary>
    /// The rows are listed in the order the expected texts are written in, so both must change
    /// together.
    /// </summary>
    private static string[] ValuesShown() =>
        new[] { "Master Row", "Music Row", "Effects Row", "Look Speed Row" }.Select(r => MenuHost.Object("Menu/" + Box + r + "/Value").GetComponent<Hoseline.Engine.UI.Text>()!.text).ToArray();

    /// <summary>
    /// Asks the host now running, so the same check serves the first run and the one after it. The
    /// last argument of each comparison is the number of decimal places.
    /// </summary>
    private static void AssertHeard(float music, float click)
    {
        var audio = GameHost.Current.AudioSystem;
        Assert.Equal(music, audio.EffectiveVolume(MenuHost.Object("Menu/Menu Sounds/Background Music").GetComponent<AudioSource>()!), 5);
        Assert.Equal(click, audio.EffectiveVolume(MenuHost.Object("Menu/Menu Sounds/Button Sound").GetComponent<AudioSource>()!), 5);
    }
}
