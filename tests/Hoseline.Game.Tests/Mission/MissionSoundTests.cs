/*
 * Checks how the saved sound and music settings act on the mission's audio. Settings are saved
 * before the level opens; two of the tests then alter the scene by hand and call CheckForSounds
 * again, since only a changed scene shows whether a setting switches it or leaves it alone.
 */
using Hoseline.Engine.Audio;
using Hoseline.Engine.Hosting;
using Hoseline.Game.State;

namespace Hoseline.Game.Tests.Mission;

/// <summary>The mission's sound set-up: "ON" and "OFF" switch, anything else keeps the scene's state.</summary>
public class MissionSoundTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("ON", false)]
    [InlineData("OFF", true)]
    public void SoundSetting_MutesTheEffectsAndSilencesTheCutscene_OnlyWhenOff(string? sound, bool silent)
    {
        using var mission = MissionHost.Career(1, () => Save(SaveKeys.Sound, sound));
        var game = mission.Game;

        Assert.Equal(
            [silent, silent, silent, silent],
            new[] { game.TruckSiren, game.firseHoseWater, mission.Jet.fireExtinguished, game.pickUp }.Select(s => s.mute));
        Assert.Equal(!silent, game.truckAudios.activeSelf);
        Assert.Equal(!silent, game.cutsceneCamera.GetComponent<AudioListener>()!.enabled);
        // Music has a setting of its own, so turning the sound off must not mute it.
        Assert.False(game.bgMusic.mute);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("ON", false)]
    [InlineData("OFF", true)]
    public void AbsentSound_KeepsWhatTheSceneMuted_WhileOnUnmutesIt(string? sound, bool stillMuted)
    {
        using var mission = MissionHost.Career(1, () => Save(SaveKeys.Sound, sound));
        var game = mission.Game;
        // Both are set against the scene's usual state, so "ON" has something to undo.
        game.TruckSiren.mute = true;
        game.truckAudios.SetActive(false);

        game.CheckForSounds();

        Assert.Equal(stillMuted, game.TruckSiren.mute);
        // The truck's sound was switched off above and comes back with "ON" alone: "OFF" and no
        // setting both leave it off.
        Assert.Equal(!stillMuted && sound is not null, game.truckAudios.activeSelf);
    }

    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData("ON", true, false)]
    [InlineData("OFF", false, true)]
    [InlineData("off", true, true)]
    public void MusicSetting_SwitchesTheMusicAlone(string? music, bool mutedByScene, bool muted)
    {
        using var mission = MissionHost.Career(1, () => Save(SaveKeys.Music, music));
        var game = mission.Game;
        // Stands for a scene that starts with its music muted or not.
        game.bgMusic.mute = mutedByScene;

        game.CheckForSounds();

        Assert.Equal(muted, game.bgMusic.mute);
        Assert.False(game.TruckSiren.mute);
    }

    private static void Save(string key, string? value)
    {
        // Null leaves the key unsaved, while an empty text is saved as such.
        if (value is not null)
        {
            Prefs.SetString(key, value);
        }
    }
}
