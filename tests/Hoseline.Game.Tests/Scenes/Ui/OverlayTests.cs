/*
 * Checks the timing and looks of the overlays that cover the mission: the loading bar, the fade
 * panel, the skip button and the opening black. Each test shows an overlay by setting it active or
 * calling the game, steps the host's clock by a set number of seconds, and reads the fill or alpha
 * at that moment. The accepted ranges leave room for whole frames, so a change to an overlay's
 * duration has to be matched by the seconds stepped here.
 */
using Hoseline.Engine.Animation;
using Hoseline.Engine.UI;
using Hoseline.Game.Mission;
using Hoseline.Game.Scenes.Ui;

namespace Hoseline.Game.Tests.Scenes.Ui;

/// <summary>The loading bar, the parking fade and the cutscene's skip look.</summary>
public class OverlayTests
{
    [Fact]
    public void TheLoadingBar_FillsOverTheWaitOfASceneChange_AndStartsEmptyEachTime()
    {
        using var ui = UiHost.Start();
        var fill = ui.Game.loading.GetComponent<Hoseline.Game.Scenes.Ui.LoadingBar>()!.fill;

        ui.Game.loading.SetActive(true);
        Assert.Equal(0f, fill.fillAmount);
        // Two steps of 0.85 s make 1.7 s: the bar must be about half full after the first and
        // nearly full after the second.
        ui.Host.StepSeconds(0.85);
        Assert.InRange(fill.fillAmount, 0.45f, 0.55f);
        ui.Host.StepSeconds(0.85);
        Assert.InRange(fill.fillAmount, 0.98f, 1f);
        // Runs well past the end of the wait to show that the fill stops at exactly 1.
        ui.Host.StepSeconds(1);
        Assert.Equal(1f, fill.fillAmount);

        ui.Game.loading.SetActive(false);
        ui.Game.loading.SetActive(true);
        Assert.Equal(0f, fill.fillAmount);
    }

    [Fact]
    public void TheLoadingBar_ShownByRestart_IsFullWhenTheSceneLoads()
    {
        using var ui = UiHost.Start();
        ui.Pause();
        var fill = ui.Game.loading.GetComponent<Hoseline.Game.Scenes.Ui.LoadingBar>()!.fill;

        ui.Game.RestartBtn();
        // Stops just short of the scene change: the reload marker must still be absent while the
        // bar is already at least 97 % full.
        ui.Host.StepSeconds(1.68);

        Assert.False(ui.Loaded(UiHost.ReloadedMarker));
        Assert.InRange(fill.fillAmount, 0.97f, 1f);
    }

    [Fact]
    public void TheFadePanel_FadesInWhenShown_AndOutOnFadeOut_EveryTime()
    {
        using var ui = UiHost.Start();
        var panel = ui.Game.fadeIn_OutPanel;
        var group = panel.GetComponent<CanvasGroup>()!;

        // The second round shows that hiding the panel leaves no alpha or animation state behind
        // to spoil the next showing.
        for (var showing = 0; showing < 2; showing++)
        {
            panel.SetActive(true);
            ui.Host.Step();
            Assert.True(group.alpha < 0.2f, $"alpha {group.alpha} right after showing");
            ui.Host.StepSeconds(0.5);
            Assert.Equal(1f, group.alpha);

            panel.GetComponent<Animator>()!.Play("FadeOut");
            // Half a second into the fade-out the alpha is near 0.5; the next 0.55 s brings the
            // total to 1.05 s, by which time it must be exactly 0.
            ui.Host.StepSeconds(0.5);
            Assert.InRange(group.alpha, 0.4f, 0.6f);
            ui.Host.StepSeconds(0.55);
            Assert.Equal(0f, group.alpha);
            panel.SetActive(false);
        }
    }

    [Fact]
    public void TheSkipButton_StaysToCutToTheDrive_WhenSkipped()
    {
        using var ui = UiHost.Start();
        var caption = ui.Game.skipButton.GetComponentInChildren<Text>()!;
        Assert.Equal(CutsceneCanvas.SkipCaption, caption.text);

        Assert.True(ui.Click("Cutscene Canvas/Skip Button"));

        Assert.True(caption.isActiveAndEnabled);
        Assert.Equal(GameManager.CutToDriveCaption, caption.text);
        Assert.True(ui.Host.Click(ui.Game.skipButton.GetComponent<Button>()!), "the fast-forwarding skip button took no second click");
    }

    [Fact]
    public void TheCutsceneBars_OpenFromBlack()
    {
        using var ui = UiHost.Start();
        var opening = ui.Game.cutScene_FadePanel.transform.Find("Opening")!.gameObject.GetComponent<CanvasGroup>()!;

        Assert.True(opening.alpha > 0.9f);
        ui.Host.StepSeconds(1.6);
        Assert.Equal(0f, opening.alpha);
    }
}
