/*
 * Exercises the garage where trucks are browsed, bought and chosen for a mission. Tests put coins,
 * ownership or the selected truck into the saved values through MenuFixture.Start, build the
 * garage with Wire and then call its button methods. Results are read from the labels, the active
 * objects, the sound counters and the saved keys. SelectedTruck and UnlockTruck are separate:
 * browsing on to an owned truck moves UnlockTruck at once, while SelectedTruck is checked after
 * Next or a purchase. The change to the next screen comes after a wait in game time, so those
 * tests must step the host.
 */
using Hoseline.Engine.Hosting;
using Hoseline.Game.Menus;
using Hoseline.Game.State;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Menus;

public class GarageTests
{
    /// <summary>
    /// Coins for each truck, by its index. Trucks 0 and 1 are owned from the first start, so truck
    /// 2 at 1000 is the first one that has to be bought.
    /// </summary>
    private static readonly int[] Prices = [0, 500, 1000, 1500, 2000, 3000];

    [Fact]
    public void FirstStart_OwnsTheFirstTwoTrucks_AndShowsTruckZeroAsTheMissionTruck()
    {
        using var menus = MenuFixture.Start();
        TruckSelection garage = null!;
        // The garage is built inside the recording because these ad calls are made while it
        // starts, not by a button.
        var calls = menus.AdCallsDuring(() => garage = menus.Make<TruckSelection>(Wire));

        Assert.Equal([1, 1, 0, 0, 0, 0], Enumerable.Range(0, 6).Select(i => Prefs.GetInt(SavedState.TruckOwnershipKey(i))));
        Assert.Equal(0, Prefs.GetInt(SaveKeys.UnlockTruck));
        Assert.Equal("PURCHASED", garage.truckPriceTxt.text);
        Assert.Equal((true, false), (garage.nextButton.activeSelf, garage.buyButton.activeSelf));
        Assert.Equal([true, false, false, false, false, false], garage.trucks.Select(t => t.activeSelf));
        Assert.Equal(["ShowAdView house-banner-1", "ShowAdView house-banner-2", "HideAdView house-mrec"], calls);
    }

    /// <summary>
    /// Left from truck 0 gives 5 and right from 5 gives 0; the two cases from truck 2 show the
    /// plain step of one either way.
    /// </summary>
    [Theory]
    [InlineData(0, false, 5)]
    [InlineData(5, true, 0)]
    [InlineData(2, false, 1)]
    [InlineData(2, true, 3)]
    public void Browsing_WrapsAroundTheSixTrucks(int from, bool right, int to)
    {
        // The saved selection decides which truck the garage shows first, so it sets the starting
        // point without any browsing.
        using var menus = MenuFixture.Start(() => Prefs.SetInt(SaveKeys.SelectedTruck, from));
        var garage = menus.Make<TruckSelection>(Wire);

        Browse(garage, right);

        Assert.Equal(to, garage.truckNo);
        // Compares all six flags, so a truck left showing from before the step fails the test as
        // well.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => i == to), garage.trucks.Select(t => t.activeSelf));
        Assert.Equal(Enumerable.Range(0, 6).Select(i => i == to), garage.truckSpecs.Select(t => t.activeSelf));
    }

    [Fact]
    public void TheMissionTruck_FollowsTheOwnedTruckShownLast()
    {
        // These keys count from one, so LockTruck4 belongs to truck 3, and 1 means owned. Going
        // right from truck 0 thus meets an owned, a locked and another owned truck.
        using var menus = MenuFixture.Start(() => Prefs.SetInt(SaveKeys.LockTruck4, 1));
        var garage = menus.Make<TruckSelection>(Wire);

        garage.RightBtn();
        Assert.Equal(1, Prefs.GetInt(SaveKeys.UnlockTruck));
        garage.RightBtn();
        // Truck 2 is on show but not owned, so the mission truck stays at 1 while the label and
        // buttons already offer the sale.
        Assert.Equal(1, Prefs.GetInt(SaveKeys.UnlockTruck));
        Assert.Equal("Price: 1000", garage.truckPriceTxt.text);
        Assert.Equal((false, true), (garage.nextButton.activeSelf, garage.buyButton.activeSelf));
        garage.RightBtn();
        Assert.Equal(3, Prefs.GetInt(SaveKeys.UnlockTruck));
        Assert.Equal("PURCHASED", garage.truckPriceTxt.text);
    }

    [Fact]
    public void Buying_WithExactlyThePrice_LeavesNoCoins_AndMakesItTheChosenTruck()
    {
        // Exactly the price of truck 2, the edge at which a purchase must still go through: 1000 -
        // 1000 leaves 0.
        using var menus = MenuFixture.Start(() => Prefs.SetInt(SaveKeys.Coins, 1000));
        var garage = menus.Make<TruckSelection>(Wire);
        garage.RightBtn();
        garage.RightBtn();

        garage.BuyBtn();

        Assert.Equal(0, Prefs.GetInt(SaveKeys.Coins));
        Assert.Equal("0", garage.coins.text);
        Assert.Equal("PURCHASED", garage.truckPriceTxt.text);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.LockTruck3));
        // Buying sets both keys without a press on Next: the new truck is the mission truck and
        // the saved selection.
        Assert.Equal((2, 2), (Prefs.GetInt(SaveKeys.UnlockTruck), Prefs.GetInt(SaveKeys.SelectedTruck)));
        Assert.Equal((true, false), (garage.nextButton.activeSelf, garage.buyButton.activeSelf));
        Assert.False(garage.insufficientCashDialog.activeSelf);
    }

    [Fact]
    public void Buying_OneCoinShort_OpensTheDialog_HidesTheTrucks_AndSavesNothing()
    {
        using var menus = MenuFixture.Start(() => Prefs.SetInt(SaveKeys.Coins, 999));
        var garage = menus.Make<TruckSelection>(Wire);
        garage.RightBtn();
        garage.RightBtn();
        // A frame runs before the snapshot, so changes still waiting from browsing don't get
        // counted against BuyBtn.
        menus.Host.Step();
        var store = menus.Medium.Json;

        garage.BuyBtn();
        menus.Host.Step();

        // Comparing the whole stored text also catches a change to a key that this test doesn't
        // name.
        Assert.Equal(store, menus.Medium.Json);
        Assert.Equal(999, Prefs.GetInt(SaveKeys.Coins));
        Assert.True(garage.insufficientCashDialog.activeSelf);
        Assert.False(garage.allTrucks.activeSelf);
        Assert.Equal((false, true), (garage.nextButton.activeSelf, garage.buyButton.activeSelf));

        garage.OkBtn();
        Assert.False(garage.insufficientCashDialog.activeSelf);
    }

    [Fact]
    public void WithSoundOff_BrowseAndEngineStayQuiet_ButBuyAndOkStillClick()
    {
        using var menus = MenuFixture.Start(() => Prefs.SetString(SaveKeys.Sound, SavedTexts.Off));
        var garage = menus.Make<TruckSelection>(Wire);

        garage.RightBtn();
        garage.LeftBtn();
        garage.NextBtn();
        // Right and then left has led back to truck 0. This press and OkBtn are the two clicks
        // counted below; the browse and engine sounds heed the sound setting, buttonSound does
        // not.
        garage.BuyBtn();
        garage.OkBtn();

        Assert.Equal(0, garage.truckSelectButtonSound.playCount);
        Assert.Equal(0, garage.truckStartSound.playCount);
        Assert.Equal(2, garage.buttonSound.playCount);
    }

    [Fact]
    public void NextBtn_SavesTheShownTruck_AndAfter17SecondsHidesTheGarageForTheLevels()
    {
        using var menus = MenuFixture.Start();
        var garage = menus.Make<TruckSelection>(Wire);
        garage.RightBtn();

        var calls = menus.AdCallsDuring(garage.NextBtn);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.SelectedTruck));
        Assert.Equal(1, garage.truckStartSound.playCount);
        Assert.True(garage.loading.activeSelf);
        Assert.Equal(["Show house-interstitial", "ShowAdView house-banner-1", "ShowAdView house-mrec"], calls);

        // The wait is game time, which stands while the interstitial is up.
        FullScreenAds.CloseIfShown(menus.Host);
        // 1.6 seconds is just too short and 0.15 more is enough, which places the change between
        // 1.6 and 1.75 seconds of game time.
        menus.Host.StepSeconds(1.6);
        Assert.False(garage.levelSelectionPanel.activeSelf);
        // Recorded apart from the press: the press shows the mrec beside the loading panel, and
        // the change of screen takes it away again.
        calls = menus.AdCallsDuring(() => menus.Host.StepSeconds(0.15));
        Assert.True(garage.levelSelectionPanel.activeSelf);
        Assert.False(garage.loading.activeSelf);
        Assert.False(garage.gameObject.activeSelf);
        Assert.False(garage.truckStartSound.isPlaying);
        Assert.Equal(["HideAdView house-mrec"], calls);
    }

    [Fact]
    public void PlayBtnCallback_SendsItsEvent_AndShowsTheModesOverTheGarage()
    {
        using var menus = MenuFixture.Start();
        var garage = menus.Make<TruckSelection>(Wire);

        garage.PlayBtnCallback();
        Assert.Equal(["MainMenu--ModeSelection"], menus.DesignEvents);
        Assert.True(garage.loading.activeSelf);
        Assert.Equal(0, garage.buttonSound.playCount);

        menus.Host.StepSeconds(1.75);
        Assert.True(garage.modeSelection.activeSelf);
        Assert.False(garage.loading.activeSelf);
        // Unlike NextBtn, which hides the garage, this leaves it active underneath the modes.
        Assert.True(garage.gameObject.activeSelf);
    }

    /// <summary>
    /// Fills the fields of a garage with six trucks; GaragePanelsTests passes it to Make too, so a
    /// change here reaches both classes. Panels that a button should open start hidden, or the
    /// checks for their opening would pass without a press.
    /// </summary>
    internal static void Wire(TruckSelection garage)
    {
        for (var i = 0; i < 6; i++)
        {
            garage.trucks.Add(MenuFixture.Thing("Truck " + i, active: false));
            garage.truckSpecs.Add(MenuFixture.Thing("Specs " + i, active: false));
        }

        // The spread makes a new collection for each garage, so no test can change the shared
        // prices for another.
        garage.trucksPrice = [.. Prices];
        garage.coins = MenuFixture.Label("Coins");
        garage.truckPriceTxt = MenuFixture.Label("Price");
        garage.insufficientCashDialog = MenuFixture.Thing("Not Enough Coins", active: false);
        garage.nextButton = MenuFixture.Thing("Next Button");
        garage.buyButton = MenuFixture.Thing("Buy Button");
        garage.loading = MenuFixture.Thing("Loading", active: false);
        garage.levelSelectionPanel = MenuFixture.Thing("Level Selection", active: false);
        garage.allTrucks = MenuFixture.Thing("All Trucks");
        garage.buttonSound = MenuFixture.Sound("Click");
        garage.truckSelectButtonSound = MenuFixture.Sound("Browse");
        garage.truckStartSound = MenuFixture.Sound("Engine");
        garage.modeSelection = MenuFixture.Thing("Mode Selection", active: false);
        garage.exitPanel = MenuFixture.Thing("Exit Panel", active: false);
        garage.settingsPanel = MenuFixture.Thing("Settings Panel", active: false);
        garage.android_RateUsLink = OutsideLinks.RateUs;
        garage.android_MoreGamesLink = OutsideLinks.MoreGames;
    }

    private static void Browse(TruckSelection garage, bool right)
    {
        if (right)
        {
            garage.RightBtn();
        }
        else
        {
            garage.LeftBtn();
        }
    }
}
