using Hoseline.Engine.Storage;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Scenes.Menu;

/// <summary>A first run, from the start-up picture to career level 1, by the buttons a player presses.</summary>
public class MenuFlowTests
{
    [Fact]
    public void FirstRun_FromStartup_ThroughProfileCountryCharacterGarageModeLevelAndWeather_SetsUpCareerLevelOne()
    {
        using var menu = MenuHost.AtMainMenu();
        Assert.True(MenuHost.Shown(MenuPaths.Profile));

        menu.Press(MenuPaths.Male);
        menu.Press(MenuPaths.ProfileNext);
        Assert.False(MenuHost.Shown(MenuPaths.Profile));
        Assert.True(MenuHost.Shown(MenuPaths.Country));
        Assert.True(Prefs.HasKey(SaveKeys.PlayerName));
        Assert.Equal(SavedTexts.Male, Prefs.GetString(SaveKeys.PlayerGender));

        menu.Press(MenuPaths.Country + "/Box/Japan Button");
        menu.Press(MenuPaths.Country + "/Box/Next Button");
        Assert.Equal(3, Prefs.GetInt(SaveKeys.SelectedCountry));
        Assert.False(MenuHost.Shown(MenuPaths.Country));
        Assert.True(MenuHost.Shown(MenuPaths.Character));

        menu.Press(MenuPaths.Character + "/Box/Maya Button");
        menu.Press(MenuPaths.Character + "/Box/Next Button");
        Assert.Equal(1, Prefs.GetInt(SaveKeys.SelectedCharacter));
        Assert.False(MenuHost.Shown(MenuPaths.Character));

        menu.PressAndWait(MenuPaths.Play);
        Assert.True(MenuHost.Shown(MenuPaths.Mode));
        menu.PressAndWait(MenuPaths.Career);
        Assert.True(MenuHost.Shown(MenuPaths.Levels));
        Assert.False(MenuHost.Shown(MenuPaths.Level(2) + "/Open"));
        menu.PressAndWait(MenuPaths.Level(1));
        Assert.True(MenuHost.Shown(MenuPaths.Weather));
        menu.Press(MenuPaths.Day);
        menu.Host.StepUntil(() => menu.ActiveScene == SceneNames.Gameplay, 3);
        menu.Host.Step(2);

        var game = GameManager.Instance!;
        Assert.Equal(1, Prefs.GetInt(SaveKeys.Level));
        Assert.True(game.levels[0].activeInHierarchy);
        Assert.All(game.levels.Skip(1), l => Assert.False(l.activeInHierarchy));
        Assert.Equal(MissionPhase.Cutscene, MissionPhase.Of(game));
        Assert.Same(game.allTrucks[0], game.truck);
    }
}
