using Hoseline.Engine.Hosting;
using Hoseline.Game.Platform.AdSdk;

namespace Hoseline.Game.Tests.Support;

/// <summary>A full-screen ad holds the game behind it; tests that go on with the game close it first, as a player would.</summary>
internal static class FullScreenAds
{
    /// <summary>Closes the ad on screen, if any, by its close button once it shows; a rewarded ad so closed pays nothing.</summary>
    public static void CloseIfShown(HeadlessHost host)
    {
        if (LocalAdSdk.Instance is not { FullScreenAdOnScreen: not null } sdk)
        {
            return;
        }

        host.StepUntil(() => sdk.FullScreenAdCloseButton is not null, 10);
        Assert.True(host.Click(sdk.FullScreenAdCloseButton!), "the ad's close button took no click");
    }
}
