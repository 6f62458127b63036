using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;
using Hoseline.Game.Ads;
using Hoseline.Game.State;

namespace Hoseline.Game.Menus;

/// <summary>
/// The garage of the menu scene: the six trucks one at a time, bought with coins, the shown owned
/// truck becoming the mission's. The same component carries the mode choice, the exit panel, the
/// settings button and the outside links. Its work is split by concern: start-up, browsing and
/// buying, the other panels.
/// </summary>
public sealed partial class TruckSelection : Behaviour
{
    public List<GameObject> trucks = [];
    public int truckNo;
    public List<int> trucksPrice = [];
    public List<GameObject> truckSpecs = [];
    public Text coins = null!;
    public Text truckPriceTxt = null!;
    public GameObject insufficientCashDialog = null!;
    public GameObject nextButton = null!;
    public GameObject buyButton = null!;
    public GameObject loading = null!;
    public GameObject levelSelectionPanel = null!;
    public GameObject allTrucks = null!;
    public AudioSource buttonSound = null!;
    public AudioSource truckSelectButtonSound = null!;
    public AudioSource truckStartSound = null!;
    public GameObject modeSelection = null!;
    public GameObject exitPanel = null!;
    public GameObject settingsPanel = null!;
    public string android_RateUsLink = string.Empty;
    public string android_MoreGamesLink = string.Empty;

    /// <summary>A new player owns the first two trucks; then the saved truck is shown and the ads placed.</summary>
    protected override void Start()
    {
        if (Prefs.GetInt(SaveKeys.LockTruck1) == 0)
        {
            Prefs.SetInt(SaveKeys.LockTruck1, 1);
            Prefs.SetInt(SaveKeys.UnlockTruck, 0);
            Prefs.SetInt(SaveKeys.LockTruck2, 1);
            Prefs.SetInt(SaveKeys.UnlockTruck, 1);
        }

        SelectedTruckActive();

        var ads = AdManager.Instance!;
        ads.TruckSelection();
        ads.ShowBannerAd();
        ads.ShowBannerAd_2();
        ads.HideMRECAd();
    }
}
