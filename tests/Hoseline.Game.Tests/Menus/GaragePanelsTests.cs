/*
 * Presses the garage's side buttons: the modes, the exit question, the settings and the outside
 * links. Each test builds a TruckSelection with the wiring shared from GarageTests, calls the
 * button's method directly and reads the panels, saved values, ad calls or opened addresses.
 * Changes of screen that wait behind the loading panel need the host to be stepped before they
 * show.
 */
using Hoseline.Engine.Hosting;
using Hoseline.Game.Menus;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Menus;

public class GaragePanelsTests
{
    /// <summary>
    /// The saved mode is one more than the button's number: 0 saves 1 and 1 saves 2. The
    /// out-of-range 7 also ends as 2, with the same event as button 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "ModeSelection--CarrerMode")]
    [InlineData(1, 2, "ModeSelection--TerroristMode")]
    [InlineData(7, 2, "ModeSelection--TerroristMode")]
    public void ModeSelectBtn_SavesTheMode_SendsItsEvent_AndGoesOnToTheLevels(int n, int mode, string text)
    {
        using var menus = MenuFixture.Start();
        var garage = menus.Make<TruckSelection>(GarageTests.Wire);
        garage.modeSelection.SetActive(true);

        garage.ModeSelectBtn(n);

        Assert.Equal(mode, Prefs.GetInt(SaveKeys.SelectedMode));
        Assert.Equal([text], menus.DesignEvents);
        Assert.False(garage.modeSelection.activeSelf);
        Assert.True(garage.loading.activeSelf);
        // Long enough for the delayed change to have happened; right after the press only the
        // loading panel is up.
        menus.Host.StepSeconds(1.75);
        Assert.True(garage.levelSelectionPanel.activeSelf);
        Assert.False(garage.gameObject.activeSelf);
    }

    [Fact]
    public void BackFromTheModes_LeavesTheSavedMode()
    {
        // A mode is saved beforehand, so a back button that reset or cleared it would be caught by
        // the check below.
        using var menus = MenuFixture.Start(() => Prefs.SetInt(SaveKeys.SelectedMode, 2));
        var garage = menus.Make<TruckSelection>(GarageTests.Wire);
        garage.modeSelection.SetActive(true);

        garage.ModeToMainMenuBtnCallback();

        Assert.False(garage.modeSelection.activeSelf);
        Assert.Equal(2, Prefs.GetInt(SaveKeys.SelectedMode));
        Assert.True(garage.gameObject.activeSelf);
    }

    [Fact]
    public void ExitYes_AsksTheHostToStop()
    {
        using var menus = MenuFixture.Start();
        var garage = menus.Make<TruckSelection>(GarageTests.Wire);
        garage.ExitBtn();
        Assert.True(garage.exitPanel.activeSelf);

        garage.ExitYesBtn();

        // The headless host notes the request in a flag, which lets the test look at it after the
        // press.
        Assert.True(menus.Host.QuitRequested);
    }

    [Fact]
    public void ExitNo_HidesThePanel_ShowsTheTrucks_AndTakesTheAdsAway()
    {
        using var menus = MenuFixture.Start();
        var garage = menus.Make<TruckSelection>(GarageTests.Wire);
        garage.ExitBtn();

        var calls = menus.AdCallsDuring(garage.ExitNoBtn);

        Assert.False(garage.exitPanel.activeSelf);
        Assert.True(garage.allTrucks.activeSelf);
        // The count covers both presses, ExitBtn in the set-up and ExitNoBtn, whereas the recorded
        // ad calls are those of ExitNoBtn alone.
        Assert.Equal(2, garage.buttonSound.playCount);
        Assert.Equal(["HideAdView house-banner-1", "HideAdView house-mrec"], calls);
    }

    [Fact]
    public void SettingsBtn_OpensTheSettings_WithTheBannerAndMrec()
    {
        using var menus = MenuFixture.Start();
        var garage = menus.Make<TruckSelection>(GarageTests.Wire);

        var calls = menus.AdCallsDuring(garage.SettingsBtn);

        Assert.True(garage.settingsPanel.activeSelf);
        Assert.Equal(1, garage.buttonSound.playCount);
        Assert.Equal(["ShowAdView house-banner-1", "ShowAdView house-mrec"], calls);
    }

    [Fact]
    public void TheLinks_OpenTheConfiguredAddresses_Silently()
    {
        using var menus = MenuFixture.Start();
        var garage = menus.Make<TruckSelection>(GarageTests.Wire);

        garage.RateUsBtn();
        garage.MoreGamesBtn();
        garage.PrivacyPolicyBtn();

        // Compared as a whole list, so each button must open its own address once, in the order
        // pressed.
        Assert.Equal([OutsideLinks.RateUs, OutsideLinks.MoreGames, OutsideLinks.PrivacyPolicy], menus.Host.HeadlessWindow.OpenedUrls);
        Assert.All(menus.Host.HeadlessWindow.OpenedUrls, u => Assert.StartsWith("https://", u, StringComparison.Ordinal));
        Assert.Equal(0, garage.buttonSound.playCount);
    }
}
