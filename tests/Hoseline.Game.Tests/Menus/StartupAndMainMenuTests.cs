/*
 * Covers the timed steps of the start-up loader and the main menu by stepping the host's clock to
 * just before and just after each deadline. The fixture's marker objects stand in for the loaded
 * scenes, so finding one proves that its scene was loaded.
 */
using Hoseline.Engine.Core;
using Hoseline.Engine.Timing;
using Hoseline.Game.Menus;
using Hoseline.Game.Mission;

namespace Hoseline.Game.Tests.Menus;

public class StartupAndMainMenuTests
{
    /// <summary>
    /// A stopped clock would hold up a wait on scaled time for good, so passing needs real time.
    /// The checks at 5.9 and 6.1 seconds bracket the six.
    /// </summary>
    [Fact]
    public void StartLoading_LoadsTheMenu_AfterSixSecondsOfRealTime_EvenWithTheClockStopped()
    {
        using var menus = MenuFixture.Start();
        Time.timeScale = 0f;
        menus.Make<StartLoading>(_ => { });

        menus.Host.StepSeconds(5.9);
        Assert.False(menus.Loaded(MenuFixture.MenuMarker));

        menus.Host.StepSeconds(0.2);
        Assert.True(menus.Loaded(MenuFixture.MenuMarker));
        Assert.Equal(SceneNames.MainMenu, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void MainMenu_SetsSixtyFrames_WhichStayAfterTheMissionSceneLoads()
    {
        using var menus = MenuFixture.Start();
        // Set to another value first, so the 60 must come from the menu.
        Time.targetFrameRate = 30;
        menus.Make<MainMenu>(Wire);
        Assert.Equal(60, Time.targetFrameRate);

        SceneManager.LoadScene(SceneNames.Gameplay);
        menus.Host.Step(2);
        Assert.True(menus.Loaded(MenuFixture.GameplayMarker));
        Assert.Equal(60, Time.targetFrameRate);
    }

    [Fact]
    public void PlayBtn_PressedTwice_ClicksTwice_AndShowsThePanel17SecondsAfterEachPress()
    {
        using var menus = MenuFixture.Start();
        var menu = menus.Make<MainMenu>(Wire);

        menu.PlayBtn();
        menus.Host.StepSeconds(0.5);
        menu.PlayBtn();
        Assert.Equal(2, menu.buttonSound.playCount);
        Assert.True(menu.loading.activeSelf);

        // Each wait is 1.7 seconds. The first press is checked at 1.6 and 1.75 seconds; the
        // second, made at 0.5, ends at 2.2 and is checked at 2.25.
        menus.Host.StepSeconds(1.1);
        Assert.False(menu.levelSelectionPanel.activeSelf);
        menus.Host.StepSeconds(0.15);
        Assert.True(menu.levelSelectionPanel.activeSelf);
        Assert.False(menu.loading.activeSelf);

        // The second sequence still runs: it does its steps again when its own wait ends.
        menu.levelSelectionPanel.SetActive(false);
        menu.loading.SetActive(true);
        menus.Host.StepSeconds(0.5);
        Assert.True(menu.levelSelectionPanel.activeSelf);
        Assert.False(menu.loading.activeSelf);
    }

    private static void Wire(MainMenu menu)
    {
        menu.levelSelectionPanel = MenuFixture.Thing("Level Selection", active: false);
        menu.loading = MenuFixture.Thing("Loading", active: false);
        menu.buttonSound = MenuFixture.Sound("Click");
    }
}
