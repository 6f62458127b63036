using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.UI;
using Hoseline.Game.Ads;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Platform.Analytics;
using Hoseline.Game.Scenes;
using Hoseline.Game.Scenes.Startup;
using Hoseline.Game.State;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Ads;

/// <summary>
/// The real mission scene "gameplay1" (career level 1) on the headless host, loaded once the ad
/// SDK has started and every full-screen unit is ready, as after a while in the menus; and the
/// ways a player brings it to each of its panels, by clicking what is on screen.
/// </summary>
internal sealed class RealMission : IDisposable
{
    public const int Level = 1;

    private RealMission()
    {
        Host = new HeadlessHost();
        PlatformSettings.Current = new PlatformSettings { Ads = AdSdkMode.Test, UtcNow = () => ServiceHost.WallClock };
        Host.Scenes.Catalog.AddExtra(SceneNames.Gameplay, GameplayScene.Build);
        Host.Scenes.Catalog.AddExtra(SceneNames.MainMenu, _ => new GameObject("Menu"));
        Host.BuildScene(_ => GameServices.Create(), ServiceHost.StartupScene);
        LocalAnalyticsSdk.Current.Initialize();
        Host.StepUntil(() => Sdk.IsReady(AdFormat.Interstitial, GameServices.InterstitialUnit) && Sdk.IsReady(AdFormat.Rewarded, GameServices.RewardedUnit), 5);
        Prefs.SetInt(SaveKeys.Level, Level);
        StartCalls = CallsDuring(() =>
        {
            SceneManager.LoadScene(SceneNames.Gameplay);
            Host.Step();
            Host.Step();
        });
    }

    public HeadlessHost Host { get; }

    public GameManager Game => GameManager.Instance!;

    public GameOver Results => Game.gameOverScript;

    public static LocalAdSdk Sdk => LocalAdSdk.Current;

    public static AdManager Ads => AdManager.Instance!;

    /// <summary>The ad service's calls while the scene loaded and started.</summary>
    public IReadOnlyList<string> StartCalls { get; }

    public static RealMission Open() => new();

    /// <summary>The ad service's calls made while <paramref name="action"/> ran, in order.</summary>
    public static IReadOnlyList<string> CallsDuring(Action action)
    {
        var before = Ads.CallCount;
        action();
        return Ads.CallsSince(before);
    }

    /// <summary>The active, enabled button of that name under <paramref name="panel"/>.</summary>
    public static Button ButtonIn(GameObject panel, string name) =>
        panel.GetComponentsInChildren<Button>().FirstOrDefault(b => b.name == name && b.isActiveAndEnabled)
            ?? throw new InvalidOperationException($"No live '{name}' under {panel.Path}.");

    /// <summary>Clicks the button as a player would; it must be the one the click reaches.</summary>
    public void Press(Button button) => Assert.True(Host.Click(button), $"{button.gameObject.Path} did not take the click");

    /// <summary>Closes the full-screen ad on screen, if any, by its close button once it shows.</summary>
    public void CloseAnyAd() => FullScreenAds.CloseIfShown(Host);

    /// <summary>Skips the opening and waits for the hand-over: driving, the clock running.</summary>
    public void Drive()
    {
        Press(Game.skipButton.GetComponent<Button>()!);
        CloseAnyAd();
        Host.StepUntil(() => Game.timeON, 30);
    }

    /// <summary>Driving, then the pause button of the driving controls, its interstitial closed.</summary>
    public void Pause()
    {
        Drive();
        Press(ButtonIn(Game.carCanvas, "Pause Button"));
        CloseAnyAd();
    }

    /// <summary>Driving until the clock runs out, and the time-over panel is up.</summary>
    public void RunOutOfTime()
    {
        Drive();
        Game.TotalTime = 0.25f;
        Host.StepUntil(() => Game.timeOverPanel.activeInHierarchy, 5);
    }

    /// <summary>Out of time, then "Give up": the results of a failed mission, their interstitial closed.</summary>
    public void Fail()
    {
        RunOutOfTime();
        Press(ButtonIn(Game.timeOverPanel, "Give Up Button"));
        CloseAnyAd();
    }

    /// <summary>Driving, then every fire out as the clock's completion test ends a mission: the results with the double-reward offer.</summary>
    public void Complete()
    {
        Drive();
        Game.timeON = false;
        Game.LevelComplete();
        Host.Step();
        CloseAnyAd();
    }

    /// <summary>Completed, and the double reward declined: the completion dialog.</summary>
    public void CompleteAndDecline()
    {
        Complete();
        Press(ButtonIn(Results.doubleRewardPanel, "No Thanks Button"));
        CloseAnyAd();
    }

    public void Dispose() => Host.Dispose();
}
