using Hoseline.Engine.Core;
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Logging;
using Hoseline.Engine.Storage;
using Hoseline.Engine.UI;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Scenes;
using Hoseline.Game.State;
using Hoseline.Game.Tests.Support;

namespace Hoseline.Game.Tests.Scenes.Menu;

/// <summary>
/// The headless host with the game's build list, started as the game starts: in "Startup". Give
/// it the same medium twice to run the game again on what the first run saved. Ads are off unless
/// asked for, so no full-screen ad stands between a click and the panel it opens.
/// </summary>
internal sealed class MenuHost : IDisposable
{
    public MenuHost(MemoryPreferenceMedium? saved = null, AdSdkMode ads = AdSdkMode.Off, HeadlessWindow? window = null)
    {
        var log = new Logger();
        Host = new HeadlessHost(log: log, store: PreferenceStore.Open(saved ?? new MemoryPreferenceMedium(), log), window: window);
        PlatformSettings.Current = new PlatformSettings { Ads = ads, UtcNow = () => ServiceHost.WallClock };
        BuildList.Register(Host.Scenes.Catalog);
        Host.Start(SceneNames.Startup);
    }

    public HeadlessHost Host { get; }

    public string ActiveScene => SceneManager.GetActiveScene().name;

    /// <summary>Waits out the start-up picture and the first frames of the menus.</summary>
    public static MenuHost AtMainMenu(MemoryPreferenceMedium? saved = null, AdSdkMode ads = AdSdkMode.Off, HeadlessWindow? window = null)
    {
        var menu = new MenuHost(saved, ads, window);
        menu.Host.StepSeconds(6.1);
        menu.Host.Step(2);
        Assert.Equal(SceneNames.MainMenu, menu.ActiveScene);
        return menu;
    }

    /// <summary>Saved data with a profile made, so the menus open on the garage; <paramref name="more"/> saves more.</summary>
    public static MemoryPreferenceMedium WithProfile(Action? more = null)
    {
        var saved = new MemoryPreferenceMedium();
        using (new MenuHost(saved))
        {
            Prefs.SetString(SaveKeys.PlayerName, "A");
            Prefs.SetInt(SaveKeys.PlayerAge, 20);
            Prefs.SetString(SaveKeys.PlayerGender, SavedTexts.Male);
            more?.Invoke();
            Prefs.Save();
        }

        return saved;
    }

    public static T Find<T>()
        where T : Component =>
        Assert.Single(EngineObject.FindObjectsOfType<T>(includeInactive: true));

    public static GameObject Object(string path) =>
        EngineObject.FindObjectsOfType<Transform>(includeInactive: true).Single(t => t.gameObject.Path == path).gameObject;

    /// <summary>Clicks the button at that path and checks that it reacted.</summary>
    public void Press(string path) => Assert.True(Host.Click(path), $"'{path}' did not react to a click");

    /// <summary>Presses a button, then waits out the loading overlay.</summary>
    public void PressAndWait(string path)
    {
        Press(path);
        Host.StepSeconds(1.8);
    }

    public static bool Shown(string path) => Object(path).activeInHierarchy;

    public static IEnumerable<Button> ButtonsOf(string path) => Object(path).GetComponentsInChildren<Button>(includeInactive: false);

    public void Dispose() => Host.Dispose();
}
