using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Game.Platform.AdSdk;

namespace Hoseline.Game.Ads;

/// <summary>
/// The ad service: the game's only door to the ad SDK. Screens reach its single instance and
/// ask for interstitials, rewarded ads and the three ad views; it shows an app-open ad when the
/// application comes back from the background. Every operation returns at once; nothing here
/// stops game time, mutes sound or waits for an ad (the SDK itself holds the game while a
/// full-screen ad is up, as a phone does). The single instance survives scene loads;
/// a copy made later (its scene loaded again) removes its own object.
/// </summary>
public sealed partial class AdManager : Behaviour
{
    private static readonly PerHost<AdManager> InstanceSlot = new();

    public Ids Ids = null!;
    public bool Skip = true;

    public static AdManager? Instance
    {
        get => InstanceSlot.Value;
        set => InstanceSlot.Value = value;
    }

    public int Intertial_retryAttempt;
    public string Mediation_SDKKey = "ENTER_SDK_KEY";
    public int Rewarded_retryAttempt;

    /// <summary>The reward manager, set with the services that live across loads; a reward with none buys nothing.</summary>
    public IRewardReceiver? rewardReceiver;

    private static LocalAdSdk Sdk => LocalAdSdk.Current;

    protected override void Awake()
    {
        if (!OnlyCopy.Claim(InstanceSlot, this))
        {
            return;
        }

        InitializeMediationSdk();
    }

    /// <summary>Coming back from the background shows the app-open ad, or asks for one; going there does nothing.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            ShowAdIfReady();
        }
    }
}
