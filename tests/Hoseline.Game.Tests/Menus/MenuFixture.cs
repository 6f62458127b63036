using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Storage;
using Hoseline.Engine.UI;
using Hoseline.Game.Ads;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Platform.Analytics;
using Hoseline.Game.Scenes;
using Hoseline.Game.Scenes.Startup;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Menus;

/// <summary>
/// The headless host with the run's services made by the start-up scene, on a store whose
/// writes can be counted, and a build list of the game's three scenes: the start-up scene, a
/// marker object for "MainMenu" and, when asked for, the real mission scene at position 2.
/// Menu components are made on plain objects in a scene of their own, with their references
/// set as the menu scene would set them.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    public const string MenuMarker = "Main Menu Marker";
    public const string GameplayMarker = "Gameplay Marker";
    public const string MenuTestScene = "Menu Test";

    private MenuFixture(Action? saved, bool realMission, int? seed)
    {
        Host = new HeadlessHost(store: PreferenceStore.Open(Medium, new Logger()), randomSeed: seed ?? HeadlessHost.FixedRandomSeed);
        PlatformSettings.Current = new PlatformSettings { Ads = AdSdkMode.Test, UtcNow = () => ServiceHost.WallClock };
        Host.Scenes.Catalog.AddToBuildList(ServiceHost.StartupScene, _ => GameServices.Create());
        Host.Scenes.Catalog.AddToBuildList(SceneNames.MainMenu, _ => new GameObject(MenuMarker));
        Host.Scenes.Catalog.AddToBuildList(SceneNames.Gameplay, realMission ? GameplayScene.Build : _ => new GameObject(GameplayMarker));
        Host.Start(ServiceHost.StartupScene);
        LocalAnalyticsSdk.Current.Initialize();
        Host.StepUntil(() => Sdk.IsReady(AdFormat.Interstitial, GameServices.InterstitialUnit), 5);
        Host.Step();
        saved?.Invoke();
    }

    public MemoryPreferenceMedium Medium { get; } = new();

    public HeadlessHost Host { get; }

    public LocalAdSdk Sdk => LocalAdSdk.Current;

    public IEnumerable<string> DesignEvents =>
        ((MemoryAnalyticsSink)LocalAnalyticsSdk.Current.Sink).Events.Where(e => e.Status is null).Select(e => e.Text);

    /// <param name="seed">The host's random seed; the headless host's fixed one by default.</param>
    public static MenuFixture Start(Action? saved = null, int? seed = null) => new(saved, realMission: false, seed);

    /// <summary>The real mission scene stands at position 2 of the build list; load it with <see cref="EnterMission"/>.</summary>
    public static MenuFixture WithMission(Action? saved = null) => new(saved, realMission: true, seed: null);

    /// <summary>Makes one object with the component in a fresh scene, wires it before its start, and runs the first frame.</summary>
    public T Make<T>(Action<T> wire, bool active = true)
        where T : Behaviour, new()
    {
        T made = null!;
        Host.BuildScene(
            _ =>
            {
                var holder = new GameObject(typeof(T).Name);
                holder.SetActive(false);
                made = holder.AddComponent<T>();
                wire(made);
                holder.SetActive(active);
            },
            MenuTestScene + " " + typeof(T).Name + " " + Host.Clock.frameCount);
        Host.Step();
        return made;
    }

    public void EnterMission()
    {
        SceneManager.LoadScene(SceneNames.Gameplay);
        Host.Step();
        Host.Step();
    }

    /// <summary>What <paramref name="action"/> put on or took off the screen through the ad SDK, as "operation unit".</summary>
    public List<string> AdCallsDuring(Action action)
    {
        var before = Sdk.CallCount;
        action();
        return Sdk.CallsSince(before).Where(c => c.Operation is AdSdkOperation.Show or AdSdkOperation.ShowAdView or AdSdkOperation.HideAdView)
            .Select(c => $"{c.Operation} {c.Unit}").ToList();
    }

    public List<string> LogLines(LogLevel level) => Host.Logs.Where(l => l.Level == level).Select(l => l.Message).ToList();

    public bool Loaded(string marker) => GameObject.Find(marker) is not null;

    public void Dispose() => Host.Dispose();

    public static GameObject Thing(string name, bool active = true)
    {
        var thing = new GameObject(name);
        thing.SetActive(active);
        return thing;
    }

    public static AudioSource Sound(string name)
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.clip = AudioClip.Create(name, 800, new float[800]);
        return source;
    }

    public static Text Label(string name) => new GameObject(name).AddComponent<Text>();

    public static Button ImageButton(string name)
    {
        var button = new GameObject(name).AddComponent<Button>();
        button.gameObject.AddComponent<Image>();
        return button;
    }
}
