using Hoseline.Engine.Core;
using Hoseline.Game.Platform.AdSdk;

namespace Hoseline.Game.Ads;

/// <summary>
/// The build's ad configuration, set on the scene object: the six ad-unit identifiers, the SDK
/// key and user identifier of the second start-up path, and where the three ad views sit. The
/// defaults only mark the fields; every build sets its own values.
/// </summary>
public sealed class Ids : Behaviour
{
    public const string AdUnitPlaceholder = "ENTER_AD_UNIT_ID";
    public const string BannerPlaceholder = "ENTER_BANNER_AD_UNIT_ID";
    public const string MrecPlaceholder = "ENTER_MREC_AD_UNIT_ID";
    public const string AppOpenPlaceholder = "ENTER_APP_OPEN_AD_UNIT_ID";
    public const string SdkKeyPlaceholder = "ENTER_YOUR_SDK_KEY_HERE";

    public string Intertial_adUnitId = AdUnitPlaceholder;
    public string Rewarded_adUnitId = AdUnitPlaceholder;
    public string Banner_adUnitId = BannerPlaceholder;
    public string Banner_adUnitId_2 = BannerPlaceholder;
    public string Mrec_adUnitId = MrecPlaceholder;
    public string AppOpen_adUnitId = AppOpenPlaceholder;
    public string Mediation_SDKKey = SdkKeyPlaceholder;
    public string Mediation_UserId = "";
    public AdViewPosition Banner_AdPosition;
    public AdViewPosition Banner_AdPosition_2;
    public AdViewPosition MREC_AdPosition;
}
