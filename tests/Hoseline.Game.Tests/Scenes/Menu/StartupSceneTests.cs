using Hoseline.Engine.Timing;
using Hoseline.Engine.UI;
using Hoseline.Game.Ads;
using Hoseline.Game.Menus;
using Hoseline.Game.Mission;
using Hoseline.Game.Scenes.Startup;

namespace Hoseline.Game.Tests.Scenes.Menu;

/// <summary>The start-up scene: the services that live on, the title picture with its bar on real time, and the menus after 6 s.</summary>
public class StartupSceneTests
{
    [Fact]
    public void Startup_MakesTheServices_FillsItsBarOnRealTime_AndLoadsTheMenusAfterSixSeconds()
    {
        using var menu = new MenuHost();
        Assert.Equal(0, Hoseline.Engine.Core.SceneManager.GetActiveScene().buildIndex);
        Assert.NotNull(AdManager.Instance);
        MenuHost.Find<StartLoading>();
        var bar = MenuHost.Find<RealTimeBar>();

        // A stopped game clock holds neither the bar nor the wait.
        Time.timeScale = 0f;
        menu.Host.StepSeconds(3);
        Assert.InRange(bar.fill.fillAmount, 0.45f, 0.55f);
        menu.Host.StepSeconds(2.9);
        Assert.Equal(SceneNames.Startup, menu.ActiveScene);
        Assert.Contains(MenuHost.Object("Title Screen/Title Canvas/Picture/Title").GetComponent<Text>()!.text, StartupScene.Title);

        menu.Host.StepSeconds(0.2);
        Assert.Equal(SceneNames.MainMenu, menu.ActiveScene);
        Assert.Equal(1, Hoseline.Engine.Core.SceneManager.GetActiveScene().buildIndex);
        Time.timeScale = 1f;
    }
}
