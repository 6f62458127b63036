using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Game.Ads;
using Hoseline.Game.Platform;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Scenes.Startup;

namespace Hoseline.Game.Tests.Support;

/// <summary>
/// A headless host whose start-up scene makes the game's services, as the game's own start-up
/// will: a fixed wall clock for analytics, the ad SDK in the mode asked for.
/// </summary>
internal sealed class ServiceHost : IDisposable
{
    public const string StartupScene = "Startup";
    public const string OtherScene = "Mission";

    public const string CloseButtonPath = "AdSdk/FullScreenAd/CloseBtn";

    public static readonly DateTime WallClock = new(2025, 3, 14, 9, 26, 53, 589, DateTimeKind.Utc);

    private GameServices? _services;

    private ServiceHost(AdSdkMode mode, string? dataFolder, Action<Scene>? otherScene)
    {
        Host = new HeadlessHost();
        PlatformSettings.Current = new PlatformSettings { Ads = mode, DataFolder = dataFolder, UtcNow = () => WallClock };
        Host.Scenes.Catalog.AddExtra(OtherScene, otherScene ?? (_ => new GameObject("Ground")));
        // Loaded again, the scene makes its copies again; the fixture keeps the first ones.
        Host.BuildScene(
            _ =>
            {
                var made = GameServices.Create();
                _services ??= made;
            },
            StartupScene);
    }

    public HeadlessHost Host { get; }

    public GameServices Services => _services!;

    public LocalAdSdk Sdk => Services.AdSdk;

    public AdManager Ads => Services.AdManager;

    public Ids Ids => Services.Ids;

    public static ServiceHost Start(AdSdkMode mode = AdSdkMode.Test, string? dataFolder = null, Action<Scene>? otherScene = null) =>
        new(mode, dataFolder, otherScene);

    /// <summary>Started, with the interstitial, rewarded and app-open units loaded and the views made.</summary>
    public static ServiceHost Ready(Action<Scene>? otherScene = null)
    {
        var services = Start(otherScene: otherScene);
        services.StepUntil(() => services.Sdk.IsReady(AdFormat.Interstitial, services.Ids.Intertial_adUnitId)
            && services.Sdk.IsReady(AdFormat.Rewarded, services.Ids.Rewarded_adUnitId)
            && services.Sdk.IsReady(AdFormat.AppOpen, services.Ids.AppOpen_adUnitId));
        services.Host.Step();
        return services;
    }

    public void StepUntil(Func<bool> condition, double timeoutSeconds = 5) => Host.StepUntil(condition, timeoutSeconds);

    /// <summary>The calls <paramref name="action"/> made into the SDK, and nothing else.</summary>
    public List<AdSdkCall> CallsDuring(Action action)
    {
        var before = Sdk.CallCount;
        action();
        return Sdk.CallsSince(before).ToList();
    }

    public List<string> LogLines() => Host.Logs.Select(l => l.Message).ToList();

    /// <summary>Waits for the close button of the ad on screen and clicks it, as the player would.</summary>
    public void CloseFullScreenAd()
    {
        StepUntil(() => Sdk.FullScreenAdClosable, 6);
        Assert.True(Host.Click(CloseButtonPath));
    }

    public void LoadScene(string name)
    {
        SceneManager.LoadScene(name);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
