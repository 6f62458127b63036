using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Ads;
using Hoseline.Game.Platform.AdSdk;

namespace Hoseline.Game.Scenes.Ui;

/// <summary>
/// The double-reward offer while no rewarded ad can be had (ads off, or every load failing):
/// its button cannot be pressed and a line says why, so the player goes on with the plain
/// reward. Once an ad is ready (or on screen) the offer is whole again.
/// </summary>
public sealed class RewardedAdNotice : Behaviour
{
    public Button offerButton = null!;

    public GameObject notice = null!;

    protected override void Update()
    {
        var available = RewardedAdAvailable();
        offerButton.interactable = available;
        notice.SetActive(!available);
    }

    private static bool RewardedAdAvailable() =>
        LocalAdSdk.Instance is { } sdk && sdk.Exists() && AdManager.Instance is { } ads && ads.Exists()
        && sdk.StateOf(AdFormat.Rewarded, ads.Ids.Rewarded_adUnitId) is AdUnitState.Ready or AdUnitState.Showing;
}
