using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Storage;
using Hoseline.Engine.Timing;
using Hoseline.Engine.UI;
using Hoseline.Game.Ads;
using Hoseline.Game.Platform;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Scenes.Startup;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.State;

/// <summary>
/// Progress that cannot be saved, as on a full disk: the player is told once on screen, in
/// whatever scene is loaded, and told again once a save works.
/// </summary>
public sealed class SaveNoticeTests : IDisposable
{
    private const string OtherScene = "Mission";

    private readonly MemoryPreferenceMedium _disk = new();
    private readonly HeadlessHost _host;

    public SaveNoticeTests()
    {
        _host = new HeadlessHost(store: PreferenceStore.Open(_disk, new Logger()));
        PlatformSettings.Current = new PlatformSettings { Ads = AdSdkMode.Off };
        _host.Scenes.Catalog.AddExtra(OtherScene, _ => new GameObject("Ground"));
        _host.BuildScene(_ => GameServices.Create(), "Startup");
    }

    public void Dispose() => _host.Dispose();

    private static SaveNotice Notice => SaveNotice.Instance!;

    private static string? Shown => Notice.panel.activeInHierarchy ? Notice.message.text : null;

    [Fact]
    public void AFullDisk_IsToldOnce_AcrossALoad_ThenTheFirstSaveThatWorks_IsToldToo()
    {
        _host.Step(2);
        Assert.Null(Shown);

        _disk.Full = true;
        Prefs.SetInt("_Coins_", 500);
        _host.Step(2);
        Assert.Equal(SaveNotice.CannotSave, Shown);

        // The notice lives on across a load, so the next scene shows it still.
        SceneManager.LoadScene(OtherScene);
        _host.Step();
        Assert.Equal(OtherScene, SceneManager.activeScene.name);
        Assert.Equal(SaveNotice.CannotSave, Shown);

        // Once read, it goes; the failures of every frame after it do not bring it back.
        _host.StepSeconds(SaveNotice.ShowSeconds + 0.5);
        Prefs.SetInt("_Coins_", 600);
        _host.Step(30);
        Assert.Null(Shown);
        Assert.Null(_disk.Json);

        _disk.Full = false;
        _host.Step(2);
        Assert.Equal(SaveNotice.SavedAgain, Shown);
        Assert.Contains("600", _disk.Json);

        _host.StepSeconds(SaveNotice.ShowSeconds + 0.5);
        Assert.Null(Shown);
    }

    [Fact]
    public void TheNotice_ShowsWhileTheGameClockStands()
    {
        Time.timeScale = 0f;
        _disk.Full = true;
        Prefs.SetInt("_Coins_", 500);
        _host.Step(2);
        Assert.Equal(SaveNotice.CannotSave, Shown);

        _host.StepSeconds(SaveNotice.ShowSeconds + 0.5);
        Assert.Null(Shown);
    }

    [Fact]
    public void TheStartupSceneLoadedAgain_KeepsOneNotice()
    {
        SceneManager.LoadScene("Startup");
        _host.Step(2);

        Assert.Single(EngineObject.FindObjectsOfType<SaveNotice>());
        Assert.True(Notice.gameObject.activeInHierarchy);
    }

    [Fact]
    public void TheNotice_IsDrawnInFrontOfTheGame_AndTakesNoClicks()
    {
        Assert.True(Notice.GetComponent<Canvas>()!.sortingOrder > LocalAdSdk.OverlaySortingOrder);
        Assert.All(Notice.GetComponentsInChildren<Graphic>(includeInactive: true), graphic => Assert.False(graphic.raycastTarget));
    }
}
