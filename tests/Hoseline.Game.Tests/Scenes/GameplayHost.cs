using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Storage;
using Hoseline.Engine.UI;
using Hoseline.Game.Ads;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Platform.Analytics;
using Hoseline.Game.Platform;
using Hoseline.Game.Scenes.Startup;
using Hoseline.Game.Scenes;
using Hoseline.Game.State;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Scenes;

/// <summary>
/// The headless host with the run's services, then the real mission scene "gameplay1" loaded
/// from the saved keys, as the level selection would load it; its set-up has run once the host
/// is returned. Asked to, it first waits until every full-screen ad unit is ready, as after a
/// while in the menus. The ways a player brings the mission to each of its panels, by clicking
/// what is on screen, stand here too.
/// </summary>
internal sealed class GameplayHost : IDisposable
{
    private GameplayHost(Action<Scene> mission, Action services, AdSdkMode ads, bool adUnitsReady, Action saved, HeadlessWindow? window = null)
    {
        Host = StartServices(mission, _ => new GameObject("Menu"), services, ads, window);
        if (adUnitsReady)
        {
            Host.StepUntil(() => Sdk.IsReady(AdFormat.Interstitial, GameServices.InterstitialUnit) && Sdk.IsReady(AdFormat.Rewarded, GameServices.RewardedUnit), 5);
        }

        saved();
        var before = AdManager.Instance?.CallCount ?? 0;
        SceneManager.LoadScene(SceneNames.Gameplay);
        Host.Step();
        Host.Step();
        StartCalls = AdManager.Instance?.CallsSince(before) ?? [];
    }

    public HeadlessHost Host { get; }

    public GameManager Game => GameManager.Instance!;

    public GameOver Results => Game.gameOverScript;

    public static LocalAdSdk Sdk => LocalAdSdk.Current;

    public static AdManager Ads => AdManager.Instance!;

    /// <summary>The ad service's calls while the scene loaded and started.</summary>
    public IReadOnlyList<string> StartCalls { get; }

    public static GameplayHost Open(bool terrorist, int level, AdSdkMode ads = AdSdkMode.Test, Action? saved = null, bool adUnitsReady = false, HeadlessWindow? window = null) =>
        new(GameplayScene.Build, () => GameServices.Create(), ads, adUnitsReady, () =>
        {
            saved?.Invoke();
            SaveLevel(terrorist, level);
        }, window);

    /// <summary>
    /// The same start with another scene in the place of "gameplay1", for fixtures that stand in
    /// for the real one; <paramref name="withAds"/> false makes the analytics SDK alone.
    /// </summary>
    public static GameplayHost OpenStandIn(Action<Scene> mission, bool withAds, AdSdkMode ads, Action saved) =>
        new(mission, () =>
        {
            if (withAds)
            {
                GameServices.Create();
            }
            else
            {
                LocalAnalyticsSdk.Create();
            }
        }, ads, adUnitsReady: false, saved);

    /// <summary>
    /// A headless host on the fixed wall clock with the ad SDK in <paramref name="ads"/> mode, the
    /// two scenes a mission loads ("gameplay1" and "MainMenu") built as given, and the start-up
    /// scene's services made by <paramref name="services"/>, analytics started.
    /// </summary>
    public static HeadlessHost StartServices(Action<Scene> mission, Action<Scene> menu, Action services, AdSdkMode ads, HeadlessWindow? window = null)
    {
        var host = new HeadlessHost(window: window);
        PlatformSettings.Current = new PlatformSettings { Ads = ads, UtcNow = () => ServiceHost.WallClock };
        host.Scenes.Catalog.AddExtra(SceneNames.Gameplay, mission);
        host.Scenes.Catalog.AddExtra(SceneNames.MainMenu, menu);
        host.BuildScene(_ => services(), ServiceHost.StartupScene);
        LocalAnalyticsSdk.Current.Initialize();
        return host;
    }

    /// <summary>The saved keys the level selection leaves for a career level or a terrorist mission.</summary>
    public static void SaveLevel(bool terrorist, int level)
    {
        if (terrorist)
        {
            Prefs.SetInt(SaveKeys.SelectedMode, GameMode.Terrorist);
            Prefs.SetInt(SaveKeys.TerroristModeLevel, level);
        }
        else
        {
            Prefs.SetInt(SaveKeys.Level, level);
        }
    }

    /// <summary>
    /// Steps until <paramref name="seconds"/> of game time have passed: the openings' own clock,
    /// which their slow-motion moments stretch in real time. Gives up after ten times as long in real time.
    /// </summary>
    public void StepGameSeconds(double seconds)
    {
        var end = Host.Clock.time + seconds - 1e-4;
        Host.StepUntil(() => Host.Clock.time >= end, seconds * 10);
    }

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
