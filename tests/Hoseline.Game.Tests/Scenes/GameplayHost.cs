using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Game.Ads;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Platform.Analytics;
using Hoseline.Game.Scenes;
using Hoseline.Game.Scenes.Startup;
using Hoseline.Game.State;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Scenes;

/// <summary>
/// The headless host with the run's services, then the real mission scene "gameplay1" loaded
/// from the saved keys, as the level selection would load it; its set-up has run once the host
/// is returned.
/// </summary>
internal sealed class GameplayHost : IDisposable
{
    private GameplayHost(Action saved, AdSdkMode ads)
    {
        Host = new HeadlessHost();
        PlatformSettings.Current = new PlatformSettings { Ads = ads, UtcNow = () => ServiceHost.WallClock };
        Host.Scenes.Catalog.AddExtra(SceneNames.Gameplay, GameplayScene.Build);
        Host.BuildScene(_ => GameServices.Create(), ServiceHost.StartupScene);
        LocalAnalyticsSdk.Current.Initialize();
        saved();
        SceneManager.LoadScene(SceneNames.Gameplay);
        Host.Step();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public GameManager Game => GameManager.Instance!;

    public static GameplayHost Open(bool terrorist, int level, AdSdkMode ads = AdSdkMode.Test, Action? saved = null) => new(() =>
    {
        saved?.Invoke();
        if (terrorist)
        {
            Prefs.SetInt(SaveKeys.SelectedMode, GameMode.Terrorist);
            Prefs.SetInt(SaveKeys.TerroristModeLevel, level);
        }
        else
        {
            Prefs.SetInt(SaveKeys.Level, level);
        }
    }, ads);

    /// <summary>
    /// Steps until <paramref name="seconds"/> of game time have passed: the openings' own clock,
    /// which their slow-motion moments stretch in real time. Gives up after ten times as long in real time.
    /// </summary>
    public void StepGameSeconds(double seconds)
    {
        var end = Host.Clock.time + seconds - 1e-4;
        Host.StepUntil(() => Host.Clock.time >= end, seconds * 10);
    }

    public void Dispose() => Host.Dispose();
}
