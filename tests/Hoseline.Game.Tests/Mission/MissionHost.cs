using Hoseline.Engine.Hosting;
using Hoseline.Game.Ads;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Platform.Analytics;
using Hoseline.Game.Scenes.Startup;
using Hoseline.Game.State;
using Hoseline.Game.Tests.Scenes;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Mission;

/// <summary>
/// The gameplay host's start with the small stand-in <see cref="MissionScene"/> in the place of
/// the real city: each load of "gameplay1" builds a fresh one; the set-up has run once the host
/// is returned.
/// </summary>
internal sealed class MissionHost : IDisposable
{
    private readonly GameplayHost _host;

    private MissionHost(bool withAds, Action saved, AdSdkMode ads = AdSdkMode.Test) =>
        _host = GameplayHost.OpenStandIn(_ => Scene = MissionScene.Build(), withAds, ads, saved);

    public HeadlessHost Host => _host.Host;

    public MissionScene Scene { get; private set; } = null!;

    public GameManager Game => Scene.Game;

    public LocalAdSdk Sdk => LocalAdSdk.Current;

    public IEnumerable<string> ProgressionTexts(ProgressionStatus status) =>
        ((MemoryAnalyticsSink)LocalAnalyticsSdk.Current.Sink).Events.Where(e => e.Status == status).Select(e => e.Text);

    public WaterHoseParticles Jet => Game.truck.GetComponent<TruckCollisionDetect>()!.waterHoseParticlesScript;

    public static MissionHost Career(int level, Action? saved = null, bool withAds = true, AdSdkMode ads = AdSdkMode.Test) => new(
        withAds,
        () =>
        {
            GameplayHost.SaveLevel(terrorist: false, level);
            saved?.Invoke();
        },
        ads);

    public static MissionHost Terrorist(int index, Action? saved = null) => new(true, () =>
    {
        GameplayHost.SaveLevel(terrorist: true, index);
        saved?.Invoke();
    });

    public static MissionHost Open(bool terrorist, int level, Action? saved = null) =>
        terrorist ? Terrorist(level, saved) : Career(level, saved);

    /// <summary>Plays at normal speed past the longest cutscene, level 1's, so that any script has handed over.</summary>
    public void StepPastCutscene() => Host.StepSeconds(70);

    /// <summary>What a script's hand-over does for the clock and the controls: driving, with the countdown running.</summary>
    public void Drive()
    {
        Game.truck.SetActive(true);
        Game.carCanvas.SetActive(true);
        Game.timerCanvas.SetActive(true);
        Game.timeON = true;
    }

    /// <summary>What parking does: the firefighter on foot, the on-foot controls shown.</summary>
    public void WalkOnFoot()
    {
        Game.carCanvas.SetActive(false);
        Game.player.SetActive(true);
        Game.playerCanvas.SetActive(true);
    }

    public List<AdSdkCall> AdCallsDuring(Action action)
    {
        var before = Sdk.CallCount;
        action();
        return Sdk.CallsSince(before).ToList();
    }

    public void Dispose() => _host.Dispose();
}
