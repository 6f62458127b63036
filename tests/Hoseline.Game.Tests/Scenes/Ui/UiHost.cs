using Hoseline.Engine.Animation;
using Hoseline.Engine.Audio;
using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Input;
using Hoseline.Engine.Rendering;
using Hoseline.Engine.UI;
using Hoseline.Game.Ads;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Platform.CameraFilters;
using Hoseline.Game.Scenes.Startup;
using Hoseline.Game.Scenes.Ui;
using Hoseline.Game.Tests.Mission;

namespace Hoseline.Game.Tests.Scenes.Ui;

/// <summary>
/// The mission's UI alone on the headless host, with the run's services: a mission controller
/// whose set-up does not run, the few objects outside the UI that its buttons touch (firefighter,
/// truck with its hose, sounds, cutscene camera), and the canvases built by <see cref="MissionUi"/>.
/// Loading "gameplay1" or "MainMenu" leaves a marker object, so a test can tell which loaded.
/// </summary>
internal sealed class UiHost : IDisposable
{
    public const string Root = "Mission UI";
    public const string ReloadedMarker = "Reloaded Mission";
    public const string MenuMarker = "Main Menu";

    private UiHost(Action? saved, HeadlessWindow? window)
    {
        Host = GameplayHost.StartServices(_ => new GameObject(ReloadedMarker), _ => new GameObject(MenuMarker), () => GameServices.Create(), AdSdkMode.Test, window);
        saved?.Invoke();
        Host.BuildScene(_ => Build(), "Mission UI Test");
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public GameManager Game { get; private set; } = null!;

    public MissionControls Controls { get; private set; } = null!;

    public GameOver Results => Game.gameOverScript;

    public LocalAdSdk Sdk => LocalAdSdk.Current;

    public Transform OnFootPanel => PlayerCanvasChildren.ButtonPanelOf(Game.playerCanvas.transform);

    public static UiHost Start(Action? saved = null, HeadlessWindow? window = null) => new(saved, window);

    public static string PathOf(string relative) => Root + "/" + relative;

    public Button ButtonAt(string relative) =>
        EngineObject.FindObjectsOfType<Button>().Find(b => b.gameObject.Path == PathOf(relative))
        ?? throw new InvalidOperationException($"No button at '{relative}'.");

    /// <summary>Clicks the button at a path under the UI root as the player would, and says whether it was hit.</summary>
    public bool Click(string relative) => Host.Click(ButtonAt(relative));

    /// <summary>What the hand-over shows: the driving controls and the clock.</summary>
    public void Drive()
    {
        Game.carCanvas.transform.GetChild(CarCanvasChildren.DrivingControls).gameObject.SetActive(true);
        Game.timerCanvas.SetActive(true);
        Game.map.SetActive(true);
        Game.skipButton.SetActive(false);
        Game.cutScene_FadePanel.SetActive(false);
        Host.Step();
    }

    /// <summary>What parking shows: the firefighter on foot and the on-foot controls.</summary>
    public void WalkOnFoot()
    {
        Drive();
        Game.carCanvas.SetActive(false);
        Game.player.SetActive(true);
        Game.playerCanvas.SetActive(true);
        Host.Step();
    }

    /// <summary>Driving, then paused through the controller, as the pause button would.</summary>
    public void Pause()
    {
        Drive();
        Game.PausePanelBtn();
        Host.Step();
    }

    /// <summary>The clock ran out: the time-over panel is up.</summary>
    public void TimeOut()
    {
        Drive();
        Game.carCanvas.SetActive(false);
        Game.LevelFailedWithTime();
        Host.Step();
    }

    /// <summary>A mission ended as given; the results screen has started and shows its first dialog.</summary>
    public void Finish(bool completed)
    {
        Drive();
        Game.carCanvas.SetActive(false);
        if (completed)
        {
            Game.LevelComplete();
        }
        else
        {
            Game.LevelFailed();
        }

        Host.Step();
        Host.Step();
    }

    /// <summary>Plays on until the house rewarded ad has loaded, so that the double-reward offer can be taken.</summary>
    public void AwaitRewardedAd()
    {
        Host.StepUntil(() => Sdk.StateOf(AdFormat.Rewarded, GameServices.RewardedUnit) == AdUnitState.Ready, 5);
        Host.Step();
    }

    public bool Loaded(string marker) => GameObject.Find(marker) is not null;

    public bool AdCalled(AdSdkOperation operation, string unit) => Sdk.Calls.Any(c => c.Operation == operation && c.Unit == unit);

    public void PressPause() => Host.PressKey(Key.Escape);

    public void Dispose() => Host.Dispose();

    private void Build()
    {
        var manager = new GameObject("GM");
        Game = manager.AddComponent<GameManager>();
        Game.enabled = false;

        Game.player = new GameObject("Firefighter");
        Game.player.SetActive(false);
        Game.player_BodyAim = new GameObject("Body Aim", Game.player.transform);
        Game.player_BodyAim.AddComponent<Animator>().AddState("FireShake", new AnimationClip("FireShake", 1f));
        HoseFixture.Arm(Game);
        Game.truck = new GameObject("Truck");
        HoseFixture.Equip(Game.truck);
        Game.truckAudios = Game.truck.transform.GetChild(TruckChildren.EngineSound).gameObject;
        Game.cutsceneCamera = new GameObject("Cutscene Camera");
        Game.cutsceneCamera.AddComponent<Camera>();
        Game.cutsceneCamera.AddComponent<RewindFilter>().enabled = false;

        var sounds = new GameObject("Sounds").transform;
        Game.TruckSiren = Sound(sounds, "Siren");
        Game.firseHoseWater = Sound(sounds, "Water");
        Game.bgMusic = Sound(sounds, "Music");
        Game.pickUp = Sound(sounds, "Pick Up");
        Game.buttonSound = Sound(sounds, "Button");

        Controls = MissionUi.Build(Game);
    }

    private static AudioSource Sound(Transform parent, string name)
    {
        var source = new GameObject(name, parent).AddComponent<AudioSource>();
        source.clip = AudioClip.Create(name, 8000, new float[8000]);
        source.loop = true;
        return source;
    }
}
