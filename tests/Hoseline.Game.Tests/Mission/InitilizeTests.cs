using Hoseline.Engine.Core;
using Hoseline.Game.Ads;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Scenes.Startup;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Mission;

/// <summary>The second SDK start-up path: with the user identifier, and without a second banner.</summary>
public class InitilizeTests
{
    [Fact]
    public void SecondStartUp_SetsTheUserId_AndSetsTheUnitsUpAgain_WithoutBanner2()
    {
        using var services = ServiceHost.Ready();
        services.Ids.Mediation_UserId = "player-7";
        var before = services.Sdk.CallCount;

        new GameObject("Initilize").AddComponent<Initilize>().Ids = services.Ids;
        services.Host.StepSeconds(LocalAdSdk.InitializeDelay + 0.2);

        var calls = services.Sdk.CallsSince(before);
        Assert.Equal("player-7", services.Sdk.UserId);
        Assert.Contains(calls, c => c.Operation == AdSdkOperation.SetUserId);
        // The ad service's own handler hears the second start-up too and makes all three views
        // again; this path adds banner 1 and the MREC, not banner 2.
        var created = calls.Where(c => c.Operation == AdSdkOperation.CreateAdView).Select(c => c.Unit!).ToList();
        Assert.Equal(
            [(GameServices.BannerUnit, 2), (GameServices.BannerUnit2, 1), (GameServices.MrecUnit, 2)],
            created.GroupBy(u => u).Select(g => (g.Key, g.Count())).OrderBy(p => p.Key, StringComparer.Ordinal));
    }

    [Fact]
    public void AdServicesOwnStartUp_NeverSetsTheUserId()
    {
        using var services = ServiceHost.Ready();

        Assert.DoesNotContain(services.Sdk.Calls, c => c.Operation == AdSdkOperation.SetUserId);
        Assert.Equal("", services.Sdk.UserId);
    }
}
