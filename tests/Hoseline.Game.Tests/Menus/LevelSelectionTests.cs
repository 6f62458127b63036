/*
 * Checks the level screen: which entries are open in each mode, what choosing a level saves, and
 * how the screen moves on to the weather, the mission or back to the garage. Wire builds twelve
 * entries with the children the screen switches, and OpenEntries reads back which are open. The
 * open levels come from the saved mode and that mode's own progress key, and they are worked out
 * again each time the screen is shown. Moves to another screen wait behind the loading panel, so
 * tests step the host to reach them.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;
using Hoseline.Game.Menus;
using Hoseline.Game.State;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Menus;

public class LevelSelectionTests
{
    /// <summary>
    /// More than the nine entries that the progressions below ever open, so there are always some
    /// left that must stay locked.
    /// </summary>
    private const int Entries = 12;

    /// <summary>
    /// Rows are the saved mode, its progress key, the stored value and the entries open. Mode 1
    /// opens as many as stored: 3 gives 0 to 2. Mode 2 opens one more: 4 gives 0 to 4, and mode 5
    /// is treated the same. Both stop at nine, so 12 and 10 each end at entry 8.
    /// </summary>
    public static TheoryData<int?, string?, int, int[]> Progressions => new()
    {
        { null, null, 0, [0] },
        { 1, null, 0, [0] },
        { 2, SaveKeys.TerroristUnlockedLevel, 0, [0, 1] },
        { 1, SaveKeys.UnlockedLevel, 3, [0, 1, 2] },
        { 2, SaveKeys.TerroristUnlockedLevel, 4, [0, 1, 2, 3, 4] },
        { 5, SaveKeys.TerroristUnlockedLevel, 4, [0, 1, 2, 3, 4] },
        { 1, SaveKeys.UnlockedLevel, 12, [0, 1, 2, 3, 4, 5, 6, 7, 8] },
        { 2, SaveKeys.TerroristUnlockedLevel, 10, [0, 1, 2, 3, 4, 5, 6, 7, 8] },
    };

    [Theory]
    [MemberData(nameof(Progressions))]
    public void Showing_OpensTheModesLevels_AndLocksTheRest(int? mode, string? key, int value, int[] open)
    {
        using var menus = MenuFixture.Start(() =>
        {
            // A null leaves the key unsaved, which is how the first two rows stand for a player
            // without progress.
            if (mode is { } m)
            {
                Prefs.SetInt(SaveKeys.SelectedMode, m);
            }

            if (key is not null)
            {
                Prefs.SetInt(key, value);
            }
        });

        var screen = menus.Make<LevelSelection>(Wire);

        Assert.Equal(open, OpenEntries(screen));
        // An unsaved mode counts as the career, and modes other than 1 use the terrorist key.
        var career = (mode ?? 1) == 1;
        // A missing or zero progress is raised to 1 and saved when the screen shows; the other
        // mode's key must not be created along the way.
        Assert.Equal(Math.Max(value, 1), Prefs.GetInt(career ? SaveKeys.UnlockedLevel : SaveKeys.TerroristUnlockedLevel));
        Assert.False(Prefs.HasKey(career ? SaveKeys.TerroristUnlockedLevel : SaveKeys.UnlockedLevel));
    }

    [Fact]
    public void ShowingAgainInTheOtherMode_RelocksEveryEntry()
    {
        using var menus = MenuFixture.Start(() =>
        {
            Prefs.SetInt(SaveKeys.UnlockedLevel, 5);
            Prefs.SetInt(SaveKeys.TerroristUnlockedLevel, 1);
        });
        var screen = menus.Make<LevelSelection>(Wire);
        Assert.Equal([0, 1, 2, 3, 4], OpenEntries(screen));

        // The entries are refreshed when the screen becomes active, so the mode is changed while
        // it is hidden. Entries 2 to 4 were open with career progress 5 and must be locked again
        // for progress 1 in the other mode.
        screen.gameObject.SetActive(false);
        Prefs.SetInt(SaveKeys.SelectedMode, 2);
        screen.gameObject.SetActive(true);

        Assert.Equal([0, 1], OpenEntries(screen));
    }

    /// <summary>
    /// The career stores the button's number as it is, 3 for 3, while the other mode stores one
    /// less: 3 becomes 2 and 1 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(1, 3, SaveKeys.Level, 3, "Career_LS--DaySelection")]
    [InlineData(2, 3, SaveKeys.TerroristModeLevel, 2, "Terrorist_LS--DaySelection")]
    [InlineData(2, 1, SaveKeys.TerroristModeLevel, 0, "Terrorist_LS--DaySelection")]
    public void LoadLevel_SavesTheLevelAtOnce_AndShowsTheWeatherAfter17Seconds(int mode, int button, string key, int stored, string text)
    {
        using var menus = MenuFixture.Start(() => Prefs.SetInt(SaveKeys.SelectedMode, mode));
        var screen = menus.Make<LevelSelection>(Wire);

        var calls = menus.AdCallsDuring(() => screen.LoadLevel(button));

        Assert.Equal(stored, Prefs.GetInt(key));
        Assert.Equal([text], menus.DesignEvents);
        Assert.Equal(["Show house-interstitial"], calls);
        Assert.Equal(1, screen.buttonSound.playCount);
        Assert.True(screen.loading.activeSelf);
        // The wait runs on game time, which stands still under an interstitial, so the ad has to
        // be closed before stepping.
        FullScreenAds.CloseIfShown(menus.Host);
        menus.Host.StepSeconds(1.6);
        Assert.False(screen.weatherSelectionPanel.activeSelf);
        menus.Host.StepSeconds(0.15);
        Assert.True(screen.weatherSelectionPanel.activeSelf);
        Assert.False(screen.loading.activeSelf);
        // The levels stay active beneath the weather panel; only going back to the garage hides
        // them.
        Assert.True(screen.gameObject.activeSelf);
    }

    [Fact]
    public void LoadSelectedLevel_SendsItsEvent_AndLoadsTheMissionAfter17Seconds()
    {
        using var menus = MenuFixture.Start();
        var screen = menus.Make<LevelSelection>(Wire);

        screen.LoadSelectedLevel();

        Assert.Equal(["DaySelection--Gameplay"], menus.DesignEvents);
        Assert.True(screen.loading.activeSelf);
        FullScreenAds.CloseIfShown(menus.Host);
        menus.Host.StepSeconds(1.6);
        // Not loaded at 1.6 seconds but loaded at 1.75, so the mission is started by the wait
        // running out and not by the press.
        Assert.False(menus.Loaded(MenuFixture.GameplayMarker));
        menus.Host.StepSeconds(0.15);
        Assert.True(menus.Loaded(MenuFixture.GameplayMarker));
    }

    [Fact]
    public void BackButton_ReturnsToTheGarage_AndHidesTheLevels()
    {
        using var menus = MenuFixture.Start();
        var screen = menus.Make<LevelSelection>(Wire);
        // Hidden first, so the check below shows that BackButton itself brings the trucks back.
        screen.allTrucks.SetActive(false);

        screen.BackButton();
        menus.Host.StepSeconds(1.75);

        Assert.True(screen.truckSelectionPanel.activeSelf);
        Assert.True(screen.allTrucks.activeSelf);
        Assert.False(screen.loading.activeSelf);
        Assert.False(screen.gameObject.activeSelf);
        Assert.Equal(1, screen.buttonSound.playCount);
    }

    [Fact]
    public void SettingsBtn_OpensTheSettings_WithoutAnAd()
    {
        using var menus = MenuFixture.Start();
        var screen = menus.Make<LevelSelection>(Wire);

        var calls = menus.AdCallsDuring(screen.SettingsBtn);

        Assert.True(screen.settingsPanel.activeSelf);
        Assert.Empty(calls);
        Assert.Equal(1, screen.buttonSound.playCount);
    }

    /// <summary>
    /// Takes an enabled button as the sign of an open entry and asserts on the way that the play
    /// mark agrees and the lock image is the opposite. Each test that calls it therefore checks the
    /// look of all twelve entries as well.
    /// </summary>
    private static List<int> OpenEntries(LevelSelection screen)
    {
        var open = new List<int>();
        for (var i = 0; i < screen.levels.Count; i++)
        {
            var entry = screen.levels[i].transform;
            var isOpen = entry.GetComponent<Button>()!.enabled;
            Assert.Equal(isOpen, entry.GetChild(LevelEntryChildren.PlayMark).gameObject.activeSelf);
            Assert.Equal(!isOpen, entry.GetChild(LevelEntryChildren.LockImage).gameObject.activeSelf);
            if (isOpen)
            {
                open.Add(i);
            }
        }

        return open;
    }

    private static void Wire(LevelSelection screen)
    {
        screen.loading = MenuFixture.Thing("Loading", active: false);
        for (var i = 0; i < Entries; i++)
        {
            var entry = new GameObject("Level " + (i + 1));
            entry.AddComponent<Button>();
            // The order of these three children matters, because LevelEntryChildren finds them by
            // index. The entries start out looking open, so a locked look can only be the screen's
            // own work.
            new GameObject("Number", entry.transform).SetActive(true);
            new GameObject("Open Look", entry.transform).SetActive(true);
            new GameObject("Lock", entry.transform).SetActive(false);
            screen.levels.Add(entry);
        }

        screen.truckSelectionPanel = MenuFixture.Thing("Garage", active: false);
        screen.settingsPanel = MenuFixture.Thing("Settings", active: false);
        screen.allTrucks = MenuFixture.Thing("All Trucks");
        screen.buttonSound = MenuFixture.Sound("Click");
        screen.weatherSelectionPanel = MenuFixture.Thing("Weather", active: false);
    }
}
