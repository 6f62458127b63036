/*
 * Drives the garage around one shared index, truckNo, which picks the model, the spec sheet, the
 * price and the ownership key alike. Each move changes truckNo first, then calls TruckSpecs and
 * then CheckForPurchasedTrucks; that order matters because the second call may replace the price
 * the first one wrote. Buying takes the price from the saved coins and records ownership. Leaving
 * goes through a coroutine that waits behind the loading overlay before it shows the next panel.
 */
using System.Collections;
using System.Globalization;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Timing;
using Hoseline.Game.Ads;
using Hoseline.Game.Platform.Analytics;
using Hoseline.Game.State;

namespace Hoseline.Game.Menus;

/// <summary>
/// Browsing and buying. Showing an owned truck makes it the mission truck at once; the purchase
/// trusts the hidden buy button to keep an owned truck from being bought again.
/// </summary>
public sealed partial class TruckSelection
{
    /// <summary>
    /// Highest truck index, so browsing covers six trucks, 0 to 5. The trucks and prices must reach
    /// this index, and adding a truck means raising it too.
    /// </summary>
    private const int LastTruck = 5;
    private const string Purchased = "PURCHASED";

    /// <summary>
    /// Opens the garage on the truck last saved as selected. The saved index is used unchecked, so
    /// it must lie within the truck and price lists. truckNo is set before the two refresh calls
    /// because both read it.
    /// </summary>
    public void SelectedTruckActive()
    {
        var selected = Prefs.GetInt(SaveKeys.SelectedTruck);
        trucks[selected].SetActive(true);
        truckNo = selected;
        TruckSpecs();
        CheckForPurchasedTrucks();
    }

    /// <summary>
    /// Compares every index with truckNo, so the truck shown before need not be known: with truckNo
    /// 2, entry 2 is switched on and the rest off.
    /// </summary>
    public void TruckSpecs()
    {
        for (var i = 0; i < trucks.Count; i++)
        {
            trucks[i].SetActive(i == truckNo);
        }

        for (var i = 0; i < truckSpecs.Count; i++)
        {
            truckSpecs[i].SetActive(i == truckNo);
        }

        truckPriceTxt.text = "Price: " + Number(trucksPrice[truckNo]);
    }

    public void CheckForPurchasedTrucks()
    {
        var k = truckNo;
        if (k is < 0 or > LastTruck)
        {
            return;
        }

        // Only the value 1 counts as owned.
        if (Prefs.GetInt(SavedState.TruckOwnershipKey(k)) == 1)
        {
            truckPriceTxt.text = Purchased;
            nextButton.SetActive(true);
            buyButton.SetActive(false);
            // Saved by merely browsing to an owned truck; SelectedTruck is left alone until a
            // purchase or NextBtn.
            Prefs.SetInt(SaveKeys.UnlockTruck, k);
        }
        else if (k >= 1)
        {
            // Reached for trucks 1 to 5 only. Truck 0 without an ownership mark leaves both
            // buttons as they were, so it is not offered for sale here.
            nextButton.SetActive(false);
            buyButton.SetActive(true);
        }
    }

    public void LeftBtn()
    {
        PlayUnlessSoundOff(truckSelectButtonSound);
        // Wraps around: from 0 it goes to 5, from 3 to 2.
        truckNo = truckNo == 0 ? LastTruck : truckNo - 1;
        TruckSpecs();
        CheckForPurchasedTrucks();
    }

    public void RightBtn()
    {
        PlayUnlessSoundOff(truckSelectButtonSound);
        // Wraps the other way: from 5 it goes to 0.
        truckNo = truckNo == LastTruck ? 0 : truckNo + 1;
        TruckSpecs();
        CheckForPurchasedTrucks();
    }

    public void BuyBtn()
    {
        buttonSound.Play();
        SetPurchasedTruck();
    }

    /// <summary>
    /// Acts on the truck shown. Truck 0 is taken without touching coins or ownership; the others
    /// are paid for or refused.
    /// </summary>
    public void SetPurchasedTruck()
    {
        var k = truckNo;
        if (k == 0)
        {
            nextButton.SetActive(true);
            buyButton.SetActive(false);
            Prefs.SetInt(SaveKeys.UnlockTruck, 0);
            Prefs.SetInt(SaveKeys.SelectedTruck, 0);
            return;
        }

        if (k is < 1 or > LastTruck)
        {
            return;
        }

        var balance = Prefs.GetInt(SaveKeys.Coins);
        var price = trucksPrice[k];
        // An exact balance is enough: 500 coins buy a truck priced 500 and leave 0, while 499 open
        // the dialog. The balance therefore does not go below zero here.
        if (balance >= price)
        {
            buyButton.SetActive(false);
            nextButton.SetActive(true);
            Prefs.SetInt(SaveKeys.Coins, balance - price);
            // Reads the saved balance back, so the label shows what was stored.
            coins.text = Number(Prefs.GetInt(SaveKeys.Coins));
            truckPriceTxt.text = Purchased;
            Prefs.SetInt(SavedState.TruckOwnershipKey(k), 1);
            Prefs.SetInt(SaveKeys.UnlockTruck, k);
            Prefs.SetInt(SaveKeys.SelectedTruck, k);
        }
        else
        {
            buyButton.SetActive(true);
            nextButton.SetActive(false);
            insufficientCashDialog.SetActive(true);
            allTrucks.SetActive(false);
        }
    }

    public void OkBtn()
    {
        buttonSound.Play();
        insufficientCashDialog.SetActive(false);
    }

    /// <summary>Confirms the shown truck, which is already the mission truck, and goes on to the level selection.</summary>
    public void NextBtn()
    {
        // Makes this the truck the garage opens on next time, which browsing alone does not do.
        Prefs.SetInt(SaveKeys.SelectedTruck, truckNo);
        PlayUnlessSoundOff(truckStartSound);
        loading.SetActive(true);
        // The coroutine only waits at first, so the ads below are requested while the overlay is
        // up.
        StartCoroutine(nameof(Next));

        var ads = AdManager.Instance!;
        ads.ShowIntertitialAd();
        ads.ShowBannerAd();
        ads.ShowMRECAd();
    }

    /// <summary>On to the mode choice, shown over the garage.</summary>
    public void PlayBtnCallback()
    {
        loading.SetActive(true);
        StartCoroutine(nameof(Next_c));
        AnalyticsSdk.NewDesignEvent("MainMenu--ModeSelection");
    }

    /// <summary>
    /// Ends the change begun by NextBtn: it stops the engine start sound, takes down the MREC ad
    /// requested there and hides the garage last.
    /// </summary>
    private IEnumerator Next()
    {
        yield return new WaitForSeconds(MenuTiming.LoadingSeconds);
        loading.SetActive(false);
        truckStartSound.Stop();
        levelSelectionPanel.SetActive(true);
        var ads = AdManager.Instance!;
        ads.OpenLevelSelection();
        ads.HideMRECAd();
        gameObject.SetActive(false);
    }

    /// <summary>
    /// Unlike Next, leaves the garage active, since the mode choice lies over it.
    /// </summary>
    private IEnumerator Next_c()
    {
        yield return new WaitForSeconds(MenuTiming.LoadingSeconds);
        loading.SetActive(false);
        truckStartSound.Stop();
        modeSelection.SetActive(true);
        AdManager.Instance!.HideMRECAd();
    }

    /// <summary>
    /// Looks up the saved switch at each call instead of relying on the source's mute flag; any
    /// text but the off one lets it play.
    /// </summary>
    private static void PlayUnlessSoundOff(AudioSource source)
    {
        if (Prefs.GetString(SaveKeys.Sound) != SavedTexts.Off)
        {
            source.Play();
        }
    }

    /// <summary>
    /// Plain digits whatever the player's locale, with no group separators: 12000 becomes "12000".
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
