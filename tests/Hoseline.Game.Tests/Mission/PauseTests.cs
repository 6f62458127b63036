/*
 * Checks PausePanelBtn and ResumeBtn as a pair: the first hides canvases, mutes playing sounds and
 * sets the time scale to 0, and the second undoes this according to the phase and the saved
 * settings. What comes back depends on state set up beforehand, so the tests choose the phase with
 * Drive and WalkOnFoot, and write the Sound and Music prefs before the mission opens.
 */
using Hoseline.Engine.Hosting;
using Hoseline.Engine.Timing;
using Hoseline.Game.Ads;
using Hoseline.Game.Platform.AdSdk;
using Hoseline.Game.Scenes.Startup;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Mission;

/// <summary>Pausing stops game time and quiets the mission; resuming brings back what the settings allow.</summary>
public class PauseTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pause_HidesTheControlsOfTheCurrentPhase_ShowsThePanel_AndStopsTime(bool onFoot)
    {
        using var mission = MissionHost.Career(1);
        mission.Drive();
        if (onFoot)
        {
            mission.WalkOnFoot();
        }

        var calls = mission.AdCallsDuring(mission.Game.PausePanelBtn);

        var game = mission.Game;
        Assert.False(game.carCanvas.activeSelf);
        Assert.False(game.playerCanvas.activeSelf);
        Assert.False(game.hudCanvas.activeSelf);
        Assert.True(game.pausePanel.activeInHierarchy);
        Assert.False(game.truckAudios.activeSelf);
        Assert.True(game.bgMusic.mute);
        Assert.Equal(0f, Time.timeScale);
        // Only the show calls are kept, and their order counts: the MrecUnit view first, then
        // BannerUnit2.
        Assert.Equal(
            [(AdSdkOperation.ShowAdView, GameServices.MrecUnit), (AdSdkOperation.ShowAdView, GameServices.BannerUnit2)],
            calls.Where(c => c.Operation == AdSdkOperation.ShowAdView).Select(c => (c.Operation, c.Unit)));

        mission.Game.ResumeBtn();
        Assert.Equal(1f, Time.timeScale);
        // Resuming shows the canvas of the phase that was paused, not both.
        Assert.Equal((!onFoot, onFoot), (game.carCanvas.activeSelf, game.playerCanvas.activeSelf));
        Assert.True(game.hudCanvas.activeSelf);
        Assert.False(game.pause_GameOver_Canvas.activeSelf);
        Assert.False(game.pausePanel.activeSelf);
    }

    [Fact]
    public void Pause_MutesOnlyThePlayingSounds()
    {
        using var mission = MissionHost.Career(1);
        // Only the water is started here, so the silent siren must come through the pause unmuted.
        mission.Game.firseHoseWater.Play();

        mission.Game.PausePanelBtn();

        Assert.True(mission.Game.firseHoseWater.mute);
        Assert.False(mission.Game.TruckSiren.mute);
    }

    [Theory]
    [InlineData(null, null, true, false, false, false)]
    [InlineData("OFF", null, true, true, true, false)]
    [InlineData(null, "OFF", true, false, false, true)]
    [InlineData(null, null, false, false, true, false)]
    public void Resume_UnmutesWaterSirenAndMusic_AsTheSettingsAndTheSirenSwitchAllow(
        string? sound, string? music, bool sirenOn, bool waterMuted, bool sirenMuted, bool musicMuted)
    {
        // A null leaves its key unwritten, which counts as switched on. With Sound OFF the water
        // and siren stay muted while the music comes back; with isSirenOn false only the siren
        // stays muted.
        using var mission = MissionHost.Career(1, () =>
        {
            if (sound is not null)
            {
                Prefs.SetString(SaveKeys.Sound, sound);
            }

            if (music is not null)
            {
                Prefs.SetString(SaveKeys.Music, music);
            }
        });
        var game = mission.Game;
        game.isSirenOn = sirenOn;
        // Both must be playing, since pausing mutes only playing sounds and the muted results
        // could not arise otherwise.
        game.firseHoseWater.Play();
        game.TruckSiren.Play();
        game.PausePanelBtn();
        // Set again so that resuming reads the row's value whatever pausing did to the flag.
        game.isSirenOn = sirenOn;

        game.ResumeBtn();

        Assert.Equal((waterMuted, sirenMuted, musicMuted), (game.firseHoseWater.mute, game.TruckSiren.mute, game.bgMusic.mute));
        Assert.Equal(sound != SavedTexts.Off, game.truckAudios.activeSelf);
    }

    [Fact]
    public void ResumeOnFootAfterParking_SwitchesTheEngineSoundBackOn()
    {
        using var mission = MissionHost.Career(1);
        mission.Drive();
        mission.WalkOnFoot();
        // Parking switches this off; resuming goes by the sound setting and not by the phase, so
        // it comes back on foot too.
        mission.Game.truckAudios.SetActive(false);
        mission.Game.PausePanelBtn();

        mission.Game.ResumeBtn();

        Assert.True(mission.Game.truckAudios.activeSelf);
    }

    [Fact]
    public void Paused_TheClockStandsStill()
    {
        using var mission = MissionHost.Career(1);
        mission.Drive();
        mission.Host.Step();
        var left = mission.Game.TotalTime;

        mission.Game.PausePanelBtn();
        mission.Host.StepSeconds(10);

        Assert.Equal(left, mission.Game.TotalTime);
    }
}
