/*
 * Checks the finished UI against what the mission's scripts expect of it. The lists of field names
 * feed theories that read the fields by reflection from a freshly started UiHost: first that they
 * are set, then whether their objects start shown or hidden. The facts below go on to what a
 * filled field cannot tell: that references point at the right object, that shared objects are the
 * same one, and that the map, clock, gauge and fade panel are built as needed.
 */
using System.Reflection;
using Hoseline.Engine.Animation;
using Hoseline.Engine.Core;
using Hoseline.Engine.UI;
using Hoseline.Game.Mission;
using Hoseline.Game.Platform.Minimap;

namespace Hoseline.Game.Tests.Scenes.Ui;

/// <summary>The UI fills every reference the mission controller and the results screen hold, and starts as a mission scene does before the hand-over.</summary>
public class MissionUiReferenceTests
{
    /// <summary>
    /// The names must match the fields of GameManager letter for letter. They are strings, so
    /// renaming a field does not change them, and Field throws on the old name.
    /// </summary>
    public static readonly TheoryData<string> GameManagerFields =
    [
        "carCanvas", "playerCanvas", "playerCanvas_EventSystem", "map", "pausePanel", "timeOverPanel",
        "gameOverScript", "gameOverPanel", "loading", "cutScene_FadePanel", "parkingImage", "fadeIn_OutPanel",
        "timerCanvas", "TimeText", "pause_GameOver_Canvas", "hudCanvas", "hudSystem", "objectiveImage",
        "skipButton", "skipForwardImage", "arrows", "steering", "sirenImage", "SirenOn", "SirenOff", "settingsPanel",
    ];

    /// <summary>
    /// Names fields of the results screen, under the same rule. The settings panel is in both lists
    /// because both scripts hold a reference to it.
    /// </summary>
    public static readonly TheoryData<string> GameOverFields =
    [
        "Loading", "LevelCompleteDialog", "nextBtn", "LevelFailed", "levelRewardText", "timeBonusText",
        "totalCoinsText", "settingsPanel", "doubleRewardPanel", "homeBtn",
    ];

    /// <summary>Each object and whether the scene starts with it shown.</summary>
    public static readonly TheoryData<string, bool> StartStates = new()
    {
        { "carCanvas", true },
        { "playerCanvas", false },
        { "playerCanvas_EventSystem", true },
        { "map", false },
        { "pause_GameOver_Canvas", false },
        { "pausePanel", false },
        { "timeOverPanel", false },
        { "gameOverPanel", false },
        { "loading", false },
        { "cutScene_FadePanel", true },
        { "fadeIn_OutPanel", false },
        { "timerCanvas", false },
        { "hudCanvas", true },
        { "hudSystem", true },
        { "objectiveImage", false },
        { "skipButton", true },
        { "skipForwardImage", false },
        { "arrows", true },
        { "steering", false },
        { "settingsPanel", false },
    };

    [Theory]
    [MemberData(nameof(GameManagerFields))]
    public void EveryUiFieldOfTheController_IsSet(string field)
    {
        using var ui = UiHost.Start();

        Assert.NotNull(Field(typeof(GameManager), field).GetValue(ui.Game));
    }

    [Theory]
    [MemberData(nameof(GameOverFields))]
    public void EveryReferenceOfTheResultsScreen_IsSet(string field)
    {
        using var ui = UiHost.Start();

        Assert.NotNull(Field(typeof(GameOver), field).GetValue(ui.Results));
    }

    [Theory]
    [MemberData(nameof(StartStates))]
    public void ObjectsStart_AsTheSceneKeepsThemBeforeTheHandOver(string field, bool shown)
    {
        using var ui = UiHost.Start();

        // The cast limits the table to fields that hold a GameObject. The parking gauge is held as
        // an image, so its start state is checked separately through its gameObject.
        var obj = (GameObject)Field(typeof(GameManager), field).GetValue(ui.Game)!;
        // Compares the object's own flag, not whether it can be seen: the driving canvas counts as
        // shown although its controls start hidden.
        Assert.Equal(shown, obj.activeSelf);
    }

    [Fact]
    public void AtTheStart_OnlyTheSkipButtonIsOnScreen_AndTheResultsScreenWaits()
    {
        using var ui = UiHost.Start();

        var live = EngineObject.FindObjectsOfType<Selectable>().Where(s => s.isActiveAndEnabled).Select(s => s.gameObject).ToList();

        // Comparing whole lists also rules out a second live control, which a mere check of the
        // skip button would miss.
        Assert.Equal([ui.Game.skipButton], live);
        Assert.False(ui.Game.carCanvas.transform.GetChild(CarCanvasChildren.DrivingControls).gameObject.activeSelf);
        Assert.False(ui.Game.parkingImage.gameObject.activeSelf);
        // The script itself has to start disabled, apart from its panel being hidden.
        Assert.False(ui.Results.enabled);
        Assert.False(ui.Results.isDoubleReward);
        Assert.All([ui.Results.LevelCompleteDialog, ui.Results.LevelFailed, ui.Results.doubleRewardPanel], d => Assert.False(d.activeSelf));
    }

    [Fact]
    public void References_PointAtTheRightPlaces()
    {
        using var ui = UiHost.Start();
        var game = ui.Game;

        // The script sits on the panel, so showing the panel and reaching the results screen
        // concern the same object.
        Assert.Same(game.gameOverPanel, game.gameOverScript.gameObject);
        // Both scripts must share one overlay and one settings panel. With two copies, one script
        // would show an object the other knows nothing of.
        Assert.Same(game.loading, ui.Results.Loading);
        Assert.Same(game.settingsPanel, ui.Results.settingsPanel);
        // IsChildOf accepts any depth, so the buttons may be moved about within the dialog. The
        // panels of the pause canvas are held to a stricter rule below: they must be its direct
        // children.
        Assert.True(ui.Results.nextBtn.transform.IsChildOf(ui.Results.LevelCompleteDialog.transform));
        Assert.True(ui.Results.homeBtn.transform.IsChildOf(ui.Results.LevelCompleteDialog.transform));
        Assert.All([game.pausePanel, game.timeOverPanel, game.gameOverPanel], p => Assert.Same(game.pause_GameOver_Canvas.transform, p.transform.parent));
        Assert.All([game.arrows, game.steering], c => Assert.True(c.transform.IsChildOf(game.carCanvas.transform.GetChild(CarCanvasChildren.DrivingControls))));
        Assert.Same(game.TimeText.transform.root, game.timerCanvas.transform.root);
        Assert.True(game.TimeText.transform.IsChildOf(game.timerCanvas.transform));
        Assert.True(game.sirenImage.transform.IsChildOf(game.carCanvas.transform.GetChild(CarCanvasChildren.DrivingControls)));
        // These are shown and hidden as whole layers, so each one listed must carry a canvas of
        // its own.
        Assert.All(
            [game.carCanvas, game.playerCanvas, game.timerCanvas, game.hudCanvas, game.pause_GameOver_Canvas, game.settingsPanel, game.loading, game.fadeIn_OutPanel],
            c => Assert.NotNull(c.GetComponent<Canvas>()));
    }

    [Fact]
    public void TheSirenButton_ShowsTheSwitchOnPicture_AndHasADifferentOneForSwitchingOff()
    {
        using var ui = UiHost.Start();

        // The siren starts off, so the button must offer the picture for switching it on.
        Assert.Equal(ui.Game.SirenOn, ui.Game.sirenImage.sprite);
        Assert.NotEqual(ui.Game.SirenOn, ui.Game.SirenOff);
        // The two pictures would also differ if this one were missing, so it is checked for being
        // there.
        Assert.False(string.IsNullOrEmpty(ui.Game.SirenOff));
    }

    [Fact]
    public void TheMinimap_HasItsRendererWithOneEmptyHighlight_InACorner()
    {
        using var ui = UiHost.Start();
        ui.Drive();

        var renderer = ui.Game.map.GetComponent<MinimapRenderer>();
        Assert.NotNull(renderer);
        // Asks for exactly one slot holding null; a list with no slot, or one already filled,
        // fails.
        Assert.Equal([null], renderer.highlightedItems);
        var rect = ui.Game.map.GetComponent<RectTransform>()!.rect;
        // The map must stay within the left quarter of the width and within the first half of the
        // height.
        Assert.True(rect.xMax < Canvas.ReferenceWidth / 4f && rect.yMax < Canvas.ReferenceHeight / 2f, $"map at {rect}");
    }

    [Fact]
    public void TheClock_IsLargeAtTheTopCentre_BelowTheBannerAdsPlace()
    {
        using var ui = UiHost.Start();
        ui.Drive();

        // The centre may be off 640 by 20 either way. The height is measured from the top, and the
        // first 64 are kept free for the banner.
        var rect = ui.Game.TimeText.rectTransform.rect;
        Assert.InRange(rect.centre.X, 620f, 660f);
        Assert.True(rect.yMin >= 64f && rect.yMax < 160f, $"clock at {rect}");
        Assert.True(ui.Game.TimeText.fontSize >= 40f);
    }

    [Fact]
    public void TheParkingGauge_IsAFillableImage_StartingEmpty()
    {
        using var ui = UiHost.Start();

        // The fill amount works as a gauge on an image of the filled type, so the type is checked
        // along with the empty start.
        Assert.Equal(ImageType.Filled, ui.Game.parkingImage.type);
        Assert.Equal(0f, ui.Game.parkingImage.fillAmount);
    }

    [Fact]
    public void TheFadePanel_HasAnAnimatorWithTheFadeOutState()
    {
        using var ui = UiHost.Start();

        // With no animator the expression is null, which Assert.True rejects just as it does
        // false, so one line covers both.
        Assert.True(ui.Game.fadeIn_OutPanel.GetComponent<Animator>()?.HasState("FadeOut"));
    }

    /// <summary>
    /// Finds public instance fields only, and names the type and the missing field when there is
    /// none, so a misspelt entry is not mistaken for an unset reference.
    /// </summary>
    private static FieldInfo Field(Type type, string name) =>
        type.GetField(name, BindingFlags.Public | BindingFlags.Instance) ?? throw new InvalidOperationException($"{type.Name} has no field {name}.");
}
